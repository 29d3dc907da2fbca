/*
 * Holds what the chest pop-ups share: filling panels from a chest kind and a stage, locking the
 * action button, crediting a chest opened by video, and closing. A subclass calls InitData first,
 * since the loaders read chestData and do nothing while it is null. The title comes before the
 * gold, because LoadTitle stores the stage that some gold ranges depend on. Panels or texts that a
 * template lacks are skipped, so different templates can use the same loaders.
 */
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The base of the chest pop-ups: the chest jumping in, its name and stage, its card count, gold range and guaranteed good cards.</summary>
public class ChestContentView : BorderBase
{
    /// <summary>
    /// Must contain "imgChest" for the picture, the effect and the jump; without that child
    /// ImgChestShow does nothing.
    /// </summary>
    public SceneObject? palTitle;
    public SceneObject? palTotal;
    public SceneObject? palGood;
    public SceneObject? palGold;
    public SceneObject? paEpic;
    public GameChestData? chestData;

    /// <summary>Click lock of the action button, released after 3 s.</summary>
    public bool isClickBtn;

    /// <summary>
    /// Used for the stage caption, for gold ranges that grow with the stage and for the roll in
    /// CreditVideoChest.
    /// </summary>
    public int stage = 1;

    /// <summary>Loads the chest kind only.</summary>
    public virtual void Init(int chestId) => InitData(chestId);

    /// <summary>Loads the chest kind only; the stage is not used here.</summary>
    public virtual void Init(int chestId, int stg) => InitData(chestId);

    protected void InitData(int chestId) =>
        chestData = GameChestDataManager.GetInstance().GetChestData(chestId);

    protected virtual void LoadTitle(int stg)
    {
        // Stored before the texts are filled, since the caption below reads the field and not the
        // parameter.
        stage = stg;
        ImgChestShow();
        if (chestData == null || palTitle == null)
            return;
        SetTextUnder(
            palTitle,
            "txtChestName",
            DescManager.GetInstance().GetChestName(chestData.quality)
        );
        SetTextUnder(palTitle, "txtStage", DescManager.GetInstance().GetStageName(stage));
    }

    /// <summary>The chest picture and the stage caption only, for the pop-ups that leave the chest's name alone.</summary>
    protected void LoadStageTitle(int stg)
    {
        stage = stg;
        ImgChestShow();
        if (palTitle != null)
            SetTextUnder(palTitle, "txtStage", DescManager.GetInstance().GetStageName(stage));
    }

    /// <summary>The video that opens a chest was watched: rolls the chest and credits it (online once the server confirms), then <paramref name="received"/> shows it.</summary>
    protected void CreditVideoChest(int chestId, Action received)
    {
        isClickBtn = false;
        var chests = GameChestDataManager.GetInstance();
        // The roll comes before both branches, so the awards exist when they are credited and when
        // the callback shows them.
        chests.GeneralChestAwards(chestId, stage);
        if (!GameConfig.isOnline)
        {
            // Offline the credit and the callback both finish before this method returns.
            chests.ReceiveChestAward();
            received();
            return;
        }
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(
                AccountMsgId.VideoDoubleChest,
                ack =>
                {
                    UIBaseManager.OverNetWaiting();
                    // The waiting cover is gone by now in either case; a non-zero code reports the
                    // failure and the callback is not run.
                    if (ack.code != 0)
                    {
                        UIBaseManager.ShowRewardFailed();
                        return;
                    }
                    if (this != null)
                        received();
                },
                () =>
                {
                    // A timeout ends like a refusal: the cover goes, the failure is shown and the
                    // callback is not run.
                    UIBaseManager.OverNetWaiting();
                    UIBaseManager.ShowRewardFailed();
                },
                15f,
                0
            );
    }

    protected void ImgChestShow()
    {
        if (
            chestData == null
            || palTitle == null
            || palTitle.Transform.Find("imgChest") is not { } pic
        )
            return;
        // The image part is optional: without it the effect and the jump still run.
        if (pic.SceneObject.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                GameChestDataManager.GetInstance().GetChestIconPath(chestData.quality)
            );
        CreatePaticleForChest(chestData.quality, pic);
        pic.SceneObject.GetComponent<ChestJumpOut>()?.StartMove();
    }

    void CreatePaticleForChest(ChestQuality qa, Transform parent)
    {
        // Old effects are cleared first, so loading the title twice does not stack them. Counting
        // down keeps the remaining indices valid when a child is removed.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(parent.GetChild(i).SceneObject);
        // Golden, platinum and diamond chests have an effect; for the other qualities the name
        // stays null and the picture is left without children.
        var name = qa switch
        {
            ChestQuality.golden => "tx_chest_view_golden",
            ChestQuality.platinum => "tx_chest_view_platinum",
            ChestQuality.diamonds => "tx_chest_view_dimond",
            _ => null,
        };
        if (name != null && ResourceManager.CreateParticle("chest/" + name) is { } fx)
            fx.Transform.SetParent(parent, false);
    }

    protected virtual void LoadTotal()
    {
        if (chestData != null && palTotal != null)
            SetTextUnder(palTotal, "txtCount", Invariant.Text(chestData.totalCard));
    }

    protected void LoadGold()
    {
        if (chestData == null || palGold == null)
            return;
        var chests = GameChestDataManager.GetInstance();
        // The chest's type picks the source of the range: two groups use the stage, each through
        // its own method, and the remaining types use the chest id alone.
        var text = chestData.type switch
        {
            ChestType.multiChest or ChestType.signChest or ChestType.freeReward =>
                chests.GetChestGoldSqureIncrt(chestData.id, stage),
            ChestType.singleChest or ChestType.trainPassChest =>
                chests.GetChestSingleGoldSqureIncrt(chestData.id, stage),
            _ => chests.GetChestGoldSqure(chestData.id),
        };
        SetTextUnder(palGold, "txtCount", text);
    }

    /// <summary>
    /// Lets a subclass leave the good-card panel unfilled when the chest guarantees no such card.
    /// </summary>
    protected bool IsHasGoodEquip() =>
        chestData != null && GameChestDataManager.GetInstance().GetGoodCardCount(chestData.id) > 0;

    protected virtual void LoadGood()
    {
        if (chestData == null || palGood?.Transform.Find("palGoodCard") is not { } good)
            return;
        var chests = GameChestDataManager.GetInstance();
        Row(good, "palRare", chests.GetLeastRareCard(chestData.id));
        Row(good, "palEpic", chests.GetLeastEpicCard(chestData.id));
    }

    static void Row(Transform good, string name, int count)
    {
        if (good.Find(name) is not { } row)
            return;
        // A row with nothing guaranteed is hidden. With two rare and no epic cards, "palRare"
        // shows 2 and "palEpic" disappears.
        row.SceneObject.SetActive(count > 0);
        SetText(row, "txtCount", Invariant.Text(count));
    }

    protected void LoadEpicProp()
    {
        // The value is printed as it stands with a percent sign, so 15 reads "15%".
        if (chestData != null && paEpic != null)
            SetTextUnder(paEpic, "txtPercent", Invariant.Text(chestData.extal) + "%");
    }

    protected void LockClick()
    {
        isClickBtn = true;
        // The pending release is cancelled first, so a new lock gets its full time: locking at 0 s
        // and again at 2 s releases at 5 s, not at 3 s.
        CancelInvoke(ReleaseClick);
        Invoke(ReleaseClick, 3f);
    }

    protected void ReleaseClick() => isClickBtn = false;

    /// <summary>Clears <see cref="isClickBtn"/> after <paramref name="delay"/> seconds, as a timed routine.</summary>
    public System.Collections.IEnumerator ReleaseClick(float delay)
    {
        yield return Wait.Seconds(delay);
        isClickBtn = false;
    }

    public override void ClickBtnClose()
    {
        // A second press while the pop-up is closing stops here, so the sound and the close run
        // once.
        if (isClose)
            return;
        isClose = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Child 0 is the chest's effect, hidden before closing starts; plain chests have no child
        // here.
        if (palTitle?.Transform.Find("imgChest") is { } pic && pic.ChildCount > 0)
            pic.GetChild(0).SceneObject.SetActive(false);
        CloseBorder();
    }

    protected static void SetText(Transform parent, string name, string value) =>
        SetTextUnder(parent.SceneObject, name, value);

    protected static void SetTextUnder(SceneObject parent, string name, string value)
    {
        // A missing object or one without a Text is passed over silently, so a misspelt name shows
        // up as an unfilled caption and not as an error.
        if (BorderLayout.Find(parent, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
