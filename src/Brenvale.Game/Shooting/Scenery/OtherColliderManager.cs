namespace Brenvale.Game;

/// <summary>Ground or scenery that catches a missed arrow: sticks it, sounds the impact and reports the miss at once.</summary>
public class OtherColliderManager : Component, ICollisionHandler
{
    public GameControl? gameControl;

    /// <summary>The collider is ground (a duller thud).</summary>
    public bool isGround;
    public static GameSenceInitor? senceInitor;

    protected override void Start() => FindController(ref gameControl);

    /// <summary>Finds the scene's controller through "SenceInit".</summary>
    internal static void FindController(ref GameControl? control)
    {
        senceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        control = senceInitor?.gameController?.GetComponent<GameControl>() ?? control;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (gameControl == null)
            FindController(ref gameControl);
        if (gameControl == null || gameControl.isEnterBridle || arrow.Tag != "Arrow")
            return;
        ImpactSound(isGround);
        StickArrow(arrow, Transform, true);
        var isSelf = gameControl.IsSelf(arrow.GetComponent<ArrowObj>()?.shooterIdx ?? 0);
        if (gameControl.IsShootingAndOutTarget(isSelf))
            HitOtherBeforeOutTargets(gameControl, arrow, isSelf);
    }

    internal static void ImpactSound(bool ground)
    {
        if (ground)
            MusicManager.PlaySoundWithEvent(SoundEvent.hitGround);
        else
            MusicManager.PlaySound("sound/ArrowImpactTarget");
    }

    /// <summary>Stops the arrow's spin, starts its shake and leaves it where it struck; its body stops when <paramref name="stopBody"/>.</summary>
    internal static void StickArrow(SceneObject arrow, Transform into, bool stopBody)
    {
        var a = arrow.GetComponent<ArrowObj>();
        a?.StopRotaion();
        a?.BeginShake();
        arrow.Transform.SetParent(into, true);
        if (stopBody)
            StopBody(arrow);
    }

    internal static void StopBody(SceneObject arrow)
    {
        var body = arrow.GetComponent<Rigidbody>();
        if (body == null)
            return;
        body.Sleep();
        body.DetectCollisions = false;
    }

    public void HitOtherBeforeOutTargets(SceneObject arrow, bool isSelf)
    {
        if (gameControl != null)
            HitOtherBeforeOutTargets(gameControl, arrow, isSelf);
    }

    /// <summary>Reports a scenery hit: a fruit layout's frame hit, a special layout's miss, or a plain miss.</summary>
    internal static void HitOtherBeforeOutTargets(GameControl gc, SceneObject arrow, bool isSelf)
    {
        if (gc.targetsControl?.family == TargetFamily.fruit)
            gc.HitFruitFramePorc();
        else if (isSelf)
        {
            if (gc.targetsControl != null && gc.targetsControl.IsSpecialTarget())
                gc.SelfHitCollisionAfterHitSpecial();
            else
            {
                MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
                gc.SelfHitCollision();
            }
        }
        else
            gc.OtherHitCollision();
        gc.HideArrowEffect(isSelf, arrow);
        gc.isEnterBridle = false;
        gc.cameraManager?.NoticeArrowOver();
    }
}
