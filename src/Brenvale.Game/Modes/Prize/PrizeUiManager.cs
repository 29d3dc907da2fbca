/*
 * Runs the prize draw's display from the first hit to the way out. ShowPrize raises a card in the
 * middle of the screen, and a chain of timed routines then carries it to its slot on the score
 * bar. FinishPassTargetGame opens the finish panel and fills it from PrizeDataManager, which holds
 * the list of prizes; this class only reads that list, apart from resetting it on a restart. When
 * the arrows run out, an offer gives more for diamonds or a video, and both ways meet in LockExtra
 * and GiveArrows. Parts are found by the names PrizeUiLayout gives them, and most lookups tolerate
 * a missing part.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The prize draw's in-match display: the prizes as they are won, the extra-arrow offer and the finish panel that lists them.</summary>
public class PrizeUiManager : GameUiManger
{
    public override void AwakeProc()
    {
        base.AwakeProc();
        // The finish panel may sit on either canvas, so the game canvas is searched first and the
        // pause canvas second. If neither has it, palFinish keeps the value it already had.
        var finish =
            cvsGame?.Transform.Find("palFinishBorder")
            ?? cvsPause?.Transform.Find("palFinishBorder");
        if (finish != null)
            palFinish = finish.SceneObject;
    }

    public override void StartProc()
    {
        // The base version is not called from this override, so the steps here are the whole
        // start-up. The pause panel's resting position is stored before the panel is hidden.
        if (palPause != null)
            initPausePos = palPause.Transform.LocalPosition;
        LoadSelfHead();
        LoadGameBorder();
        // The prop bar comes up before each draw: its buttons and counts are the level's and the player's, not the
        // layout's.
        InitPropPal();
        GameSDKManager.ShowBannerToTop(true);
        isBeginRefreshTotalRank = false;
        // Parked off screen until needed, and out of the way until then.
        palPause?.SetActive(false);
        palFinish?.SetActive(false);
    }

    public override void pauseGame()
    {
        // StartProc switched the panel off, so it has to be active again before the base class
        // pauses the game.
        palPause?.SetActive(true);
        base.pauseGame();
    }

    public override void LoadGameBorder() => LoadPrizeGameData();

    public void LoadPrizeGameData()
    {
        var lev = GameDataManager.GetGameLevData();
        if (btmGameData?.Transform.Find("imghead")?.SceneObject.GetComponent<Image>() is { } head)
        {
            if (!GameConfig.isUseGoogleHead)
                UIBaseManager.RefreshHeadImage(head, HeadManager.selfHead);
            else
                DuelHeads.Self(head, this, fetch: false);
        }
        // Without level data the distance is left as it is.
        if (lev != null)
            ResetDistanceShow(lev.distBridle);
    }

    /// <summary>No goal animation in the mini game.</summary>
    public override void ShowPassTarget(int index, int order) { }

    // ---- prizes as they are won ----

    /// <summary>The prizes still rising in the middle of the screen, oldest first.</summary>
    readonly List<SceneObject> rising = [];

    /// <summary>The score bar's slot each prize flies to: its number among this game's prizes when it was won.</summary>
    readonly Dictionary<SceneObject, int> slotOf = [];

    /// <summary>
    /// Creates the pop-up, places it below those still rising, fills it and starts its routines.
    /// The prize should already be in PrizeDataManager, because the count read here becomes its
    /// slot number. A missing canvas or template ends only the display; the list of prizes is not
    /// touched.
    /// </summary>
    public override void ShowPrize(PrizeInfo prizeInfo)
    {
        if (cvsGame == null)
            return;
        var equip = prizeInfo.awardType == AwardType.equip;
        var o = ResourceManager.CreateUiObj(
            equip ? PrizeTemplates.PalEquipPrize : MatchPopUps.BtmPrizeAward
        );
        if (o == null)
            return;
        o.Transform.SetParent(cvsGame.Transform, false);
        // Two prizes of one hit rise one under the other, not on top of each other.
        rising.RemoveAll(r => r.IsDestroyed || !r.ActiveInHierarchy);
        // Each card still rising pushes the new one down by its height plus 12: under one card 240
        // high, the next starts at y = -252.
        var below = 0f;
        foreach (var r in rising)
            below += (r.RectTransform?.Height ?? 0) + 12;
        o.Transform.LocalPosition = new Vector3(0, -below, 0);
        o.Transform.LocalScale = Vector3.Zero;
        rising.Add(o);
        // Kept now because the count may grow before this card flies about 2.5 seconds later. The
        // third prize keeps slot 3 even if a fourth is won meanwhile.
        slotOf[o] = PrizeDataManager.GetPrizeCount();
        o.SetActive(true);
        if (equip)
            SetEquipPrizeInfo(o, prizeInfo);
        else if (o.Transform.Find("prizeShow") is { } show)
            SetSmallPrizeInfo(show.SceneObject, prizeInfo);
        StartRoutine(ShowPrzieDelay(0, o));
    }

    /// <summary>
    /// Grows the card to full size in 0.3 seconds while it rises 100 units in 0.5, then holds it
    /// for 2 seconds. The flight to the slot is timed separately, and its 2.5 seconds equal that
    /// rise plus the hold, so changing one duration means changing the other.
    /// </summary>
    public IEnumerator ShowPrzieDelay(float delay, SceneObject prizeShow)
    {
        yield return Wait.Seconds(delay);
        StartCoroutineSound();
        var t = prizeShow.Transform;
        var seq = Tween
            .Sequence()
            .Append(Tween.Scale(t, 1f, 0.3f))
            .Join(Tween.MoveLocalY(t, t.LocalPosition.Y + 100, 0.5f))
            .AppendInterval(2);
        // Fades only the graphic on the pop-up's own root, if there is one, while its content
        // flies off.
        if (prizeShow.GetComponent<Graphic>() is { } g)
            seq.Append(Tween.Fade(g, 0, 0.5f));
        StartRoutine(ShowCollectPrzieDelay(2.5f, prizeShow));
    }

    void StartCoroutineSound() =>
        StartRoutine(MusicManager.PlaySoundWithEvent(0.2f, SoundEvent.classicCupAppear, 0));

    public IEnumerator ShowCollectPrzieDelay(float delay, SceneObject btmPrize)
    {
        yield return Wait.Seconds(delay);
        // From here on the card no longer pushes new ones down.
        rising.Remove(btmPrize);
        // Taking the number out also drops the entry, so the table does not keep finished cards. A
        // card without an entry uses the current prize count.
        if (!slotOf.Remove(btmPrize, out var number))
            number = PrizeDataManager.GetPrizeCount();
        var slot = btmGameData
            ?.Transform.Find("btmPrize/offset" + Invariant.Text(number))
            ?.SceneObject;
        var show = btmPrize.Transform.Find("prizeShow") ?? btmPrize.Transform;
        if (slot != null)
        {
            // Keeping the world position on the change of parent lets the content start from where
            // it is seen; local zero is then the slot's centre, where it ends at half size.
            show.SetParent(slot.Transform, true);
            Tween.MoveLocal(show, Vector3.Zero, 0.8f);
            Tween.Scale(show, 0.5f, 0.8f);
            if (slot.Transform.Find("btmAward") is { } award)
                StartRoutine(ShowAwardLater(award.SceneObject));
        }
        // Only a separate content node allows the pop-up to be destroyed, since otherwise the
        // pop-up itself was moved into the slot. If no slot matched the number, the content was
        // not moved and goes with the pop-up.
        if (show != btmPrize.Transform)
            SceneObject.Destroy(btmPrize, 0.3f);
    }

    IEnumerator ShowAwardLater(SceneObject award)
    {
        // The wait equals the 0.8 second flight, so star and coin sound come as the prize lands.
        yield return Wait.Seconds(0.8f);
        award.SetActive(true);
        MusicManager.PlaySoundWithEvent(SoundEvent.collectACoin);
    }

    /// <summary>Fills an equipment card: its picture, the new-or-stronger title and the property values before and now.</summary>
    public void SetEquipPrizeInfo(SceneObject equipShow, PrizeInfo prizeInfo)
    {
        var equip = EquipDataManager.GetEquipData(prizeInfo.id);
        var show = equipShow.Transform.Find("prizeShow") ?? equipShow.Transform;
        if (show.Find("imgEquip")?.SceneObject.GetComponent<Image>() is { } img)
            UIBaseManager.RefreshPrizeImage(img, prizeInfo.awardType, prizeInfo.id);
        if (show.Find("txtTitle")?.SceneObject.GetComponent<Text>() is { } title)
            title.Value = prizeInfo.isNew ? "NEW EQUIPMENT!" : "BECOME STRONGER!";
        var rows = equip.levelDataList;
        // At most two rows are filled, as the card has no more: 0 properties give 0, 1 gives 1 and
        // 5 give 2.
        var n = rows.Count > 1 ? 2 : rows.Count;
        for (var i = 0; i < n; i++)
        {
            // Row names count from 1, so index 0 fills prop1.
            var prop = show.Find("palProp/prop" + Invariant.Text(i + 1))?.SceneObject;
            if (prop == null)
                continue;
            prop.SetActive(true);
            var type = (PropType)rows[i].propType;
            if (prop.GetComponent<Image>() is { } icon)
                icon.Sprite = Icons.Property(type);
            if (prop.Transform.Find("newData")?.SceneObject.GetComponent<Text>() is { } now)
                now.Value = EquipDataManager.GetPropDataDesc(
                    type,
                    EquipDataManager.GetEquipPropData(equip, type)
                );
            // The prize stores its old values by position: orcData1 belongs to the first property
            // and orcData2 to the second.
            if (prop.Transform.Find("orcData")?.SceneObject.GetComponent<Text>() is { } before)
                before.Value = EquipDataManager.GetPropDataDesc(
                    type,
                    i == 0 ? prizeInfo.orcData1 : prizeInfo.orcData2
                );
        }
    }

    // ---- finish ----

    public override void FinishPassTargetGame()
    {
        palFinish?.SetActive(true);
        DarkBackgroud(panelMask);
        reflushFinishBoder();
        HidePauseBtn();
        if (palFinish != null)
            MoveToCenter(palFinish);
        if (btnEquipShop != null)
            PlayShopScale();
        // Both exits are switched on each time the panel opens, whatever state they were left in.
        palFinish?.Transform.Find("btnRestart")?.SceneObject.SetActive(true);
        palFinish?.Transform.Find("btnGotoLogo")?.SceneObject.SetActive(true);
        StartRoutine(ShowInterstitialDelay(1));
    }

    public IEnumerator ShowInterstitialDelay(int key)
    {
        yield return Wait.Seconds(0.5f);
        showInterstitial(key);
    }

    /// <summary>
    /// Ads run only on the two release platforms. Key 0 stands for a pause, 1 for a pass, and other
    /// keys for a failure; the finish panel passes 1.
    /// </summary>
    public override void showInterstitial(int key)
    {
        if (GameConfig.platformType is not (PlatformType.andirodRelease or PlatformType.iosRelease))
            return;
        if (key == 0)
            GameSDKManager.ShowPauseInterstitial();
        else if (key == 1)
            GameSDKManager.ShowPassInterstitial();
        else
            GameSDKManager.ShowFailInterstitial();
    }

    public override void reflushFinishBoder()
    {
        RefreshEquipPrize();
        RefreshSmallPrize();
        if (palFinish?.Transform.Find("txtDesc")?.SceneObject.GetComponent<Text>() is { } desc)
            desc.Value =
                PrizeDataManager.GetPrizeCount() == 0
                    ? "The prize hasn't been opened yet."
                    : "Your prizes include:";
    }

    public void RefreshEquipPrize()
    {
        var holder = palFinish?.Transform.Find("palEquipPrize");
        if (holder == null)
            return;
        var prize = PrizeDataManager.GetEquipPrize();
        // Prompt and card exclude each other: the prompt shows only when no equipment was won.
        holder.Find("txtProm")?.SceneObject.SetActive(prize == null);
        var card = holder.Find("equipShow")?.SceneObject;
        card?.SetActive(prize != null);
        if (prize != null && card != null)
            SetEquipPrizeInfo(card, prize);
    }

    public void RefreshSmallPrize()
    {
        var list = palFinish?.Transform.Find("palSmallPrize");
        if (list == null)
            return;
        // Works on a copy of the children, so destroying them cannot disturb the loop. Clearing
        // first keeps a second refresh from listing prizes twice.
        foreach (var old in list.Children.ToList())
            SceneObject.Destroy(old.SceneObject);
        var card = PrizeDataManager.GetEquipPrize();
        for (var i = 0; i < PrizeDataManager.GetPrizeCount(); i++)
        {
            var prize = PrizeDataManager.GetPrize(i)!;
            // Leaves out the equipment shown on the large card. The match is by id, so a repeat of
            // the same equipment is left out too, while equipment with another id gets a small
            // card.
            if (prize.awardType == AwardType.equip && card != null && prize.id == card.id)
                continue;
            var o = ResourceManager.CreateUiObj(MatchPopUps.BtmPrizeAward);
            if (o == null)
                continue;
            o.Transform.SetParent(list, false);
            o.SetActive(true);
            if (o.Transform.Find("prizeShow") is { } show)
                SetSmallPrizeInfo(show.SceneObject, prize);
        }
    }

    /// <summary>Another game for diamonds; short of diamonds, the diamond pop-up opens and nothing else happens.</summary>
    public override void ClickBtnRestart()
    {
        // The payment comes first, so a refusal leaves the finished game's targets and prizes
        // untouched behind the pop-up.
        if (!GameDataManager.ChangeDiamondOnline(-GameConfig.payForGiftGameOnce))
        {
            OpenDiamondPacks();
            return;
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        GameLevTargetManager.ResetTargetData();
        PrizeDataManager.ResetPrizeGameData();
        // Time scale is restored before the scene change, so a paused game's scale is not carried
        // into loading.
        GameControl.RestoreTimeScale();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    /// <summary>
    /// A game scene has no shop canvas: the diamond packs open as a pop-up over the match, on the pause canvas while it
    /// is shown (the pause and finish panels sit on it, drawn over the match's canvas).
    /// </summary>
    void OpenDiamondPacks() =>
        UIBaseManager.PushANewBorder(
            ShopTemplates.IapDimondBorder,
            cvsPause is { ActiveInHierarchy: true } pause ? pause.Transform : null,
            BorderShowMode.scaleUp,
            this
        );

    // ---- extra arrows ----

    public override void RefershExtralArrowBorder()
    {
        if (palPayForMoreArrow == null)
            return;
        palPayForMoreArrow.Transform.Find("timeLimit")?.SceneObject.SetActive(false);
        var offer = palPayForMoreArrow.Transform.Find("arrowLimit")?.SceneObject;
        if (offer == null)
            return;
        offer.SetActive(true);
        // This text is fixed and has to agree with the 3 arrows given by ClickBtnPayExtraArrow;
        // the video gives GameConfig.extralArrow instead.
        if (offer.Transform.Find("txtExtraData")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = "+3";
        offer.Transform.Find("btnRevive")?.SceneObject.SetActive(false);
        var diamond = offer.Transform.Find("palButton/btnDiamond")?.SceneObject;
        diamond?.SetActive(true);
        if (diamond?.Transform.Find("txtCost")?.SceneObject.GetComponent<Text>() is { } cost)
            cost.Value = Invariant.Text(GameConfig.payForGiftGameOnce);
        // The video button appears only when CanShowVideo returns something other than 0.
        offer
            .Transform.Find("palButton/btnAdv")
            ?.SceneObject.SetActive(GameSDKManager.CanShowVideo() != 0);
    }

    /// <summary>
    /// Lets one grant through at a time: the first call sets the flag and returns true, and calls
    /// made while it is set return false. The routine started here is given 1.5 seconds for the
    /// release.
    /// </summary>
    bool LockExtra()
    {
        if (isGetExtralArrow)
            return false;
        isGetExtralArrow = true;
        StartRoutine(UnLockGetExtralArrow(1.5f));
        return true;
    }

    void GiveArrows(int count)
    {
        // The count is assigned, not added to, and must be set before the controller judges the
        // round, or it would judge with the old count.
        if (gameUiShow?.GetComponent<ArrowCountManager>() is { } a)
            a.arrowCount = count;
        HideReviveBorder();
        gameControl?.JudegeFinishOrGoNextRound();
        RefreshArrowCountUi();
    }

    public override void ClickBtnPayExtraArrow()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // The lock is taken before the charge, so a quick second tap does not pay twice.
        if (!LockExtra())
            return;
        if (!GameDataManager.ChangeDiamond(-GameConfig.payForGiftGameOnce, true))
        {
            OpenDiamondPacks();
            return;
        }
        GiveArrows(3);
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    public override void ClickBtnAdvExtraArrow()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isShowVideo)
            return;
        // Set before the request, so further taps while a video is under way are ignored.
        isShowVideo = true;
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForMoreArrow,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    public override void ViewAdvForExtralArrow()
    {
        if (!LockExtra())
            return;
        GiveArrows(GameConfig.extralArrow);
        isShowVideo = false;
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    // ---- leaving ----

    public override void BackUiLayer()
    {
        isCancleNative = true;
        if (isShowNative)
            HideNativeAdv();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        gameControl?.CheckHasAsync("cvsMainMenu");
        UmengTrack.Track(
            TRACK_ID.Level,
            3,
            GameDataManager.GetGameLevData()?.umengID ?? "",
            "",
            0,
            0
        );
        // The machine goes to gameOver last, once the ad, the music and the tracking have been
        // dealt with.
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }
}
