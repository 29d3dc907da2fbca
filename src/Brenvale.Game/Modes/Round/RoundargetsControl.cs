namespace Brenvale.Game;

/// <summary>The Battle duel's target: one target that both shooters aim at, at the level variant's distance.</summary>
public class RoundargetsControl : TargetsControl
{
    public override float GetMoveCycle() =>
        RoundDataManager.GetCurRoundLevelData()?.bridleMoveCycle ?? 1;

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
            Z = RoundDataManager.GetCurRoundLevelData()?.distBridle ?? p.Z,
        };
    }

    public override bool IsSpecialTarget() => false;
}
