namespace Brenvale.Game;

/// <summary>The levels of the weekly league.</summary>
public enum LeagueLevel
{
    rookie = 1,
    amateur = 2,
    semipro = 3,
    pro = 4,
    expert = 5,
    master = 6,
    champion = 7,
}
