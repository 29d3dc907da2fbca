/*
 * Settles a finished Classic duel. FinishGame is the entry: if CDManager accepts the score it
 * calls PayResult, which pays experience and trophies for any outcome and hands a win on to PayWin
 * for gold, league winnings, win counts and tasks. Whether or not anything was paid, FinishGame
 * then closes the match through the UI and the gameOver status. CheckRankup is the offline path by
 * which league winnings reach the week's total.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

// The end of a Classic duel: experience, gold, league winnings, trophies, statistics and tasks, then the result screen.
public partial class ClassicControl
{
    /// <summary>Experience of a match before the result's share: the sight's skill times the stage's base.</summary>
    public static int ClassicExp(int stage) =>
        (int)
            MathF.Floor(
                EquipDataManager.GetPropAdd(PropType.skill) * (GameConfig.expMuti + 50 * stage - 50)
            );

    /// <summary>Gold of a win: the gear's bounds plus one, times the fee.</summary>
    public static int ClassicWinGold(int fee) =>
        (int)MathF.Floor((EquipDataManager.GetPropAdd(PropType.bounds) + 1) * fee);

    public override void FinishGame()
    {
        EquipDataManager.CheckIsTryOnce();
        // A refused score skips the payment alone; the statistics message, the music change and
        // the result screen still follow, so the match ends either way.
        if (!CDManager.CanSumbitScore())
            Log.Error("multidata is invalid");
        else
            PayResult();
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30, 2);
        GameSDKManager.HideBanner();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        classicUiManager?.OverGame();
        setShootStatus(ShootStatus.gameOver);
    }

    void PayResult()
    {
        var stage = ClassicDataManager.curLevel;
        // The stage adds 50 per level above the first: stage 1 uses expMuti itself, stage 3 uses
        // expMuti + 100, each multiplied by the skill value and rounded down.
        var e = ClassicExp(stage);
        int exp;
        switch (ClassicDataManager.gameResult)
        {
            case GameResult.draw:
                MusicManager.PlaySoundWithEvent(SoundEvent.finish);
                // A draw pays three quarters and a loss half, rounded down: from 101 a draw gives
                // 75 and a loss 50.
                exp = (int)MathF.Floor(e * 0.75f);
                break;
            case GameResult.fail:
                MusicManager.PlaySoundWithEvent(SoundEvent.failfinish);
                exp = (int)MathF.Floor(e * 0.5f);
                // A loss ends the winning streak. A draw leaves it as it stands, neither raised
                // nor reset.
                GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
                GameDataManager.gameFailedTime++;
                AiWinGameFace();
                break;
            default:
                MusicManager.PlaySoundWithEvent(SoundEvent.finish);
                exp = e;
                PayWin();
                break;
        }
        GameDataManager.ChangeExp(exp);
        GameDataManager.ChangeMultiTrophy(stage, ClassicDataManager.gameResult);
        var umeng = ClassicDataManager.GetCurClassicData()?.umengID ?? "";
        // The level event carries 2 for a win and 3 for both a draw and a loss.
        UmengTrack.Track(
            TRACK_ID.Level,
            ClassicDataManager.gameResult == GameResult.win ? 2 : 3,
            umeng,
            "",
            0,
            0
        );
        ClassicDentargMatch
            .GetInstance()
            .BalanceEvaluate(
                ClassicDataManager.gameResult == GameResult.win,
                EquipDataManager.tryLeft <= 0
            );
    }

    void PayWin()
    {
        var g = ClassicWinGold(ClassicDataManager.GetCurGameFee());
        GameDataManager.ChangeGoldOnline(g);
        // Integer division, so 75 gold gives 37. The player receives the full g; the half goes to
        // the league, the classicWinGold statistic and the bonus event.
        var h = g / 2;
        var league = LeagueLevDataManager.GetInstance();
        // The league share is kept in both cases; offline it joins the week's total at once.
        league.AddPlayerWeekWinningsCatch(h);
        if (GameConfig.isOnline)
            NetManager
                .GetInstance()
                .SendMsgToWs(AccountMsgId.UploadWeekWinnings, null, null, 20, 0);
        else
            CheckRankup(h);
        // SetStaticData is given the new total rather than an increase, so the current count is
        // read and raised by one here.
        GameDataManager.SetStaticData(
            GameStasticsType.classicWin,
            GameDataManager.classicWinCount + 1
        );
        GameDataManager.SetStaticData(GameStasticsType.winSteak, GameDataManager.winSteakCount + 1);
        GameDataManager.SetStaticData(
            GameStasticsType.classicWinGold,
            GameDataManager.classicWinGold + h
        );
        CDManager.SetLastSumbitScoreTime();
        DailyDataManager.AddCompPercetCount(TaskType.winGameTimes, 1);
        DailyDataManager.AddCompPercetCount(TaskType.completeClassic, 1);
        // The unlock checks come after the win counts are stored, so a condition that reads those
        // counts includes this win.
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winClassic);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winMulti);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winMultiGold);
        AiLoseGameFace();
        GameDataManager.AddMultiChestPoint();
        UmengTrack.Track(TRACK_ID.Bonus, 5, "", "", h, 0);
    }

    /// <summary>Offline, the pending week winnings join the total; a better rank raises the rank-up event.</summary>
    public override void CheckRankup(int fee)
    {
        var league = LeagueLevDataManager.GetInstance();
        // The rank has to be read before the winnings are added, as it is the measure for the
        // comparison. A smaller number is better: going from 5 to 4 raises the event, staying at 5
        // does not.
        var before = league.GetPlayerLeagueRank();
        league.AddPlayerWeekWinnings();
        if (league.GetPlayerLeagueRank() < before)
            GameEventManager.NoticeTriggerEvent(GameEventType.rankUp, null);
    }
}
