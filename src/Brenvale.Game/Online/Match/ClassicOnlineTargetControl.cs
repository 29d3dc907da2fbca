/*
 * Places the duel's two targets and tells the controller which face belongs to the current
 * shooter. Distance and movement come from the shared match data, so ResetTargets has to follow
 * the preparation of a new set's data.
 */
namespace Brenvale.Game;

/// <summary>The online duel's targets: target 0 the local player's, target 1 the opponent's, at the set's distance.</summary>
public class ClassicOnlineTargetControl : TargetsControl
{
    static ClassicOnlineDataManager Data => ClassicOnlineDataManager.GetInstance();

    public override float GetMoveCycle() =>
        Data.classicLevDatas.Count > 0 ? Data.GetCurLevData().bridleMoveCycle : 1;

    public override void DistributionTargetToShooter(BridleManager face, int shootIndex) =>
        face.AddShooter(shootIndex);

    public override void InitTargetDist()
    {
        // Without round data the targets keep their present distance.
        var d = Data.GetCurRoundData()?.distBridle ?? Transform.Position.Z;
        Transform.Position = Transform.Position with { Z = d };
        if (Data.selfTurn != 2)
            return;
        // The local player shoots second: the targets swap sides with the shooters.
        var t1 = Transform.Find("target1");
        var t2 = Transform.Find("target2");
        if (t1 == null || t2 == null)
            return;
        var p = t1.LocalPosition;
        // The absolute value makes the swap repeatable: ResetTargets runs this again for each set,
        // and a plain sign change would undo it every second time.
        var x = MathF.Abs(p.X);
        t1.LocalPosition = p with { X = x };
        t2.LocalPosition = p with { X = -x };
    }

    public override SceneObject? GetCurBridle() => Face(Data.IsMyTurn() ? 0 : 1);

    public override SceneObject? GetOtherBridle() => Face(Data.IsMyTurn() ? 1 : 0);

    /// <summary>
    /// Falls back to searching the target's children, inactive ones included, when no manager is
    /// registered.
    /// </summary>
    SceneObject? Face(int n) =>
        GetTargetManager(n)?.SceneObject
        ?? GetTargetObj(n)?.GetComponentInChildren<BridleManager>(true)?.SceneObject;

    public override bool IsSpecialTarget() => false;

    public override void ResetTargets() => InitTargetDist();
}
