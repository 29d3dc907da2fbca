/*
 * Offers a revive when a level's arrows or time run out, on one of two panels: palPayForMoreArrow,
 * or palPayForChest when the goals are already passed. FillOffer sets up either panel with a free
 * revive, or with a diamond price and perhaps a video. The pay and free buttons pass through Lock
 * and end in GiveArrows or GiveTime; the video path ends in a ViewAdv callback. Declining, or a
 * failed video, sets the status to finish. The level's limit decides between the arrow and the
 * time form throughout.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The revive offers: more arrows or time for diamonds, a video or the bow's free revive, or play on for the stage's chest.
public partial class GameUiManger
{
    /// <summary>Whether the equipped bow's revive characteristic fires for this offer.</summary>
    public bool CheckIsRevive()
    {
        // A bow with another characteristic fails before a number is drawn. With a revive bow each
        // call draws afresh, so two calls for the same offer can disagree.
        var bow = EquipDataManager.GetCurEquipData(EquipType.bow);
        return bow.chrct == EquipCharacteristic.revive
            && Rng.Value <= EquipDataManager.GetEquipChrctChance(bow);
    }

    bool IsTimeLimit => gameControl?.gameLimit == GameLimit.time;

    /// <summary>The sub-panel shown on this level: "timeLimit" on a timed level, else "arrowLimit".</summary>
    SceneObject? Offer(SceneObject? panel) =>
        panel == null ? null : UIBaseManager.Child(panel, IsTimeLimit ? "timeLimit" : "arrowLimit");

    void FillOffer(SceneObject? panel)
    {
        if (panel == null)
            return;
        // The draw is made once and kept, so the buttons below agree on whether this offer is
        // free.
        var free = CheckIsRevive();
        UIBaseManager.Child(panel, "arrowLimit")?.SetActive(!IsTimeLimit);
        UIBaseManager.Child(panel, "timeLimit")?.SetActive(IsTimeLimit);
        var offer = Offer(panel);
        if (offer == null)
            return;
        if (UIBaseManager.Child(offer, "txtExtraData")?.GetComponent<Text>() is { } t)
            t.Value = IsTimeLimit
                ? "+" + Invariant.Text(GameConfig.extralTime) + "s"
                : "+" + Invariant.Text(GameConfig.extralArrow);
        // A free offer shows only btnRevive. Otherwise the diamond button shows, joined by the
        // video button when CanShowVideo is not 0.
        var buttons = UIBaseManager.Child(offer, "palButton");
        var diamond = buttons == null ? null : UIBaseManager.Child(buttons, "btnDiamond");
        var adv = buttons == null ? null : UIBaseManager.Child(buttons, "btnAdv");
        UIBaseManager.Child(offer, "btnRevive")?.SetActive(free);
        diamond?.SetActive(!free);
        var video = !free && GameSDKManager.CanShowVideo() != 0;
        adv?.SetActive(video);
        // Alone, the diamond button takes the middle of the row.
        if (diamond?.RectTransform is { } d)
            d.AnchoredPosition = d.AnchoredPosition with { X = video ? -110 : 0 };
        // The price is written only when it is asked for; on a free offer its button is hidden.
        if (
            !free
            && diamond != null
            && UIBaseManager.Child(diamond, "txtCost")?.GetComponent<Text>() is { } cost
        )
            cost.Value = Invariant.Text(GameConfig.castForExtralArrow);
    }

    public virtual void RefershExtralArrowBorder() => FillOffer(palPayForMoreArrow);

    public virtual void RefershExtralChestBorder()
    {
        if (palPayForChest == null)
            return;
        var title = UIBaseManager.Child(palPayForChest, "imgTitle");
        // A level with no chest, where chestid is 0 or less, keeps the picture the panel already
        // has.
        if (
            title != null
            && UIBaseManager.Child(title, "imgChestt")?.GetComponent<Image>() is { } img
            && Lev is { } lev
            && lev.chestid > 0
        )
        {
            var dm = GameChestDataManager.GetInstance();
            img.Sprite = Sprites.LoadOrBlank(
                dm.GetChestIconPath(dm.GetChestData(lev.chestid).quality)
            );
        }
        // The lower half of the chest panel is the same offer as on the arrow panel.
        FillOffer(palPayForChest);
    }

    static Image? PanelImage(SceneObject? panel) => panel?.GetComponent<Image>();

    /// <summary>
    /// The mask comes up even if the panel has no Image to scale in.
    /// </summary>
    void ShowOffer(SceneObject? panel)
    {
        palMaskGame?.SetActive(true);
        if (PanelImage(panel) is { } img)
            UIBaseManager.ScaleInImage(img);
    }

    void HideOffer(SceneObject? panel)
    {
        palMaskGame?.SetActive(false);
        if (PanelImage(panel) is { } img)
            UIBaseManager.ScaleOutImage(img);
    }

    public void ShowExtraArrowBorder() => ShowOffer(palPayForMoreArrow);

    public void HideExtraArrowBorder() => HideOffer(palPayForMoreArrow);

    public void ShowExtraChestBorder() => ShowOffer(palPayForChest);

    public void HideExtrChestBorder() => HideOffer(palPayForChest);

    /// <summary>
    /// The panel to close is chosen by whether the goals are passed, so the one opened must follow
    /// the same rule, or it would stay on screen.
    /// </summary>
    public void HideReviveBorder()
    {
        if (GameLevTargetManager.IsPassThisLev(true))
            HideExtrChestBorder();
        else
            HideExtraArrowBorder();
    }

    /// <summary>
    /// Releases the lock taken by Lock once the delay is over.
    /// </summary>
    public IEnumerator UnLockGetExtralArrow(float delay)
    {
        yield return Wait.Seconds(delay);
        isGetExtralArrow = false;
    }

    /// <summary>The 1.5 s lock of the revive buttons; false when a press is still locked out.</summary>
    bool Lock()
    {
        // A second press 1 s after the first is refused without a sound; one at 1.6 s is accepted.
        // The lock is released by time alone, whether or not the purchase went through.
        if (isGetExtralArrow)
            return false;
        isGetExtralArrow = true;
        StartRoutine(UnLockGetExtralArrow(1.5f));
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        return true;
    }

    /// <summary>
    /// The count is assigned, not added to what was there. The label is refreshed last so that it
    /// shows the new number.
    /// </summary>
    void GiveArrows()
    {
        gameControl?.ReviveInArrowLimit();
        if (gameUiShow?.GetComponent<ArrowCountManager>() is { } a)
            a.arrowCount = GameConfig.extralArrow;
        HideReviveBorder();
        RefreshArrowCountUi();
    }

    void GiveTime()
    {
        gameControl?.ReviveInTimeLimit();
        HideReviveBorder();
        RefreshArrowCountUi();
    }

    public virtual void ClickBtnPayExtraArrow()
    {
        if (!Lock())
            return;
        // The diamonds are taken before the revive is given. If that fails the shop border opens,
        // the offer stays in place, and the player can press again once the lock has run out.
        if (!GameDataManager.ChangeDiamondOnline(-GameConfig.castForExtralArrow))
        {
            UIBaseManager.PushANewBorder(
                ShopTemplates.IapDimondBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        GiveArrows();
        GameSDKManager.FBLogBuyItem("revive", "diamond", GameConfig.payForGiftGameOnce);
    }

    public virtual void ClickBtnPayExtraTime()
    {
        if (!Lock())
            return;
        // As with arrows, a refused payment opens the shop border and leaves the offer standing.
        if (!GameDataManager.ChangeDiamond(-GameConfig.castForExtralArrow, true))
        {
            UIBaseManager.PushANewBorder(
                ShopTemplates.IapDimondBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        GiveTime();
        GameSDKManager.FBLogBuyItem("revive", "diamond", GameConfig.payForGiftGameOnce);
    }

    public virtual void ClickBtnAdvExtraArrow() => StartOfferVideo();

    public virtual void ClickBtnAdvExtraTime() => StartOfferVideo();

    /// <summary>
    /// Both limits request the same video event. isShowVideo blocks a second request until one of
    /// the ViewAdv callbacks clears it, so a new outcome handler has to clear it too.
    /// </summary>
    void StartOfferVideo()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isShowVideo)
            return;
        isShowVideo = true;
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForMoreArrow,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    /// <summary>The offer's video was watched: the revive of the level's limit.</summary>
    public virtual void ViewAdvForExtralArrow()
    {
        // The limit is checked again because the arrow and time buttons both ask for the
        // viewAdvForMoreArrow event.
        if (IsTimeLimit)
            gameControl?.ReviveInTimeLimit();
        else
        {
            gameControl?.ReviveInArrowLimit();
            if (gameUiShow?.GetComponent<ArrowCountManager>() is { } a)
                a.arrowCount = GameConfig.extralArrow;
            RefreshArrowCountUi();
        }
        HideReviveBorder();
        // The status moves on to nextRound only after the revive has been applied and the panel
        // told to close.
        gameControl?.setShootStatus(ShootStatus.nextRound);
        isShowVideo = false;
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    /// <summary>
    /// A failed video counts as declining: after the prompt the offer closes and the level goes to
    /// finish.
    /// </summary>
    public virtual void ViewAdvForExtralArrowFailed()
    {
        UIBaseManager.PromptViewAdvFailed(SceneObject);
        isShowVideo = false;
        HideReviveBorder();
        gameControl?.setShootStatus(ShootStatus.finish);
    }

    public virtual void ViewAdvForExtralTime()
    {
        gameControl?.ReviveInTimeLimit();
        HideReviveBorder();
        isShowVideo = false;
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    public virtual void ViewAdvForExtralTimeFailed() => ViewAdvForExtralArrowFailed();

    /// <summary>
    /// The free revive shares the lock with the paid one, so a quick double press gives it once,
    /// and no diamonds are taken.
    /// </summary>
    public virtual void ClickBtnReviveExtraArrow()
    {
        if (Lock())
            GiveArrows();
    }

    public virtual void ClickBtnReviveExtraTime()
    {
        if (Lock())
            GiveTime();
    }

    /// <summary>
    /// Declining does not take the lock, so it works even just after another button was pressed.
    /// </summary>
    public void ClickBtnNotPayExtraArrow()
    {
        HideReviveBorder();
        gameControl?.setShootStatus(ShootStatus.finish);
    }

    /// <summary>
    /// The path is looked up inside the sub-panel of the current limit, which is why the arrow and
    /// time handlers below can use the same paths.
    /// </summary>
    Button? OfferButton(string path)
    {
        var offer = Offer(palPayForMoreArrow);
        return offer == null
            ? null
            : offer.Transform.Find(path)?.SceneObject.GetComponent<Button>();
    }

    /// <summary>
    /// True marks the start of a press and false its cancelling; the handlers below differ only in
    /// the button they name.
    /// </summary>
    void Feedback(string path, bool on) => UIBaseManager.MakeBtnScale(OfferButton(path), on);

    public void ClickBtnAdvExtralArrowBegan() => Feedback("palButton/btnAdv", true);

    public void ClickBtnAdvExtralArrowCancle() => Feedback("palButton/btnAdv", false);

    public void ClickBtnPayExtralArrowBegan() => Feedback("palButton/btnDiamond", true);

    public void ClickBtnPayExtralArrowCancle() => Feedback("palButton/btnDiamond", false);

    public void ClickBtnAdvExtralTimeBegan() => Feedback("palButton/btnAdv", true);

    public void ClickBtnAdvExtralTimeCancle() => Feedback("palButton/btnAdv", false);

    public void ClickBtnPayExtralTimeBegan() => Feedback("palButton/btnDiamond", true);

    public void ClickBtnPayExtralTimeCancle() => Feedback("palButton/btnDiamond", false);

    public void ClickBtnReviveExtralArrowBegan() => Feedback("btnRevive", true);

    public void ClickBtnReviveExtralArrowCancle() => Feedback("btnRevive", false);

    public void ClickBtnReviveExtralTimeBegan() => Feedback("btnRevive", true);

    public void ClickBtnReviveExtralTimeCancle() => Feedback("btnRevive", false);
}
