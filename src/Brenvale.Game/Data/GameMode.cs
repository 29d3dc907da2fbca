namespace Brenvale.Game;

/// <summary>The mode being entered or played.</summary>
public enum GameMode
{
    train = 0,
    mission = 1,
    classicsolo = 2,
    rush = 3,
    challenge = 4,
    course = 5,
    drawPrize = 6,
    round = 7,
    classicOline = 101,
}
