/*
 * Settles a finished duel: pays gold, experience and trophies, updates counters and tasks, then
 * switches the music and opens the result screen. FinishGame drives it and calls PayOut only when
 * CDManager accepts a submission; the steps after that gate run either way. PayOut takes the
 * level, fee and result from RoundDataManager, so these must still hold the finished duel's
 * values. Wins and draws share CountWin, while any other result resets the streak.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

// The end of the duel: payouts, statistics and the hand-over to the result screen.
public partial class RoundControl
{
    /// <summary>Base experience of a duel in an arena: the sight's skill bonus on 400 plus 50 per arena above the first.</summary>
    public static int BaseExp(int arena) =>
        (int)
            MathF.Floor(
                EquipDataManager.GetPropAdd(PropType.skill)
                    * (GameConfig.expMuti + 50 * (arena - 1))
            );

    /// <summary>Gold of a win: the fee times two plus the gear's bounds bonus.</summary>
    public static int WinGold(int fee) =>
        (int)MathF.Floor((EquipDataManager.GetPropAdd(PropType.bounds) + 1) * fee);

    public override void FinishGame()
    {
        EquipDataManager.CheckIsTryOnce();
        if (CDManager.CanSumbitScore())
            PayOut();
        else
            Log.Error("multidata is invalid");
        // Goes out after the payout, so the balances have changed by then, and it is sent even
        // when the payout was refused.
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30f, 2);
        GameSDKManager.HideBanner();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        roundUiManager?.OverGame();
        setShootStatus(ShootStatus.gameOver);
    }

    void PayOut()
    {
        CDManager.SetLastSumbitScoreTime();
        var level = RoundDataManager.curLevel;
        // Without round data the fee is 0, so a win pays no gold and a draw gives none back.
        var fee = RoundDataManager.GetCurRoundData()?.fee ?? 0;
        var e = BaseExp(level);
        var result = RoundDataManager.gameResult;
        switch (result)
        {
            case GameResult.win:
            {
                MusicManager.PlaySoundWithEvent(SoundEvent.finish);
                var g = WinGold(fee);
                GameDataManager.ChangeGoldOnline(g);
                // Integer half of the payout, used for the rankings, the gold statistic and the
                // tracking: a fee of 100 with a bounds add of 1.25 gives g = 225 and h = 112.
                var h = g / 2;
                if (GameConfig.isOnline)
                {
                    LeagueLevDataManager.GetInstance().AddPlayerWeekWinningsCatch(h);
                    NetManager
                        .GetInstance()
                        .SendMsgToWs(AccountMsgId.UploadWeekWinnings, null, null, 20f, 0);
                }
                else
                    CheckRankup(h);
                CountWin();
                GameDataManager.SetStaticData(
                    GameStasticsType.roundWinGold,
                    GameDataManager.roundWinGold + h
                );
                EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winMultiGold);
                AiLoseGameFace();
                GameDataManager.AddMultiChestPoint();
                UmengTrack.Track(TRACK_ID.Bonus, 5, "", "", h, 0);
                break;
            }
            case GameResult.draw:
                MusicManager.PlaySoundWithEvent(SoundEvent.finish);
                GameDataManager.ChangeGoldOnline(fee);
                // A draw returns the fee and keeps three quarters of the experience, rounded down:
                // 450 becomes 337.
                e = (int)MathF.Floor(e * 0.75f);
                CountWin();
                break;
            // Reached by anything but a win or a draw: no gold, 40 percent of the experience, and
            // the win streak back to 0.
            default:
                MusicManager.PlaySoundWithEvent(SoundEvent.failfinish);
                e = (int)MathF.Floor(e * 0.4f);
                GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
                GameDataManager.gameFailedTime += 1;
                AiWinGameFace();
                break;
        }
        // Has to follow the switch, which cuts e for draws and losses.
        GameDataManager.ChangeExp(e);
        GameDataManager.ChangeMultiTrophy(level, result);
        UmengTrack.Track(
            TRACK_ID.Level,
            result == GameResult.fail ? 3 : 2,
            RoundDataManager.GetCurRoundData()?.umengID ?? "",
            "",
            0,
            0
        );
        // A draw is passed on as not failed, just as the tracking above gives it the same 2 as a
        // win.
        RoundMatchBase
            .GetInstance()
            .BalanceEvaluate(result != GameResult.fail, Family == TargetFamily.classic);
    }

    /// <summary>A win or a draw: both count as won for the statistics and today's tasks.</summary>
    static void CountWin()
    {
        GameDataManager.SetStaticData(GameStasticsType.roundWin, GameDataManager.roundWinCount + 1);
        GameDataManager.SetStaticData(GameStasticsType.winSteak, GameDataManager.winSteakCount + 1);
        DailyDataManager.AddCompPercetCount(TaskType.winGameTimes, 1);
        DailyDataManager.AddCompPercetCount(TaskType.completeRound, 1);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winMulti);
    }
}
