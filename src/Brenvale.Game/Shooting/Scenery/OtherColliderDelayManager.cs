/*
 * Handles an arrow striking scenery in two steps. The collision sounds and sticks the arrow at
 * once, then a routine waits a frame and reports the miss only if isEnterBridle is still unset.
 * Sticking, stopping and reporting are done by OtherColliderManager's static helpers.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>Scenery beside the targets that waits a frame before it reports a miss, so an arrow glancing into a face still scores.</summary>
public class OtherColliderDelayManager : Component, ICollisionHandler
{
    public GameControl? gameControl;
    public bool isGround;
    public static GameSenceInitor? senceInitor;

    protected override void Start()
    {
        OtherColliderManager.FindController(ref gameControl);
        // Must follow FindController, which fills the static field copied here.
        senceInitor = OtherColliderManager.senceInitor;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (gameControl == null)
            OtherColliderManager.FindController(ref gameControl);
        if (gameControl == null || gameControl.isEnterBridle || arrow.Tag != "Arrow")
            return;
        OtherColliderManager.ImpactSound(isGround);
        // Passing false leaves the arrow's body running and colliding during the wait;
        // DelayHitProc stops it afterwards.
        OtherColliderManager.StickArrow(arrow, Transform, false);
        StartRoutine(DelayHitProc(arrow));
    }

    public IEnumerator DelayHitProc(SceneObject arrow)
    {
        yield return null;
        if (gameControl == null || gameControl.isEnterBridle || arrow == null)
            yield break;
        OtherColliderManager.StopBody(arrow);
        // An arrow without an ArrowObj counts as shooter 0.
        var isSelf = gameControl.IsSelf(arrow.GetComponent<ArrowObj>()?.shooterIdx ?? 0);
        if (gameControl.IsShootingAndOutTarget(isSelf))
            HitOtherBeforeOutTargets(arrow, isSelf);
    }

    public void HitOtherBeforeOutTargets(SceneObject arrow, bool isSelf)
    {
        if (gameControl != null)
            OtherColliderManager.HitOtherBeforeOutTargets(gameControl, arrow, isSelf);
    }
}
