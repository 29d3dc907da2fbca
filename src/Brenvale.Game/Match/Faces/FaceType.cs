namespace Brenvale.Game;

/// <summary>The nine emote faces of a duel; none shows nothing.</summary>
public enum FaceType
{
    smile = 0,
    cool = 1,
    anger = 2,
    pround1 = 3,
    pround2 = 4,
    depressed = 5,
    but = 6,
    fear = 7,
    boring = 8,
    none = 9,
}
