namespace Brenvale.Game;

/// <summary>The course's target: one balloon face at the shortest distance, moving slowly.</summary>
public class CourseTargetsControl : TargetsControl
{
    public override float GetMoveCycle() => 100;

    public override void InitTargetDist() =>
        Transform.Position = Transform.Position with { Z = GameConfig.minTargetDist };

    public override bool IsSpecialTarget() => false;
}
