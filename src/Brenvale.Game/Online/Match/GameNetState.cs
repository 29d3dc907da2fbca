namespace Brenvale.Game;

/// <summary>How the room server's silence is judged during a match: ok, lagging, or maybe lost.</summary>
public enum GameNetState
{
    ok = 0,
    lag = 1,
    maylost = 2,
    lost = 3,
}
