namespace Brenvale.Game;

/// <summary>The frame or boss around a face: a hit still inside the scoring square goes to the face, anything further out is a miss on the frame.</summary>
public class TargetFrameCollider : Component, ICollisionHandler
{
    public GameControl? gameControl;
    public BridleManager? bridleManager;
    public GameSenceInitor? senceInitor;

    protected override void Start() => FindController();

    void FindController()
    {
        senceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        gameControl = senceInitor?.gameController?.GetComponent<GameControl>() ?? gameControl;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (arrow.Tag != "Arrow")
            return;
        if (gameControl == null)
            FindController();
        if (gameControl == null)
            return;
        var isSelf = gameControl.IsSelf(arrow.GetComponent<ArrowObj>()?.shooterIdx ?? 0);
        if (isSelf && bridleManager != null && !bridleManager.IsPlayerHitRightTarget(arrow))
            gameControl.SetPlayerHitWrongTarget();
        if (CheckHitScoreSqure(arrow))
        {
            bridleManager!.CollisionEnterProc(collision);
            return;
        }
        HitOtherBeforeOutTargets(arrow, isSelf);
    }

    /// <summary>Whether the arrow stands within ten rings of the face centre, measured across the face only.</summary>
    public bool CheckHitScoreSqure(SceneObject arrow)
    {
        if (bridleManager == null || !bridleManager.IsPlayerHitRightTarget(arrow))
            return false;
        var a = arrow.Transform.Position;
        var c = bridleManager.Transform.Position;
        var d = new Vector2(a.X - c.X, a.Y - c.Y).Length();
        return bridleManager.CalPrecisionScore(d, 0) >= 1.0f;
    }

    /// <summary>The miss on the frame: the arrow sticks in it and the shot ends.</summary>
    public void HitOtherBeforeOutTargets(SceneObject arrow, bool isSelf)
    {
        HitBridleFrameSound();
        arrow.GetComponent<ArrowObj>()?.BeginShake();
        arrow.Transform.SetParent(Transform, true);
        OtherColliderManager.StopBody(arrow);
        if (gameControl == null)
            return;
        if (isSelf)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
            gameControl.SelfHitCollision();
        }
        else
            gameControl.OtherHitCollision();
        gameControl.HideArrowEffect(isSelf, arrow);
        gameControl.isEnterBridle = false;
        gameControl.cameraManager?.NoticeArrowOver();
    }

    public void HitBridleFrameSound() => MusicManager.PlaySound("sound/ArrowImpactTarget");
}
