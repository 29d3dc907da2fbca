/*
 * Tests what the player profile keeps between runs, using ProfileGame to load, change and reload
 * it. The usual path is to change values through the managers or directly in Prefs, call Restart,
 * and compare the static fields with what the save should hold. This covers a new profile's
 * starting values, the survival of each kind of change, the fallback for damaged entries, the
 * logging of the device identification and a full reset. The managers' state is static, so the
 * class belongs to the GameState collection, which keeps its tests from running in parallel with
 * others there.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class ProfileTests
{
    [Fact]
    public void A_new_profile_starts_with_the_starting_purse_and_keeps_its_id()
    {
        using var game = new ProfileGame();
        Assert.Equal((1500, 0), (GameDataManager.gold, GameDataManager.diamond));
        // Two checks in one: the new player's strenth is 9, and so is the restore threshold,
        // meaning a new profile starts exactly at the threshold.
        Assert.Equal((9, GameConfig.maxStrenthRestroeThreshold), (GameDataManager.strenth, 9));
        Assert.Equal((1, 0), (GameDataManager.lev, GameDataManager.exp));
        Assert.Equal((3, 0), (GameDataManager.nomralEssence, GameDataManager.epicEssence));
        Assert.Equal([3, 3, 3, 3], GameDataManager.propCounts);
        Assert.Equal((1, 1), (GameDataManager.unlockTrainLevel, GameDataManager.loadGameCount));
        Assert.Equal(
            (GameMode.round, 1, 1),
            (GameDataManager.matchGameMode, GameDataManager.lastMatchLev, GameDataManager.isAdvOn)
        );
        Assert.InRange(GameDataManager.userId, 1, 999_999);
        // FreshProcess sets this flag to false before each load, so true here was set by the load
        // of an empty save. The second load finds a profile and leaves it false.
        Assert.True(GameDataManager.isNeedRefreshData);
        var id = GameDataManager.userId;

        game.Restart();
        Assert.Equal((id, 2), (GameDataManager.userId, GameDataManager.loadGameCount));
        Assert.False(GameDataManager.isNeedRefreshData);
        Assert.Equal(0, GameDataManager.ticket);
    }

    [Fact]
    public void Every_change_survives_a_restart()
    {
        using var game = new ProfileGame();
        // The second argument decides whether the change is also recorded as offline: -300 with
        // true appears in offlineGoldChange, while the 40 diamonds with false leave
        // offlineDiamondChange at 0.
        GameDataManager.ChangeGold(-300, true);
        GameDataManager.ChangeDiamond(40, false);
        GameDataManager.ChangeDiamondOnline(-15);
        GameDataManager.ChangeStrenth(-2);
        GameDataManager.ChangeProp(GamePropType.nowind, 2);
        GameDataManager.ChangePropOffline(GamePropType.bullseye, -1);
        GameDataManager.ChangeExp(900);
        GameDataManager.ChangeEssence(EssenceType.epic, 4);
        GameDataManager.AddDecomScore(10);
        GameDataManager.AddDecomScore(10);
        GameDataManager.AddEssenceVideo();
        // The ticket count is not saved: the 5 added here is 0 again after the restart.
        GameDataManager.ChangeTicket(5);
        GameDataManager.SetTrainStar(1, 3);
        GameDataManager.SetTrainHisRcd(1, 48);
        GameDataManager.SetUnlockTrainLev(2);
        GameDataManager.SetNewTrainingFlag(true);
        GameDataManager.SetTrainChestOpen(3);
        GameDataManager.SumbitTrainGGPScore();
        GameDataManager.AddTrainVersion();
        // The deduction and the win settle the same match in stage 1. The total ends at 12, the
        // stage's maxTrophy, although a win is worth 15.
        GameDataManager.DeducteMultiTrophy(1);
        GameDataManager.ChangeMultiTrophy(1, GameResult.win);
        GameDataManager.SetStaticData(GameStasticsType.classicWin, 4);
        GameDataManager.SetStaticData(GameStasticsType.rushBestScore, 80);
        GameDataManager.SetStaticData(GameStasticsType.roundWinGold, 1200);
        GameDataManager.SetWinSteak(3);
        GameDataManager.AddMultiChestPoint();
        GameDataManager.ChangeMatchMode(GameMode.rush);
        GameDataManager.SetMatchLev(2);
        GameDataManager.UnlockRushGuid();
        GameDataManager.GuidTraingingOver();
        GameDataManager.RemoveAdv();
        GameDataManager.NewSign();
        GameDataManager.NewVideo();
        GameDataManager.SetMacAddr("device-1");
        HeadManager.UnlockHead(2);
        HeadManager.SetPlayerHead(2);
        CountryManager.UpdateCountry("FR");
        EquipDataManager.ObtainEquipOnline(6, 3);
        EquipDataManager.UpgradeEquipLevs(6);
        EquipDataManager.SetCurEquipId(EquipType.arrow, 6, true);
        EquipDataManager.AddSaleCount(1);
        // Copied because the restart loads the sale again; the later comparison shows that the
        // saved offers return and are not drawn anew.
        var sale = EquipDataManager.saleEquips.ToList();
        // One stage opens per settlement; the load opens every stage the total has reached.
        Assert.Equal([2, 1, 0], GameDataManager.unlockStageStatus);

        game.Restart();

        // Gold is 1500 - 300 = 1200 and diamonds are 40 - 15 = 25.
        Assert.Equal(
            (1200, 25, 0),
            (GameDataManager.gold, GameDataManager.diamond, GameDataManager.ticket)
        );
        Assert.Equal(
            (-300, 0),
            (GameDataManager.offlineGoldChange, GameDataManager.offlineDiamondChange)
        );
        Assert.Equal(7, GameDataManager.strenth);
        // Each count starts at 3: bullseye, the first, loses 1 and nowind, the second, gains 2.
        Assert.Equal([2, 5, 3, 3], GameDataManager.propCounts);
        // The level is 3 after 900 experience, up from the starting level of 1.
        Assert.Equal((900, 3), (GameDataManager.exp, GameDataManager.lev));
        Assert.Equal(
            (4, 20, 1),
            (
                GameDataManager.epicEssence,
                GameDataManager.decomScore,
                GameDataManager.essenceVideoCount
            )
        );
        Assert.Equal((3, 48), (GameDataManager.GetTrainStar(1), GameDataManager.GetTrainHisRcd(1)));
        // Chest states are indexed from 0, so opening the chest of level 3 sets entry 2.
        Assert.Equal(
            (2, true, 1),
            (
                GameDataManager.unlockTrainLevel,
                GameDataManager.isNewTraining,
                GameDataManager.trainChestStatus[2]
            )
        );
        Assert.Equal((1, 2), (GameDataManager.bestTrainBP, GameDataManager.trainVersion));
        Assert.Equal(
            (12, 12, 2),
            (
                GameDataManager.GetMultiTrophy(1),
                GameDataManager.bestTrophy,
                GameDataManager.leagueVersion
            )
        );
        // The total of 12 passes the unlockTrophy of 10 in both stage 2 and stage 3, so the load
        // opens the third stage that the single settlement had left at 0.
        Assert.Equal([2, 1, 1], GameDataManager.unlockStageStatus);
        Assert.Equal(
            (4, 80, 1200),
            (
                GameDataManager.classicWinCount,
                GameDataManager.bestRushScore,
                GameDataManager.roundWinGold
            )
        );
        // A streak of 3 also raises the best streak, which started lower.
        Assert.Equal(
            (3, 3, 1),
            (
                GameDataManager.winSteakCount,
                GameDataManager.bestWinSteakCount,
                GameDataManager.multiWinChestAdd
            )
        );
        Assert.Equal(
            (GameMode.rush, 2),
            (GameDataManager.matchGameMode, GameDataManager.lastMatchLev)
        );
        Assert.Equal(
            (2, 1, 0),
            (GameDataManager.isUnlockRush, GameDataManager.isGuidTraining, GameDataManager.isAdvOn)
        );
        Assert.Equal((1, 1), (GameDataManager.signCount, GameDataManager.videoCount));
        Assert.Equal("device-1", GameDataManager.macaddr);
        Assert.Equal((2, true), (HeadManager.selfHead, HeadManager.IsHeadUnlock(2)));
        // The country code is saved as a position in the country list; FreshProcess puts
        // selectIndex back to 0, so the 11 was loaded.
        Assert.Equal((11, 1), (CountryManager.selectIndex, CountryManager.isLoadCoutry));
        // Item 6 has the 3 cards it was obtained with and stands at level 2, its maxLev.
        Assert.Equal(
            (3, 2),
            (EquipDataManager.GetEquipCardCount(6), EquipDataManager.GetEquipLev(6))
        );
        Assert.Equal(6, EquipDataManager.GetCurEquipId(EquipType.arrow));
        Assert.Contains(6, EquipDataManager.newEquips);
        Assert.Equal(sale, EquipDataManager.saleEquips);
        Assert.Equal([0, 1, 0], EquipDataManager.saleEquipCount);
    }

    [Fact]
    public void A_damaged_saved_value_reads_as_its_default()
    {
        using var game = new ProfileGame();
        // The entries are written straight into Prefs, past the managers, with the wrong kind of
        // value or with ids that no table contains. The restart must complete and replace each bad
        // value on its own, without discarding the rest of the profile.
        Prefs.SetString("GameGold", "lots");
        Prefs.SetString("propCounts", "x");
        Prefs.SetInt("trainChestStartTime", 5);
        Prefs.SetIntArray("PlayerEquipIds1", [999, 3]);
        Prefs.SetString("saleRefreshTime", "not a date");
        Prefs.SetInt("selfHead", 7);
        game.Restart();
        // HeadConf holds heads 0, 1 and 2, so the saved head 7 is unknown and head 0 is used.
        Assert.Equal((0, 0), (HeadManager.selfHead, HeadManager.GetSelfHead().id));
        Assert.Equal(1500, GameDataManager.gold);
        Assert.Equal([3, 3, 3, 3], GameDataManager.propCounts);
        // The saved array is checked entry by entry: 999 is no known item, so the bow slot returns
        // to starter item 1, while the 3 beside it is kept.
        Assert.Equal(1, EquipDataManager.GetCurEquipId(EquipType.bow));
        Assert.Equal(3, EquipDataManager.GetCurEquipId(EquipType.battleBow));
    }

    [Fact]
    public void The_device_identification_is_never_logged()
    {
        using var game = new ProfileGame();
        GameDataManager.SetMacAddr("secret-device-42");
        // Opened after the value is stored, so it collects the lines of the restart alone. The
        // load may report that an identification is present, but not its text.
        using var log = new LogLines();
        game.Restart();
        Assert.Equal(0, log.Count("secret-device-42"));
        Assert.Equal(1, log.Count("local mac: present"));
    }

    [Fact]
    public void A_reset_forgets_everything_and_draws_a_new_player()
    {
        using var game = new ProfileGame();
        GameDataManager.ChangeGold(500, false);
        // The first identification wins: once "a" is stored, a different one does not replace it.
        GameDataManager.CheckNewMac("a");
        GameDataManager.CheckNewMac("b");
        Assert.Equal("a", GameDataManager.macaddr);
        GameDataManager.ResetGameData();
        game.Restart();
        // A load count of 1 shows that the restart found no earlier profile, since a kept one
        // would have counted 2.
        Assert.Equal(
            (1500, 1, ""),
            (GameDataManager.gold, GameDataManager.loadGameCount, GameDataManager.macaddr)
        );
        // Only the range is checked, not that the id differs from the one before the reset.
        Assert.InRange(GameDataManager.userId, 1, 999_999);
    }
}
