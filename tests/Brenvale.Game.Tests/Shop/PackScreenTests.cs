/*
 * Plays through the gold and diamond pack screens as a player would, from the main menu by taps to
 * the host's store or video window. Each test notes the balance first and compares it after the
 * answer. The screens are reached by waiting for their canvas, since a tap only starts the change.
 */
namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class PackScreenTests
{
    [Fact]
    public void A_gold_pack_bought_by_its_store_id_adds_its_gold_once_with_the_rain_and_ignores_taps_meanwhile()
    {
        using var p = Player.OnMainMenu();
        p.Host.Tap(p.Host.Find("btnGold").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Tap("btnGoldPacks");
        p.UntilScreen("cvsCoinsShop");
        var ui = p.Host.Find("CoinShopUiController").GetComponent<CoinsShopUi>()!;
        var row = RechargeDataManager.GetGoldData(0)!;
        var gold = GameDataManager.gold;
        var buy = p.Host.Find("itemPack1").Transform.Find("btnBuy")!.SceneObject;

        p.Host.Tap(buy);
        p.Until(() => p.IsShown("btnHostBuy"), "the store");
        Assert.True(ui.isBuying);
        // A second purchase is started while the first is open. It must be ignored, so selectIndex
        // stays at the first pack, 0.
        ui.StartBuyProduct(RechargeDataManager.GetGoldData(1)!.productid!, 1);
        Assert.Equal(0, ui.selectIndex);
        p.Host.Tap("btnHostBuy");
        // isBuying turns false once the store's answer has been handled, so the balance can be
        // read from here on.
        p.Until(() => !ui.isBuying, "the answer");
        Assert.Equal(gold + row.coins, GameDataManager.gold);
        Assert.NotEmpty(ui.listImgAward);
        Assert.False(GameSDKManager.isPurchasing);

        // The rain of icons gets time to play out, to show that it does not add the gold a second
        // time.
        p.Seconds(2);
        Assert.Equal(gold + row.coins, GameDataManager.gold);
        p.Back().UntilScreen("cvsShop");
    }

    [Fact]
    public void The_gold_screens_video_button_gives_its_diamonds_for_each_video_watched()
    {
        using var p = Player.OnMainMenu();
        p.Host.Tap(p.Host.Find("btnGold").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Tap("btnGoldPacks");
        p.UntilScreen("cvsCoinsShop");
        var diamonds = GameDataManager.diamond;
        // The second round shows that the button pays again: the total must be 2 * goldPerAdv
        // above the start. Despite its name, that amount is paid in diamonds.
        for (var video = 1; video <= 2; video++)
        {
            p.Tap("btnAdvForGold").Seconds(1f);
            Assert.True(p.IsShown("hostVideo"));
            // The wait covers the whole video and a little more, for the window to close and the
            // reward to be paid.
            p.Seconds(DesktopPlatformHost.VideoSeconds).Seconds(0.7f);
            Assert.Equal(diamonds + video * GameConfig.goldPerAdv, GameDataManager.diamond);
        }

        // A video closed early pays nothing.
        p.Tap("btnAdvForGold").Seconds(1f);
        p.Tap("btnHostClose").Seconds(0.7f);
        Assert.Equal(diamonds + 2 * GameConfig.goldPerAdv, GameDataManager.diamond);
    }

    [Fact]
    public void A_diamond_pack_bought_from_the_shops_diamond_section_adds_its_diamonds_and_no_gold()
    {
        using var p = Player.OnMainMenu();
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Tap("btnDiamondPacks");
        p.UntilScreen("cvsDiamondShop");
        var ui = p.Host.Find("DiamondShopUiController").GetComponent<DiamondShopUi>()!;
        var row = RechargeDataManager.GetDiamondData(0)!;
        // Both balances are noted, because a pack paid into the wrong currency would otherwise go
        // unseen.
        var (gold, diamonds) = (GameDataManager.gold, GameDataManager.diamond);

        p.Host.Tap(p.Host.Find("itemPack1").Transform.Find("btnBuy")!.SceneObject);
        p.Until(() => p.IsShown("btnHostBuy"), "the store");
        p.Host.Tap("btnHostBuy");
        p.Until(() => !ui.isBuying, "the answer");

        Assert.Equal(diamonds + row.coins, GameDataManager.diamond);
        Assert.Equal(gold, GameDataManager.gold);
    }

    [Fact]
    public void A_pack_row_names_its_currency_in_the_players_language()
    {
        using var p = Player.OnMainMenu();
        var texts = DescManager.GetInstance();
        // The language belongs to a shared instance, so it is put back in the finally block even
        // when a check fails; later tests would otherwise read Chinese texts.
        var was = texts.gameLanguageType;
        // Set before the shop is opened, so that the pack rows are filled in this language.
        texts.gameLanguageType = GameLanguageType.SimpleChinese;
        try
        {
            p.Host.Tap(p.Host.Find("btnGold").Transform.Find("btnAdd")!.SceneObject);
            p.UntilScreen("cvsShop");
            p.Tap("btnGoldPacks");
            p.UntilScreen("cvsCoinsShop");
            var desc = BorderLayout.Find(p.Host.Find("itemPack1"), "txtDesc")!;
            Assert.Equal("金币", desc.GetComponent<Brenvale.Engine.Ui.Text>()!.Value);
        }
        finally
        {
            texts.gameLanguageType = was;
        }
    }
}
