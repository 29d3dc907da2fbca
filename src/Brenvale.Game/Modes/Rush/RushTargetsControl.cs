namespace Brenvale.Game;

/// <summary>The Rush duel's target: one target that both sides shoot at, at the level variant's distance.</summary>
public class RushTargetsControl : TargetsControl
{
    public override float GetMoveCycle() =>
        RushDataManager.GetCurRushLevelData()?.bridleMoveCycle ?? 1;

    public override void DistributionTargetToShooter(BridleManager face, int shootIndex)
    {
        face.AddShooter(0);
        face.AddShooter(1);
    }

    public override void InitTargetDist()
    {
        var p = Transform.Position;
        Transform.Position = p with
        {
            Z = RushDataManager.GetCurRushLevelData()?.distBridle ?? p.Z,
        };
    }

    public override bool IsSpecialTarget() => false;
}
