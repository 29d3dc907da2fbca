/*
 * Checks how gold, diamonds, stamina, props, essences and tickets change, and how currency changes
 * that did not reach the server are merged later. Each test builds a ProfileGame, with online play
 * configured or not, and drives the static GameDataManager; that state is shared, so the
 * collection keeps these tests from running in parallel. An offline change moves the balance and a
 * pending amount together. Setting a downloaded balance adds the pending amount and zeroes it,
 * while an account upload zeroes it and leaves the balance alone.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class CurrencyTests
{
    /// <summary>
    /// Spending the exact balance is allowed, as 100 - 100 = 0. With 99 the result would be -1, so
    /// the change is refused and neither the balance nor the pending amount moves.
    /// </summary>
    [Theory]
    [InlineData(100, -100, true, 0)]
    [InlineData(99, -100, false, 99)]
    public void A_change_below_zero_is_refused(int have, int change, bool ok, int left)
    {
        using var game = new ProfileGame();
        GameDataManager.SetGold(have);
        Assert.Equal(ok, GameDataManager.ChangeGold(change, true));
        Assert.Equal(left, GameDataManager.gold);
        Assert.Equal(ok ? change : 0, GameDataManager.offlineGoldChange);
    }

    /// <summary>
    /// The price is passed as a negative change: 50 - 50 = 0 is enough, 50 - 51 = -1 is not.
    /// </summary>
    [Theory]
    [InlineData(50, -50, true)]
    [InlineData(0, 0, true)]
    [InlineData(50, -51, false)]
    public void Diamonds_cover_a_price_equal_to_the_balance(int have, int count, bool enough)
    {
        using var game = new ProfileGame();
        GameDataManager.SetDiamond(have);
        Assert.Equal(enough, GameDataManager.CheckDimondEnough(count));
    }

    [Fact]
    public void Offline_rewards_are_merged_into_the_downloaded_balance_once()
    {
        using var game = new ProfileGame(online: true);
        GameDataManager.ChangeGold(30, true);
        GameDataManager.ChangeGold(20, true);
        // Plays the part of a downloaded balance: 1000 + 30 + 20 = 1050, and the pending 50 is
        // used up.
        GameDataManager.SetGold(1000);
        Assert.Equal((1050, 0), (GameDataManager.gold, GameDataManager.offlineGoldChange));
        // Both the merged balance and the zeroed pending amount must survive a restart, or the 50
        // would be at risk of being added a second time.
        game.Restart();
        Assert.Equal((1050, 0), (GameDataManager.gold, GameDataManager.offlineGoldChange));
    }

    [Fact]
    public void A_merged_balance_stops_at_zero()
    {
        using var game = new ProfileGame(online: true);
        // 50 - 80 would be -30, so the balance is held at 0. The pending -80 is still consumed
        // whole; no debt of 30 is carried to the next download.
        GameDataManager.ChangeOfflineDiamind(-80);
        GameDataManager.SetDiamond(50);
        Assert.Equal((0, 0), (GameDataManager.diamond, GameDataManager.offlineDiamondChange));
    }

    [Fact]
    public void An_online_change_that_could_not_be_sent_waits_to_be_merged()
    {
        // Online play is configured but there is no connection: nothing reaches the server.
        using var game = new ProfileGame(online: true);
        // The pending gold becomes 40 - 100 = -60. The online calls return true although nothing
        // was sent, so their result does not tell whether the server has the change.
        GameDataManager.ChangeGold(40, true);
        Assert.True(GameDataManager.ChangeGoldOnline(-100));
        Assert.True(GameDataManager.ChangeDiamondOnline(25));
        Assert.Equal(
            (-60, 25),
            (GameDataManager.offlineGoldChange, GameDataManager.offlineDiamondChange)
        );

        // The next download still carries the offline spending and gains.
        GameDataManager.SetGold(1500);
        // The pending amounts land on the new balances: 1500 - 60 = 1440 and 0 + 25 = 25.
        GameDataManager.SetDiamond(0);
        Assert.Equal((1440, 25), (GameDataManager.gold, GameDataManager.diamond));

        // The account upload carries the whole balances, so nothing stays pending after it.
        GameDataManager.ChangeGold(5, true);
        GameDataManager.ClearOfflineCurrencyChange();
        Assert.Equal(
            (0, 0),
            (GameDataManager.offlineGoldChange, GameDataManager.offlineDiamondChange)
        );
    }

    [Fact]
    public void Without_online_play_an_online_change_leaves_nothing_pending()
    {
        // A new profile starts with 1500 gold, so 1500 + 40 - 10 = 1530. The online call also
        // drops the 40 left pending by the first change.
        using var game = new ProfileGame(online: false);
        GameDataManager.ChangeGold(40, true);
        GameDataManager.ChangeGoldOnline(-10);
        Assert.Equal((1530, 0), (GameDataManager.gold, GameDataManager.offlineGoldChange));
    }

    [Fact]
    public void Stamina_props_and_essences_refuse_going_below_zero()
    {
        using var game = new ProfileGame();
        // The profile starts with 9 stamina: taking 10 is refused and takes nothing, while taking
        // all 9 is allowed.
        Assert.False(GameDataManager.ChangeStrenth(-10));
        Assert.Equal(9, GameDataManager.strenth);
        Assert.True(GameDataManager.ChangeStrenth(-9));

        GameDataManager.SetProp(GamePropType.bullseye, 0);
        Prefs.Commit();
        // A refused change must not mark the props as unsent either, since there is nothing to
        // send.
        Assert.False(GameDataManager.ChangeProp(GamePropType.bullseye, -1));
        Assert.Equal(0, GameDataManager.GetPropCount(GamePropType.bullseye));
        Assert.Equal(0, GameDataManager.propsOfflineChanged);
        Assert.True(GameDataManager.ChangeProp(GamePropType.roomin, 1));

        Assert.False(GameDataManager.ChangeEssence(EssenceType.normal, -4));
        Assert.Equal(3, GameDataManager.GetEssenceCount(EssenceType.normal));
        Assert.False(GameDataManager.ChangeTicket(-1));
        Assert.Equal(
            (12, 8, 5, 3),
            (
                GameDataManager.GetPropPrice(GamePropType.bullseye),
                GameDataManager.GetPropPrice(GamePropType.stopmove),
                GameDataManager.GetPropPrice(GamePropType.roomin),
                GameDataManager.GetPropLimit(GamePropType.nowind)
            )
        );
    }

    [Fact]
    public void A_prop_change_that_cannot_reach_the_server_is_marked_unsent()
    {
        using var game = new ProfileGame(online: true);
        Assert.True(GameDataManager.ChangeProp(GamePropType.nowind, 1));
        Assert.Equal(1, GameDataManager.propsOfflineChanged);
    }

    [Fact]
    public void With_unlimited_stamina_every_change_sets_999()
    {
        using var game = new ProfileGame();
        // The switch sits on a shared instance that outlives this test, so it is reset in the
        // finally block; otherwise later stamina tests would also get 999.
        GameSDKManager.GetIapIns().unlimitedEngergy = 1;
        try
        {
            // Even a spend of 1 sets 999, where 9 - 1 would have given 8.
            Assert.True(GameDataManager.ChangeStrenth(-1));
            Assert.Equal(999, GameDataManager.strenth);
        }
        finally
        {
            GameSDKManager.GetIapIns().unlimitedEngergy = 0;
        }
    }

    [Fact]
    public void A_successful_account_upload_clears_both_pending_changes()
    {
        using var game = new ProfileGame(online: true);
        GameDataManager.ChangeGold(40, true);
        GameDataManager.ChangeOfflineDiamind(7);
        var parser = BusinessDataParser.GetInstance();
        // No request is sent: the upload's request is built and handed back with an empty reply,
        // as if the server had accepted it. Only the pending amounts are cleared; the balance
        // stays at 1500 + 40 = 1540.
        parser.DeconstructData("uac", JsonNode.NewObject(), parser.ConstructData("uac", -1));
        Assert.Equal(
            (0, 0),
            (GameDataManager.offlineGoldChange, GameDataManager.offlineDiamondChange)
        );
        Assert.Equal(1540, GameDataManager.gold);
    }

    [Fact]
    public void The_statistics_download_sets_win_gold_totals_above_the_jump_cap()
    {
        using var game = new ProfileGame(online: true);
        // The reply mixes quoted and plain numbers on purpose, as both forms must be read.
        var reply = JsonNode.Parse(
            "{\"clswinnings\": \"900000\", \"rshwinnings\": 1200000, \"rndwinnings\": \"5\"}"
        );
        BusinessDataParser.GetInstance().DeconstructData("qus", reply, JsonNode.NewObject());
        // The last known total must move together with the current one when the download sets it.
        Assert.Equal(
            (900_000, 900_000),
            (GameDataManager.classicWinGold, GameDataManager.lastClassicWinGold)
        );
        Assert.Equal((1_200_000, 5), (GameDataManager.timeWinGold, GameDataManager.roundWinGold));
    }
}
