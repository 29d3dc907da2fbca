namespace Brenvale.Game;

/// <summary>A fruit the arrow passes through: it bursts, scores its value for the shot and leaves the level.</summary>
public class FruitTargtet : BridleManager, ITriggerHandler
{
    /// <summary>Points for the shot when this fruit is pierced.</summary>
    public int hitScore = 5;

    /// <summary>The arrow flies on through the fruit.</summary>
    public bool isPierceThrough = true;

    public override void Init()
    {
        shooters = [];
        FindController();
        isVibrating = false;
        hitCount = 0;
    }

    public override bool ShowBullEye() => false;

    public void OnTriggerEnter(Collider? other, SceneObject otherObject)
    {
        if (otherObject.Tag != "Arrow")
            return;
        MusicManager.PlaySoundWithEvent(
            Rng.Value < 0.5f ? SoundEvent.fruitShot : SoundEvent.smallFruitShot
        );
        ShowHit();
        gameControl?.HitFruitPorc(hitScore, targetIndex);
    }

    /// <summary>The burst: the animator's "status" to 1, the "hit" child shown, the fruit gone half a second later.</summary>
    public void ShowHit()
    {
        SceneObject.GetComponent<Animator>()?.SetInteger("status", 1);
        Transform.Find("hit")?.SceneObject.SetActive(true);
        if (bridleFrame != null)
            SceneObject.Destroy(bridleFrame, 0.5f);
    }
}
