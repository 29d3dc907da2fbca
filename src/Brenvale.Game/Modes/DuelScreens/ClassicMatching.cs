/*
 * Runs an opponent search that ends on a timer, whether or not the games service has found anyone.
 * OnEnable leads to Show on each showing, which fills both panels and starts the ticking sound,
 * the panels' slide and the timed end of the search side by side. When the time is up,
 * StopMatchDelay charges the fee, settles and shows the opponent, and starts the delayed scene
 * load. The panel drawing and the choice of identity are borrowed from DuelMatchBase.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The simpler opponent search: rolling heads for three to five seconds while the games service is asked for a rival, then the fee and the match.</summary>
/// <remarks>No canvas carries it; the Classic duel uses <see cref="ClassicMatchUi"/>. A duel that shares it overrides
/// <see cref="GetSelf"/>, <see cref="GetFee"/> and <see cref="GetAiMatch"/>.</remarks>
public class ClassicMatching : Component
{
    public Image? imgBtmPlayer1;
    public Image? imgBtmPlayer2;
    public Button? btnBack;
    public Image? imgBtmPlayerMatch;
    /// <summary>
    /// The player's panel, 1 or 2, read again from GetSelf at each showing; the other panel becomes
    /// imgBtmPlayerMatch.
    /// </summary>
    public int self = 1;
    public bool isCanBack = true;
    /// <summary>
    /// Keeps the ticking sound alive: MatchTicks checks it before each tick and ends once
    /// StopMatchDelay clears it.
    /// </summary>
    public bool isMatch;
    public bool isInit;
    public Vector3 posPlayer1Bottom;
    public Vector3 posPlayer2Bottom;

    /// <summary>
    /// The first showing notes where the panels start; later ones put them back there, since
    /// PlayerFlyOut has moved them and a second slide would otherwise add to the first.
    /// </summary>
    protected override void OnEnable()
    {
        if (isInit)
            OnEnableProc();
        else
            StartProc();
    }

    protected override void Update()
    {
        if (isCanBack && Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    public virtual void StartProc()
    {
        UIBaseManager.UiInit(null, null, null);
        posPlayer1Bottom = imgBtmPlayer1?.Transform.LocalPosition ?? Vector3.Zero;
        posPlayer2Bottom = imgBtmPlayer2?.Transform.LocalPosition ?? Vector3.Zero;
        isInit = true;
        Show();
    }

    public virtual void OnEnableProc()
    {
        UIBaseManager.UiInit(null, null, null);
        if (imgBtmPlayer1 != null)
            imgBtmPlayer1.Transform.LocalPosition = posPlayer1Bottom;
        if (imgBtmPlayer2 != null)
            imgBtmPlayer2.Transform.LocalPosition = posPlayer2Bottom;
        Show();
    }

    /// <summary>
    /// Without current Classic data the player takes panel 1, and GetFee likewise falls back to 0.
    /// </summary>
    public virtual int GetSelf() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    public virtual int GetFee() => ClassicDataManager.GetCurClassicData()?.fee ?? 0;

    public virtual int GetCurStage() => ClassicDataManager.curLevel;

    public virtual GameDentargBase GetAiMatch() => ClassicDentargMatch.GetInstance();

    Image? Panel(int i) => i == 2 ? imgBtmPlayer2 : imgBtmPlayer1;

    void Show()
    {
        isCanBack = true;
        isMatch = false;
        // Cleared so that DrawRobotIdentity does not take a find left over from an earlier search
        // as this one's opponent.
        GameSDKManager.IsFindOpponent = false;
        self = GetSelf();
        for (int i = 1; i <= 2; i++)
        {
            if (Panel(i) is not { } panel)
                continue;
            DuelMatchBase.SetText(panel, "imgBtmFee/txtFee", Invariant.Text(GetFee()));
            if (i == self)
                DuelMatchBase.ShowSelf(panel, this);
            else
            {
                DuelMatchBase.ShowSearching(panel, "????");
                imgBtmPlayerMatch = panel;
            }
        }
        btnBack?.SceneObject.SetActive(true);
        var length = Rng.Range(3.0f, 5.0f);
        MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchBegin);
        DuelMatchBase.Rolling(imgBtmPlayerMatch)?.StartRolling(ClassicMatchUi.RollingHeads);
        // Has to be true before the sound routine first checks it, or the ticking would end
        // without a tick.
        isMatch = true;
        StartRoutine(PlayMatchSound(0.2f));
        StartRoutine(StopMatchDelay(length));
        GameSDKManager.SetRivalHeadTexture(null);
        GameSDKManager.BeginMatchOneOppentProc(
            this,
            GameDataManager.gameMode == GameMode.rush ? 1 : 0
        );
        StartRoutine(PlayerFlyOut());
    }

    IEnumerator PlayMatchSound(float delay) => DuelMatchBase.MatchTicks(() => isMatch, delay);

    IEnumerator PlayerFlyOut()
    {
        yield return null;
        // Panel 1 moves right and panel 2 left, each by its own width: a panel 1 of width 300 at x
        // = -300 ends at 0. OutBack carries it slightly past the end and back. A panel without a
        // RectTransform stays put.
        foreach (var (panel, sign) in new[] { (imgBtmPlayer1, 1f), (imgBtmPlayer2, -1f) })
            if (panel != null)
                Tween
                    .MoveLocalX(
                        panel.Transform,
                        panel.Transform.LocalPosition.X
                            + sign * (panel.RectTransform?.SizeDelta.X ?? 0),
                        0.3f
                    )
                    .SetEase(Ease.OutBack);
    }

    IEnumerator StopMatchDelay(float length)
    {
        yield return Wait.Seconds(length);
        // Leaving is shut off before the fee is taken, so Escape cannot close the screen after the
        // player has paid.
        isCanBack = false;
        isMatch = false;
        btnBack?.SceneObject.SetActive(false);
        MusicManager.PlaySoundWithEvent(SoundEvent.classicMatchFinish);
        GameDataManager.ChangeGoldOnline(-GetFee());
        GetAiMatch().ResetAiData();
        ShowOpponent();
        UIBaseManager.RemoveCurUI();
        StartRoutine(StartGameDelay(1));
    }

    void ShowOpponent()
    {
        DuelMatchBase.ShowOpponentHead(imgBtmPlayerMatch);
        if (imgBtmPlayerMatch == null)
            return;
        // The identity is drawn first because ShowOpponentIdentity shows whatever
        // RobotManager.curRobot holds.
        DuelMatchBase.DrawRobotIdentity(GetCurStage());
        DuelMatchBase.ShowOpponentIdentity(imgBtmPlayerMatch, this);
    }

    /// <summary>
    /// The game scene is prepared at once and loaded only after the delay, which leaves the
    /// opponent on view for that long.
    /// </summary>
    static IEnumerator StartGameDelay(float delay)
    {
        SceneOperator.PrepareGameScene();
        yield return Wait.Seconds(delay);
        yield return SceneOperator.loadScene();
    }

    public void ClickBtnBack() => UIBaseManager.EspaseProc();

    /// <summary>The games service found an opponent: its head picture is fetched.</summary>
    public void MatchOppentSuccessCallback()
    {
        // The first entry is the rival, the same one that DrawRobotIdentity takes the name from;
        // an empty list fetches nothing.
        var list = GameSDKManager.GetGameLBList();
        if (list.Count > 0)
            UIBaseManager.DownloadTexture(list[0].headUri, TextrueIndex.oppentHead, this);
    }
}
