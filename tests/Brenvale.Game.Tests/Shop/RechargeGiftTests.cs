/*
 * Checks which gift packs are pushed at a player, what buying one grants, and how the gift panel
 * opens and closes. Two tests build the pop-up offline through Gifts, which loads the tables and
 * the saved state the panel reads, then call AutoPushUi and read the list with Shown. The last one
 * uses the panel that belongs to the main menu and is pushed by its bottom bar. Player level and
 * bought packs are static state, so they are set before the push that depends on them.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class RechargeGiftTests
{
    /// <summary>
    /// The order matters: tables are read before the saved data that refers to them, and the gift
    /// and recharge lists are filled before the pop-up is pushed, since it shows them.
    /// </summary>
    static RechargetGiftUi Gifts(UiRig rig)
    {
        GameConfig.isOnline = false;
        ShopTemplates.Register();
        DescManager.GetInstance().Init();
        GameDataManager.ReadConf();
        EquipDataManager.ReadConf();
        GameDataManager.LoadLocalData();
        EquipDataManager.LoadLocalData();
        GiftDataManager.LoadGiftData();
        RechargeDataManager.InitRechargeDataList(GameSDKManager.GetIapIns());
        var obj = UIBaseManager.PushANewBorder(
            "palRechargeGift",
            null,
            BorderShowMode.appear,
            null
        )!;
        return obj.GetComponent<RechargetGiftUi>()!;
    }

    /// <summary>
    /// Steps two frames so that the list has settled after the push, then gives the pack indexes in
    /// the order of the children.
    /// </summary>
    static int[] Shown(UiRig rig, RechargetGiftUi ui)
    {
        rig.Host.Frames(2);
        return
        [
            .. ui.giftContent!.Children.Select(c =>
                c.SceneObject.GetComponent<RechargetGiftItem>()!.giftIndex
            ),
        ];
    }

    /// <summary>
    /// At level 11 the pair is fixed as 0 and 1. From level 12 the pair is not pinned, so null
    /// stands for any two different packs.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 0, 1 })]
    [InlineData(12, null)]
    public void A_new_player_with_every_pack_left_is_pushed_the_first_two(
        int level,
        int[]? expected
    )
    {
        using var rig = new UiRig();
        var ui = Gifts(rig);
        Assert.Equal(4, GiftDataManager.GetCanRechargeGiftCount());
        GameDataManager.lev = level;
        ui.AutoPushUi();
        var shown = Shown(rig, ui);
        if (expected != null)
            Assert.Equal(expected, shown);
        else
        {
            Assert.Equal(2, shown.Length);
            Assert.Equal(2, shown.Distinct().Count());
        }
    }

    [Fact]
    public void The_last_pack_is_pushed_alone_and_buying_it_grants_it_once_and_closes_the_pop_up()
    {
        using var rig = new UiRig();
        var ui = Gifts(rig);
        // Marks packs 0 to 2 as bought, which leaves only index 3 to push.
        for (var i = 0; i < 3; i++)
            GiftDataManager.SetRechargeGiftBuy(i);
        GameDataManager.lev = 20;
        ui.AutoPushUi();
        Assert.Equal([3], Shown(rig, ui));

        var award = GiftDataManager.GetRechargetGiftData(3)!.awardDatas[0];
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        ui.BuyGiftRequest(3);
        // The callback carries only the result and not the pack, so the request for pack 3 must
        // come first. It is called directly in place of a store's answer.
        ui.BuyCallback(true);
        // Types and amounts are parallel arrays, so the position of a matching type picks its
        // amount. A type the pack lacks sums to 0, and the check then demands an unchanged
        // balance. Exact sums also catch a pack granted twice.
        int Sum(AwardType t) => award.awtype.Select((a, i) => a == t ? award.award[i] : 0).Sum();
        Assert.Equal(gold + Sum(AwardType.gold), GameDataManager.gold);
        Assert.Equal(diamonds + Sum(AwardType.diamond), GameDataManager.diamond);
        Assert.True(GiftDataManager.IsRechargeGiftBuy(3));
        rig.Host.Seconds(1);
        Assert.Equal(["palBuyGiftSuccess(Clone)"], rig.Borders);
        // The result stays on screen though the gift pop-up under it has gone.
        Assert.NotNull(SceneObject.Find("palBuyGiftSuccess(Clone)"));
        Assert.Null(SceneObject.Find("palRechargeGift(Clone)"));
        Assert.False(ui.isBuying);
    }

    [Fact]
    public void The_bottom_bar_push_flies_the_menu_panel_in_with_two_packs_once_per_interval()
    {
        using var p = Journeys.Player.OnMainMenu();
        // Pop-ups the menu opened by itself are removed, so that the list checked below holds only
        // what the bottom bar pushed.
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Seconds(1);
        var bottom = p
            .Host.Find(UIBaseManager.MainMenuCanvas)
            .GetComponent<MenuUiManager>()!
            .bottomManager!;
        var panel = bottom.rechargetGiftUi!;
        Assert.False(panel.SceneObject.ActiveSelf);
        GameDataManager.lev = 20;

        bottom.CheckPushRechargeGift();
        // Falls within the interval begun by the first call, so it must do nothing; a second push
        // would show as another entry in Popups.
        bottom.CheckPushRechargeGift();
        p.Seconds(1);
        // The name has no "(Clone)" because this is the panel already present, inactive, in the
        // menu, and not one made from a template.
        Assert.Equal(["palRechargeGift"], p.Popups);
        Assert.Equal(0, panel.Transform.LocalPosition.Y, 1);
        Assert.Equal(2, panel.giftContent!.ChildCount);
        Assert.False(BorderLayout.Find(panel.SceneObject, "imgDown")!.ActiveSelf);

        panel.ClickBtnCloseGift();
        p.Seconds(1);
        Assert.Empty(p.Popups);
        // Closing returns the panel to the height it flew in from, where the next push can start
        // again.
        Assert.Equal(BorderLayout.FlyInFrom, panel.Transform.LocalPosition.Y, 1);
    }
}
