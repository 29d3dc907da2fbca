namespace Brenvale.Game;

/// <summary>One balloon: an arrow through it bursts it for a point.</summary>
public class BalloonTargets : Component, ITriggerHandler
{
    public GameControl? gameControl;

    public void Init(GameControl? gamecontrol) => gameControl = gamecontrol;

    public void OnTriggerEnter(Collider? other, SceneObject otherObject)
    {
        if (otherObject.Tag != "Arrow")
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.hitBalloon);
        ShowHit();
        gameControl?.HitBallonTargetProc(1);
    }

    /// <summary>The burst "bomb" stays where the balloon was; the balloon goes at once and is removed a second later.</summary>
    public void ShowHit()
    {
        SpecialHit.Burst(gameControl, SceneObject, "bomb");
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject, 1);
    }
}
