/*
 * Drives the equipment screen's manager by calling its click methods directly, for the single-item
 * panel and for the loan offer. `Screen` brings the player from the menu to the equipment screen
 * and hands back that manager. One buy button serves two steps, chosen by `eventType`: 0 buys the
 * item and 1 equips it. The tests compare the item in use with the saved ids, because equipping
 * writes both and a loan changes only the first.
 */
namespace Brenvale.Game.Tests.Equipment;

/// <summary>The equipment screen's single-item panel and the in-screen loan offer, which no screen opens yet.</summary>
[Collection(GameState.Name)]
public class SingleItemPanelTests
{
    static EquipShopUiManager Screen(Player p)
    {
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        return p.Host.Find("EQSUiControl").GetComponent<EquipShopUiManager>()!;
    }

    [Fact]
    public void Buying_takes_the_price_and_gives_a_card_equipping_saves_and_too_little_gold_opens_the_shop()
    {
        using var p = Player.OnMainMenu();
        var ui = Screen(p);
        // The arrow is unowned, unlocked and sold for gold, so the amount of gold alone decides
        // whether it can be bought.
        var item = EquipDataManager.equipConfData.equipDataList.First(e =>
            e.type == EquipType.arrow
            && !EquipDataManager.IsOwnedEquip(e.id)
            && e.currency == CurrencyType.gold
            && EquipDataManager.IsEquipUnlock(e)
        );
        // The group holds the worn arrow at index 0 and the new one at index 1, which is why
        // `SelectItem(1)` picks the item to buy.
        ui.equipsByTypeGrp = [EquipDataManager.GetCurEquipId(EquipType.arrow), item.id];
        ui.LoadEquips();
        ui.SelectItem(1);
        GameDataManager.gold = item.price + 10;
        ui.ShowEquipBuy();
        Assert.Equal(0, ui.eventType);
        Assert.True(ui.btnBuy!.Interactable);

        ui.ClickBuyBtn();
        Assert.Equal(10, GameDataManager.gold);
        Assert.Equal(1, EquipDataManager.GetEquipCardCount(item.id));
        Assert.Equal(1, ui.eventType);
        Assert.Equal(
            "EQUIP",
            ui.btnBuy.SceneObject.Transform.Find("txtHasEquip")!
                .SceneObject.GetComponent<Text>()!
                .Value
        );
        // The same button now equips, since the purchase moved `eventType` to 1. The saved ids are
        // indexed by type less one, so the arrow, type 3, is at index 2.
        ui.ClickBuyBtn();
        Assert.Equal(item.id, EquipDataManager.GetCurEquipId(EquipType.arrow));
        Assert.Equal(item.id, Prefs.GetIntArray("PlayerEquipIds1")![2]);
        Assert.False(ui.btnBuy.Interactable);

        var dear = EquipDataManager.equipConfData.equipDataList.First(e =>
            !EquipDataManager.IsOwnedEquip(e.id)
            && e.currency == CurrencyType.gold
            && e.price > 10
            && EquipDataManager.IsEquipUnlock(e)
        );
        // Setting `eventType` back to 0 returns the button to buying. With 10 gold left and a
        // price above 10, the click must open the shop and change neither gold nor cards.
        ui.equipId = dear.id;
        ui.eventType = 0;
        ui.ClickBuyBtn();
        p.UntilScreen("cvsShop");
        Assert.Equal(10, GameDataManager.gold);
        Assert.Equal(0, EquipDataManager.GetEquipCardCount(dear.id));
    }

    [Fact]
    public void The_in_screen_loan_takes_three_diamonds_and_lends_the_item_without_saving_it()
    {
        using var p = Player.OnMainMenu();
        var ui = Screen(p);
        var epic = EquipDataManager.equipConfData.equipDataList.First(e =>
            e.quality == EquipQuality.epic && e.type == EquipType.arrow
        );
        var own = EquipDataManager.GetCurEquipId(EquipType.arrow);
        GameDataManager.diamond = 5;
        // A count of three lost matches is set so that the check below can show the offer
        // resetting it to 0.
        GameDataManager.gameFailedTime = 3;
        var offer = UIBaseManager
            .PushANewBorder("EquipShop/FailedEquipPush", ui.cvsUi, BorderShowMode.scaleUp, ui)!
            .GetComponent<FailedEquipPush>()!;
        offer.SetContent(epic, null);
        p.Seconds(0.7f);
        Assert.Equal(0, GameDataManager.gameFailedTime);
        Assert.Equal(
            epic.name,
            BorderLayout.Find(offer.SceneObject, "txtName")!.GetComponent<Text>()!.Value
        );

        // The second click must cost nothing: 5 diamonds less one price of 3 leaves 2.
        offer.ClickBtnDiamondForTry();
        offer.ClickBtnDiamondForTry();
        Assert.Equal(2, GameDataManager.diamond);
        Assert.Equal(epic.id, EquipDataManager.GetCurEquipId(EquipType.arrow));
        Assert.Equal(own, Prefs.GetIntArray("PlayerEquipIds1")![2]);
        p.Seconds(0.7f);
        Assert.Contains("palCompleteSuccess(Clone)", p.Popups);
    }
}
