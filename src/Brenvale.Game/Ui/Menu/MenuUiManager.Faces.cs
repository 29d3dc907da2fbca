/*
 * Keeps the menu's buttons in step with the connection, the unlock states and the advert cooldown.
 * DoRefreshOnline paints the four duel buttons through Online and Offline and, when connected,
 * starts a routine that polls every five seconds; LockFace picks the locked or unlocked look of
 * the rush and classic buttons. The advert button rests on two shared flags: isVedioReady, sampled
 * by CheckAdvReady and its routine, and isSetCd, the face AdvFace last showed. SetAdvForCoin looks
 * up the txtCDForAdv label that later countdown updates write to. Further routines refresh the
 * training stamina and delay the sign-in check.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public partial class MenuUiManager
{
    // ---- online and lock faces of the duel buttons ----

    public void DoRefreshOnline()
    {
        if (NetManager.GetInstance().CanPlayOnline())
        {
            CDManager.CheckRefreshOnlineCount();
            SetMatchOnline();
            SetClassicOnline();
            SetTimeOnline();
            SetBattleOnline();
            // The faces were painted just above, so the routine starts unforced: its first pass,
            // five seconds on, repaints only if the counts were refreshed.
            StartRoutine(RefreshOnline(5, false));
        }
        else
        {
            SetMatchOffline();
            SetClassicOffline();
            SetTimeOffline();
            SetBattleOffline();
        }
    }

    /// <summary>
    /// Waits, then repaints according to the connection at that moment. The first pass uses the
    /// caller's arguments; later ones wait five seconds and are forced, so buttons turned offline
    /// by one pass come back on the next pass that finds a connection, even if the counts did not
    /// change.
    /// </summary>
    IEnumerator RefreshOnline(float delay, bool isForce)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            if (!NetManager.GetInstance().CanPlayOnline())
            {
                SetMatchOffline();
                SetBattleOffline();
                SetClassicOffline();
                SetTimeOffline();
            }
            else if (CDManager.CheckRefreshOnlineCount() || isForce)
            {
                SetMatchOnline();
                SetBattleOnline();
                SetClassicOnline();
                SetTimeOnline();
            }
            delay = 5;
            isForce = true;
        }
    }

    /// <summary>
    /// The classic and olympics buttons keep their online widgets under a "palUnlock" child, while
    /// the multi and battle buttons carry them directly. A null result makes Online and Offline
    /// leave the button untouched.
    /// </summary>
    static SceneObject? Holder(Button? b, bool underUnlock) =>
        b == null ? null
        : underUnlock ? UIBaseManager.Child(b.SceneObject, "palUnlock")
        : b.SceneObject;

    /// <summary>
    /// Enables the button and shows the player count for the mode. Each widget is looked up by name
    /// and skipped when absent, so a layout may leave some out. Whatever is switched here must be
    /// switched back in Offline.
    /// </summary>
    static void Online(Button? b, bool underUnlock, GameMode mode)
    {
        if (b == null || Holder(b, underUnlock) is not { } h)
            return;
        b.Interactable = true;
        if (UIBaseManager.Child(h, "txtType")?.GetComponent<Text>() is { } t)
            t.Value = PublicFunction.ConvertNumToScientific(CDManager.GetTotalOnlineCount(mode));
        if (UIBaseManager.Child(h, "imgOnline")?.GetComponent<Image>() is { } img)
        {
            img.Sprite = Sprites.LoadOrBlank(UIBaseManager.GetUiSpritePath("mainmenu/pvp_wifi"));
            UIBaseManager.Child(img.SceneObject, "imgOnlineDot")?.SetActive(true);
        }
        UIBaseManager.Child(h, "imgOffLine")?.SetActive(false);
    }

    static void Offline(Button? b, bool underUnlock)
    {
        if (b == null || Holder(b, underUnlock) is not { } h)
            return;
        b.Interactable = false;
        if (UIBaseManager.Child(h, "txtType")?.GetComponent<Text>() is { } t)
            t.Value = "????";
        if (UIBaseManager.Child(h, "imgOnline")?.GetComponent<Image>() is { } img)
        {
            img.Sprite = Sprites.LoadOrBlank(UIBaseManager.GetUiSpritePath("mainmenu/ne_ty_wifi3"));
            // The green dot says the duel is on: under the offline mark it would say both.
            UIBaseManager.Child(img.SceneObject, "imgOnlineDot")?.SetActive(false);
        }
        UIBaseManager.Child(h, "imgOffLine")?.SetActive(true);
    }

    public void SetMatchOnline() => Online(btnMulti, false, GameMode.round);

    /// <summary>
    /// Shares GameMode.round with the multi button, so both display the same count.
    /// </summary>
    public void SetBattleOnline() => Online(btnBattle, false, GameMode.round);

    public void SetClassicOnline()
    {
        // Online would enable the button, so a duel that is still locked (state 0 or 1) must not
        // reach it. The threshold matches the state > 1 test in LockFace.
        if (GameDataManager.isUnlockClassic >= 2)
            Online(btnClassic, true, GameMode.classicsolo);
    }

    public void SetTimeOnline()
    {
        if (GameDataManager.isUnlockRush >= 2)
            Online(btnOlympics, true, GameMode.rush);
    }

    public void SetMatchOffline() => Offline(btnMulti, false);

    public void SetBattleOffline() => Offline(btnBattle, false);

    /// <summary>
    /// Needs no unlock test, unlike the online counterpart: Offline disables the button, and a
    /// locked one is disabled already.
    /// </summary>
    public void SetClassicOffline() => Offline(btnClassic, true);

    public void SetTimeOffline() => Offline(btnOlympics, true);

    public void CheckRushBtnUnlock() =>
        LockFace(btnOlympics, GameDataManager.isUnlockRush, GameConfig.rushUnlock);

    public void CheckClassicBtnUnlock() =>
        LockFace(btnClassic, GameDataManager.isUnlockClassic, GameConfig.classicUnlock);

    public void CheckModeBtnUnlock()
    {
        CheckRushBtnUnlock();
        CheckClassicBtnUnlock();
    }

    /// <summary>
    /// Shows either the lock panel with its threshold or the unlocked panel. States 0 and 1 both
    /// count as locked; 2 and above as unlocked.
    /// </summary>
    static void LockFace(Button? b, int state, int threshold)
    {
        if (b == null)
            return;
        // The lock panel is a sibling of the button, found through the parent, whereas the
        // unlocked panel is the button's own child.
        var lockPanel = b.Transform.Parent?.Find("palLock")?.SceneObject;
        var unlock = UIBaseManager.Child(b.SceneObject, "palUnlock");
        if (state > 1)
        {
            lockPanel?.SetActive(false);
            unlock?.SetActive(true);
            // Being unlocked is not enough to make the button tappable; it also takes a
            // connection, just as the online and offline faces do.
            b.Interactable = NetManager.GetInstance().CanPlayOnline();
            return;
        }
        lockPanel?.SetActive(true);
        if (
            lockPanel != null
            && BorderLayout.Find(lockPanel, "unLock") is { } u
            && BorderLayout.Find(u, "Text")?.GetComponent<Text>() is { } t
        )
            t.Value = threshold.ToString(CultureInfo.InvariantCulture);
        unlock?.SetActive(false);
        b.Interactable = false;
    }

    // ---- advert for diamonds ----

    public void ClickBtnAdvEnd()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (CDManager.IsAdvGoldInCD())
            return;
        // Zero means there is no video to show; any other value is handed on to ShowVideo
        // unchanged.
        int video = GameSDKManager.CanShowVideo();
        if (video != 0)
        {
            // The cooldown starts at the tap, before the video is shown, so the countdown written
            // next already reflects it. No diamonds are paid here; that is left to
            // AdvForGoldCallback.
            CDManager.SetAdvGoldCD();
            if (txtCDForAdv != null)
                txtCDForAdv.Value = CDManager.TransToDataTime(CDManager.CalSurplusTimeForAdvTime());
            if (btnAdv != null)
            {
                btnAdv.Interactable = false;
                AdvFace(true);
            }
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForGold, this, video);
            AdvEffect()?.stop();
            return;
        }
        if (btnAdv == null)
            return;
        // With no video on offer, a prompt rises from 50 above the button and is destroyed after
        // three seconds. No cooldown is set, so the player can try again.
        var at = btnAdv.Transform.LocalPosition + new Vector3(0, 50, 0);
        var prompt = UIBaseManager.ImageArrMoveUp(
            MenuTemplates.ImgFlagProm,
            Transform,
            50,
            true,
            at
        );
        if (prompt != null)
            SceneObject.Destroy(prompt.SceneObject, 3f);
    }

    /// <summary>The video was watched: the diamonds it pays.</summary>
    public void AdvForGoldCallback()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        GameDataManager.ChangeDiamondOnline(GameConfig.goldPerAdv);
        topUiManager?.ReflushDiamond();
        freeEquipGuid?.RefreshBtnEquipGuid();
        UmengTrack.Track(TRACK_ID.BonusItem, 2, "diamond", "", GameConfig.goldPerAdv, 1);
    }

    public void AdvForGoldFailedCallback() => UIBaseManager.PromptViewAdvFailed(null);

    SpriteAnimation? AdvEffect() =>
        btnAdv == null
            ? null
            : UIBaseManager.Child(btnAdv.SceneObject, "imgEffect")?.GetComponent<SpriteAnimation>();

    /// <summary>
    /// Swaps the cooling and ready backgrounds and records the choice in isSetCd, which
    /// CheckAdvForCoin compares with the real cooldown. Change the face through this method, or the
    /// two drift apart.
    /// </summary>
    void AdvFace(bool cooling)
    {
        if (btnAdv == null)
            return;
        UIBaseManager.Child(btnAdv.SceneObject, "imgCdBtm")?.SetActive(cooling);
        UIBaseManager.Child(btnAdv.SceneObject, "imgNoCdBtm")?.SetActive(!cooling);
        isSetCd = cooling;
    }

    /// <summary>
    /// Sets the advert button up from scratch: finds its labels, loads the effect frames, then
    /// shows the button in its cooling or ready state, or hides it when no video can be shown.
    /// </summary>
    public void SetAdvForCoin()
    {
        if (btnAdv == null)
            return;
        var cd = UIBaseManager.Child(btnAdv.SceneObject, "imgCdBtm");
        txtCDForAdv =
            cd == null ? null : UIBaseManager.Child(cd, "txtCutdown")?.GetComponent<Text>();
        if (
            BorderLayout.Find(btnAdv.SceneObject, "txtReward") is { } reward
            && reward.GetComponent<Text>() is { } rewardText
        )
            rewardText.Value = FreeCashCaption(reward);
        var effect = AdvEffect();
        effect?.InitSpriteFrame(SpriteFrameManager.advSpriteFrame, true, 15, 1);
        if (GameSDKManager.CanShowVideo() != 0)
        {
            btnAdv.SceneObject.SetActive(true);
            bool cooling = CDManager.CheckCDForAdvGold();
            btnAdv.Interactable = !cooling;
            AdvFace(cooling);
            // The effect plays only while a reward can be claimed, and only if its frame list is
            // not empty.
            if (cooling)
                effect?.stop();
            else if (effect != null && effect.spriteFrame.Count > 0)
                effect.play();
        }
        else
            btnAdv.SceneObject.SetActive(false);
        if (txtCDForAdv != null)
            txtCDForAdv.Value = CDManager.TransToDataTime(CDManager.CalSurplusTimeForAdvTime());
    }

    /// <summary>"Free Cash!" in the player's language, as the label's captions give it.</summary>
    static string FreeCashCaption(SceneObject label)
    {
        var texts = label.GetComponent<TextWithLanguage>()?.texts;
        var i = (int)DescManager.GetInstance().gameLanguageType;
        // The language's number is the index into the captions. With three captions, index 2 gives
        // the last one, while index 3 falls back to the English text.
        return texts != null && i >= 0 && i < texts.Count ? texts[i] : "Free Cash!";
    }

    /// <summary>
    /// Shows or hides the button by isVedioReady and updates the countdown. The result tells
    /// whether the button is on show, not whether it is cooling down.
    /// </summary>
    public bool CheckAdvCoinCD()
    {
        if (btnAdv == null)
            return false;
        if (!isVedioReady)
        {
            btnAdv.SceneObject.SetActive(false);
            return false;
        }
        btnAdv.SceneObject.SetActive(true);
        if (txtCDForAdv != null)
            txtCDForAdv.Value = CDManager.TransToDataTime(CDManager.CalSurplusTimeForAdvTime());
        return true;
    }

    /// <summary>
    /// Acts only when the cooldown and the shown face disagree, so repeated calls do not restart
    /// the effect. When a cooldown begins, the first call sets isSetCd and later ones do nothing
    /// until it ends; then one call restores the ready face.
    /// </summary>
    public void CheckAdvForCoin()
    {
        if (!CheckAdvCoinCD() || btnAdv == null)
            return;
        if (CDManager.CheckCDForAdvGold())
        {
            if (!isSetCd)
            {
                AdvFace(true);
                btnAdv.Interactable = false;
                AdvEffect()?.stop();
            }
        }
        else if (isSetCd)
        {
            AdvFace(false);
            btnAdv.Interactable = true;
            if (AdvEffect() is { } e && e.spriteFrame.Count > 0)
                e.play();
        }
    }

    public void CheckAdvReady()
    {
        // Sampled at once because the routine waits two seconds before its own first check.
        isVedioReady = GameSDKManager.CanShowVideo() != 0;
        StartRoutine(CheckHasAdv(2));
    }

    IEnumerator CheckHasAdv(float every)
    {
        while (true)
        {
            yield return Wait.Seconds(every);
            isVedioReady = GameSDKManager.CanShowVideo() != 0;
        }
    }

    // ---- training stamina, particles, sign-in ----

    public IEnumerator SetTrainStrenth(float delay)
    {
        // The caller's delay applies to the first pass only; after that the label is rewritten
        // every half second. It is looked up anew each time, so a missing button merely skips that
        // pass.
        while (true)
        {
            yield return Wait.Seconds(delay);
            if (
                btnTrain != null
                && BorderLayout.Find(btnTrain.SceneObject, "imgStrength") is { } s
                && UIBaseManager.Child(s, "Text")?.GetComponent<Text>() is { } t
            )
                t.Value = TopUiManager.StrengthText();
            delay = 0.5f;
        }
    }

    /// <summary>
    /// Collects the effects that exist under four buttons and the equipment guide, hands the list
    /// to UIBaseManager, then turns them off. The list must be registered before ShowParticles is
    /// called.
    /// </summary>
    public void InitParticles()
    {
        particleList = [];
        foreach (
            var (button, name) in new[]
            {
                (btnOlympics, "z_xzanniu_1"),
                (btnClassic, "z_xzanniu_2"),
                (btnTrain, "z_xzanniu_3"),
                (btnMissions, "z_xzanniu_4"),
            }
        )
            if (button != null && UIBaseManager.Child(button.SceneObject, name) is { } p)
                particleList.Add(p);
        if (
            freeEquipGuid != null
            && freeEquipGuid.Transform.Find("imgEquip/tx_gkjs_jbshanguang_yin2") is { } fx
        )
            particleList.Add(fx.SceneObject);
        UIBaseManager.SetParticles(particleList);
        UIBaseManager.ShowParticles(false, -1);
    }

    public IEnumerator InitSignDelay()
    {
        // Lets one frame pass before the sign-in check, whose result is not used here.
        yield return null;
        signUi?.CheckSignin();
    }
}
