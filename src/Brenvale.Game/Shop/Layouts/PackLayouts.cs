/*
 * Assembles purchase screens and pop-ups in code, and hands the parts that change at run time to
 * the UI component that drives them. Two kinds of object come out: whole screens or pop-ups
 * (CurrencyScreen, StrengthPanel, RechargeGift, EquipPreview, Result) and inactive entries (Row,
 * GiftEntry, PropBar). CurrencyScreen takes its row from Row, and AttachRechargeGift wraps
 * RechargeGift to place it in a menu. The class keeps no state; what must last is stored in fields
 * of the components. Many texts are created empty and reached later by child name, so the name
 * strings are part of the contract with the code that fills them.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the money pack screens (gold, diamonds), the stamina pack panel and the recharge gift pop-up with its entries.</summary>
public static class PackLayouts
{
    /// <summary>The gold or the diamond pack screen.</summary>
    public static SceneObject CurrencyScreen(CurrencyType currency)
    {
        // A value other than gold is treated as diamonds, so a further currency would silently get
        // the diamond screen.
        var gold = currency == CurrencyType.gold;
        var root = Kit.Canvas(gold ? "cvsCoinsShop" : "cvsDiamondShop");
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var controller = Kit.Node(
            gold ? "CoinShopUiController" : "DiamondShopUiController",
            640,
            1136,
            root.Transform
        );
        controller.RectTransform!.Stretch();
        // Both branches end in a CoinsShopUi variable, as DiamondShopUi is a kind of CoinsShopUi;
        // the wiring below can therefore fill one set of fields for either screen.
        CoinsShopUi ui = gold
            ? controller.AddComponent<CoinsShopUi>()
            : controller.AddComponent<DiamondShopUi>();
        var top = TopBarLayout.Build(root.Transform);
        ui.palTopUi = top.GetComponent<Image>();
        ui.cvsCoinsShop = root.Transform;
        var title = gold
            ? Captions.Label(
                "txtTitle",
                "Gold packs",
                "金币礼包",
                "金幣禮包",
                Fonts.Title,
                Tone.Blue,
                460,
                60
            )
            : Captions.Label(
                "txtTitle",
                "Diamond packs",
                "钻石礼包",
                "鑽石禮包",
                Fonts.Title,
                Tone.Blue,
                460,
                60
            );
        controller.With(title.Anchor(0.5f, 1, 0, -150));
        var view = Kit.ScrollView("scrollPacks", 600, 820, 14).At(0, -60);
        controller.With(view);
        // The list's content is found by name. A view without a "Viewport" child would throw here,
        // while a missing "Content" would be stored as null and fail only when rows are added.
        ui.content = UIBaseManager.Child(view, "Viewport")!.Transform.Find("Content")!;
        // The row template hangs on the controller, not in the scrolling content, and Row leaves
        // it inactive, so it does not show up as an entry of the list.
        ui.coinsItem = Row(currency);
        ui.coinsItem.Transform.SetParent(controller.Transform, false);
        var icon = Kit.Picture("imgAwardModel", Icons.Currency(currency), 44).Anchor(0.5f, 1, 0, 0);
        // The award picture starts hidden; the UI component gets a reference to it in
        // imgAwardModel.
        icon.SetActive(false);
        controller.With(icon);
        ui.imgAwardModel = icon;
        if (gold)
            controller.With(VideoButton(ui).Anchor(0.5f, 0, 0, 110));
        var backButton = Kit.IconButton("btnBack", Icons.Chevron, Tone.Blue, 80)
            .Anchor(0, 0, 60, 60);
        // Unturned, the chevron points down, as the gift list's lower arrow uses it. A turn of -90
        // degrees about Z makes it point left, for going back.
        backButton.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        controller.With(backButton.OnClick(ui.ClickBack));
        return root;
    }

    /// <summary>The gold screen's video button: diamonds for watching a rewarded video.</summary>
    static SceneObject VideoButton(CoinsShopUi ui)
    {
        // The amount is read from GameConfig when the screen is built, so a later change of that
        // value does not reach a button that already exists.
        var button = Kit.Button(
            "btnAdvForGold",
            Tone.Violet,
            "+" + Invariant.Text(GameConfig.goldPerAdv),
            260,
            96
        );
        // The caption moves a little to the right and up because the video picture on the left and
        // the diamond on the right share the button's face with it.
        UIBaseManager.Child(button, "Text")!.RectTransform!.AnchoredPosition = new Vector2(10, 4);
        button.With(
            Kit.Picture("imgVideo", Icons.Video, 48).At(-84, 4),
            Kit.Picture("imgDiamond", Icons.Diamond, 40).At(70, 4)
        );
        return button.OnClick(ui.ClickAdvForGold);
    }

    /// <summary>The row template of the pack screens and the top bar's gold panel, kept inactive.</summary>
    internal static SceneObject Row(CurrencyType currency)
    {
        // Apart from the currency, the item gets no references here, and the picture and texts
        // start empty. Code that fills a row must look the children up by these names, so renaming
        // one breaks it without a compile error.
        var row = Kit.Card("itemPack", 560, 150);
        row.SetActive(false);
        var item = row.AddComponent<CoinsShopItem>();
        item.type = currency;
        row.With(Kit.Picture("imgTicket", null, 110).Anchor(0, 0.5f, 80, 0));
        row.With(
            Kit.Label("txtTicket", "", Fonts.Label, Tone.Cream, 200, 40).Anchor(0, 0.5f, 250, 20)
        );
        row.With(
            Kit.Body("txtDesc", "", 200, 30, Fonts.Small, TextAnchor.MiddleCenter)
                .Anchor(0, 0.5f, 250, -20)
        );
        var bounds = Kit.Card("btmBounds", 90, 36, Tone.Red).Anchor(0, 1, 60, -24);
        bounds.With(Kit.Label("txtAdd", "", Fonts.Tiny, Tone.Red, 84, 30));
        row.With(bounds);
        row.With(
            Kit.Body("txtOrgCount", "", 160, 26, Fonts.Tiny, TextAnchor.MiddleCenter)
                .Anchor(0, 0.5f, 250, -48)
        );
        var buy = Kit.Button("btnBuy", Tone.Green, "", 170, 76).Anchor(1, 0.5f, -100, 0);
        // Kit gives the button's caption the name "Text"; it is renamed so that a search of the
        // row can tell it from other texts. A later search for "Text" in this button finds
        // nothing.
        UIBaseManager.Child(buy, "Text")!.Name = "txtBuy";
        row.With(buy.OnClick(item.ClickBuy));
        return row;
    }

    /// <summary>
    /// Builds the stamina pop-up around a vertical list that starts empty. The StrengthShopUi on
    /// the body receives the list, an inactive sample row, the award picture and the pop-up's own
    /// root as its canvas.
    /// </summary>
    public static SceneObject StrengthPanel()
    {
        var root = BorderLayout.Build(
            "StrengthShopBorder",
            BorderShowMode.scaleUp,
            out var body,
            580,
            720,
            "Stamina packs",
            "体力礼包",
            "體力禮包"
        );
        var border = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(border, body);
        var ui = body.AddComponent<StrengthShopUi>();
        var content = Kit.Node("content", 520, 520);
        // There is no scroll view here, so the height limits the list: three rows of 150 with two
        // gaps of 12 take 474 of the 520 units, and a fourth would need 636.
        content.AddComponent<VerticalLayout>().Spacing = 12;
        ui.content = content.Transform;
        var row = Kit.Card("itemStrength", 500, 150);
        row.SetActive(false);
        var item = row.AddComponent<StrengthItem>();
        row.With(Kit.Picture("imgCount", null, 110).Anchor(0, 0.5f, 75, 0));
        row.With(
            Kit.Label("txtCount", "", Fonts.Label, Tone.Cream, 160, 40).Anchor(0, 0.5f, 220, 18)
        );
        row.With(
            Kit.Body("txtDesc", "", 160, 30, Fonts.Small, TextAnchor.MiddleCenter)
                .Anchor(0, 0.5f, 220, -22)
        );
        var bounds = Kit.Card("btmBounds", 90, 36, Tone.Red).Anchor(0, 1, 60, -24);
        bounds.With(Kit.Label("txtAdd", "", Fonts.Tiny, Tone.Red, 84, 30));
        row.With(bounds);
        row.With(
            Kit.Body("txtOrgCount", "", 160, 26, Fonts.Tiny, TextAnchor.MiddleCenter)
                .Anchor(0, 0.5f, 220, -50)
        );
        var buy = Kit.PriceButton("btnBuy", Icons.Diamond, "", Tone.Green, 170, 76)
            .Anchor(1, 0.5f, -100, 0);
        UIBaseManager.Child(buy, "Text")!.Name = "txtBuy";
        row.With(buy.OnClick(item.ClickBuy));
        // The sample row is parented straight to the body and left out of the Column call below,
        // so it takes no place in the layout.
        row.Transform.SetParent(body.Transform, false);
        ui.strengthItem = row;
        var icon = Kit.Picture("imgAwardModel", Icons.Stamina, 44).Anchor(0.5f, 1, 0, 0);
        icon.SetActive(false);
        body.With(icon);
        ui.imgAwardModel = icon;
        ui.canvas = root.Transform;
        // Only the list is passed to Column; the award picture was added with its own anchor and
        // keeps that position.
        body.Column(content);
        return root;
    }

    /// <summary>
    /// Builds the gift pop-up with an empty list. Unlike the other pop-ups here it does not use
    /// BindClose, since closing has to go through RechargetGiftUi.
    /// </summary>
    public static SceneObject RechargeGift()
    {
        var root = BorderLayout.Build(
            ShopTemplates.PalRechargeGift,
            BorderShowMode.scaleUp,
            out var body,
            600,
            860,
            "Gift packs",
            "超值礼包",
            "超值禮包"
        );
        var ui = root.AddComponent<RechargetGiftUi>();
        if (UIBaseManager.Child(body, "btnClose")?.GetComponent<Button>() is { } close)
        {
            // Old listeners go first, so that a click runs ClickBtnCloseGift alone and not also a
            // handler attached earlier. If the body has no close button, the whole step is
            // skipped.
            close.RemoveAllListeners();
            close.OnClick += ui.ClickBtnCloseGift;
        }
        var view = Kit.ScrollView("scrollGifts", 540, 700, 14, scrollbar: false);
        ui.giftContent = UIBaseManager.Child(view, "Viewport")!.Transform.Find("Content")!;
        // The arrow sits on the list's lower edge, saying that more packs lie below.
        var down = Kit.Picture("imgDown", Icons.Chevron, 50).Anchor(0.5f, 0, 0, 30);
        ui.imgDown = down;
        view.With(down);
        body.Column(view);
        return root;
    }

    /// <summary>The gift packs as a panel of the main menu, waiting hidden above the screen for the bottom bar's push.</summary>
    /// <remarks>Its result pop-ups open on the menu's canvas, so they stay when the panel flies out after the last pack.</remarks>
    public static RechargetGiftUi AttachRechargeGift(SceneObject menuRoot)
    {
        // The panel is built as a normal pop-up and then adapted for the menu: its mask is
        // renamed, it is moved under the menu root and it is shifted to the fly-in height.
        var panel = RechargeGift();
        // From here on the mask of this panel answers to "borderMask"; a search for "palMask"
        // under it finds nothing. A panel without the mask would throw at this point.
        UIBaseManager.Child(panel, "palMask")!.Name = "borderMask";
        panel.Transform.SetParent(menuRoot.Transform, false);
        panel.Transform.LocalPosition = new Vector3(0, BorderLayout.FlyInFrom, 0);
        var ui = panel.GetComponent<RechargetGiftUi>()!;
        ui.cvsUI = menuRoot.Transform;
        return ui;
    }

    /// <summary>A gift pack entry: the starter pack shows its equipment's property bars.</summary>
    public static SceneObject GiftEntry(bool withProps)
    {
        // The flag selects the template name as well as the height, so the name tells which of the
        // two forms an entry has.
        var entry = Kit.Card(
            withProps ? ShopTemplates.ItemGiftWithProp : ShopTemplates.ItemGiftNoProp,
            520,
            withProps ? 330 : 250
        );
        entry.SetActive(false);
        var item = entry.AddComponent<RechargetGiftItem>();
        entry.With(Kit.Picture("imgEquip", null, 120).Anchor(0, 1, 80, -80));
        entry.With(
            Kit.Body("txtDesc", "", 300, 40, Fonts.Label, TextAnchor.MiddleLeft)
                .Anchor(0, 1, 300, -30)
        );
        entry.With(
            Kit.Body("txtEquipContents", "", 300, 40, Fonts.Small, TextAnchor.MiddleLeft)
                .Anchor(0, 1, 300, -70)
        );
        // The card and its content grow by the same 80 units. With bars the content is 180 high
        // and centred at -190, so it spans -100 to -280 of a 330 card; without them it is 100 high
        // at -150 and spans -100 to -200 of 250. Both leave 50 units below.
        var content = Kit.Node("btmContent", 320, withProps ? 180 : 100)
            .Anchor(0, 1, 310, withProps ? -190 : -150);
        var equip = Kit.Node("btmEquip", 320, 120).Anchor(0.5f, 1, 0, -60);
        // The three blocks are added to one node without offsets or a layout, so they lie on top
        // of each other. They start inactive; switching on more than one at a time would make
        // their bars overlap.
        foreach (var block in new[] { "btmBow", "btmArrow", "btmSight" })
        {
            var b = Kit.Node(block, 320, 120);
            var props = Kit.Node("palEquipPropData", 320, 120);
            props.AddComponent<VerticalLayout>().Spacing = 4;
            b.With(props);
            b.SetActive(false);
            equip.With(b);
        }
        // A plain entry has no "btmEquip" in its content, so a search for the equipment blocks
        // there comes back empty.
        if (withProps)
            content.With(equip);
        var cash = Kit.CurrencyPill("btmCash", Icons.Diamond, "", false, 140).Anchor(0, 0, 128, 24);
        // Both pills arrive with a caption called "Text". Giving them different names lets the
        // price code address diamonds and gold separately.
        UIBaseManager.Child(cash, "Text")!.Name = "txtCash";
        var coin = Kit.CurrencyPill("btmCoin", Icons.Gold, "", false, 140).Anchor(0, 0, 276, 24);
        UIBaseManager.Child(coin, "Text")!.Name = "txtCoin";
        content.With(cash, coin);
        entry.With(content);
        var buy = Kit.Button("btnBuy", Tone.Green, "", 170, 70).Anchor(0, 0, 110, 60);
        UIBaseManager.Child(buy, "Text")!.Name = "txtPrice";
        entry.With(buy.OnClick(item.ClickBtnBuy));
        var help = Kit.IconButton("btnHelp", Icons.Equip, Tone.Blue, 54).Anchor(0, 1, 36, -30);
        entry.With(help.OnClick(item.ClickBtnHelp));
        return entry;
    }

    /// <summary>
    /// Builds one inactive property line, name on the left and value on the right, both empty. At
    /// 30 units high with the gap of 4 used in GiftEntry, three lines take 98 of a block's 120
    /// units and a fourth would need 132.
    /// </summary>
    public static SceneObject PropBar()
    {
        var bar = Kit.Strip(ShopTemplates.ItemEquipPropData, 300, 30);
        bar.SetActive(false);
        bar.With(
            Kit.Body("txtPropName", "", 150, 26, Fonts.Tiny).Anchor(0, 0.5f, 80, 0),
            Kit.Body("txtPropData", "", 130, 26, Fonts.Tiny, TextAnchor.MiddleRight)
                .Anchor(1, 0.5f, -70, 0)
        );
        return bar;
    }

    /// <summary>The gift pack's equipment, one item at a time: its name, turning 3D showcase, characteristic and bars.</summary>
    public static SceneObject EquipPreview()
    {
        var root = BorderLayout.Build(
            ShopTemplates.PalPushGiftEquip,
            BorderShowMode.scaleUp,
            out var body,
            540,
            720,
            "Equipment",
            "装备",
            "裝備"
        );
        var p = root.AddComponent<GiftEquipPreview>();
        // The preview component itself serves as the border that the close button acts on, so it
        // has to be added before this call.
        BorderLayout.BindClose(p, body);
        p.palMask = UIBaseManager.Child(root, "palMask");
        var name = Kit.Card("btmName", 460, 40, Tone.Violet);
        name.With(Kit.Label("txtName", "", Fonts.Small, Tone.Violet, 440, 34));
        var view = Kit.Node("imgShow", 460, 250);
        var stage = Kit.Node("palShow", 460, 250)
            .With(Kit.Card("btmShowBg", 460, 250, Tone.Navy), view);
        // The showcase is built for the "imgShow" node, so that node has to exist first; the
        // component keeps both the showcase and the scene object it sits on.
        p.equipShow = EquipShowcaseLayout.Build(root, view, "giftStage");
        p.rtCamera = p.equipShow.SceneObject;
        var chrct = Kit.Body("txtCharacteristic", "", 450, 50, Fonts.Tiny, TextAnchor.MiddleCenter);
        p.txtCharacteristic = chrct.GetComponent<Text>();
        var props = Kit.Node("palProp", 460, 160);
        body.Column(8, name, stage, chrct, props);
        var template = EquipPanel.RowTemplate(450);
        // The property row is parented to the root, outside the body's column, so it leaves no gap
        // among the visible parts.
        template.Transform.SetParent(root.Transform, false);
        p.palPropItem = template.Transform;
        // The arrows stand either side of the showcase.
        var prev = Kit.IconButton("btnPrev", Icons.Chevron, Tone.Blue, 64).At(-200, 0);
        // The same downward chevron serves both arrows: -90 degrees turns it left for the previous
        // item, and 90 degrees turns it right for the next.
        prev.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var next = Kit.IconButton("btnNext", Icons.Chevron, Tone.Blue, 64).At(200, 0);
        next.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        p.btnPrev = prev.OnClick(p.ClickBtnPrev).GetComponent<Button>();
        p.btnNext = next.OnClick(p.ClickBtnNext).GetComponent<Button>();
        // The arrows join the stage after its background and the view, which puts them later in
        // the child order.
        stage.With(prev, next);
        return root;
    }

    /// <summary>The gift-bought and purchase-failed notices of the gift pop-up, with their "Text".</summary>
    public static SceneObject Result(string name, Sprite? picture)
    {
        // The notice text is left empty under the name "Text" for the caller to fill. The OK
        // button and the close button act on the same BorderBase, so both ways out behave alike.
        var root = BorderLayout.Build(name, BorderShowMode.scaleUp, out var body, 480, 420);
        var b = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(b, body);
        body.Column(
            Kit.Picture("imgGift", picture, 120),
            Kit.Body("Text", "", 400, 100, Fonts.Label, TextAnchor.MiddleCenter),
            Captions
                .Button("btnOk", Tone.Gold, "OK", "确定", "確定", 200, 76)
                .OnClick(b.ClickBtnClose)
        );
        return root;
    }
}
