namespace Brenvale.Game;

/// <summary>A level variant of a duel over arenas, the Battle's or the Rush's: the wind, the face's distance, layout and
/// motion, the venue and the stage.</summary>
/// <remarks>The level tables are written fields first from this base, in the order they stand here.</remarks>
public abstract class ArenaLevData
{
    public int id;
    public float minWind;
    public float maxWind;
    public float distBridle;
    public TargetType bridleMoveType;
    public float bridleMoveCycle;
    public float degreeOfDifficulty;
    public int scene = 1;
    public int stage;
    public string? umengID = "";
}
