namespace Brenvale.Game;

/// <summary>The Classic duel's targets: one each, target 0 the player's and target 1 the opponent's, at the set's distance.</summary>
public class ClassicTargetControl : TargetsControl
{
    public override float GetMoveCycle() =>
        ClassicDataManager.GetCurClassicLevelData()?.bridleMoveCycle ?? 1;

    /// <summary>Each face counts only its own shooter's arrows.</summary>
    public override void DistributionTargetToShooter(BridleManager face, int shootIndex) =>
        face.AddShooter(shootIndex);

    public override void InitTargetDist()
    {
        var d = ClassicDataManager.GetCurRoundClassicData()?.distBridle ?? Transform.Position.Z;
        Transform.Position = Transform.Position with { Z = d };
        if (ClassicDataManager.IsPlayerOnTheOffensive())
            return;
        // The opponent opens the match: the targets swap sides with the shooters.
        var t1 = Transform.Find("target1");
        var t2 = Transform.Find("target2");
        if (t1 == null || t2 == null)
            return;
        var p = t1.LocalPosition;
        var x = MathF.Abs(p.X);
        t1.LocalPosition = p with { X = x };
        t2.LocalPosition = p with { X = -x };
    }

    int LineIndex() =>
        ClassicDataManager.IsPlayerOnTheOffensive()
            ? ClassicDataManager.curPlayerIndex
            : 1 - ClassicDataManager.curPlayerIndex;

    /// <summary>The scoring face of the target of the side at the line.</summary>
    public override SceneObject? GetCurBridle() => Face(LineIndex());

    public override SceneObject? GetOtherBridle() => Face(1 - LineIndex());

    SceneObject? Face(int n) =>
        GetTargetManager(n)?.SceneObject
        ?? GetTargetObj(n)?.GetComponentInChildren<BridleManager>(true)?.SceneObject;

    public override bool IsSpecialTarget() => false;

    public override void ResetTargets() => InitTargetDist();
}
