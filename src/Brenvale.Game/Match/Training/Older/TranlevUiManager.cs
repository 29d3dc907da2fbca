/*
 * Runs the stage list screen and the panel that starts a stage. A stage button or a pending
 * callback opens the panel for GameDataManager.curTrainLevel. From there Play spends stamina, runs
 * a short animation and loads the scene, while the video button loads it after a successful
 * viewing. The flags isPlaying and isViewVideo keep either path from being started twice and are
 * cleared each time the screen is enabled.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The older training screen: a scrolling column of stages whose panel plays a stage for stamina or a video.</summary>
public class TranlevUiManager : Component
{
    public Image? palMask;
    public SceneObject? palEnterLevel;
    public BuyEquipPush? buyEquipPush;
    public Image? palPrepareMask;
    public TrainLeveBtnManager? levBtnManager;
    public TopUiManager? topUiManager;
    /// <summary>
    /// True from the moment stamina is spent until the screen is enabled again. It blocks a second
    /// start and keeps the close button from shutting the panel during the animation.
    /// </summary>
    public bool isPlaying;
    /// <summary>
    /// True while a video request is open; both outcome methods clear it.
    /// </summary>
    public bool isViewVideo;
    /// <summary>
    /// Read by TrainBtn to decide whether the highlight of the current stage pulses.
    /// </summary>
    public bool isHightlight = true;
    public bool isClickChestView;

    protected override void OnEnable()
    {
        UIBaseManager.UiInit(palMask, null, null);
        isPlaying = false;
        isViewVideo = false;
        if (Transform.Find("tx_gk_mb") is { } fx)
        {
            UIBaseManager.SetParticles([fx.SceneObject]);
            UIBaseManager.HideParticles(false, -1);
        }
        levBtnManager?.OnEnableProc();
        var fresh = GameDataManager.isNewTraining;
        // For a new stage the clear mask is up for 1.2 s, long enough for the flag's one-second
        // trip to the new button. CheckNextCallback takes it away.
        if (fresh)
            palPrepareMask?.SceneObject.SetActive(true);
        StartRoutine(CheckNextCallback(fresh ? 1.2f : 0));
        StartRoutine(CheckPushDelay(0.8f));
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape))
            return;
        // Escape takes the dimming away itself, because EspaseProc is not passed the mask.
        palMask?.SceneObject.SetActive(false);
        UIBaseManager.EspaseProc();
    }

    /// <summary>
    /// Name of the topmost open panel, or an empty text when none is open, so the comparisons below
    /// need no separate check.
    /// </summary>
    static string TopBorder() =>
        UIBaseManager.listBorder.Count > 0 ? UIBaseManager.listBorder[^1].name : "";

    IEnumerator CheckNextCallback(float delay)
    {
        yield return Wait.Seconds(delay);
        palPrepareMask?.SceneObject.SetActive(false);
        // Waits until the advert or equipment offer is no longer on top, looking every 0.1 s, so
        // the stage panel does not open over it.
        while (TopBorder() is "palAdvForDouble" or "palPushBuyEquip")
            yield return Wait.Seconds(0.1f);
        // The panel is opened before the callback is marked as ended.
        if (UIBaseManager.IsNeedStartCallBack())
        {
            ClickBtnLeveBorder();
            UIBaseManager.ExecNeedStartCallBackEnd();
        }
    }

    IEnumerator CheckPushDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        while (TopBorder() == "palAdvForDouble")
            yield return Wait.Seconds(0.1f);
        buyEquipPush?.CheckPush();
    }

    public void ClickBackBtn() => UIBaseManager.BackAndHideCvs(false);

    public void ClickEquipShopBtn() => UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);

    public void ClickBtnLeveBorder()
    {
        // Fills the panel before it flies in; curTrainLevel has to be set by then.
        ResfreshLeveBorder();
        palMask?.SceneObject.SetActive(true);
        UIBaseManager.ShowParticles(false, -1);
        UIBaseManager.PushSpecicalBorder(
            palEnterLevel,
            "palEnterLevel",
            BorderShowMode.flyFromTop,
            this
        );
    }

    /// <summary>A part of the stage panel: its first name found at any depth, the rest below it.</summary>
    SceneObject? Panel(string path)
    {
        if (palEnterLevel == null)
            return null;
        // Splits at the first slash only: btnPlay/imgStrength/tx_dz_hs becomes btnPlay, searched
        // at any depth, and imgStrength/tx_dz_hs, resolved as a path below it. Inactive parts are
        // searched as well, since the panel may be hidden.
        var parts = path.Split('/', 2);
        var first = palEnterLevel
            .GetComponentsInChildren<Transform>(true)
            .FirstOrDefault(t => t.SceneObject.Name == parts[0]);
        return parts.Length == 1 ? first?.SceneObject : first?.Find(parts[1])?.SceneObject;
    }

    public void ResfreshLeveBorder()
    {
        var stage = GameDataManager.curTrainLevel;
        if (Panel("txtLev")?.GetComponent<Text>() is { } t)
            t.Value = DescManager.GetInstance().GetTrainStageDesc(stage);
        var lev = GameDataManager.GetTrainLevData(stage);
        for (var i = 1; i <= 3; i++)
            if (
                Panel("imgBtmStar" + i + "/txtScoreNeed")?.GetComponent<Text>() is { } need
                && lev != null
                && i - 1 < lev.gameTargetList.Count
            )
                need.Value = Invariant.Text(lev.gameTargetList[i - 1].passData);
        // The video replaces Play only when stamina is gone and a video is available. With
        // neither, Play stays, and clicking it leads to the stamina button of the top bar through
        // GoPlayGame.
        var video = GameDataManager.strenth <= 0 && GameSDKManager.CanShowVideo() != 0;
        Panel("btnPlay")?.SetActive(!video);
        Panel("btnPlayWithVedio")?.SetActive(video);
    }

    /// <summary>
    /// Closes whatever panel is on top, with the click sound, unless a start is under way.
    /// CloseEnterLevel instead removes this panel by name and does not look at isPlaying.
    /// </summary>
    public void ClickCloseLeveBorder()
    {
        if (isPlaying)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        palMask?.SceneObject.SetActive(false);
        UIBaseManager.PopBorder();
        UIBaseManager.HideParticles(false, -1);
    }

    public void CloseEnterLevel()
    {
        palMask?.SceneObject.SetActive(false);
        UIBaseManager.RemoveBorder("palEnterLevel");
        UIBaseManager.HideParticles(false, -1);
    }

    public void ClickPlayBtn()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!isPlaying)
            GoPlayGame();
    }

    /// <summary>Spends a stamina point and starts the stage; every start costs one here.</summary>
    public void GoPlayGame()
    {
        // A failed payment leaves isPlaying false, so the player can try again after getting
        // stamina.
        if (!CDManager.CastOneStrenth())
        {
            topUiManager?.ClickBtnStrength();
            return;
        }
        isPlaying = true;
        topUiManager?.BeginCheckStrenthRestroe();
        ShowPlayTraining();
        // The tracked value is the price of one stamina point in the first pack. A price of 6 for
        // 5 points gives 1.2, because the cast comes before the division; a missing or empty pack
        // gives 0 and avoids dividing by zero.
        var pack = RechargeDataManager.GetStrengthData(0);
        UmengTrack.Track(
            TRACK_ID.UseProp,
            0,
            "strenth",
            "",
            pack == null || pack.count == 0 ? 0 : (float)pack.price / pack.count,
            0
        );
    }

    public void ShowPlayTraining()
    {
        var target = Panel("btnPlay/imgStrength");
        var icon = topUiManager?.Transform.Find("imgStrength")?.SceneObject;
        // The flying icon is decoration: if either end is missing it is skipped, and the sound and
        // the start go ahead.
        if (target != null && icon != null)
            UIBaseManager.CloneFlyToTargetObj(icon, target, this, 0.5f, true);
        StartRoutine(MusicManager.PlaySoundWithEvent(0.5f, SoundEvent.classicCupAppear, 0));
        StartRoutine(PlayGameDealy());
    }

    /// <summary>
    /// Shows the effect on the button after 0.8 s and loads the scene after 1.6 s. The target data
    /// is reset just before loading.
    /// </summary>
    IEnumerator PlayGameDealy()
    {
        yield return Wait.Seconds(0.8f);
        Panel("btnPlay/imgStrength/tx_dz_hs")?.SetActive(true);
        yield return Wait.Seconds(0.8f);
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    public void ClickPlayWithVedioBtn()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isViewVideo)
            return;
        // Set before the request, so a second click is ignored until success or failure is
        // reported.
        isViewVideo = true;
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, this, GameSDKManager.CanShowVideo());
    }

    /// <summary>
    /// Starts the stage directly, without spending stamina and without the animation of the Play
    /// path.
    /// </summary>
    public void ViewVedioForTrainSuccess()
    {
        isViewVideo = false;
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    public IEnumerator UnlockView()
    {
        yield return Wait.Seconds(1.5f);
        isClickChestView = false;
    }

    public void ViewVedioForTrainFailed()
    {
        // Cleared ahead of the early return, so the button works again even if no message can be
        // shown.
        isViewVideo = false;
        var btn = Panel("btnPlayWithVedio");
        if (btn?.Transform.Parent is not { } parent)
            return;
        // The message is placed 50 units above the video button, under the same parent so that the
        // button's local position applies, and is removed after 3 s.
        var prom = UIBaseManager.ImageArrMoveUp(
            MenuTemplates.ImgFlagProm,
            parent,
            50,
            true,
            btn.Transform.LocalPosition + new Vector3(0, 50, 0)
        );
        if (prom != null)
            SceneObject.Destroy(prom.SceneObject, 3);
    }
}
