namespace Brenvale.Game;

/// <summary>The scoring of animals, soldiers and the small dartboard: a spot's full value for a central hit, else the off-spot score.</summary>
public static class CentralHit
{
    public static int Score(MultiChildsTargets target, float precisionScore, int childIndex) =>
        precisionScore >= 10 && childIndex >= 0 && childIndex < target.childTargetParams.Count
            ? target.childTargetParams[childIndex].maxScore
            : target.scoreWhenOutChildTarget;
}
