namespace Brenvale.Game;

/// <summary>One bottle on the table: hit in the right colour it scores by its size; in the wrong one it only breaks.</summary>
public class BottleTarget : Component, ITriggerHandler
{
    public GameControl? gameControl;
    public BottleTargetGroup? bottleGroup;
    public int score = 1;
    public int scoreType = 1;
    public BottleTargetType colorType = BottleTargetType.red;
    public float[] scale = [1.0f, 0.75f, 0.5f];
    public int[] scoreArray = [3, 6, 9];

    /// <summary>Its slot on the table, 0-based.</summary>
    public int posInGroup = -1;

    public void Init(
        GameControl? gamecontrol,
        BottleTargetGroup group,
        BottleTargetType colType,
        int sctype,
        int pos
    )
    {
        if (sctype is < 1 or > 3)
            sctype = 1;
        gameControl = gamecontrol;
        bottleGroup = group;
        colorType = colType;
        scoreType = sctype;
        score = scoreArray[sctype - 1];
        if (Transform.Parent != null)
            Transform.Parent.LocalScale = Vector3.One * scale[sctype - 1];
        posInGroup = pos;
    }

    public bool IsHitRightGift()
    {
        if (SpecicalTargetsData.OfLevel()?.indicate is null or IndicateType.noIndicate)
            return true;
        var panel = gameControl
            ?.GetGameUi()
            ?.SceneObject.GetComponentInChildren<BottleChange>(true);
        return panel != null && (int)colorType == panel.curIndicateType;
    }

    public void OnTriggerEnter(Collider? other, SceneObject otherObject)
    {
        if (otherObject.Tag != "Arrow")
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.hitBoli);
        ShowHit();
        if (IsHitRightGift())
        {
            gameControl?.HitBottleTargetProc(score);
            GameLevTargetManager.CheckHitColorBottle((int)colorType);
        }
        else
            gameControl?.GetGameUi()?.ShowHitErrorBottle();
        bottleGroup?.RemoveGiftAtPos(posInGroup);
    }

    /// <summary>The bottle breaks: its "hit" effect stays, the bottle goes at once and is removed a second later.</summary>
    public void ShowHit()
    {
        SpecialHit.Burst(gameControl, SceneObject, "hit");
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject, 1);
    }
}
