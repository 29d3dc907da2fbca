namespace Brenvale.Game;

/// <summary>A small dartboard: each spot pays its value on a central hit, and the 15 spot flashes.</summary>
public class SmallDartboard : MultiChildsTargets
{
    public override int CalShowScore(float precisionScore, int childIndex) =>
        CentralHit.Score(this, precisionScore, childIndex);

    public override void HighlightBridle(int ring, int targetIndex)
    {
        if (ring == 15)
            HighlightBridle15(targetIndex);
    }
}
