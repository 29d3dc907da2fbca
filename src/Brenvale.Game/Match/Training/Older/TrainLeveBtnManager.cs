/*
 * Configures the ready-made stage buttons from the player's progress, scrolls to the newest open
 * stage and places the flag there. TranlevUiManager.OnEnable starts it through OnEnableProc.
 * Buttons are set up in batches through Invoke, while scrolling and the flag need just the button
 * positions and so do not wait for the later batches. Stage numbers start at 1, and stage n is
 * child n - 1 of btnLevs.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The older training screen's scrolling column of every stage, with a you-are-here flag on the stage to play.</summary>
public class TrainLeveBtnManager : Component
{
    public TranlevUiManager? tranlevUiManager;
    public Transform? offsetScrll;
    public Transform? mapBG;
    public Transform? btnLevs;
    public Image? flagOffset;
    /// <summary>
    /// Zero-based index of the next button to configure; it equals the number already done in this
    /// load.
    /// </summary>
    public int loadBitchStart;

    /// <summary>Stage buttons configured per step of the load.</summary>
    public int loadBitchCount = 10;
    public bool isInit;
    /// <summary>
    /// Position of the map at the first opening, put back at each later one.
    /// </summary>
    public Vector3 initPosMapBG;

    public void OnEnableProc()
    {
        InitUi();
        ShowLevUnlock();
    }

    void InitUi()
    {
        // The lookups are a fallback for fields that were not assigned by the builder.
        mapBG ??= offsetScrll?.Find("mapBG");
        btnLevs ??= mapBG?.Find("btnLevs");
        if (mapBG != null)
        {
            if (!isInit)
                initPosMapBG = mapBG.LocalPosition;
            else
                mapBG.LocalPosition = initPosMapBG;
        }
        isInit = true;
        // GotoLevPos subtracts from the current position, so without this reset each opening would
        // push the column further down.
        if (offsetScrll != null)
            offsetScrll.LocalPosition = Vector3.Zero;
        LoadButtonInfosBitch();
        GotoLevPos(GameDataManager.GetUnlockTrainLev());
    }

    /// <summary>Loads the buttons again from stage 1, ten at a time.</summary>
    public void LoadButtonInfosBitch()
    {
        loadBitchStart = 0;
        loadBitchCount = 10;
        // Drops a batch still pending from an earlier load; otherwise two chains would advance the
        // same counter.
        CancelInvoke(LoadButtonsItems);
        LoadButtonsItems();
    }

    /// <summary>
    /// With 25 stages the batches are 10, 10 and 5, and the last one schedules nothing more. With a
    /// total of zero n is 0 and the chain ends at once.
    /// </summary>
    public void LoadButtonsItems()
    {
        var total = GameDataManager.totalTrainLevel;
        var n = Math.Min(loadBitchCount, total - loadBitchStart);
        for (var i = 0; i < n; i++)
            LoadButtonInfo(loadBitchStart + i);
        loadBitchStart += Math.Max(0, n);
        if (loadBitchStart < total)
            Invoke(LoadButtonsItems, 0.05f);
    }

    /// <summary>
    /// Turns a stage number into its button, or null when the number is outside 1 to ChildCount.
    /// The flag hangs below a button and not below btnLevs, so it does not disturb the index.
    /// </summary>
    TrainBtn? Button(int stage) =>
        btnLevs != null && stage >= 1 && stage <= btnLevs.ChildCount
            ? btnLevs.GetChild(stage - 1).SceneObject.GetComponent<TrainBtn>()
            : null;

    /// <summary>
    /// Takes a zero-based index. Stages above the unlocked one are closed and finished with; the
    /// unlocked stage also gets the highlight.
    /// </summary>
    public void LoadButtonInfo(int index)
    {
        var stage = index + 1;
        if (Button(stage) is not { } btn)
            return;
        btn.SetTrainLevel(stage, tranlevUiManager);
        var u = GameDataManager.GetUnlockTrainLev();
        if (stage > u)
        {
            btn.SetUnlock(false);
            return;
        }
        btn.SetUnlock(true);
        if (stage == u)
            btn.ShowLevUnlockAndNoPass();
        var stars = GameDataManager.GetTrainStar(stage);
        // Any other value means no badge. If the current stage already has stars, ShowStars runs
        // last and its sprite replaces the one for an unpassed stage.
        if (stars is >= 1 and <= 3)
            btn.ShowStars(stars);
    }

    /// <summary>Scrolls the column down so that the stage's button comes into view.</summary>
    public void GotoLevPos(int lev)
    {
        if (Button(lev) is not { } btn || offsetScrll == null)
            return;
        // Both positions shift together when the column scrolls, so the difference is the button's
        // height above the content's bottom. Stage 5 is laid out at 120 + 4 * 150 = 720, and the
        // column goes down by that much where world and local units agree.
        var above = btn.Transform.Position.Y - offsetScrll.Position.Y;
        if (above > 0)
            offsetScrll.LocalPosition -= new Vector3(0, above, 0);
    }

    public void ShowLevUnlock()
    {
        if (flagOffset == null)
            return;
        flagOffset.SceneObject.SetActive(true);
        if (
            flagOffset.Transform.Find("flagNopass/imgHead")?.SceneObject.GetComponent<Image>() is
            { } head
        )
            // The games service's picture is configured off: the local head always shows.
            UIBaseManager.RefreshHeadImage(head, HeadManager.selfHead);
        var u = GameDataManager.GetUnlockTrainLev();
        var cur = Button(u);
        // With stage 1 as the newest, the previous stage is clamped to 1, so the flag moves from
        // the button to itself.
        var prev = Button(Math.Max(1, u - 1));
        if (cur == null)
            return;
        // For a new stage the flag starts on the previous button and travels for one second. The
        // bobbing waits 1.2 s because it takes its base height from where the flag is at that
        // moment, which must be the destination.
        if (GameDataManager.isNewTraining && prev != null)
        {
            flagOffset.Transform.SetParent(prev.Transform, false);
            flagOffset.Transform.LocalPosition = Vector3.Zero;
            StartRoutine(FlagOffsetMoveToDelay(0, cur.Transform));
            StartRoutine(ShowYourAreHere(1.2f, flagOffset));
        }
        else
        {
            flagOffset.Transform.SetParent(cur.Transform, false);
            flagOffset.Transform.LocalPosition = Vector3.Zero;
            StartRoutine(ShowYourAreHere(0.2f, flagOffset));
        }
    }

    public IEnumerator FlagOffsetMoveToDelay(float delay, Transform father)
    {
        yield return Wait.Seconds(delay);
        if (flagOffset == null)
            yield break;
        // Keeps the world position while changing parents, so the flag does not jump and the tween
        // to zero covers the real distance.
        flagOffset.Transform.SetParent(father, true);
        Tween.MoveLocal(flagOffset.Transform, Vector3.Zero, 1).SetEase(Ease.Linear);
    }

    public IEnumerator ShowYourAreHere(float delay, Image flag)
    {
        yield return Wait.Seconds(delay);
        flag.SceneObject.SetActive(true);
        var y = flag.Transform.LocalPosition.Y;
        // One bob is 10 units up and back in a second; 10000 loops last for more than two and a
        // half hours.
        Tween
            .Sequence()
            .Append(Tween.MoveLocalY(flag.Transform, y + 10, 0.5f).SetEase(Ease.OutQuad))
            .Append(Tween.MoveLocalY(flag.Transform, y, 0.5f).SetEase(Ease.InQuad))
            .SetLoops(10000, LoopType.Restart);
    }

    /// <summary>
    /// Changes only the look of the chest and plays the sound; the award itself is not given here.
    /// </summary>
    public IEnumerator ChestOpenEvent(float delay, Image chest, int chestid)
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        chest.Sprite = Sprites.LoadOrBlank(UIBaseManager.GetUiSpritePath("trainmap/map_baox_2"));
        chest.Transform.Find("tx_gkn_hqjbfaguang")?.SceneObject.SetActive(true);
    }

    public IEnumerator ShowAwardCountDelay(float delay, Image chest, AwardType type, int award)
    {
        yield return Wait.Seconds(delay);
        var prom = UIBaseManager.AwardPromMoveUp(
            chest.Transform,
            75,
            type,
            award,
            new Vector3(120, 0, 0)
        );
        if (prom != null)
            SceneObject.Destroy(prom.SceneObject, 1.5f);
    }

    /// <summary>
    /// Starts the flight from source to target once the delay is over, so several awards can be
    /// staggered by their delays.
    /// </summary>
    public IEnumerator AwardDelay(float delay, SceneObject source, SceneObject target)
    {
        yield return Wait.Seconds(delay);
        UIBaseManager.FlyToTargetObj(source, target, this);
    }
}
