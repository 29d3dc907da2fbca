/*
 * Plays out the end of a training stage on one of two panels, chosen by
 * GameLevTargetManager.result. The first OnEnable binds the parts of that panel, hides the buttons
 * and awards, moves the sliding parts to their start places and writes the numbers. ShowSteps then
 * animates everything in timed stages and brings the buttons in last. Result, star count and score
 * are read from shared static state, so they must be final before the screen is enabled and must
 * not be reset until the buttons appear.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The older training result screen: the outcome, score, experience and gold, then map, next or retry.</summary>
public class TrainFinishManager : Component
{
    public SceneObject? SuccessElem,
        FailedElem,
        publicElem;
    public Image? palMask;
    public TryEquipPush? tryEquipPush;
    public SceneObject? imgBtmResult,
        imgTable;
    public Text? txtScoreDesc;
    public SceneObject? imgResult,
        imgAwardFlag;
    public Button? btnMenu,
        btnRetry,
        btnNext;
    /// <summary>
    /// Start and end local positions of the three sliding parts, filled by Slide and used by
    /// ShowSteps.
    /// </summary>
    public Vector3 posStartResult,
        posEndResult,
        posStartTable,
        posEndTable,
        posStartScore,
        posEndScore;
    /// <summary>
    /// Set at the first OnEnable and not cleared here, so enabling the same object again neither
    /// replays the sequence nor rebinds the parts.
    /// </summary>
    public bool isInit;

    /// <summary>
    /// Searches at any depth and includes inactive objects, which matters because many parts are
    /// hidden when looked up. The first match wins, so the search root has to be narrow enough to
    /// make a name unique.
    /// </summary>
    static SceneObject? Find(SceneObject? root, string name) =>
        root
            ?.GetComponentsInChildren<Transform>(true)
            .FirstOrDefault(t => t.SceneObject.Name == name)
            ?.SceneObject;

    protected override void OnEnable()
    {
        if (isInit)
            return;
        isInit = true;
        UIBaseManager.UiInit(palMask, null, null);
        // Order matters: InitElem binds the fields that RefreshFinishData writes to, and also
        // stores the positions ShowFinish animates towards.
        InitElem();
        RefreshFinishData();
        ShowFinish();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    void InitElem()
    {
        var win = GameLevTargetManager.result;
        StartRoutine(
            MusicManager.PlaySoundWithEvent(
                0.1f,
                win ? SoundEvent.finishAndWin : SoundEvent.finishAndLose,
                0
            )
        );
        SuccessElem?.SetActive(win);
        FailedElem?.SetActive(!win);
        // Both panels use the same part names, so the lookups below go through the visible one.
        // The menu button alone comes from publicElem.
        var shown = win ? SuccessElem : FailedElem;
        imgBtmResult = Find(shown, "imgBtmResult");
        imgTable = Find(shown, "imgTable");
        txtScoreDesc = Find(shown, "txtScoreDesc")?.GetComponent<Text>();
        imgResult = Find(shown, "imgResult");
        imgAwardFlag = Find(shown, "imgAwardFlag");
        btnMenu = Find(publicElem, "btnMenu")?.GetComponent<Button>();
        btnNext = Find(shown, "btnNext")?.GetComponent<Button>();
        btnRetry = Find(shown, "btnRetry")?.GetComponent<Button>();
        btnNext?.SceneObject.SetActive(false);
        // On the last stage Next is disabled: with 30 stages it works on stage 29 but not on 30.
        // GoNextLev has no bound of its own and relies on this.
        if (btnNext != null)
            btnNext.Interactable = GameDataManager.curTrainLevel < GameDataManager.totalTrainLevel;
        btnRetry?.SceneObject.SetActive(false);
        imgAwardFlag?.SetActive(false);
        imgResult?.SetActive(false);
        btnMenu?.SceneObject.SetActive(false);
        Slide(imgBtmResult, "imgBtmResult", ref posStartResult, ref posEndResult);
        Slide(imgTable, "imgTable", ref posStartTable, ref posEndTable);
        Slide(txtScoreDesc?.SceneObject, "txtScoreDesc", ref posStartScore, ref posEndScore);
    }

    /// <summary>
    /// Takes the part's laid-out position as the end and the position of the same-named object
    /// under publicElem as the start, then puts the part at the start. Without such an object start
    /// equals end and the part does not move.
    /// </summary>
    void Slide(SceneObject? o, string reference, ref Vector3 start, ref Vector3 end)
    {
        if (o == null)
            return;
        end = o.Transform.LocalPosition;
        start = Find(publicElem, reference)?.Transform.LocalPosition ?? end;
        o.Transform.LocalPosition = start;
    }

    static void Say(SceneObject? root, string name, int value)
    {
        if (Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(value);
    }

    /// <summary>
    /// Writes the shown figures only; no experience or gold is granted here.
    /// </summary>
    void RefreshFinishData()
    {
        var table = imgTable;
        int exp;
        if (GameLevTargetManager.result)
        {
            // With expTrain at 25, a win shows 25, or 50 when isTrainNewPass is set.
            exp = GameDataManager.isTrainNewPass ? 2 * GameConfig.expTrain : GameConfig.expTrain;
            Say(Find(table, "imgAwardGold"), "txtGold", GameLevTargetManager.award);
            if (imgAwardFlag?.GetComponent<Image>() is { } badge)
                badge.OverrideSprite = Sprites.Load(
                    UIBaseManager.GetUiSpritePath(
                        "trainfinish/pve_fame_"
                            + Invariant.Text(GameLevTargetManager.starCount + 6)
                            + "d"
                    )
                );
        }
        else
        {
            // A loss shows three tenths, with the fraction cut off by the cast: 25 gives 7.5 and
            // so 7.
            exp = (int)(GameConfig.expTrain * 0.3f);
            var lev = GameDataManager.GetTrainLevData(GameDataManager.curTrainLevel);
            // The failure table lists the stage's score targets. A stage with fewer than three
            // leaves the remaining rows as they were built.
            for (var n = 1; n <= 3; n++)
                if (lev != null && n - 1 < lev.gameTargetList.Count)
                    Say(
                        Find(table, "imgPass" + n),
                        "txtScoreNeed",
                        lev.gameTargetList[n - 1].passData
                    );
        }
        Say(Find(table, "imgAwardExp"), "txtExp", exp);
        Say(txtScoreDesc?.SceneObject, "txtScore", RingsManager.totalScore);
    }

    public void ShowFinish() => StartRoutine(ShowSteps());

    /// <summary>
    /// Score and table start at 0.1 s, the result strip at 0.4 s and the result picture at 0.7 s;
    /// the buttons follow about half a second later.
    /// </summary>
    IEnumerator ShowSteps()
    {
        yield return Wait.Seconds(0.1f);
        // Score and table move along Y and the strip along X. The other axis keeps its start
        // value, so a start marker should differ from the final place in the animated axis alone.
        if (txtScoreDesc != null)
            Tween.MoveLocalY(txtScoreDesc.Transform, posEndScore.Y, 0.3f);
        if (imgTable != null)
            Tween.MoveLocalY(imgTable.Transform, posEndTable.Y, 0.3f);
        yield return Wait.Seconds(0.3f);
        if (imgBtmResult != null)
            Tween.MoveLocalX(imgBtmResult.Transform, posEndResult.X, 0.3f);
        yield return Wait.Seconds(0.3f);
        Grow(imgResult);
        if (GameLevTargetManager.result && imgAwardFlag != null)
        {
            // Any count other than 3 or 2, zero included, falls to the last case.
            var shine = GameLevTargetManager.starCount switch
            {
                3 => "jin",
                2 => "yin",
                _ => "tong",
            };
            foreach (var s in new[] { "jin", "yin", "tong" })
                Find(imgAwardFlag, "tx_gkjs_jbshanguang_" + s)?.SetActive(s == shine);
            Grow(imgAwardFlag);
            MusicManager.PlaySoundWithEvent(SoundEvent.winTrainCup);
        }
        yield return null;
        // The guide comes up after a win on stage 3 while isGuidClassic is 0. Otherwise a loss
        // without a pending level-up event may offer equipment. CheckHasEvent stands first in that
        // condition, so it is also called after wins; swapping the operands would drop those
        // calls.
        if (
            GameDataManager.curTrainLevel == 3
            && GameLevTargetManager.result
            && GameDataManager.isGuidClassic == 0
        )
            GuidClassic();
        else if (
            !GameEventManager.CheckHasEvent(
                GameEventType.levup,
                SceneObject.GetComponent<LevelUpSubscriber>()
            ) && !GameLevTargetManager.result
        )
            tryEquipPush?.CheckPush();
        yield return Wait.Seconds(0.5f);
        // From here the routine runs to its end without another wait, so no button click can reset
        // the result while it is still being read.
        btnMenu?.SceneObject.SetActive(true);
        if (GameLevTargetManager.result)
            btnNext?.SceneObject.SetActive(true);
        else if (btnRetry != null)
        {
            btnRetry.SceneObject.SetActive(true);
            // Retry stays visible but disabled when no stamina is left.
            btnRetry.Interactable = GameDataManager.strenth > 0;
        }
    }

    /// <summary>
    /// Shows the object at double size and shrinks it to normal in 0.3 s, like a stamp landing.
    /// </summary>
    static void Grow(SceneObject? o)
    {
        if (o == null)
            return;
        o.SetActive(true);
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        Tween.Scale(o.Transform, Vector3.One, 0.3f).SetEase(Ease.OutCubic);
    }

    public void BackToMenu() => UIBaseManager.BackAndHideCvs(false);

    /// <summary>
    /// Leaves curTrainLevel alone, so the loading scene starts from the same stage number.
    /// </summary>
    public void RetryGame()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.RemoveCurUI();
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    public void GoNextLev()
    {
        GameDataManager.curTrainLevel++;
        GameLevTargetManager.ResetTargetData();
        UIBaseManager.BackAndHideCvs(true);
    }

    /// <summary>
    /// Attached to this screen's parent, so the guide is a sibling of the screen and not part of
    /// it.
    /// </summary>
    public void GuidClassic() =>
        UIBaseManager.PushNewBorder(
            MenuTemplates.PalClassicGuid,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
}
