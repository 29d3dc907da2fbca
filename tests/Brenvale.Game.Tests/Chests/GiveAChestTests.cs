/*
 * Gives a chest in two ways and checks what is credited and what is held back for the server.
 * Chests builds one fixed chest and a one-item equipment table, and must follow GameState.Fresh,
 * which resets the static balances it relies on.
 */
namespace Brenvale.Game.Tests.Chests;

[Collection(GameState.Name)]
public class GiveAChestTests
{
    static GameChestDataManager Chests()
    {
        // Each minimum equals its maximum, and cardId 1 names the item, so the roll is the same on
        // every run: 100 gold, 7 diamonds, 2 cards.
        var cards = new ChestCardData
        {
            cardType = [ChestAwardType.gold, ChestAwardType.diamonds, ChestAwardType.equip],
            qa = [CardQuality.normal, CardQuality.normal, CardQuality.normal],
            minCardCount = [100, 7, 2],
            maxCardCount = [100, 7, 2],
            cardId = [-1, -1, 1],
        };
        var chests = new GameChestDataManager
        {
            gameChestDatas =
            [
                new GameChestData
                {
                    id = 1,
                    type = ChestType.multiChest,
                    totalCard = 2,
                    cardDatas = cards,
                },
            ],
        };
        chests.LoadLocalData();
        // These are static, so they are zeroed to let the tests compare exact amounts.
        GameDataManager.offlineGoldChange = GameDataManager.offlineDiamondChange = 0;
        EquipDataManager.equipConfData = new EquipConfData
        {
            equipDataList = [new EquipData { id = 1 }],
        };
        // One count for the one item in the table; the two lists must match in length.
        EquipDataManager.equipCardCount = [0];
        return chests;
    }

    [Fact]
    public void An_online_grant_is_kept_for_the_server_when_it_cannot_be_sent()
    {
        GameState.Fresh();
        var chests = Chests();
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        chests.GiveAChest(1, 1);

        Assert.Equal(gold + 100, GameDataManager.gold);
        Assert.Equal(100, GameDataManager.offlineGoldChange);
        Assert.Equal(diamonds + 7, GameDataManager.diamond);
        Assert.Equal(7, GameDataManager.offlineDiamondChange);
        Assert.Equal(2, EquipDataManager.GetEquipCardCount(1));
    }

    [Fact]
    public void A_chest_credited_by_a_reply_sends_and_keeps_nothing_more()
    {
        GameState.Fresh();
        var chests = Chests();
        var gold = GameDataManager.gold;
        // The amounts come from the server's own reply, so receiving them raises the local balance
        // by 50 but must not be noted as a change still to send.
        chests.CloneChestAwards(JsonNode.Parse("{\"coin\":50,\"diamond\":3}"));
        chests.ReceiveChestAward();

        Assert.Equal(gold + 50, GameDataManager.gold);
        Assert.Equal(0, GameDataManager.offlineGoldChange);
        Assert.Equal(0, GameDataManager.offlineDiamondChange);
    }
}
