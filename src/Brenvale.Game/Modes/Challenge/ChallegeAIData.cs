namespace Brenvale.Game;

/// <summary>The run of one simulated challenge player: its round, arrows left and ring total.</summary>
public class ChallegeAIData
{
    public int round;
    public int surplusArrowCount;
    public int curRoundArrows;
    public int totalArrows;
    public int totalRings;
    public int curArrowRing;

    /// <summary>The last arrow was an X.</summary>
    public bool isCurArrowPerf;

    /// <summary>Its arrows are spent.</summary>
    public bool isFinish;
}
