namespace Brenvale.Game;

/// <summary>One gift box on the shelf: hit in the right colour it scores by its size; in the wrong colour it only breaks.</summary>
public class GiftTargets : Component, ITriggerHandler
{
    public GameControl? gameControl;
    public GiftTargetGroup? targetGroup;

    /// <summary>Position on the shelf, 1-based.</summary>
    public int posInGroup = 1;
    public int score = 1;

    /// <summary>Size type 1 to 3: smaller boxes score more.</summary>
    public int scoreType = 1;
    public GiftTargetType colorType;
    public float[] scale = [1.0f, 0.75f, 0.5f];

    /// <summary>How far the box is lowered per size type, in the shelf's units.</summary>
    public float[] offsetY = [0, 6, 12];
    public int[] scoreArray = [3, 6, 9];

    public void Init(
        GameControl? gamecontrol,
        GiftTargetGroup group,
        GiftTargetType colType,
        int pos,
        int sctype
    )
    {
        if (sctype is < 1 or > 3)
            sctype = 1;
        gameControl = gamecontrol;
        targetGroup = group;
        colorType = colType;
        posInGroup = pos;
        scoreType = sctype;
        score = scoreArray[sctype - 1];
        var box = Transform.Parent;
        if (box == null)
            return;
        box.LocalScale = Vector3.One * scale[sctype - 1];
        box.LocalPosition = box.LocalPosition with { Y = -offsetY[sctype - 1] };
    }

    public bool IsHitRightGift() =>
        SpecicalTargetsData.OfLevel()?.indicate is null or IndicateType.noIndicate
        || targetGroup != null && (int)colorType == targetGroup.curIndicateType;

    public void OnTriggerEnter(Collider? other, SceneObject otherObject)
    {
        if (otherObject.Tag != "Arrow")
            return;
        if (IsHitRightGift())
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.classicCupCollect);
            ShowHit();
            gameControl?.HitGiftTargetProc(score);
            targetGroup?.ReduceGiftIntColorArrar(colorType);
            GameLevTargetManager.CheckHitColorGift((int)colorType);
        }
        else
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.hitError);
            ShowHitError();
            targetGroup?.ReduceGiftIntColorArrar(colorType);
            gameControl?.GetGameUi()?.ShowHitErrorGift();
            gameControl?.HitErrorPrizeProz();
        }
        targetGroup?.RemoveGiftAtPos(posInGroup);
    }

    /// <summary>The box opens: its "open" effect stays, the box goes at once and is removed a second later.</summary>
    public void ShowHit()
    {
        var box = Transform.Parent?.SceneObject ?? SceneObject;
        SpecialHit.Burst(gameControl, box, "open");
        box.SetActive(false);
        SceneObject.Destroy(box, 1);
    }

    public void ShowHitError() => ShowHit();
}
