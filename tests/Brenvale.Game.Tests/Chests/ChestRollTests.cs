/*
 * Rolls chests from small hand-made tables and checks the kinds, counts and order of the awards.
 * Row builds one chest, Chests resets the shared static game state and loads a manager over the
 * rows, and each test then makes a roll or reads a server reply and looks at the result. The
 * collection keeps these tests from running in parallel with others that use the same state.
 */
namespace Brenvale.Game.Tests.Chests;

[Collection(GameState.Name)]
public class ChestRollTests
{
    /// <summary>
    /// The lists of ChestCardData run in parallel: one index across all five describes one entry,
    /// so each pass must add to every list.
    /// </summary>
    static GameChestData Row(
        int id,
        ChestType type,
        int total,
        params (ChestAwardType kind, CardQuality qa, int min, int max)[] entries
    )
    {
        var cards = new ChestCardData();
        foreach (var (kind, qa, min, max) in entries)
        {
            cards.cardType.Add(kind);
            cards.qa.Add(qa);
            cards.minCardCount.Add(min);
            cards.maxCardCount.Add(max);
            cards.cardId.Add(-1);
        }
        return new GameChestData
        {
            id = id,
            type = type,
            totalCard = total,
            cardDatas = cards,
        };
    }

    static GameChestDataManager Chests(params GameChestData[] rows)
    {
        GameState.Fresh();
        GameConfig.isOnline = false;
        // The equipment cards are drawn from the item table (its names in the player's language), against the items a
        // new player owns.
        DescManager.GetInstance().Init();
        EquipDataManager.ReadConf();
        EquipDataManager.LoadLocalData();
        // Leaves the double reward off. A test that wants it on must set saled after calling
        // Chests, since this line would overwrite an earlier value.
        GameSDKManager.GetIapIns().doubleRewardEngergy = (int)IapSaleStatus.saling;
        var chests = new GameChestDataManager { gameChestDatas = [.. rows] };
        chests.LoadLocalData();
        return chests;
    }

    static readonly (ChestAwardType, CardQuality, int, int) Equip = (
        ChestAwardType.equip,
        CardQuality.normal,
        3,
        3
    );

    /// <summary>
    /// A positive total replaces the entry's 3 to 3 range, so 5 gives 5 cards. A total of 0 still
    /// yields an award, of 1 for a multiChest and 2 for a singleChest.
    /// </summary>
    [Theory]
    [InlineData(ChestType.multiChest, 5, 5)]
    [InlineData(ChestType.multiChest, 0, 1)]
    [InlineData(ChestType.multiChest, 1, 1)]
    [InlineData(ChestType.singleChest, 5, 5)]
    [InlineData(ChestType.singleChest, 0, 2)]
    public void A_single_entry_chest_gives_its_total_as_one_card(
        ChestType type,
        int total,
        int count
    )
    {
        var chests = Chests(Row(1, type, total, Equip));
        chests.GeneralChestAwards(1, 1);
        var card = Assert.Single(chests.GetChestAwards());
        Assert.Equal(ChestAwardType.equip, card.awType);
        Assert.Equal(count, card.count);
    }

    [Fact]
    public void The_double_reward_doubles_training_chests_only()
    {
        var gold = (ChestAwardType.gold, CardQuality.normal, 100, 100);
        var chests = Chests(
            Row(1, ChestType.singleChest, 4, gold, Equip),
            Row(2, ChestType.multiChest, 4, gold, Equip)
        );
        GameSDKManager.GetIapIns().doubleRewardEngergy = (int)IapSaleStatus.saled;

        // Doubling covers gold and cards alike: 8 is twice the total of 4, and 260 is twice 130,
        // which the 100 gold has grown to at 40. The multiChest keeps its 4 cards and 144 gold,
        // the figure GetChestGoldSqureIncrt also gives for 3.
        chests.GeneralChestAwards(1, 40);
        Assert.Equal([260, 8], chests.GetChestAwards().Select(c => c.count));
        chests.GeneralChestAwards(2, 3);
        Assert.Equal([144, 4], chests.GetChestAwards().Select(c => c.count));
        Assert.Equal("144", chests.GetChestGoldSqureIncrt(2, 3));
        Assert.Equal("100", chests.GetChestGoldSqureIncrt(2, 1));
    }

    [Fact]
    public void Good_cards_past_the_total_leave_the_last_entry_its_own_range()
    {
        // The epic entry's 3 cards already exceed the total of 2, which leaves 2 - 3 = -1 for the
        // last entry, so that one falls back on its own range.
        var chests = Chests(
            Row(1, ChestType.multiChest, 2, (ChestAwardType.equip, CardQuality.epic, 3, 3), Equip)
        );
        var list = chests.GetChestAwards();
        chests.GeneralChestAwards(1, 1);
        // A roll refills the same list object, so a caller that keeps the list sees the new awards
        // in it.
        Assert.Same(list, chests.GetChestAwards());
        Assert.Equal(
            [(CardQuality.epic, 3), (CardQuality.normal, 3)],
            list.Select(c => (c.carQa, c.count))
        );
    }

    [Fact]
    public void A_server_chest_of_nothing_is_one_gold_card_of_zero()
    {
        var chests = Chests(Row(1, ChestType.multiChest, 1, Equip));
        chests.CloneChestAwards(JsonNode.Parse("{\"coin\":0,\"diamond\":0}"));
        var card = Assert.Single(chests.GetChestAwards());
        Assert.Equal((ChestAwardType.gold, 0), (card.awType, card.count));
    }

    [Fact]
    public void The_first_multiplayer_win_always_yields_the_first_chest()
    {
        var chests = Chests(Row(1, ChestType.multiChest, 1, Equip));
        Assert.Equal(1, chests.GeneralMultyChestWin(5));
        chests.AddMultiChestCount();
        // The table holds only row 1, yet ids up to 5 come back: the draw does not check them
        // against the rows.
        var ids = Enumerable.Range(0, 200).Select(_ => chests.GeneralMultyChestWin(5)).ToList();
        Assert.All(ids, id => Assert.InRange(id, 1, 5));
        Assert.Contains(4, ids);
    }
}
