namespace Brenvale.Game;

/// <summary>A level variant of the Rush duel.</summary>
public sealed class RushLevData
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
    public int isDifficult;
}
