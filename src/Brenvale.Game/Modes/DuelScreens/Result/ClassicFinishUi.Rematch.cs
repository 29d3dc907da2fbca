/*
 * Runs the rematch offer on the result screen, from the roll that decides it to the reload of the
 * level. CheckPlayAgain or CheckOpponetWait starts two timers, one making the opponent ready and
 * one making it leave. Pressing play again sets isStarting, which cancels the leaving, and
 * ReplayDelay then waits for isOpponentReady before StartRematch takes the fee and plays the
 * coins. GetAiMatch holds isSameOppent and samePlayCount, which every way of parting from the
 * opponent resets here. ClickBtnBack and ClickBtnPlayAgain leave the screen instead.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The result screen's rematch: the opponent may offer one, gets ready, or leaves; and the ways out.</summary>
public partial class ClassicFinishUi
{
    protected static readonly Color ReadyGreen = Color.FromBytes(6, 139, 40);
    protected static readonly Color LeaveGrey = Color.FromBytes(80, 80, 80);

    /// <summary>Whether the player has played this stage enough for the opponent to offer a rematch.</summary>
    public virtual bool IsPlayerInAdapt()
    {
        var stage = GetCurStage();
        var plays = GetAiMatch().GetPlayCount();
        // Stage 3 and above always qualifies, stage 2 needs one play and stage 1 needs two.
        // CheckPlayAgain turns stage 1 away before asking, so that last case matters to other
        // callers.
        return stage >= 3 || (stage == 2 && plays > 0) || (stage == 1 && plays > 1);
    }

    void CheckPlayAgain()
    {
        var ai = GetAiMatch();
        if (GetCurStage() == 1)
        {
            ai.isSameOppent = false;
            ai.samePlayCount = 0;
            return;
        }
        // Counted before the roll, so 1 means the first match against this opponent; later matches
        // use the second roll. A player who does not qualify gets no roll at all.
        ai.samePlayCount++;
        bool offer = false;
        if (IsPlayerInAdapt())
            offer = ai.samePlayCount <= 1 ? Rng.Range(0, 2) == 0 : Rng.Range(0, 5) > 0;
        if (offer)
        {
            ai.isSameOppent = true;
            // The ranges do not overlap: the opponent is ready after at most 12 s and leaves after
            // 20 s at the earliest, so the ready badge comes first.
            StartRoutine(OppentLeave(Rng.Range(20f, 75f)));
            StartRoutine(OppententReady(Rng.Range(5f, 12f)));
        }
        else
        {
            ai.isSameOppent = false;
            ai.samePlayCount = 0;
        }
    }

    /// <summary>
    /// For an opponent already marked as staying: ready without delay, and gone after 8 to 20 s
    /// unless a rematch has been started.
    /// </summary>
    void CheckOpponetWait()
    {
        if (!GetAiMatch().isSameOppent)
            return;
        StartRoutine(OppentLeave(Rng.Range(8f, 20f)));
        StartRoutine(OppententReady(0));
    }

    IEnumerator OppententReady(float delay)
    {
        yield return Wait.Seconds(delay);
        // Releases the loop in ReplayDelay if the player has already pressed the button.
        isOpponentReady = true;
        ShowOpponentStatus(DescManager.GetInstance().GetRivalReadStr(), ReadyGreen);
    }

    IEnumerator OppentLeave(float delay)
    {
        yield return Wait.Seconds(delay);
        // Once the player has committed, the opponent no longer leaves. Otherwise isOpponentReady
        // could be cleared while ReplayDelay is waiting on it.
        if (isStarting)
            yield break;
        var ai = GetAiMatch();
        // Clearing this also stops a later ShowPlayAgainDelay from enabling the button again.
        ai.isSameOppent = false;
        ai.samePlayCount = 0;
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
        isOpponentReady = false;
        ShowOpponentStatus(DescManager.GetInstance().GetRivalLeaveStr(), LeaveGrey);
    }

    protected void ShowOpponentStatus(string text, Color colour)
    {
        if (
            OpponentPanel() is not { } panel
            || Child(panel.SceneObject, "btmHead/btmPlayAgain") is not { } badge
        )
            return;
        badge.SetActive(true);
        if (Child(badge, "txtStatus")?.GetComponent<Text>() is { } t)
        {
            t.Value = text;
            t.Color = colour;
        }
        // The badge grows from zero on each call, so a change from ready to left is animated too.
        badge.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(badge.Transform, 1f, 0.5f);
    }

    public virtual IEnumerator ShowPlayAgainDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // The button changes only if the opponent is still staying, and then needs gold of at
        // least the fee. Exit and Escape are released in either case.
        if (GetAiMatch().isSameOppent && btnPlayAgain != null)
            btnPlayAgain.Interactable = GameDataManager.gold >= GetFee();
        if (btnExit != null)
            btnExit.Interactable = true;
        isCanBack = true;
    }

    public virtual void ClickPlayWithSameOpponent()
    {
        if (isStarting)
            return;
        ReOrder();
        if (btnPlayAgain != null)
            btnPlayAgain.Interactable = false;
        if (btnWinchest != null)
            btnWinchest.Interactable = false;
        StartRoutine(ReplayDelay(0.1f));
        // The routine waits 0.1 s before doing anything, so this is set well before the rematch
        // starts. It also turns away a second click, which would charge the fee twice.
        isStarting = true;
    }

    public void ClickPlayWithSameOpponentBegan()
    {
        if (btnPlayAgain is { Interactable: true })
            UIBaseManager.MakeBtnScale(btnPlayAgain, true);
    }

    public void ClickPlayWithSameOpponentCancel() =>
        UIBaseManager.MakeBtnScale(btnPlayAgain, false);

    public void ClickBtnExitBegan()
    {
        if (btnExit is { Interactable: true })
            UIBaseManager.MakeBtnScale(btnExit, true);
    }

    public void ClickBtnExitCancel() => UIBaseManager.MakeBtnScale(btnExit, false);

    public virtual IEnumerator ReplayDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // Checks every 0.1 s, so a click made before the opponent is ready simply waits for it.
        while (!isOpponentReady)
            yield return Wait.Seconds(0.1f);
        StartRematch();
    }

    /// <summary>The opponent is ready: the fee is taken again and the same level loads.</summary>
    void StartRematch()
    {
        ResetAiForRematch();
        UIBaseManager.RemoveCurUI();
        GameDataManager.ChangeGoldOnline(-GetFee());
        // The next result screen counts the trophies from this match's start, not an earlier one's.
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy();
        if (btnExit != null)
            btnExit.Interactable = false;
        isCanBack = false;
        // Leaves time for the fees: they start at 0.3 s, the tenth step falls at about 1.2 s and
        // its texts change at about 2.2 s, before the load at 2.5 s.
        StartRoutine(LoadLevelDelay(2.5f));
        BeginNewGame();
    }

    /// <summary>Plans the rematch with the mode's opponent model.</summary>
    public virtual void ResetAiForRematch() => ClassicDentargMatch.GetInstance().ResetAiData();

    static IEnumerator LoadLevelDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return SceneOperator.loadScene();
    }

    /// <summary>
    /// Turns the result screen back into a fee screen: results, chest and win counts are hidden,
    /// the pot returns at 0 and both fee boxes show the full fee, the values PlayGiveFee counts
    /// from.
    /// </summary>
    protected void BeginNewGame()
    {
        btmResult?.SceneObject.SetActive(false);
        btmScoreResult?.SetActive(false);
        imgChest?.SceneObject.SetActive(false);
        foreach (var panel in new[] { imgBtmPlayer1, imgBtmPlayer2 })
            if (panel != null)
                Child(panel.SceneObject, "imgBtmWin")?.SetActive(false);
        if (btmAward != null && Child(btmAward.SceneObject, "awardObj") is { } pot)
        {
            pot.SetActive(true);
            pot.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(pot.Transform, 1f, 0.3f);
            SetText(pot, "txtAward", "0");
        }
        foreach (var panel in new[] { imgBtmPlayer1, imgBtmPlayer2 })
            if (panel != null)
                SetText(panel.SceneObject, "imgBtmFee/txtFee", Invariant.Text(GetFee()));
        StartRoutine(PlayGiveFee(0.3f));
        StartRoutine(ShowCollectFeeParticle(0.8f));
    }

    IEnumerator ShowCollectFeeParticle(float delay)
    {
        yield return Wait.Seconds(delay);
        var light = btmAward == null ? null : Child(btmAward.SceneObject, "awardObj/goldLight");
        light?.SetActive(true);
        yield return Wait.Seconds(2);
        if (light != null)
            light.SetActive(false);
    }

    IEnumerator PlayGiveFee(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return PlayGiveFee();
    }

    /// <summary>The rematch's fees: ten coins from each panel into the pot, the fee texts counting down and the pot up.</summary>
    IEnumerator PlayGiveFee()
    {
        var fee = GetFee();
        var potText =
            btmAward == null
                ? null
                : Child(btmAward.SceneObject, "awardObj/txtAward")?.GetComponent<Text>();
        // With a fee of 500, step 3 leaves 500 - 150 = 350 in each box and puts 300 in the pot;
        // step 10 gives 0 and 1000. Multiplying before dividing makes the last step exact even
        // when the fee is no multiple of 10.
        for (int n = 1; n <= 10; n++)
        {
            for (int i = 1; i <= 2; i++)
            {
                var panel = Panel(i);
                var gold = panel == null ? null : Child(panel.SceneObject, "imgBtmFee/imgGold");
                var mid = Child(SceneObject, "bezierPoints/p" + Invariant.Text(i));
                var end = Child(SceneObject, "bezierPoints/end");
                FlyCoin(Transform.Parent, gold, mid, end);
                var feeText =
                    panel == null
                        ? null
                        : Child(panel.SceneObject, "imgBtmFee/txtFee")?.GetComponent<Text>();
                // The texts follow their step by 1 s, together with the coin sound, while new
                // steps keep starting every 0.1 s.
                StartRoutine(SetNumberDelay(1, feeText, fee - fee * n / 10));
            }
            StartRoutine(SetNumberDelay(1, potText, 2 * fee * n / 10));
            StartRoutine(MusicManager.PlaySoundWithEvent(1, SoundEvent.collectACoin, -1));
            yield return Wait.Seconds(0.1f);
        }
    }

    public virtual void UpdateProc()
    {
        if (isCanBack && !isGuidLock && Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    public virtual void ClickBtnBack()
    {
        GetAiMatch().samePlayCount = 0;
        // At stage 2 with no round played yet, the screen stack is emptied and given
        // cvsMatchSelect before going back, and the match mode becomes round. The order matters:
        // clearing after the push would remove the new entry.
        if (GameDataManager.GetMultiStage() == 2 && GameDataManager.roundPlayCount <= 0)
        {
            UIBaseManager.ClearUi();
            UIBaseManager.PushUiName("cvsMatchSelect", false);
            GameDataManager.ChangeMatchMode(GameMode.round);
        }
        UIBaseManager.BackAndHideCvs(false);
    }

    /// <summary>A new opponent: the matching screen searches again and takes the fee there.</summary>
    public virtual void ClickBtnPlayAgain()
    {
        UIBaseManager.RemoveCurUI();
        // The new play order is made before the matching screen opens.
        ClassicDataManager.GeneneralPlayOrder();
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
    }

    public void ClickOpponetLeave() => UIBaseManager.PopBorder();
}
