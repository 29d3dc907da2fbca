/*
 * Covers shop behaviour where two things have to agree: the price paid and the price reported, the
 * head shown and the head unlocked, a lost purchase and its notice, and a price list and the table
 * that asked for it. Three tests start an offline shop through Game, which puts a Recorder in
 * place of the platform layer so that analytics calls can be read back as text. The last one runs
 * on a plain rig under the debug platform type and restores the type afterwards.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class ShopMendTests
{
    /// <summary>A platform layer that keeps the analytics it is sent.</summary>
    sealed class Recorder : PlatformSdkBase
    {
        public readonly List<string> events = [];

        /// <summary>
        /// Keeps the id, the first number, the first string and the first float, and drops spara2
        /// and fpara2, so the tests cannot see those two.
        /// </summary>
        public override void CallUmengTrack(
            TRACK_ID id,
            int para1,
            string spara1,
            string spara2,
            float fpara1,
            float fpara2
        ) => events.Add($"{id} {para1} {spara1} {Invariant.Text(fpara1)}");

        public override void FBLogBuyItem(string itemName, string gameCurrency, float price) =>
            events.Add($"fb {itemName} {gameCurrency} {Invariant.Text(price)}");
    }

    /// <summary>
    /// The recorder is put in after the shop has started, so start-up events are not in its list.
    /// The caller owns the rig and must dispose it.
    /// </summary>
    static (UiRig rig, Recorder sdk) Game()
    {
        var rig = OfflineShop.Start(heads: true);
        var sdk = new Recorder();
        GameSDKManager.GetInstance().platformSdkFactory = sdk;
        return (rig, sdk);
    }

    [Fact]
    public void A_card_purchase_reports_the_price_paid_not_the_next_cards()
    {
        var (rig, sdk) = Game();
        using var _ = rig;
        // The test buys slot 1 and relies on a filled sale list, so a short one is refreshed
        // first.
        if (EquipDataManager.saleEquips.Count < 3)
            EquipDataManager.RefreshSaleEquips();
        var equip = EquipDataManager.GetEquipSaleData(1);
        // Makes sure the player already owns a card of this equipment before the purchase.
        if (EquipDataManager.GetEquipCardCount(equip.id) == 0)
            EquipDataManager.ObtainEquip(equip.id, 1);
        GameDataManager.ChangeDiamondOnline(500);
        var obj = UIBaseManager.PushANewBorder(
            "EquipShop/BuyEquipBorder",
            null,
            BorderShowMode.appear,
            null
        )!;
        var border = obj.GetComponent<EquipSaleBorder>()!;
        border.LoadEquipInfo(equip.id, 1, 40);
        // Read before the click, because buying a card changes the price of the next one.
        var paid = EquipDataManager.GetEquipPrice(equip.id);
        var diamonds = GameDataManager.diamond;
        border.ClickBuyEquip();

        Assert.Equal(diamonds - paid, GameDataManager.diamond);
        // Guards the test itself: if the price stayed the same, the event checks below could not
        // tell the price paid from the next one.
        Assert.NotEqual(paid, EquipDataManager.GetEquipPrice(equip.id));
        var name = equip.umengID ?? "";
        Assert.Contains($"BuyItem 1 {name} {Invariant.Text(paid)}", sdk.events);
        Assert.Contains($"fb {name} diamond {Invariant.Text(paid)}", sdk.events);
    }

    [Fact]
    public void The_magic_head_pack_shows_unlocks_and_selects_the_same_head_index()
    {
        var (rig, _) = Game();
        using var __ = rig;
        var row = GameSDKManager.GetIapIns().GetIapData(MagicHeadContents.Row)!;
        var total = HeadManager.GetHeadTotal();
        // Every candidate is unlocked, so the pack offers the table's head.
        for (var h = total - 4; h < total; h++)
            HeadManager.UnlockHead(h);
        var tableHead = 3;
        // The table is changed before the border is made and InitItem runs, so the item can pick
        // the new head up from the row.
        row.iapContents[2].awId = tableHead;
        var obj = UIBaseManager.PushANewBorder(
            "shop/IapMagicHeadBorder",
            null,
            BorderShowMode.appear,
            null
        )!;
        var item = obj.Transform.Find("body")!.SceneObject.GetComponent<MagicianHeadIap>()!;
        item.InitItem(null, true);
        Assert.Equal(tableHead, item.head);

        // Called directly, without a payment, to see that the goods are the head the item showed
        // and not a second choice made on delivery.
        item.BuySuccessCallback();
        Assert.True(HeadManager.IsHeadUnlock(tableHead));
        Assert.Equal(tableHead, HeadManager.selfHead);
    }

    /// <summary>
    /// In both cases the lost purchase is used up and its notice shown. Only the selection differs:
    /// an unlocked head becomes the player's own, a locked one leaves the earlier choice.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lost_head_notice_selects_the_head_only_when_it_is_unlocked(bool unlocked)
    {
        var (rig, _) = Game();
        using var __ = rig;
        var iap = GameSDKManager.GetIapIns();
        var row = iap.GetIapData(MagicHeadContents.Row)!;
        var head = HeadManager.GetHeadTotal() - 1;
        // Points the row at the last head, so the notice concerns the very head this test unlocks
        // or leaves locked.
        row.iapContents[2].awId = head;
        if (unlocked)
            HeadManager.UnlockHead(head);
        var before = HeadManager.selfHead;
        // Files the row as a lost purchase; CheckHasIapLost then finds it, returns true and takes
        // it off the list.
        iap.AddIapLosts(MagicHeadContents.Row, null);
        var pop = new SceneObject("menu").AddComponent<IapLostPop>();

        Assert.True(pop.CheckHasIapLost());
        Assert.Equal(unlocked ? head : before, HeadManager.selfHead);
        Assert.Equal(0, iap.GetIapLostCount());
        Assert.Contains("BuyMaigcheadBorder(Clone)", rig.Borders);
    }

    [Fact]
    public void Each_price_list_goes_to_the_tables_that_asked_and_the_phones_answer_to_both()
    {
        using var rig = new UiRig();
        GameConfig.platformType = PlatformType.andirodDebug;
        GameSDKManager.Init();
        try
        {
            var iap = GameSDKManager.GetIapIns();
            // Both lists are cleared before a step that should fill them, so a list found
            // afterwards comes from that step. No frame is run in between, as the debug layer
            // answers within the call.
            iap.m_pruducts = null;
            RechargeDataManager.m_pruducts = null;
            RechargeDataManager.rechargeDataList =
            [
                new RechargeData { productid = "diamond1", rmb = 1.99f },
            ];
            GameSDKManager.RequestProducts1(1);
            Assert.Null(iap.m_pruducts);
            Assert.Equal(["diamond1"], RechargeDataManager.m_pruducts!.Keys);

            // The purchase table's list stays with the purchase controller.
            RechargeDataManager.m_pruducts = null;
            GameSDKManager.RequestProducts(null, 1, -1, 0);
            Assert.NotNull(iap.m_pruducts);
            Assert.Null(RechargeDataManager.m_pruducts);

            // On the phone one answer serves both.
            iap.m_pruducts = null;
            // The message is a JSON object keyed by product id, so its single key must turn up in
            // both lists.
            GameSDKManager.GetInstance().OnMessageProducts("{\"diamond1\":{\"price\":\"$1\"}}");
            Assert.Equal(["diamond1"], iap.m_pruducts!.Keys);
            Assert.Equal(["diamond1"], RechargeDataManager.m_pruducts!.Keys);
        }
        finally
        {
            GameConfig.platformType = PlatformType.andirodRelease;
        }
    }
}
