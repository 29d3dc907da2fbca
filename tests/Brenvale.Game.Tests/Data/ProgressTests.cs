/*
 * Checks the progress figures that GameDataManager keeps in static fields: level, stage gold,
 * stars and awards, trophies, win gold and statistics. A test opens a ProfileGame, calls the
 * static methods straight, with no screen in between, and reads the fields back. Steps inside a
 * test build on one another, so their order matters. The state is shared by the whole process,
 * which is why the class sits in the GameState collection: xUnit does not run tests of one
 * collection in parallel.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class ProgressTests
{
    /// <summary>
    /// The rows sit on the level borders: 299 is still level 1 and 300 is level 2. The bar runs
    /// between two borders, so 1150 lies halfway from 800 to 1500: 350 / 700 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(299, 1, 0f)]
    [InlineData(300, 2, 0f)]
    [InlineData(800, 3, 0f)]
    [InlineData(1150, 3, 0.5f)]
    [InlineData(1500, 4, 0f)]
    [InlineData(9900, 10, 0f)]
    public void Experience_sets_the_level_and_the_bar(int exp, int lev, float bar)
    {
        using var game = new ProfileGame();
        GameDataManager.ChangeExp(exp);
        Assert.Equal(lev, GameDataManager.lev);
        Assert.Equal(bar, GameDataManager.CalPrecentGrade(), 3);
    }

    [Fact]
    public void The_level_never_falls_and_stops_at_999()
    {
        using var game = new ProfileGame();
        GameDataManager.SetExp(300);
        // 300 experience alone means level 2, so a level of 5 that survives CalLev shows that the
        // calculation does not lower it.
        GameDataManager.SetLev(5);
        GameDataManager.CalLev();
        Assert.Equal(5, GameDataManager.lev);
        GameDataManager.SetLev(999);
        GameDataManager.ChangeExp(200_000_000);
        Assert.Equal(999, GameDataManager.lev);
        // 250 is short of the 300 that level 2 needs, yet the bar is exactly 0: within level 1 it
        // does not fill.
        GameDataManager.SetExp(250);
        GameDataManager.SetLev(1);
        Assert.Equal(0f, GameDataManager.CalPrecentGrade());
    }

    [Theory]
    [InlineData(1, 1, 1.0f, 100)]
    [InlineData(1, 2, 1.0f, 110)]
    [InlineData(1, 3, 1.0f, 140)]
    [InlineData(2, 2, 1.0f, 35)]
    [InlineData(3, 3, 1.5f, 1050)]
    public void Stage_gold_is_a_single_precision_product_in_whole_fives(
        int stage,
        int stars,
        float bonus,
        int gold
    )
    {
        using var game = new ProfileGame();
        // The bonus is not passed to the method under test; it picks the set-up. The 1.5 row puts
        // on gear 5, the others empty the level list of the entry at index 4.
        if (bonus != 1.0f)
            EquipDataManager.SetCurEquipId(EquipType.gear, 5, false);
        else
            EquipDataManager.equipConfData.equipDataList[4].levelDataList.Clear();
        Assert.Equal(gold, GameDataManager.GetTrainStageAward(stage, stars));
        // The flag sits on the purchase object, so the finally clears it even when the assertion
        // fails; otherwise later tests would see doubled gold.
        GameSDKManager.GetIapIns().doubleRewardEngergy = 1;
        try
        {
            Assert.Equal(gold * 2, GameDataManager.GetTrainStageAward(stage, stars));
        }
        finally
        {
            GameSDKManager.GetIapIns().doubleRewardEngergy = 0;
        }
    }

    [Fact]
    public void Perfect_stages_count_the_last_stage_and_leave_one_award_pending()
    {
        using var game = new ProfileGame();
        Assert.Equal(0, GameDataManager.GetPassTrainingCount());
        // Stage 6 is perfect while the stages before it have no stars, so the perfect count does
        // not need an unbroken run.
        GameDataManager.SetTrainStar(6, 3);
        Assert.Equal(1, GameDataManager.GetPerfectCount());
        GameDataManager.SetTrainStar(1, 2);
        // Stages 1 and 6 both have stars now but the pass count is 1, so it is not a plain count
        // of starred stages.
        Assert.Equal(1, GameDataManager.GetPassTrainingCount());
        // Stages 1 to 4 together with stage 6 make five perfect stages, which is what one award
        // takes. Receiving it moves the received count to 5 and leaves nothing pending.
        for (var s = 1; s <= 4; s++)
            GameDataManager.SetTrainStar(s, 3);
        Assert.True(GameDataManager.HasNewTrainPerfAward());
        GameDataManager.AddTrainPerfRecv();
        Assert.Equal(
            (5, false),
            (GameDataManager.trainPerfCountRecv, GameDataManager.HasNewTrainPerfAward())
        );
        // Adding 0.2 to the result and expecting 0.2 means the percentage itself is back at zero,
        // to three decimals.
        Assert.Equal(0.2f, GameDataManager.GetTrainPerfRecvPercent() + 0.2f, 3);
    }

    [Fact]
    public void Ten_unclaimed_perfect_stages_settle_to_one_pending_award()
    {
        using var game = new ProfileGame();
        // A longer campaign: fifteen stages, twelve of them perfect.
        GameDataManager.TrainStar = new int[15];
        // Written straight into the array, so SetTrainStar does not run and nothing is settled for
        // these twelve.
        for (var s = 1; s <= 12; s++)
            GameDataManager.TrainStar[s - 1] = 3;
        GameDataManager.SetTrainStar(13, 3);
        GameDataManager.SetTrainStar(14, 3);
        Assert.Equal(0, GameDataManager.trainPerfCountRecv);
        // With 14 perfect stages the received count is still 0. The 15th lifts it to 10, which
        // leaves 15 - 10 = 5 unclaimed: one award.
        GameDataManager.SetTrainStar(15, 3);
        Assert.Equal(10, GameDataManager.trainPerfCountRecv);
    }

    [Fact]
    public void The_chest_week_starts_at_once_and_a_server_star_list_stays_inside_the_table()
    {
        using var game = new ProfileGame();
        Assert.NotEqual("", GameDataManager.trainChestStartTime);
        Assert.True(GameDataManager.IsTrainStageHasChest(3));
        // Stage 3 has a chest until it is opened, and no reset is due right afterwards because the
        // week has just begun.
        GameDataManager.SetTrainChestOpen(3);
        Assert.False(GameDataManager.IsTrainStageHasChest(3));
        Assert.False(GameDataManager.CheckTrainChestReset());

        // Eight stars come in for a table of six stages: the first six are kept in order and the
        // last two dropped. Asking for stage 7 gives null.
        GameDataManager.SetAllTrainStar(
            Brenvale.Engine.Json.JsonNode.Parse("[1, 2, 3, 3, 3, 3, 3, 3]")
        );
        Assert.Equal([1, 2, 3, 3, 3, 3], GameDataManager.TrainStar);
        Assert.Null(GameDataManager.GetTrainLevData(7));
    }

    [Fact]
    public void Trophies_are_charged_up_front_and_settled_by_the_result()
    {
        using var game = new ProfileGame();
        Assert.Equal(
            (1, 2, 0),
            (
                GameDataManager.GetMultiStage(),
                GameDataManager.unlockStageStatus[0],
                GameDataManager.unlockStageStatus[1]
            )
        );
        GameDataManager.SetMultiTrophy([4, 0, 0]);
        // The charge moves the four trophies out of the stage's total and into multiCatch, where
        // the result finds them: a draw hands them back, a loss does not.
        GameDataManager.DeducteMultiTrophy(1);
        Assert.Equal((0, 4), (GameDataManager.GetMultiTrophy(1), GameDataManager.multiCatch));
        GameDataManager.ChangeMultiTrophy(1, GameResult.draw);
        Assert.Equal(4, GameDataManager.GetMultiTrophy(1));
        GameDataManager.DeducteMultiTrophy(1);
        GameDataManager.ChangeMultiTrophy(1, GameResult.fail);
        Assert.Equal(0, GameDataManager.GetMultiTrophy(1));
        // Set by hand, so the win starts from 0 trophies and a charge of 4. It ends at 12, eight
        // more than was charged.
        GameDataManager.multiCatch = 4;
        GameDataManager.ChangeMultiTrophy(1, GameResult.win);
        Assert.Equal(12, GameDataManager.GetMultiTrophy(1));
        Assert.Equal(1, GameDataManager.isUnlockRush);
        // Two stages are reachable; one opens per settlement.
        Assert.Equal([2, 1, 0], GameDataManager.unlockStageStatus);
        // Charge and draw cancel out in trophies, but this is still a second settlement, so it
        // opens the third stage.
        GameDataManager.DeducteMultiTrophy(1);
        GameDataManager.ChangeMultiTrophy(1, GameResult.draw);
        Assert.Equal([2, 1, 1], GameDataManager.unlockStageStatus);
    }

    [Fact]
    public void Trophy_lists_from_the_server_must_cover_ours()
    {
        using var game = new ProfileGame();
        using var log = new LogLines();
        // Two entries do not cover the three stages, so the list is refused as a whole: the total
        // stays 0 and one line is logged.
        GameDataManager.SetMultiTrophy([5, 5]);
        Assert.Equal(0, GameDataManager.GetTotalTrophy());
        Assert.Equal(1, log.Count("SetMultiTrophy failed!"));
        // A best score far beyond the table is held at 92.
        GameDataManager.CheckUpgradeBestTrophy(10_000);
        Assert.Equal(92, GameDataManager.bestTrophy);
        // An unknown stage gives the data of stage 1 and one log line, not null.
        Assert.Equal(1, GameDataManager.GetMultiStageTrophyData(0).stage);
        Assert.Equal(1, log.Count("stage:0 is not exist!"));
    }

    [Fact]
    public void Win_gold_jumps_are_capped_locally_but_not_in_the_download()
    {
        using var game = new ProfileGame();
        GameDataManager.classicWinGold = 1_000_000;
        GameDataManager.lastClassicWinGold = 900_000;
        // A jump from 1,000,000 to 2,000,000 is refused: the current value falls back to the last
        // one, 900,000, and the 1,000,000 it held becomes the last value.
        GameDataManager.SetStaticData(GameStasticsType.classicWinGold, 2_000_000);
        Assert.Equal(
            (900_000, 1_000_000),
            (GameDataManager.classicWinGold, GameDataManager.lastClassicWinGold)
        );

        // The download path takes a large value without the cap and sets both fields alike. The
        // pair survives the restart, and a small local gain of 500 is then accepted.
        GameDataManager.SetDownloadedWinGold(GameStasticsType.timeWinGold, 800_000);
        Assert.Equal(
            (800_000, 800_000),
            (GameDataManager.timeWinGold, GameDataManager.lastTimeWinGold)
        );
        game.Restart();
        Assert.Equal(
            (800_000, 800_000),
            (GameDataManager.timeWinGold, GameDataManager.lastTimeWinGold)
        );
        GameDataManager.SetStaticData(GameStasticsType.timeWinGold, 800_500);
        Assert.Equal(800_500, GameDataManager.timeWinGold);
    }

    /// <summary>
    /// 2 of 3 is 66.666..., cut to 66.66 and not rounded to 66.67. No plays gives 0% instead of a
    /// division by zero, and 50% is written without decimals.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 0, "66.66%", "0%")]
    [InlineData(1, 2, 1, 3, "50%", "33.33%")]
    [InlineData(0, 0, 0, 1, "0%", "0%")]
    public void Rates_are_cut_down_to_hundredths(
        int roundWins,
        int roundPlays,
        int classicWins,
        int classicPlays,
        string battle,
        string classic
    )
    {
        using var game = new ProfileGame();
        GameDataManager.SetStaticData(GameStasticsType.roundWin, roundWins);
        GameDataManager.SetStaticData(GameStasticsType.roundRecord, roundPlays);
        GameDataManager.SetStaticData(GameStasticsType.classicWin, classicWins);
        GameDataManager.SetStaticData(GameStasticsType.classicRecord, classicPlays);
        Assert.Equal(battle, GameDataManager.GetStasticString(GameStasticsType.battleWinRate));
        Assert.Equal(classic, GameDataManager.GetStasticString(GameStasticsType.classicWinRate));
        Assert.Equal(
            $"({roundWins} of {roundPlays})",
            GameDataManager.GetStasticString(GameStasticsType.roundRecord)
        );
    }

    [Fact]
    public void Statistics_chests_and_native_adverts()
    {
        using var game = new ProfileGame();
        GameDataManager.SetStaticData(GameStasticsType.rushBestScore, 80);
        // A lower score must not replace the best one.
        GameDataManager.SetStaticData(GameStasticsType.rushBestScore, 50);
        Assert.Equal(80, GameDataManager.bestRushScore);
        // Four points are added but the count stops at 3, where the chest can be received.
        for (var i = 0; i < 4; i++)
            GameDataManager.AddMultiChestPoint();
        Assert.Equal(
            (3, true),
            (GameDataManager.multiWinChestAdd, GameDataManager.CanReceiveMultiWinChest())
        );

        GameDataManager.isGameInit = true;
        GameDataManager.unlockTrainLevel = 6;
        // Three round plays are not enough for the advert; one rush play on top of them is.
        GameDataManager.SetStaticData(GameStasticsType.roundRecord, 3);
        Assert.False(GameDataManager.IsShowNative());
        GameDataManager.SetStaticData(GameStasticsType.rushRecord, 1);
        Assert.True(GameDataManager.IsShowNative());
        // Put back by hand, because the flag is static.
        GameDataManager.isGameInit = false;

        // Repeated so that one lucky id cannot pass the test. Both ends of the range are allowed.
        for (var i = 0; i < 50; i++)
        {
            GameDataManager.GeneralOtherId();
            Assert.NotEqual(GameDataManager.userId, GameDataManager.otherId);
            Assert.InRange(GameDataManager.otherId, 1, 999_999);
        }
    }
}
