/*
 * Builds the bar at the bottom of a screen and returns its BottomManager, whose methods handle the
 * tabs. Build makes each tab with Tab, hangs marks from Flag and the kit's badges on some of them,
 * and then connects the handlers through Bind. Tab must run before Bind, because it adds the
 * button that Bind looks up.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The bottom bar: shop, equipment, play, daily tasks and ranking tabs, with their marks.</summary>
public static class BottomBarLayout
{
    /// <summary>
    /// The selected argument is compared with the tabs' object names, so the main menu passes
    /// "btnBack" to highlight Play; a name that matches no tab highlights none.
    /// </summary>
    public static BottomManager Build(Transform parent, string selected)
    {
        var bar = Kit.Bar("bottomBar", 640, 120).Anchor(0.5f, 0, 0, 60);
        bar.Transform.SetParent(parent, false);
        var bottom = bar.AddComponent<BottomManager>();
        var shop = Tab(bar, "btnShop", Icons.Shop, "Shop", "商店", "商店", 0, selected);
        shop.With(Flag("flagNewEquip"));
        var equip = Tab(bar, "btnEquipment", Icons.Equip, "Equip", "装备", "裝備", 1, selected);
        equip.With(Flag("flagNewEquip"), Kit.Badge("imgReceive", 1).Anchor(1, 1, -14, -10));
        var play = Tab(bar, "btnBack", Icons.Target, "Play", "开始", "開始", 2, selected);
        var daily = Tab(bar, "btnDaily", Icons.Daily, "Daily", "每日", "每日", 3, selected);
        daily.With(Flag("flagNewMission"), Kit.Badge("imgReceive", 1).Anchor(1, 1, -14, -10));
        var rank = Tab(bar, "btnRank", Icons.Rank, "Rank", "排行", "排行", 4, selected);

        Bind(
            shop,
            bottom.ClickBtnArcheryShop,
            bottom.ClickBtnArcheryShopBegan,
            bottom.ClickBtnArcheryShopCancle
        );
        Bind(equip, bottom.ClickBtnEquipShop);
        Bind(play, bottom.ClickBackBtn, bottom.ClickBtnBackBegan, bottom.ClickBtnBackCancel);
        Bind(daily, bottom.ClickBtnDaily, bottom.ClickBtnDailyBegan, bottom.ClickBtnDailyCancle);
        Bind(rank, bottom.ClickBtnRank, bottom.ClickBtnRankBegan, bottom.ClickBtnRankCancel);
        return bottom;
    }

    /// <summary>
    /// A star that can bob. The curve climbs from 0 to 1 and returns to 0, and JumpAndBack
    /// multiplies it by the range, so the star peaks 8 units above its place. It rests until isMove
    /// is set, as its Start clears that.
    /// </summary>
    static SceneObject Flag(string name)
    {
        var f = Kit.Picture(name, Icons.Star, 30).Anchor(1, 1, -18, -14);
        var jump = f.AddComponent<JumpAndBack>();
        jump.curveMove = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.5f, 1),
            new Keyframe(1, 0)
        );
        jump.moveCycle = 0.8f;
        jump.moveRange = 8;
        return f;
    }

    /// <summary>
    /// Centres the tab at 64 + slot × 128: slot 0 lies at 64 and slot 4 at 576, which fills the
    /// 640-unit bar with gaps of 4 between tabs 124 wide.
    /// </summary>
    static SceneObject Tab(
        SceneObject bar,
        string name,
        Sprite? icon,
        string en,
        string sc,
        string tc,
        int slot,
        string selected
    )
    {
        var tab = Kit.Tab(name, icon, en, name == selected, null, 124, 112)
            .Anchor(0, 0.5f, 64 + slot * 128, 0);
        // The caption is set through the kit's "Text" label, which is then renamed, so later
        // lookups need "imgName".
        UIBaseManager.Child(tab, "Text")!.Say(en, sc, tc).Name = "imgName";
        // A tab of this bar acts as a button: it opens its screen on a click.
        if (tab.GetComponent<Toggle>() is { } t)
            tab.RemoveComponent(t);
        var b = tab.AddComponent<Button>();
        b.TargetGraphic = tab.GetComponent<Image>();
        bar.With(tab);
        return tab;
    }

    /// <summary>
    /// Press and release handlers are optional; the equipment tab passes only a click.
    /// </summary>
    static void Bind(SceneObject tab, Action click, Action? began = null, Action? cancel = null)
    {
        var b = tab.GetComponent<Button>()!;
        b.OnClick += click;
        if (began != null)
            b.OnPress += began;
        if (cancel != null)
            b.OnRelease += cancel;
    }
}
