namespace Brenvale.Game;

/// <summary>A soldier figure: body and head pay their full value only on a central hit and never flash.</summary>
public class WarPeopleTarget : MultiChildsTargets
{
    public override int CalShowScore(float precisionScore, int childIndex) =>
        CentralHit.Score(this, precisionScore, childIndex);

    public override void HighlightBridle(int ring, int targetIndex) { }
}
