/*
 * Pins down the rules for equipment: ownership, levels, bonuses, unlocks, trials, draws and the
 * daily sale, with a few checks of heads and countries. Each test sets up a profile with
 * ProfileGame, calls the static managers and reads their static fields, so the tests share state
 * and run in one collection. Restart loads the managers again from the saved prefs, which shows
 * what is really stored. Item ids start at 1 while the level and card arrays start at 0, so item n
 * sits at index n - 1.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class EquipmentTests
{
    /// <summary>
    /// Returns the manager's own row, not a copy: a test that writes to its fields changes what the
    /// manager works with afterwards.
    /// </summary>
    static EquipData Item(int id) => EquipDataManager.GetEquipData(id);

    [Fact]
    public void A_new_player_owns_the_five_starting_items_and_a_grown_table_adds_unowned_rows()
    {
        using var game = new ProfileGame();
        Assert.Equal([1, 2, 3, 4, 5], EquipDataManager.curEquipsIds[0]);
        // The stored key counts from 1, so the set at index 0 is saved under "PlayerEquipIds1".
        Assert.Equal([1, 2, 3, 4, 5], Prefs.GetIntArray("PlayerEquipIds1"));
        Assert.Equal([1, 1, 1, 1, 1, 0, 0, 0, 0], EquipDataManager.equipCardCount);
        Assert.All(EquipDataManager.equipLevs, l => Assert.Equal(1, l));
        Assert.Equal([1, 7], EquipDataManager.GetEquipsByGrpType(EquipType.bow));

        // Saves lists shorter than the table, as an older profile would have. On restart the saved
        // entries are kept and the missing ones get a new player's values: items 2 to 5 in the
        // empty slots, one card each for items 3 to 5 and none for 6 to 9.
        Prefs.SetIntArray("PlayerEquipIds1", [7]);
        Prefs.SetIntArray("equipCardCount", [2, 1]);
        game.Restart();
        Assert.Equal([7, 2, 3, 4, 5], EquipDataManager.curEquipsIds[0]);
        Assert.Equal([2, 1, 1, 1, 1, 0, 0, 0, 0], EquipDataManager.equipCardCount);
    }

    [Fact]
    public void An_item_earned_by_a_condition_comes_once_when_its_count_is_met_and_not_before()
    {
        using var game = new ProfileGame();
        // Item 7, a bow, is earned by one Classic win.
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winClassic);
        // The required win is now there, but a check for another condition must not hand out the
        // item.
        GameDataManager.SetStaticData(GameStasticsType.classicWin, 1);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winTime);
        Assert.Equal(0, EquipDataManager.GetEquipCardCount(7));
        Assert.Empty(EquipDataManager.newUnlockEquips);

        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winClassic);
        Assert.Equal(1, EquipDataManager.GetEquipCardCount(7));
        Assert.Equal([7], EquipDataManager.newUnlockEquips);
        // Unlocking also equips the item: bow 7 takes the place of starting bow 1.
        Assert.Equal(7, EquipDataManager.GetCurEquipId(EquipType.bow));

        // Announced and taken off the list, it is owned: later wins give no second card.
        EquipDataManager.RemoveNewUnlockEquips(7);
        GameDataManager.SetStaticData(GameStasticsType.classicWin, 2);
        EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.winClassic);
        Assert.Equal(1, EquipDataManager.GetEquipCardCount(7));
        Assert.Empty(EquipDataManager.newUnlockEquips);
    }

    [Fact]
    public void Cards_are_refused_below_zero_and_a_spend_still_reports_the_count()
    {
        using var game = new ProfileGame();
        EquipDataManager.ObtainEquip(6, 3);
        // 3 - 5 would be -2, so the change is refused as a whole and all 3 cards stay. The online
        // spend below leaves the count untouched in the same way.
        Assert.False(EquipDataManager.ChangeEquipCardCount(6, -5));
        Assert.Equal(3, EquipDataManager.GetEquipCardCount(6));
        EquipDataManager.CostEquipOnline(6, 5);
        Assert.Equal(3, EquipDataManager.GetEquipCardCount(6));

        // A new item clears this flag.
        GameDataManager.isGoneEquipShop = true;
        EquipDataManager.ObtainEquipOnline(9, 1);
        Assert.True(EquipDataManager.IsInNewEquip(9));
        Assert.False(GameDataManager.isGoneEquipShop);
        // Item 9 is already on the list of new items, so adding it again must leave the flag set.
        GameDataManager.isGoneEquipShop = true;
        EquipDataManager.AddNewEquips(9);
        Assert.True(GameDataManager.isGoneEquipShop);
        Assert.True(EquipDataManager.IsTypeInNewEquip(EquipType.gear));
    }

    [Fact]
    public void Server_lists_shorter_than_ours_are_refused()
    {
        using var game = new ProfileGame();
        using var log = new LogLines();
        // Eight counts for nine items: the whole list is dropped with one log line, and item 1
        // keeps its single card instead of getting 9.
        EquipDataManager.SetEquipCardCount([9, 9, 9, 9, 9, 9, 9, 9]);
        Assert.Equal(1, EquipDataManager.GetEquipCardCount(1));
        Assert.Equal(1, log.Count("SetEquipCardCount failed"));
        // A list longer than the table is accepted, and item 9 takes the ninth entry.
        EquipDataManager.SetEquipLevs([2, 2, 2, 2, 2, 2, 2, 2, 2, 7]);
        Assert.Equal(2, EquipDataManager.GetEquipLev(9));
    }

    [Fact]
    public void A_trial_replaces_the_equipped_item_at_its_highest_level_until_its_match_ends()
    {
        using var game = new ProfileGame();
        EquipDataManager.tryOnceId = 6;
        EquipDataManager.TryOnce();
        // A trial changes what GetCurEquipData returns for its own type only. The equipped id
        // stays 3, so there is nothing to put back when the trial ends.
        Assert.Equal(6, EquipDataManager.GetCurEquipData(EquipType.arrow).id);
        Assert.Equal(3, EquipDataManager.GetCurEquipId(EquipType.arrow));
        Assert.Equal(1, EquipDataManager.GetCurEquipData(EquipType.bow).id);
        Assert.Equal(30f, EquipDataManager.GetEquipChrctEffect(Item(6)));
        // During the trial the item counts as being at its highest level, which gives 14%; once
        // the trial is over the same call gives 12%.
        Assert.Equal("14%", EquipDataManager.GetEquipChrctChanceStr(Item(6)));
        EquipDataManager.CheckIsTryOnce();
        Assert.Equal((0, -1), (EquipDataManager.tryLeft, EquipDataManager.tryOnceId));
        // The default here is 0, so -1 proves that the end of the trial was saved and that a
        // restart will not bring it back.
        Assert.Equal(-1, Prefs.GetInt("tryOnceId", 0));
        Assert.Equal("12%", EquipDataManager.GetEquipChrctChanceStr(Item(6)));
    }

    [Fact]
    public void Strength_takes_the_arrow_and_head_bonuses_and_its_bar_divides_by_the_limit_plus_one()
    {
        using var game = new ProfileGame();
        Assert.Equal(0f, EquipDataManager.GetEquipPropData(Item(3), PropType.strength));
        Assert.Equal(2.5f, EquipDataManager.GetEquipPropData(Item(1), PropType.strength));
        // The bar divides by the limit plus one, here 4 + 1 = 5, so 2.5 fills half of it.
        Assert.Equal(2.5f / 5f, EquipDataManager.GetEquipPropPercentByIndex(Item(1), 0), 5);

        EquipDataManager.ObtainEquip(6, 1);
        EquipDataManager.SetCurEquipId(EquipType.arrow, 6, true);
        HeadManager.SetPlayerHead(1);
        // Arrow 6 and head 1 together lift the bow's 2.5 to 3.3. Back on head 0 the value is 3.0,
        // which is the arrow's share alone.
        Assert.Equal(3.3f, EquipDataManager.GetEquipPropData(Item(1), PropType.strength), 4);
        HeadManager.SetPlayerHead(0);
        Assert.Equal(3.0f, EquipDataManager.GetEquipPropData(Item(1), PropType.strength), 4);
        Assert.Equal(1.5f, EquipDataManager.GetPropAdd(PropType.bounds));
        Assert.Equal(1.1f, EquipDataManager.GetPropAdd(PropType.skill), 5);
        Assert.Equal(1f, EquipDataManager.GetPropAdd(PropType.zoomin));
    }

    /// <summary>
    /// Each case gives an item, the 0-based index of one of its properties and the gain expected at
    /// level 2. Gains can be fractions, hence the comparison to four decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5f)]
    [InlineData(4, 1, 0.4f)]
    [InlineData(3, 0, 1f)]
    public void Upgrade_gains_are_scaled_by_property(int id, int row, float gain)
    {
        using var game = new ProfileGame();
        EquipDataManager.equipLevs[id - 1] = 2;
        Assert.Equal(gain, EquipDataManager.GetEquipPropUpgradeAddByIndex(Item(id), row), 4);
    }

    [Fact]
    public void Power_checks_by_distance()
    {
        using var game = new ProfileGame();
        Assert.True(EquipDataManager.IsPowerEnough(20));
        Assert.True(EquipDataManager.IsPowerEnough(30));
        Assert.False(EquipDataManager.IsPowerEnough(38));
        Assert.Equal(
            (6, 26),
            (EquipDataManager.GetEquipPowerLimit(25), EquipDataManager.GetEquipPowerLimit(41))
        );
        // Written to the live row of the equipped bow, this lifts the distance check altogether,
        // so even 99 passes where 38 failed above.
        Item(1).chrct = EquipCharacteristic.removePowerLimit;
        Assert.True(EquipDataManager.IsPowerEnough(99));
    }

    /// <summary>
    /// Card counts are totals since the first card: level 1 takes 1, level 2 takes 3 and level 3
    /// takes 7. With 3 cards at level 1, 3 - 1 = 2 are spare and 2 is the step to level 2; at level
    /// 2 none are spare and the next step is 4. Level 3 is the last, so the need is -1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 2)]
    [InlineData(2, 3, 0, 4)]
    [InlineData(3, 7, 0, -1)]
    public void Cards_are_cumulative_toward_each_level(int lev, int cards, int spare, int need)
    {
        using var game = new ProfileGame();
        EquipDataManager.equipLevs[0] = lev;
        EquipDataManager.equipCardCount[0] = cards;
        Assert.Equal(spare, EquipDataManager.GetNextLevPercentCard(1));
        Assert.Equal(need, EquipDataManager.GetNextLevNeedCard(1));
        // Upgrading costs 200 gold at level 1 and 300 at level 2. At the last level the answer
        // stays 300 rather than running past the prices.
        Assert.Equal(
            lev == 3 ? 300
                : lev == 1 ? 200
                : 300,
            EquipDataManager.GetUpdateGoldNeed(Item(1))
        );
    }

    [Fact]
    public void Synthesis_costs_more_for_the_first_card_and_needs_the_stage()
    {
        using var game = new ProfileGame();
        // While no card of item 6 is owned, 26 normal and 6 epic essences pass and 25 normal do
        // not. Once a card is owned, 20 normal and 5 epic are enough for the same call.
        GameDataManager.SetEssence(EssenceType.normal, 26);
        GameDataManager.SetEssence(EssenceType.epic, 6);
        Assert.True(EquipDataManager.CanSynthEquip(6, 5));
        GameDataManager.SetEssence(EssenceType.normal, 25);
        Assert.False(EquipDataManager.CanSynthEquip(6, 5));
        EquipDataManager.ObtainEquip(6, 1);
        GameDataManager.SetEssence(EssenceType.normal, 20);
        GameDataManager.SetEssence(EssenceType.epic, 5);
        Assert.True(EquipDataManager.CanSynthEquip(6, 5));
        Assert.True(EquipDataManager.IsCurrencyEnoughForSynth(6, 30));
        Assert.False(EquipDataManager.IsCurrencyEnoughForSynth(6, 31));
        // Item 9 needs duel stage 9.
        GameDataManager.SetEssence(EssenceType.normal, 999);
        Assert.False(EquipDataManager.CanSynthEquip(9, 1));
    }

    [Fact]
    public void Unlock_texts_and_pop_ups()
    {
        using var game = new ProfileGame();
        var item = Item(7);
        Assert.Equal("Won classic 1 time.", EquipDataManager.GetDescForUnlock(item, false));
        // The live row is edited to reach the other wordings. A count above 1 gives "times" and
        // the true argument adds "completed", but the sign-in text below ignores that argument.
        item.requied = 5;
        Assert.Equal(
            "Won classic 5 times completed.",
            EquipDataManager.GetDescForUnlock(item, true)
        );
        item.unlockCond = EquipUnlockCond.sign;
        item.requied = 7;
        Assert.Equal("Sign 7 days.", EquipDataManager.GetDescForUnlock(item, true));
        Assert.Equal("", EquipDataManager.GetFreeUnlockBorderName(EquipUnlockCond.miniGame));
        Assert.Equal("", EquipDataManager.GetFreeUnlockBorderName(EquipUnlockCond.winRound));
        Assert.Equal(
            "EquipShop/palEquipFreeForMulti",
            EquipDataManager.GetFreeUnlockBorderName(EquipUnlockCond.winMultiGold)
        );
    }

    [Fact]
    public void Pushed_and_received_items()
    {
        using var game = new ProfileGame();
        // Bow 7 is the only bow left to suggest; once it has been received, the same call returns
        // null.
        Assert.Equal(7, EquipDataManager.GeneralPushEquip(EquipType.bow)?.id);
        EquipDataManager.ReceiveNewEquip(7);
        Assert.Equal(7, EquipDataManager.GetCurEquipId(EquipType.bow));
        Assert.Null(EquipDataManager.GeneralPushEquip(EquipType.bow));
        EquipDataManager.SetCurEquipId(EquipType.gear, 9, false);
        // Starting item 5 must not push out gear 9, unlike bow 7, which replaced bow 1 when it was
        // received.
        EquipDataManager.ReceiveNewEquip(5);
        Assert.Equal(9, EquipDataManager.GetCurEquipId(EquipType.gear));
        EquipDataManager.GeneralMultiPushEquip();
        // The choice may fall on any of these, so the test checks membership rather than one id.
        Assert.Contains(EquipDataManager.tryOnceId, new[] { 6, 8, 9 });
        Assert.Null(EquipDataManager.GetEquipLevPushData(3));
    }

    [Fact]
    public void Opponent_items_and_heads_from_another_player_fall_back_when_out_of_range()
    {
        using var game = new ProfileGame();
        // Another player's data may hold anything, so ids outside the table and a slot that does
        // not exist must be ignored rather than used as an index.
        EquipDataManager.SetOpponentEquipId(EquipType.arrow, 999);
        EquipDataManager.SetOpponentEquipId(EquipType.gear, -3);
        EquipDataManager.SetOpponentEquipId((EquipType)6, 2);
        EquipDataManager.SetOpponentEquipId(EquipType.battleBow, 8);
        // Items of another type: a bow where the arrow goes, an arrow as the sight.
        EquipDataManager.SetOpponentEquipId(EquipType.bow, 2);
        EquipDataManager.SetOpponentEquipId(EquipType.sight, 6);
        // Only battleBow 8 fits both its slot and its type. The other slots keep the starting
        // items, in the order bow, battleBow, arrow, sight, gear.
        Assert.Equal([1, 8, 3, 4, 5], EquipDataManager.opponentEquipsIds);
        foreach (var t in Enum.GetValues<EquipType>())
            Assert.Equal(t, EquipDataManager.GetOpponentEquipData(t).type);
    }

    [Fact]
    public void Draws_follow_stage_and_ownership_rules_and_log_when_empty()
    {
        using var game = new ProfileGame();
        using var log = new LogLines();
        // Draws are random, so the test repeats them and compares the set of ids seen. Item 9 is
        // missing because it needs stage 9 and is not owned.
        var drawn = Enumerable
            .Range(0, 40)
            .Select(_ => EquipDataManager.DrawOneEquip(3, EquipQuality.epic))
            .ToHashSet();
        Assert.Equal([6, 8], drawn.Order());
        // Owning a card of item 9 lifts the stage rule, so it can now be drawn at stage 3.
        EquipDataManager.ObtainEquip(9, 1);
        Assert.Contains(
            9,
            Enumerable.Range(0, 60).Select(_ => EquipDataManager.DrawOneEquip(3, EquipQuality.epic))
        );
        // The only rare item is a bow, which duel draws leave out.
        Assert.Equal(1, EquipDataManager.DrawOneMultyEquip(1, EquipQuality.rare));
        // With nothing to choose from, the draw falls back to item 1 and logs the stage and
        // quality once.
        Assert.Equal(1, log.Count("no equip for stage:1,qa:rare"));
        // Item 8 is a battleBow, which single draws leave out however high the stage.
        for (var i = 0; i < 20; i++)
            Assert.NotEqual(8, EquipDataManager.DrawOneSingleEquip(400, EquipQuality.epic));
        // Six empty leagues are enough, as only their number matters here. Training stages 0 and
        // 39 both give duel stage 1 and 40 gives 2, while 400 is held at 6, the last league.
        game.conf.Table("LeagueLevData", "{'leagueDatas': [{}, {}, {}, {}, {}, {}]}");
        LeagueLevDataManager.GetInstance().ReadConf();
        Assert.Equal(1, EquipDataManager.ChangeTrainingStageToMultyStage(0));
        Assert.Equal(1, EquipDataManager.ChangeTrainingStageToMultyStage(39));
        Assert.Equal(6, EquipDataManager.ChangeTrainingStageToMultyStage(400));
        Assert.Equal(2, EquipDataManager.ChangeTrainingStageToMultyStage(40));
        Assert.Equal(
            (0, 0),
            (EquipDataManager.GetPrizeEquip(7, 3), EquipDataManager.GetSpecEquip(-1))
        );
    }

    [Fact]
    public void The_daily_sale_prices_rise_and_a_new_day_redraws_it()
    {
        using var game = new ProfileGame();
        Assert.Equal(3, EquipDataManager.saleEquips.Count);
        Assert.Equal(10, EquipDataManager.GetSaleCountLeft(2));
        // The item on sale is drawn, so its id is looked up instead of being fixed in the test.
        var epic = EquipDataManager.GetEquipSaleData(EquipQuality.epic).id;
        EquipDataManager.ObtainEquip(epic, 1);
        var prices = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // The price is read before each purchase is counted, so the list shows what the first,
            // second and third purchase cost.
            prices.Add(EquipDataManager.GetEquipPrice(epic));
            EquipDataManager.AddSaleCount(2);
        }
        Assert.Equal([100, 200, 300], prices);
        // Three purchases counted against the daily 10 leave 7.
        Assert.Equal(7, EquipDataManager.GetSaleCountLeft(2));
        var normal = EquipDataManager.GetEquipSaleData(0).id;
        var normalPrices = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            normalPrices.Add(EquipDataManager.GetEquipPrice(normal));
            EquipDataManager.AddSaleCount(0);
        }
        // The first normal card of the day is free, then the price climbs.
        Assert.Equal([0, 1, 3, 5], normalPrices);

        game.Restart();
        Assert.Equal(7, EquipDataManager.GetSaleCountLeft(2));
        // A restart on the same day keeps the counts. After the clock moves on a day,
        // CheckAfterInit is the call that notices it and sets them back to zero.
        game.clock.Advance(TimeSpan.FromDays(1));
        EquipDataManager.CheckAfterInit();
        Assert.Equal([0, 0, 0], EquipDataManager.saleEquipCount);
    }

    [Fact]
    public void Heads_and_countries()
    {
        using var game = new ProfileGame();
        Assert.True(HeadManager.IsHeadUnlock(0));
        Assert.False(HeadManager.IsHeadUnlock(1));
        // Unlocked heads are stored as bits, and head 0 is the lowest bit of the first number.
        Assert.Equal(1, Prefs.GetIntArray("bitMapHeadUnlock")[0] & 1);
        Assert.Equal("DevidadUraded/Brenvale/head/head_1", HeadManager.GetHeadPath(1));

        CountryManager.UpdateCountry("IL");
        Assert.Equal(113, CountryManager.selectIndex);
        // An unknown country code falls back to index 0 instead of keeping the earlier choice.
        CountryManager.UpdateCountry("QQ");
        Assert.Equal(0, CountryManager.selectIndex);
        // With 245 countries the valid indexes are 0 to 244, so 245 and -1 are just outside and
        // both give "UN".
        Assert.Equal(
            ("ZW", "UN", "UN"),
            (
                CountryManager.GetCountryPath(244),
                CountryManager.GetCountryPath(245),
                CountryManager.GetCountryPath(-1)
            )
        );
        Assert.Equal((245, 48), (CountryManager.GetCountryCount(), CountryManager.GetMaxBatch()));
    }

    [Fact]
    public void Online_the_sale_is_renewed_once_the_server_time_is_known()
    {
        using var game = new ProfileGame(online: true);
        EquipDataManager.AddSaleCount(2);
        // Moves the saved refresh time back a day, so the restart finds a sale that looks out of
        // date.
        Prefs.SetString("saleRefreshTime", Invariant.Text(game.clock.LocalNow.AddDays(-1)));
        game.Restart();
        // Before the server's time arrives no day change is granted.
        Assert.Equal([0, 0, 1], EquipDataManager.saleEquipCount);

        // Supplies the server's time, which online play waits for. The next check then sees the
        // day change and clears the counts.
        TimeManager
            .GetInstance()
            .SetGameTimeStamp(TimeManager.ConvertDateTimeToMilli(game.clock.LocalNow));
        EquipDataManager.CheckAfterInit();
        Assert.Equal([0, 0, 0], EquipDataManager.saleEquipCount);

        // A reconnect runs the checks again; today's sale stays.
        EquipDataManager.AddSaleCount(2);
        // The renewal has brought the sale up to date, so a second check on the same day must not
        // give the purchase back.
        EquipDataManager.CheckAfterInit();
        Assert.Equal([0, 0, 1], EquipDataManager.saleEquipCount);
    }
}
