namespace Brenvale.Game;

/// <summary>The frame behind the fruit: an arrow sticking in it ends the shot and scores the fruit it pierced on the way.</summary>
public class FruitFrameTarget : BridleManager
{
    public override void CollisionEnterProc(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (arrow.Tag != "Arrow")
            return;
        AdjustArrowWhenHitBridle(arrow);
        var gc = gameControl;
        if (gc == null)
            return;
        gc.isHitBridle = true;
        // The frame hit closes the shot: scoring alone would leave the level in flight for good.
        gc.HitFruitFramePorc();
        gc.HideArrowEffect(gc.IsSelf(ShooterOf(arrow)), arrow);
        gc.isEnterBridle = true;
    }

    public override bool ShowBullEye() => false;
}
