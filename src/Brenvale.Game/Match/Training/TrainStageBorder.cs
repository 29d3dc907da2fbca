/*
 * Runs the pop-up for one training stage, from filling it in to loading the match. InitBorder
 * comes first: it stores the stage-select screen and fills in the stars, score rows, limit and
 * price. A press on play then sets isPlayGame on that screen, takes a stamina point or the free
 * path, and leaves timed routines to fly the icon and load the scene. ClickBtnClose reads the same
 * flag and refuses to close while it is set. Nodes are looked up by name, and one that is missing
 * is left unfilled.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stage pop-up: the score for each star with its gold or chest, the stage's limit and the play button.</summary>
public class TrainStageBorder : BorderBase
{
    /// <summary>
    /// TrainStageLayout.Build assigns the buttons, the banner and the chest component; InitBorder
    /// assigns trainSelectUi, which holds isPlayGame and the top bar.
    /// </summary>
    public Button? btnPlay;
    public Button? btnPlayWithVideo;
    public EquipPromBanner? equipPromBanner;
    public TrainPerfChest? trainPerfChest;
    public TrainSelectUi? trainSelectUi;

    /// <summary>A video was asked for in the last 1.5 s.</summary>
    public bool isViewAdv;

    /// <summary>Fills the pop-up for a 1-based stage, opened from <paramref name="selectUi"/>.</summary>
    public void InitBorder(int stage, TrainSelectUi? selectUi)
    {
        // Set before the level lookup, so a stage without data still leaves the pop-up tied to its
        // screen, with the texts Build gave it.
        isViewAdv = false;
        trainSelectUi = selectUi;
        var lev = GameDataManager.GetTrainLevData(stage);
        if (lev == null)
            return;
        // The title's own text: the equipment banner below it has a level text of the same name.
        if (Transform.Find("body/imgTitle/txtLev")?.SceneObject.GetComponent<Text>() is { } title)
            title.Value = DescManager
                .GetInstance()
                .GetSingleEquipUnlockString(GameDataManager.curTrainLevel);
        btnPlayWithVideo?.SceneObject.SetActive(false);
        if (Find("imgStars") is { } stars)
            TrainStageLayout.ShowStars(stars, GameDataManager.GetTrainStar(stage));
        ShowPrice();
        for (var s = 1; s <= 3; s++)
        {
            var row = Find("imgBtmStar" + s);
            if (row == null || lev.gameTargetList.Count < s)
                continue;
            SetText(row, "txtScoreNeed", Num(lev.gameTargetList[s - 1].passData));
            // The row's own award, not the one inside its first-clear chest.
            var btmAward = UIBaseManager.Child(row, "btmAward");
            var firstClear = Under(row, "firstClear");
            // Only the third row can trade its gold for the chest. The continue keeps the lines
            // below from swapping them back.
            if (s == 3 && GameDataManager.IsTrainStageHasChest(stage))
            {
                btmAward?.SetActive(false);
                firstClear?.SetActive(true);
                if (firstClear != null)
                    ShowChest(firstClear, lev.chestid);
                continue;
            }
            firstClear?.SetActive(false);
            btmAward?.SetActive(true);
            if (btmAward != null)
                SetText(btmAward, "txtAward", Num(GameDataManager.GetTrainStageAward(stage, s)));
        }
        // One limit is shown: a cutDownTime of 30 picks zd_17 and the time text, while 0 picks
        // zd_7 and the text built from arrowCount.
        var timed = lev.cutDownTime > 0;
        if (Find("imgTarget")?.GetComponent<Image>() is { } target)
            target.OverrideSprite = Sprites.Load(
                UIBaseManager.RizIderAdErorazAvar("public/" + (timed ? "zd_17" : "zd_7"))
            );
        var desc = DescManager.GetInstance();
        SetText(
            "txtTarget",
            timed
                ? desc.GetTrainStageTimeLimit((int)lev.cutDownTime)
                : desc.GetTrainStageArrowLimit(lev.arrowCount)
        );
        if (
            Find("txtTarget") is { } txtTarget
            && Under(txtTarget, "imgEffect")?.GetComponent<SpriteAnimation>() is { } glow
        )
        {
            glow.InitSpriteFrame(SpriteFrameManager.advSpriteFrame, true, 15, 1);
            glow.play();
        }
        CheckExtralContent();
    }

    /// <summary>The play button's price: one stamina, or "Free" while no stage past the free ones is unlocked.</summary>
    void ShowPrice()
    {
        // GoPlayGame decides the charge by the same comparison, so change both together or the
        // button shows a price other than the one taken. If freeTrainStage were 5, an unlocked
        // stage of 5 would be free and 6 paid.
        var free = GameDataManager.GetUnlockTrainLev() <= GameConfig.freeTrainStage;
        if (btnPlay == null)
            return;
        var play = btnPlay.SceneObject;
        // Hides the icon inside the slot, not the slot itself: ShowPlayTraining parents the flying
        // icon to the slot on the free path too, and the spark sits there.
        if (Under(play, "imgStrength") is { } slot)
            Under(slot, "imgIcon")?.SetActive(!free);
        Under(play, "txtCost")?.SetActive(!free);
        Under(play, "txtFree")?.SetActive(free);
    }

    /// <summary>
    /// Takes the icon from the quality of the chest with this id. The caller has activated
    /// firstClear before the light is started here.
    /// </summary>
    static void ShowChest(SceneObject firstClear, int chestid)
    {
        var award = Under(firstClear, "btmAward");
        if (award != null && Under(award, "imgGold")?.GetComponent<Image>() is { } icon)
        {
            var chests = GameChestDataManager.GetInstance();
            icon.Sprite = Icons.Chest(chests.GetChestData(chestid).quality);
            icon.OverrideSprite = Sprites.Load(
                chests.GetChestIconPath((int)chests.GetChestData(chestid).quality)
            );
        }
        if (Under(firstClear, "light")?.GetComponent<RotationZLoop>() is { } light)
            light.StartMoveLater();
    }

    void CheckExtralContent()
    {
        equipPromBanner?.CheckHasEquipProm();
        trainPerfChest?.Init(GameDataManager.HasNewTrainPerfAward());
    }

    /// <summary>Once play is pressed the pop-up stays until the stage loads: closing it then would lose the stamina spent.</summary>
    public override void ClickBtnClose()
    {
        if (trainSelectUi is { isPlayGame: true })
            return;
        base.ClickBtnClose();
    }

    /// <summary>
    /// The flag goes up before GoPlayGame because the stamina path clears it when no point can be
    /// taken; raised afterwards, it would lock the pop-up until the timer ran out.
    /// </summary>
    public void ClickBtnPlay()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (trainSelectUi == null || trainSelectUi.isPlayGame)
            return;
        trainSelectUi.isPlayGame = true;
        StartRoutine(ReleasePlaygame());
        GoPlayGame();
    }

    /// <summary>
    /// Its 3 s outlast the 1.6 s that PlayGameDealy takes to reach the scene change, so the pop-up
    /// stays locked through the whole start sequence.
    /// </summary>
    IEnumerator ReleasePlaygame()
    {
        yield return Wait.Seconds(3);
        if (trainSelectUi != null)
            trainSelectUi.isPlayGame = false;
    }

    /// <summary>Plays the stage: free while no stage past the free range is unlocked, else for one stamina point.</summary>
    public void GoPlayGame()
    {
        if (GameDataManager.GetUnlockTrainLev() > GameConfig.freeTrainStage)
            PlayGameWithStrenth();
        else
            PlayGameFree();
    }

    void PlayGameWithStrenth()
    {
        var top = trainSelectUi?.topUiManager;
        // The result tells whether a point was taken. On false the top bar's stamina button is
        // triggered and the flag cleared at once, so the player can close the pop-up or try again.
        if (CDManager.CastOneStrenth())
        {
            top?.BeginCheckStrenthRestroe();
            ShowPlayTraining();
            UmengTrack.Track(TRACK_ID.UseProp, 0, "strenth", "", GameConfig.staminaPrice, 0);
            return;
        }
        top?.ClickBtnStrength();
        if (trainSelectUi != null)
            trainSelectUi.isPlayGame = false;
    }

    void PlayGameFree()
    {
        GameDataManager.ChangeStrenthOnline(0);
        trainSelectUi?.topUiManager?.BeginCheckStrenthRestroe();
        ShowPlayTraining();
    }

    /// <summary>A stamina icon flies from the top bar onto the play button, then the stage loads.</summary>
    void ShowPlayTraining()
    {
        // Without the slot or the icon template the flight and its sound are left out, but
        // PlayGameDealy still starts, so the stage loads either way.
        var slot = btnPlay != null ? Under(btnPlay.SceneObject, "imgStrength") : null;
        var from = trainSelectUi?.topUiManager?.btnStrength is { } strength
            ? Under(strength.SceneObject, "imgStrength")
            : null;
        if (slot != null && ResourceManager.CreateUiObj(TrainTemplates.ImgStamina) is { } icon)
        {
            // Parented before the tween, which runs in the slot's local space: zero is the slot's
            // origin, wherever on the top bar the icon starts.
            icon.Transform.SetParent(slot.Transform, false);
            if (from != null)
                icon.Transform.Position = from.Transform.Position;
            Tween.MoveLocal(icon.Transform, Vector3.Zero, 0.8f);
            Tween
                .RotateLocal(icon.Transform, new Vector3(0, 0, -360), 0.8f, RotateMode.Beyond360)
                .SetEase(Ease.Linear);
            StartRoutine(SoundLater());
        }
        StartRoutine(PlayGameDealy());
    }

    static IEnumerator SoundLater()
    {
        yield return Wait.Seconds(0.8f);
        MusicManager.PlaySoundWithEvent(SoundEvent.classicCupAppear);
    }

    /// <summary>
    /// The first 0.8 s matches the icon's flight, then the spark lights on the slot for another 0.8
    /// s, so loading starts after 1.6 s.
    /// </summary>
    IEnumerator PlayGameDealy()
    {
        yield return Wait.Seconds(0.8f);
        if (btnPlay != null && Under(btnPlay.SceneObject, "imgStrength") is { } slot)
            Under(slot, "tx_dz_hs")?.SetActive(true);
        yield return Wait.Seconds(0.8f);
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene("loading");
    }

    public void ClickBtnPlayBegan() => UIBaseManager.MakeBtnScale(btnPlay, true);

    public void ClickBtnPlayCancle() => UIBaseManager.MakeBtnScale(btnPlay, false);

    public void ClickBtnPlayWithVideoBegan() => UIBaseManager.MakeBtnScale(btnPlayWithVideo, true);

    public void ClickPlayWithVideoCancle() => UIBaseManager.MakeBtnScale(btnPlayWithVideo, false);

    public void ClickBtnPlayWithVideo()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isViewAdv)
            return;
        // Released by a 1.5 s timer and not by the video's outcome, so a failed video cannot leave
        // the button blocked.
        isViewAdv = true;
        StartRoutine(ReleaseVideoDelay());
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, this, GameSDKManager.CanShowVideo());
    }

    IEnumerator ReleaseVideoDelay()
    {
        yield return Wait.Seconds(1.5f);
        isViewAdv = false;
    }

    /// <summary>The video was watched: the stage starts without stamina.</summary>
    public void ViewVedioForTrainSuccess()
    {
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene("loading");
    }

    public void ViewVedioForTrainFailed() => UIBaseManager.PromptViewAdvFailed(SceneObject);

    /// <summary>
    /// Searches inside the body only; null when the body or the node is missing.
    /// </summary>
    SceneObject? Find(string name) =>
        UIBaseManager.Child(SceneObject, "body") is { } body ? Under(body, name) : null;

    static SceneObject? Under(SceneObject root, string name) => BorderLayout.Find(root, name);

    void SetText(string name, string text)
    {
        if (Find(name)?.GetComponent<Text>() is { } t)
            t.Value = text;
    }

    static void SetText(SceneObject root, string name, string text)
    {
        if (Under(root, name)?.GetComponent<Text>() is { } t)
            t.Value = text;
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
