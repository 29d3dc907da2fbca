/*
 * Assembles two pop-ups and two single list entries from kit parts, and returns each as an
 * inactive tree. Scripts are added while a tree is being built, because their fields take
 * references to its parts and its buttons bind to their methods. Both pop-ups start from
 * BorderLayout.Build, which gives a root that holds the mask and a body for the content. The flag
 * page and the grids are left empty here: their scripts only receive the content transform that
 * the entries belong under.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The base-info pop-up: a page of five flags with page buttons, the player's name, and a scrolled grid of heads.</summary>
public static class BaseInfoLayout
{
    /// <summary>
    /// Puts BaseInfoControl on the root and gives the flag page, the name strip and the head grid a
    /// script each, recorded on that control. Within a section the script comes before the buttons,
    /// since their click handlers are its methods.
    /// </summary>
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "BaseInfoBorder",
            BorderShowMode.scaleUp,
            out var body,
            600,
            900,
            "Player",
            "玩家",
            "玩家"
        );
        var b = root.AddComponent<BaseInfoControl>();
        BorderLayout.BindClose(b, body);
        // The shared frame leaves its mask switched off; with it on here, the dimming appears as
        // soon as the root is activated.
        UIBaseManager.Child(root, "palMask")!.SetActive(true);

        var countries = Kit.Node("contryListUi", 540, 130);
        var list = countries.AddComponent<CountryListUi>();
        var content = Kit.Node("content", 440, 90);
        var layout = content.AddComponent<HorizontalLayout>();
        layout.Spacing = 6;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var prev = Kit.IconButton("btnPrev", Icons.Chevron, Tone.Blue, 56).At(-244, -10);
        // Both arrows use the same chevron, turned a quarter-turn in opposite directions so that
        // they mirror each other.
        prev.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var next = Kit.IconButton("btnNext", Icons.Chevron, Tone.Blue, 56).At(244, -10);
        next.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        countries.With(
            Captions
                .Label(
                    "txtCountry",
                    "Your flag",
                    "你的国旗",
                    "你的國旗",
                    Fonts.Small,
                    Tone.Cream,
                    300,
                    30
                )
                .At(0, 50),
            content.At(0, -10),
            prev,
            next
        );
        list.content = content.Transform;
        list.btnPrev = prev.OnClick(list.LoadPrevBatch).GetComponent<Button>();
        list.btnNext = next.OnClick(list.LoadNextBatch).GetComponent<Button>();
        b.contryListUi = list;

        var name = Kit.Strip("btmUserName", 540, 60);
        name.With(Kit.Body("txtName", "", 500, 50, Fonts.Label, TextAnchor.MiddleCenter));
        b.usrNameSetUi = name.AddComponent<UsrNameSetUi>();

        var heads = Kit.ScrollView("headUi", 540, 520);
        var headUi = heads.AddComponent<HeadUi>();
        var grid = BorderLayout.Find(heads, "Content")!;
        // The scroll view's content comes with a vertical layout, which has to go before the grid
        // is added, or two layouts would place the same children. Four columns take 4 × 120 + 3 ×
        // 6 = 498 of the view's 540 units.
        grid.RemoveComponent(grid.GetComponent<VerticalLayout>()!);
        var g = grid.AddComponent<GridLayout>();
        g.CellSize = new Vector2(120, 170);
        g.Spacing = new Vector2(6, 8);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 4;
        g.ChildAlignment = TextAnchor.UpperCenter;
        g.FitContent = true;
        headUi.content = grid.Transform;
        // The search includes inactive children, so the bar is found even while it is hidden.
        headUi.scroll = heads.GetComponentInChildren<Scrollbar>(true);
        b.headUi = headUi;

        body.Column(
            10,
            countries,
            name,
            Captions.Label("txtHeads", "Heads", "头像", "頭像", Fonts.Small, Tone.Cream, 300, 30),
            heads
        );
        return root;
    }

    /// <summary>One flag of the country page, with its selection ring.</summary>
    /// <summary>The single scrolled list of every flag, under the player's name.</summary>
    public static SceneObject CountrySet()
    {
        var root = BorderLayout.Build(
            "CountrySetBorder",
            BorderShowMode.scaleUp,
            out var body,
            600,
            820,
            "Your flag",
            "你的国旗",
            "你的國旗"
        );
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var set = body.AddComponent<CountrySetUi>();
        // The script sits on the body here, not on the root, and the close button is bound by
        // hand: the frame's empty handler is cleared and a click handler added, without the press
        // and release handlers that BorderLayout.BindClose would attach.
        if (UIBaseManager.Child(body, "btnClose")?.GetComponent<Button>() is { } close)
        {
            close.RemoveAllListeners();
            close.OnClick += set.ClickBtnClose;
        }
        var country = Kit.Node("btmCountry", 540, 60);
        var name = Kit.Strip("btmUserName", 540, 60);
        name.With(Kit.Body("txtName", "", 500, 50, Fonts.Label, TextAnchor.MiddleCenter));
        country.With(name);
        var flags = Kit.ScrollView("countryList", 540, 620);
        var grid = BorderLayout.Find(flags, "Content")!;
        // The vertical layout is swapped for a grid as in the base-info pop-up. Six columns take 6
        // × 82 + 5 × 6 = 522 of 540 units, and the cell has the size that CountryItem gives its
        // root.
        grid.RemoveComponent(grid.GetComponent<VerticalLayout>()!);
        var g = grid.AddComponent<GridLayout>();
        g.CellSize = new Vector2(82, 60);
        g.Spacing = new Vector2(6, 6);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 6;
        g.ChildAlignment = TextAnchor.UpperCenter;
        g.FitContent = true;
        set.content = grid.Transform;
        set.scrollbar = flags.GetComponentInChildren<Scrollbar>(true);
        body.Column(10, country, flags);
        return root;
    }

    /// <summary>
    /// One flag entry. Its root carries a transparent image that catches taps over the full 82 × 60
    /// cell, while the card and the flag ignore them, so a tap anywhere on the entry reaches the
    /// one button.
    /// </summary>
    public static SceneObject CountryItem()
    {
        var o = Kit.Node(MenuTemplates.ItemCountry, 82, 60);
        o.SetActive(false);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var select = Kit.Card("select", 82, 60, Tone.Gold);
        select.GetComponent<Image>()!.RaycastTarget = false;
        // Only the player's own country is marked.
        select.SetActive(false);
        var flag = Kit.Node("imgFlag", 66, 44);
        flag.AddComponent<Image>().RaycastTarget = false;
        // The flag is added after the card and so drawn over it; a shown card is seen as an edge
        // of (82 − 66) / 2 = 8 units round the flag.
        o.With(select, flag);
        var item = o.AddComponent<CountryItemUi>();
        var b = o.AddComponent<Button>();
        b.TargetGraphic = hit;
        b.OnClick += item.ClickItem;
        return o;
    }

    /// <summary>One avatar head: picture, bonus, and the select or buy button.</summary>
    public static SceneObject HeadItem()
    {
        var o = Kit.Card("HeadItem", 124, 170, Tone.Cream);
        o.SetActive(false);
        // Added before the parts, so that each can be recorded in its fields and the two buttons
        // can bind to its methods.
        var item = o.AddComponent<HeadItem>();
        var pic = Kit.Node("imghead", 96, 96).At(0, 28);
        item.imghead = pic.AddComponent<Image>();
        item.imghead.RaycastTarget = false;
        var fx = Kit.Picture("tx_Buy", Icons.Star, 60);
        pic.With(fx);
        fx.SetActive(false);
        var status = Kit.Card("btmStatus", 70, 26, Tone.Red).At(26, 66);
        status.With(Kit.Label("txtEffect", "", Fonts.Tiny, Tone.Red, 66, 22));
        item.btmStatus = status.GetComponent<Image>();
        var select = Captions
            .Button("btnSelect", Tone.Blue, "Use", "使用", "使用", 108, 48)
            .At(0, -52);
        var tick = Kit.Picture("imgSelect", Icons.Check, 34).Anchor(1, 1, -4, -4);
        select.With(tick);
        item.btnSelect = select.OnClick(item.ClickBtnSelect).GetComponent<Button>();
        // Takes the same place and size as the select button and is added after it, so it covers
        // that button while both are active.
        var buy = Kit.PriceButton("btnBuy", Icons.Diamond, 0, Tone.Green, 108, 48).At(0, -52);
        // The kit names the price label "Text"; from here on it has to be looked up as "txtPrice".
        UIBaseManager.Child(buy, "Text")!.Name = "txtPrice";
        item.btnBuy = buy.OnClick(item.ClickBtnBuy).GetComponent<Button>();
        o.With(pic, status, select, buy);
        return o;
    }
}
