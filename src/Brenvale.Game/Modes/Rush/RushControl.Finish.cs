/*
 * Ends a Rush match and settles it. FinishGame freezes the target, leaves the finish status and
 * starts OverRushGameDelay, which shows the banner, waits 2 s, lets Settle book the outcome and
 * finally sets gameOver. Settle compares the two scores, sets RushDataManager.gameResult and pays
 * gold, experience and statistics; the trophy, tracking and evaluation calls after its branches
 * depend on that result. CountWin serves both a win and a draw.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

// The end of the match: the banner, the payouts and the hand-over to the result screen.
public partial class RushControl
{
    public override void FinishGame()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.finish);
        EquipDataManager.CheckIsTryOnce();
        targetsControl?.PauseTargetsMove();
        // Leaving the finish status keeps a per-frame status switch from calling this method
        // again, and SetShotStatus refuses changes from waitForOver.
        setShootStatus(ShootStatus.waitForOver);
        StartRoutine(OverRushGameDelay());
    }

    public IEnumerator OverRushGameDelay()
    {
        rushUiManager?.ShowFinishProc();
        UIBaseManager.PushUiName("cvsRushFinish", false);
        // An arrow already in flight can still score during this wait, so Settle reads the scores
        // only afterwards.
        yield return Wait.Seconds(2);
        // If the check fails, nothing is paid and gameResult is not set here, but the statistics
        // message and the closing status still follow.
        if (CDManager.CanSumbitScore())
            Settle();
        else
            Log.Error("multidata is invalid");
        GameSDKManager.HideBanner();
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30f, 2);
        OverRushGame();
    }

    /// <summary>Base experience of a Rush arena: the sight's skill bonus on 400 plus 50 per arena above the first.</summary>
    public static int BaseExp(int arena) =>
        (int)
            MathF.Floor(
                EquipDataManager.GetPropAdd(PropType.skill) * (GameConfig.expMuti + 50 * arena - 50)
            );

    void Settle()
    {
        var arena = RushDataManager.curLevel;
        // Without arena data the fee is 0, and so are the win payout and the draw refund.
        var fee = RushDataManager.GetCurRushData()?.fee ?? 0;
        var self = RushDataManager.selfScore;
        var other = RushDataManager.otherScore;
        // Full experience, cut to a half or three quarters below. In arena 3, with an expMuti of
        // 400, the base is 400 + 150 - 50 = 500; a skill factor of 1.5 makes it 750.
        var e = BaseExp(arena);
        // The best score is kept whatever the outcome, and an equal score does not rewrite it.
        if (self > GameDataManager.bestRushScore)
            GameDataManager.SetStaticData(GameStasticsType.rushBestScore, self);
        if (self > other)
        {
            RushDataManager.gameResult = GameResult.win;
            // The payout is the fee raised by the bounds bonus: a fee of 200 with a bonus of 0.25
            // gives 250.
            var g = (int)MathF.Floor((EquipDataManager.GetPropAdd(PropType.bounds) + 1) * fee);
            GameDataManager.ChangeGoldOnline(g);
            // Half the payout counts as winnings for the league and the statistics. Integer
            // division drops the odd coin, so 251 gives 125.
            var h = g / 2;
            // Online, the winnings are added and an upload is sent; offline, the league rank is
            // compared on the spot.
            if (GameConfig.isOnline)
            {
                LeagueLevDataManager.GetInstance().AddPlayerWeekWinningsCatch(h);
                NetManager
                    .GetInstance()
                    .SendMsgToWs(AccountMsgId.UploadWeekWinnings, null, null, 20f, 0);
            }
            else
                CheckRankup(h);
            GameDataManager.ChangeExp(e);
            CountWin();
            GameDataManager.SetStaticData(
                GameStasticsType.timeWinGold,
                GameDataManager.timeWinGold + h
            );
            CDManager.SetLastSumbitScoreTime();
            EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winMultiGold);
            GameDataManager.AddMultiChestPoint();
            UmengTrack.Track(TRACK_ID.Bonus, 5, "", "", h, 0);
        }
        else if (self < other)
        {
            RushDataManager.gameResult = GameResult.fail;
            // Half experience rounded down, so 525 becomes 262.
            GameDataManager.ChangeExp((int)MathF.Floor(e * 0.5f));
            GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
            GameDataManager.gameFailedTime += 1;
        }
        else
        {
            RushDataManager.gameResult = GameResult.draw;
            // A draw hands back the plain fee without the bonus and gives three quarters of the
            // experience.
            GameDataManager.ChangeGoldOnline(fee);
            GameDataManager.ChangeExp((int)MathF.Floor(e * 0.75f));
            CountWin();
        }
        var result = RushDataManager.gameResult;
        // Uses the same arena + 1 index as the deduction in StartProc; the two must stay in step.
        GameDataManager.ChangeMultiTrophy(arena + 1, result);
        UmengTrack.Track(
            TRACK_ID.Level,
            result == GameResult.fail ? 3 : 2,
            RushDataManager.GetCurRushData()?.umengID ?? "",
            "",
            0,
            0
        );
        // A draw is passed as not lost, just as CountWin treats it.
        RushDentargMatch
            .GetInstance()
            .BalanceEvaluate(result != GameResult.fail, EquipDataManager.tryLeft <= 0);
        TrackRoundScore();
    }

    /// <summary>A win or a draw: both count as won for the statistics and today's tasks.</summary>
    static void CountWin()
    {
        // The counters are raised before the unlock checks at the end, so those checks can see
        // this match.
        GameDataManager.SetStaticData(GameStasticsType.rushsWin, GameDataManager.rushWinCount + 1);
        GameDataManager.SetStaticData(GameStasticsType.winSteak, GameDataManager.winSteakCount + 1);
        DailyDataManager.AddCompPercetCount(TaskType.winGameTimes, 1);
        DailyDataManager.AddCompPercetCount(TaskType.completeRush, 1);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winTime);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winMulti);
    }

    public void OverRushGame()
    {
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        setShootStatus(ShootStatus.gameOver);
    }

    public void TrackRoundScore()
    {
        var total = RushDataManager.selfScore;
        // The label carries the arena, for example time_score_3 in arena 3.
        UmengTrack.Track(
            TRACK_ID.gameScore,
            total,
            "time_score_" + Invariant.Text(RushDataManager.curLevel),
            Invariant.Text(total),
            0,
            0
        );
    }

    public override void CheckRankup(int fee)
    {
        var league = LeagueLevDataManager.GetInstance();
        // The rank is read before and after the winnings are added. A smaller number is better, so
        // going from 5 to 4 raises the event and an unchanged rank does not.
        var before = league.GetPlayerLeagueRank();
        league.AddPlayerWeekWinnings();
        if (league.GetPlayerLeagueRank() < before)
            GameEventManager.NoticeTriggerEvent(GameEventType.rankUp, null);
    }
}
