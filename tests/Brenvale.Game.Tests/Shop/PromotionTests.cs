/*
 * Tests the offers the menu makes on its own, the remove-ads purchase, the notices for lost
 * purchases, the entry-fee pack and the gift preview. Tests with a Player run the whole game from
 * the main menu, with restarts where a rule spans several runs. Tests with a UiRig open a single
 * pop-up from its template and call its component directly, after loading the tables it reads.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class PromotionTests
{
    [Fact]
    public void The_menu_promotes_nothing_on_the_first_start_then_first_purchase_once_and_one_offer_a_run()
    {
        using var p = Player.OnMainMenu();
        p.Seconds(1);
        Assert.Empty(p.Popups);

        // The restart keeps the profile, so this is the second start, the one that shows the
        // first-purchase offer.
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(["IapFirstPurchase(Clone)"], p.Popups);
        Assert.Equal(1, PopDataManager.GetInstance().isPopFirstPurchase);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        // Leaving for the shop and coming back opens the menu again within the same run, which
        // must not bring up another offer.
        p.Host.Tap(p.Host.Find("btnGold").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop").Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Empty(p.Popups);

        // Later runs draw among the offers still on sale; the first purchase is no longer forced.
        GameSDKManager.GetIapIns().SetFirstPurchaseStatus((int)IapSaleStatus.expire);
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // The draw is random, so the test accepts any of the four offers but insists on exactly
        // one.
        var shown = Assert.Single(p.Popups);
        Assert.Contains(
            shown,
            new[]
            {
                "IapMultiEpicBorder(Clone)",
                "IapTrainEpic(Clone)",
                "IapRemoveAdv(Clone)",
                "IapMagicHeadBorder(Clone)",
            }
        );
    }

    [Fact]
    public void The_menus_remove_ads_button_sells_the_offer_and_goes_once_adverts_are_off()
    {
        using var p = Player.OnMainMenu();
        p.Seconds(1);
        // The menu's own pop-ups are cleared and given time to go, so that the button can be
        // tapped and Popups holds only what the tap opens.
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        Assert.True(p.IsShown("btnRemoveAdv"));
        // Noted because this purchase must leave the paid total unchanged.
        var paid = GameSDKManager.GetIapIns().iapAddCount;

        p.Tap("btnRemoveAdv");
        Assert.Equal(["IapRemoveAdv(Clone)"], p.Popups);
        p.Seconds(0.7f);
        p.Host.Tap(BorderLayout.Find(p.Host.Find("IapRemoveAdv(Clone)"), "btnBuy")!);
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        p.Host.Tap("btnHostBuy");
        p.UntilAnswered(() => GameDataManager.isAdvOn == 0, "the adverts off");
        // The offer's coin burst is drawn over the menu, not under the canvas switcher.
        p.Seconds(0.3f);
        // The pixels drawn are counted because the object could exist and still be hidden behind
        // the menu.
        Assert.True(
            Drawn.PixelsOf(p.Host.FindAny("tx_iapmoney(Clone)")!) > 100,
            "the coin burst is drawn"
        );
        p.Seconds(0.7f);
        Assert.Contains("BuyNoAdvBorder(Clone)", p.Popups);
        Assert.False(p.IsShown("btnRemoveAdv"));
        Assert.Equal(paid, GameSDKManager.GetIapIns().iapAddCount);
    }

    /// <summary>
    /// Loads texts, chests and products before the local data, because InitLocalData draws the
    /// offers from those tables.
    /// </summary>
    static IapControl Products()
    {
        var iap = GameSDKManager.GetIapIns();
        DescManager.GetInstance().Init();
        GameChestDataManager.GetInstance().ReadConf();
        iap.ReadConf();
        iap.InitLocalData();
        return iap;
    }

    [Fact]
    public void Lost_purchases_show_oldest_first_one_a_visit_and_one_without_a_notice_is_dropped()
    {
        using var rig = new UiRig();
        ShopTemplates.Register();
        using var logs = new LogLines();
        var iap = Products();
        // Each entry meets a different case: 10 has no notice, 11 has one, and 3 shows that the
        // queue goes on after it.
        iap.AddIapLosts(10, null);
        iap.AddIapLosts(11, null);
        iap.AddIapLosts(3, null);
        var pop = new SceneObject("menu").AddComponent<IapLostPop>();

        // True means that an entry was taken from the list, not that a notice appeared: 10 is
        // logged and dropped, and no pop-up opens.
        Assert.True(pop.CheckHasIapLost());
        Assert.Equal(1, logs.Count("not found lost iap for:ira"));
        Assert.Empty(rig.Borders);
        Assert.Equal(
            [11, 3],
            IapControl.ConverStringToLosts(Prefs.GetString("iapLosts")).Select(l => l.iapId)
        );

        Assert.True(pop.CheckHasIapLost());
        Assert.Equal(["BuyTrainingGiftBorder(Clone)"], rig.Borders);
        // This visit takes the last entry, 3, so the next one finds nothing and returns false.
        Assert.True(pop.CheckHasIapLost());
        Assert.False(pop.CheckHasIapLost());
        Assert.Empty(iap.iapLosts);
    }

    /// <summary>
    /// The row is the stage plus 31, so stage 2 sells row 33 and stage 3 sells row 34.
    /// </summary>
    [Theory]
    [InlineData(2, 33)]
    [InlineData(3, 34)]
    public void The_entry_fee_pack_sells_the_row_of_the_duel_stage(int stage, int row)
    {
        using var rig = new UiRig();
        ShopTemplates.Register();
        GameDataManager.ReadConf();
        Products();
        // The first entries, as many as the stage number, are set to 1 and the rest to 0. Stage 2
        // gives 1, 1 and then six zeros, which GetMultiStage reads as 2.
        GameDataManager.unlockStageStatus =
        [
            .. Enumerable.Range(0, 8).Select(i => i < stage ? 1 : 0),
        ];
        var obj = UIBaseManager.PushANewBorder(
            "shop/CoinOfferBorder",
            null,
            BorderShowMode.appear,
            null
        )!;
        var item = obj.Transform.Find("body")!.SceneObject.GetComponent<EnterFeeIapItem>()!;
        item.InitItem(null, true);
        Assert.Equal(GameDataManager.GetMultiStage() + 31, item.iapId);
        Assert.Equal(row, item.iapId);
        Assert.Equal(
            "X3",
            BorderLayout.Find(obj, "txtBonus")!.GetComponent<Engine.Ui.Text>()!.Value
        );
    }

    [Fact]
    public void The_gift_preview_steps_through_the_pack_and_hides_the_button_at_each_end()
    {
        using var rig = new UiRig();
        ShopTemplates.Register();
        DescManager.GetInstance().Init();
        EquipDataManager.ReadConf();
        EquipDataManager.LoadLocalData();
        var obj = UIBaseManager.PushANewBorder(
            "palPushGiftEquip",
            null,
            BorderShowMode.appear,
            null
        )!;
        var preview = obj.GetComponent<GiftEquipPreview>()!;
        // With a single item the first is also the last, so both buttons are hidden.
        preview.InitContent([1]);
        Assert.False(preview.btnPrev!.SceneObject.ActiveSelf);
        Assert.False(preview.btnNext!.SceneObject.ActiveSelf);

        preview.InitContent([1, 5, 9]);
        // Two steps lead from index 0 to 2, the last of three items, where the next button goes.
        // One step back to index 1 brings both buttons into view.
        preview.ClickBtnNext();
        preview.ClickBtnNext();
        Assert.Equal(2, preview.curIndex);
        Assert.False(preview.btnNext.SceneObject.ActiveSelf);
        preview.ClickBtnPrev();
        Assert.Equal(1, preview.curIndex);
        Assert.True(preview.btnNext.SceneObject.ActiveSelf);
        Assert.True(preview.btnPrev.SceneObject.ActiveSelf);
        Assert.Equal(EquipDataManager.GetEquipData(5).id, preview.GetEquip(EquipType.gear)!.id);
        // The item shown is the one at the index: turning in the showcase, named, with its bars.
        var shown = EquipDataManager.GetEquipData(5);
        // A frame must pass before the showcase holds the item at the new index.
        rig.Host.Frame();
        Assert.Same(shown, preview.equipShow!.equipData);
        Assert.Equal(shown.name, BorderLayout.Find(obj, "txtName")!.GetComponent<Text>()!.Value);
        var bars = BorderLayout
            .Find(obj, "palProp")!
            .Transform.Children.Count(c => c.SceneObject.ActiveSelf);
        // Stability gets no bar, so the item's rows are counted without it.
        Assert.Equal(
            shown.levelDataList.Count(r => (PropType)r.propType != PropType.stability),
            bars
        );
    }

    [Fact]
    public void A_lost_diamond_pack_is_shown_on_the_menu_screen_in_reach_of_its_close_button()
    {
        using var p = Player.OnMainMenu();
        p.Seconds(1);
        var iap = GameSDKManager.GetIapIns();
        // Purchase ids count from 1 and the list from 0, so the id is the row's index plus one.
        iap.AddIapLosts(iap.iapDatas.FindIndex(r => r.msgId == "id1") + 1, null);
        var menu = p.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<MenuUiManager>()!;

        Assert.True(menu.iapLostPop!.CheckHasIapLost());
        p.Seconds(1);
        var notice = p.Host.Find("GameRewardBorder(Clone)");
        // On the screen shown, as every pop-up is, not beside it under the screen switcher, where the menu covers it.
        Assert.Equal(UIBaseManager.MainMenuCanvas, notice.Transform.Parent!.SceneObject.Name);
        var close = BorderLayout.Find(notice, "btnClose")!;
        // Null means that nothing stands in the way of a tap on the button.
        Assert.Null(p.WhyNotTappable(close));
        p.Host.Tap(close);
        p.Seconds(1);
        Assert.Empty(p.Popups);
    }
}
