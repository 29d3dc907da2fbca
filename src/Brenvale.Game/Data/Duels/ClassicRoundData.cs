namespace Brenvale.Game;

/// <summary>One round of a Classic or online duel stage: wind, distance, arrows and difficulty.</summary>
public sealed class ClassicRoundData
{
    public float minWind;
    public float maxWind;
    public float distBridle;
    public int arrowCount;
    public float diffcult = 1;
}
