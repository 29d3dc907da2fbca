/*
 * Assembles the cvsShop canvas in code and wires it to the components that run it. Build makes the
 * top and bottom bars first, because every product tile is handed the top bar, then fills the
 * scroll with sections from top to bottom and gives ArcheryShopUi the markers and subscribers it
 * works with. A tile is a card with an IapItemBase component, which Item gives its product row and
 * BuyButton connects to the button. Row and Section add up sizes from their children, so tiles
 * must have their final size before they are put in a row. The canvas is returned inactive and
 * shows once it is pushed.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the shop: the top bar, one long scroll of sections (stage gift, the day's cards, chests, props, stamina,
/// diamonds and, at the bottom, gold) and the bottom bar.</summary>
public static class ShopLayout
{
    /// <summary>
    /// Fits the 620 wide scroll view with 12 to spare on each side. Three tiles of 180 take 540,
    /// which leaves 56 for the two gaps between them; a wider tile or a fourth one would overflow
    /// the card.
    /// </summary>
    const float SectionWidth = 596;
    const float TileWidth = 180;
    const float TileHeight = 250;

    /// <summary>Product rows of the shop's packs.</summary>
    static readonly int[] GoldRows = [14, 15, 16, 17];
    /// <summary>
    /// Position decides rank in these arrays: row 1 becomes itemDiamond1 and row 6 itemDiamond6.
    /// Build splits the six after the third, so a change in their number needs a look at the split
    /// too.
    /// </summary>
    static readonly int[] DiamondRows = [1, 2, 3, 4, 5, 6];
    static readonly int[] StaminaRows = [18, 19];
    /// <summary>
    /// The order picks the chest's look through its rank: row 21 is golden, 29 platinum and 30
    /// diamonds.
    /// </summary>
    static readonly int[] ChestRows = [21, 29, 30];
    /// <summary>
    /// Cards are numbered from slot 0, not from rank 1; row 31 in slot 0 is the one that gets the
    /// free button.
    /// </summary>
    static readonly int[] CardRows = [31, 40, 41];
    const int ToolsRow = 20;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsShop");
        // Switched off before any component is added, so the fields assigned below are set by the
        // time the shop becomes active.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var ui = root.AddComponent<ArcheryShopUi>();

        var view = Kit.ScrollView("scrollShop", 620, 912, 18).At(0, 12);
        view.Transform.SetParent(root.Transform, false);
        // Viewport and Content are required, and building fails at once without them; the
        // scrollbar below may be missing and is then left null.
        var content = UIBaseManager.Child(view, "Viewport")!.Transform.Find("Content")!.SceneObject;
        ui.content = content.RectTransform;
        ui.scroll = UIBaseManager.Child(view, "Scrollbar Vertical")?.GetComponent<Scrollbar>();

        var top = TopBarLayout.Build(root.Transform);
        ui.topUi = top;
        var bottom = BottomBarLayout.Build(root.Transform, "btnShop");
        // The shop is where the product list is needed: opening it asks the store again when the start-up load failed.
        var listener = root.AddComponent<IapListener>();
        listener.topUi = top;
        listener.bottomUi = bottom;

        var stage = StageGift(top, root.Transform);
        ui.multiStageIap = stage.GetComponent<MultiStageIap>();
        // A marker on the section's upper edge. Being a child of the section, it moves with the
        // scroll and keeps pointing at the section; chestPos and buttomPos work the same way.
        var topMark = Kit.Node("topPos", 10, 10, stage.Transform).Anchor(0.5f, 1);
        ui.topPos = topMark.Transform;
        content.With(stage);

        content.With(Cards(top, root.Transform));
        var chests = Section(
            "btmChest",
            "Chests",
            "宝箱",
            "寶箱",
            Row(ChestRows.Select((r, i) => ChestTile(r, i + 1, top, root.Transform)))
        );
        // Added after Section has arranged its column, so the button is placed by its corner
        // anchor and takes no part in the section's height.
        chests.With(Corner("btnGiftPacks", ShopArt.GiftBox(Tone.Red), ui.ClickGiftPacks));
        ui.chestPos = Kit.Node("chestPos", 10, 10, chests.Transform).Anchor(0.5f, 1).Transform;
        content.With(chests);
        content.With(
            Section("btmTools", "Props", "道具", "道具", Row([ToolsTile(top, root.Transform)]))
        );
        var staminaSection = Section(
            "btmStamina",
            "Stamina",
            "体力",
            "體力",
            Row(StaminaRows.Select((r, i) => StaminaTile(r, i + 1, top, root.Transform)))
        );
        staminaSection.With(Corner("btnStaminaPacks", Icons.Plus, ui.ClickStaminaPacks));
        content.With(staminaSection);
        // Kept as an array so the ranges below can split it: [..3] holds ranks 1 to 3 and [3..]
        // ranks 4 to 6.
        var diamonds = DiamondRows
            .Select((r, i) => DiamondTile(r, i + 1, top, root.Transform))
            .ToArray();
        var dimonds = Section(
            "btmDimonds",
            "Diamonds",
            "钻石",
            "鑽石",
            Row(diamonds[..3]),
            Row(diamonds[3..])
        );
        // The diamond pack screen opens from its section as the gold one does from the gold section.
        dimonds.With(Corner("btnDiamondPacks", Icons.Plus, ui.ClickDiamondPacks));
        content.With(dimonds);
        // Gold tiles are 270 wide, so a row holds two: ranks 1 and 2, then 3 and 4.
        var gold = GoldRows.Select((r, i) => GoldTile(r, i + 1, top, root.Transform)).ToArray();
        var coins = Section("btmCoins", "Gold", "金币", "金幣", Row(gold[..2]), Row(gold[2..]));
        coins.With(Corner("btnGoldPacks", Icons.Plus, ui.ClickGoldPacks));
        ui.btmCoins = coins.RectTransform;
        // Hangs on the lower edge of the last section, and so marks the end of the scroll's
        // content.
        ui.buttomPos = Kit.Node("buttomPos", 10, 10, coins.Transform).Anchor(0.5f, 0).Transform;
        content.With(coins);

        ui.toDiamonds = Subscriber<GoToDimondsShopEvent>(root, ui);
        ui.toGold = Subscriber<GotoGoldShopEvent>(root, ui);
        ui.toChest = Subscriber<GoToChestSaleEvent>(root, ui);
        return root;
    }

    /// <summary>A small button in a section's top right corner that opens more packs.</summary>
    static SceneObject Corner(
        string name,
        Sprite? icon,
        Action click,
        float x = -40,
        float y = -34
    ) => Kit.IconButton(name, icon, Tone.Green, 56).Anchor(1, 1, x, y).OnClick(click);

    /// <summary>
    /// Adds an event subscriber to the canvas root and hands it the shop. The field is set by
    /// reflection because the constraint's base type does not give access to shopUi. The name is
    /// not checked by the compiler: each T needs a public field called shopUi, or GetField returns
    /// null and building the shop throws.
    /// </summary>
    static T Subscriber<T>(SceneObject root, ArcheryShopUi ui)
        where T : GameEventSubscriber, new()
    {
        var s = root.AddComponent<T>();
        typeof(T).GetField("shopUi")!.SetValue(s, ui);
        return s;
    }

    /// <summary>A row of tiles, as wide as its tiles.</summary>
    static SceneObject Row(IEnumerable<SceneObject> tiles)
    {
        // The callers pass lazy Select queries that create tiles as they are read. Without this
        // copy, the sum, the maximum and the layout would each create a fresh set.
        var list = tiles.ToArray();
        // Gaps lie between tiles, one fewer than the tiles: three of 180 give 540 plus two gaps.
        // The height is that of the tallest tile; an empty list makes Max throw, so a row needs at
        // least one.
        var width = list.Sum(t => t.RectTransform!.SizeDelta.X) + Kit.Gap * (list.Length - 1);
        var height = list.Max(t => t.RectTransform!.SizeDelta.Y);
        return Kit.Node("row", width, height).Row(list);
    }

    /// <summary>A blue section card with its caption over rows of tiles.</summary>
    static SceneObject Section(
        string name,
        string en,
        string sc,
        string tc,
        params SceneObject[] rows
    )
    {
        // The 70 covers the caption and margins, and each row adds its height and one gap. The
        // diamond section, with two rows of 250, comes to 570 plus two gaps.
        float height = 70 + rows.Sum(r => r.RectTransform!.SizeDelta.Y) + Kit.Gap * rows.Length;
        var card = Kit.Card(name, SectionWidth, height, Tone.Blue);
        var title = Captions.Label("txtTitle", en, sc, tc, Fonts.Label, Tone.Blue, 400, 44);
        var column = new List<SceneObject> { title };
        column.AddRange(rows);
        card.Column(Kit.Gap / 2, [.. column]);
        return card;
    }

    /// <summary>
    /// The shared base of the gold, diamond, stamina and chest tiles. The picture hangs from the
    /// top edge and BuyButton measures from the foot, so both keep their distance to the edge at
    /// heights of 230, 250 or 280.
    /// </summary>
    static SceneObject Tile(
        string name,
        Sprite? picture,
        float width = TileWidth,
        float height = TileHeight
    )
    {
        var tile = Kit.Card(name, width, height);
        var pic = Kit.Picture("imgPack", picture, 112).Anchor(0.5f, 1, 0, -70);
        tile.With(pic);
        return tile;
    }

    /// <summary>The tile's amount, between its picture and the top of its buy button.</summary>
    static SceneObject Amount(string name, float width = TileWidth - 16) =>
        Kit.Label(name, "", Fonts.Label, Tone.Cream, width, 36).Anchor(0.5f, 0.5f, 0, -15);

    /// <summary>The tile's buy button at its foot, with its price text under the given name.</summary>
    static Button BuyButton(
        SceneObject tile,
        Sprite? icon,
        string textName,
        IapItemBase item,
        Tone? tone = null
    )
    {
        // Without an icon the price is text alone, as on the diamond tiles; with one, the currency
        // icon stands beside the amount. A null tone becomes green here for the plain button and
        // is passed on as null to PriceButton.
        var o =
            icon != null
                ? Kit.PriceButton("btnBuy", icon, "", tone, 160, 70)
                : Kit.Button("btnBuy", tone ?? Tone.Green, "", 160, 70);
        // The item receives the button but no reference to this text, so the name must suit the
        // item's class: gold, diamond, tools and chest tiles use "txtBuy", stamina and card tiles
        // "Text".
        UIBaseManager.Child(o, "Text")!.Name = textName;
        o.Anchor(0.5f, 0, 0, 46);
        tile.With(o);
        var b = o.GetComponent<Button>()!;
        // Press, release and click go to separate handlers of the item, so the item has to be on
        // the tile before its button is made.
        b.OnClick += item.ClickBtnBuy;
        b.OnPress += item.ClickBtnBuyBegan;
        b.OnRelease += item.ClickBtnBuyCanle;
        item.btnBuy = b;
        return b;
    }

    /// <summary>
    /// Adds the purchase component and sets what it needs to know: the product row, the top bar and
    /// the canvas. Call it before BuyButton, which takes the item as an argument.
    /// </summary>
    static T Item<T>(SceneObject tile, int row, TopUiManager top, Transform canvas)
        where T : IapItemBase, new()
    {
        var item = tile.AddComponent<T>();
        item.iapId = row;
        item.topUi = top;
        item.curCvs = canvas;
        return item;
    }

    static SceneObject GoldTile(int row, int rank, TopUiManager top, Transform canvas)
    {
        // The name is looked up elsewhere, as ShopGallery does with "itemGold3", so its prefix and
        // number must stay. Row 14 has rank 1 and becomes itemGold1.
        var tile = Tile("itemGold" + Invariant.Text(rank), ShopArt.Gold(rank), 270, 230);
        tile.With(Amount("txtTicket", 250));
        var item = Item<CoinsIapItem>(tile, row, top, canvas);
        item.imgAwardModel = RainIcon(Icons.Gold, tile);
        BuyButton(tile, Icons.Diamond, "txtBuy", item);
        return tile;
    }

    static SceneObject DiamondTile(int row, int rank, TopUiManager top, Transform canvas)
    {
        var tile = Tile("itemDiamond" + Invariant.Text(rank), ShopArt.Diamond(rank));
        tile.With(Amount("txtTicket"));
        var item = Item<DimaondIapItem>(tile, row, top, canvas);
        item.imgAwardModel = RainIcon(Icons.Diamond, tile);
        // No icon is passed, unlike on the gold, stamina, chest, tools and card tiles, whose
        // prices show a diamond.
        BuyButton(tile, null, "txtBuy", item);
        return tile;
    }

    /// <summary>
    /// Two tiles share a row, so they are 270 wide like the gold ones, and the amount text is
    /// widened to 250 to match.
    /// </summary>
    static SceneObject StaminaTile(int row, int rank, TopUiManager top, Transform canvas)
    {
        var tile = Tile("itemStamina" + Invariant.Text(rank), ShopArt.Stamina(rank), 270, 230);
        tile.With(Amount("txtCount", 250));
        var item = Item<StaminaIapItem>(tile, row, top, canvas);
        item.imgAwardModel = RainIcon(Icons.Stamina, tile);
        BuyButton(tile, Icons.Diamond, "Text", item);
        return tile;
    }

    static SceneObject ToolsTile(TopUiManager top, Transform canvas)
    {
        var tile = Kit.Card("itemTools", 556, 200);
        tile.With(Kit.Picture("imgPack", ShopArt.Tools, 140).Anchor(0, 0.5f, 100, 6));
        var props = Kit.Node("palProps", 250, 60).Anchor(0.5f, 0.5f, 40, 44);
        // Four pictures of 52 with three gaps of 8 take 232, which fits the 250 wide node; a fifth
        // would not.
        props.Row(
            8,
            [
                .. new[]
                {
                    GamePropType.bullseye,
                    GamePropType.nowind,
                    GamePropType.roomin,
                    GamePropType.stopmove,
                }.Select(p => Kit.Picture("imgProp" + p, Icons.Prop(p), 52)),
            ]
        );
        tile.With(props);
        tile.With(
            Captions
                .Label(
                    "txtDesc",
                    "20 of each prop",
                    "每种道具 20 个",
                    "每種道具 20 個",
                    Fonts.Small,
                    Tone.Cream,
                    300,
                    36
                )
                .Anchor(0.5f, 0.5f, 40, -4)
        );
        var item = Item<ToolsPackIap>(tile, ToolsRow, top, canvas);
        var b = BuyButton(tile, Icons.Diamond, "txtBuy", item);
        // BuyButton centres the button at the foot; this moves it 80 to the right, clear of the
        // large picture on the left and closer to the prop icons and text.
        b.SceneObject.Anchor(0.5f, 0, 80, 46);
        return tile;
    }

    static SceneObject ChestTile(int row, int rank, TopUiManager top, Transform canvas)
    {
        // Rank 3 falls to the default, and so would any rank added later, which would then look
        // like the diamonds chest.
        var quality = rank switch
        {
            1 => ChestQuality.golden,
            2 => ChestQuality.platinum,
            _ => ChestQuality.diamonds,
        };
        // Taller than the usual 250 to make room for the stage line under the amount, which is
        // also raised from -15 to -4.
        var tile = Tile("itemChest" + Invariant.Text(rank), Icons.Chest(quality), TileWidth, 280);
        tile.With(Amount("txtQa").At(0, -4));
        tile.With(
            Kit.Body("txtStage", "", TileWidth - 16, 30, Fonts.Tiny, TextAnchor.MiddleCenter)
                .At(0, -40)
        );
        var item = Item<ChestIapItem>(tile, row, top, canvas);
        BuyButton(tile, Icons.Diamond, "txtBuy", item);
        return tile;
    }

    /// <summary>The main menu's remove-ads button, below the prize draw in the left column.</summary>
    public static void AttachRemoveAdv(SceneObject menuRoot, GiftPopControl gifts)
    {
        var button = Kit.IconButton("btnRemoveAdv", ShopArt.NoAds, Tone.Cream, 72, "No ads")
            .Say("No ads", "去广告", "去廣告")
            // In the right column: the advert tile takes the left column's last place.
            .Anchor(1, 1, -56, -374);
        button.Transform.SetParent(menuRoot.Transform, false);
        var b = button.GetComponent<Button>()!;
        // The click is handled by the gift control, which also keeps the button itself, so it can
        // reach it after this method is done.
        b.OnClick += gifts.ClickRemoveAdv;
        gifts.btnRemoveAdv = b;
    }

    static SceneObject Cards(TopUiManager top, Transform canvas)
    {
        var tiles = CardRows.Select((r, i) => CardTile(r, i, top, canvas)).ToArray();
        // The row is kept in a variable because EquipmentShop gets it as its content: its children
        // are the card tiles alone, without the caption and countdown that the section also holds.
        var row = Row(tiles);
        var section = Section("btmCards", "Daily cards", "每日卡牌", "每日卡牌", row);
        var cut = Kit.Label("txtCutDown", "", Fonts.Small, Tone.Blue, 200, 30)
            .Anchor(1, 1, -110, -30);
        cut.AddComponent<EquipSaleCutDown>();
        section.With(cut);
        var shop = section.AddComponent<EquipmentShop>();
        shop.equipSaleCutDown = cut.GetComponent<EquipSaleCutDown>();
        shop.content = row.Transform;
        return section;
    }

    /// <summary>
    /// Builds one daily card. The slot, from 0 to 2, sets the name and the badge colour: green,
    /// blue, then violet. The badge, card, name and "New" mark sit together in scaleShow, while the
    /// buy buttons hang on the tile itself.
    /// </summary>
    static SceneObject CardTile(int row, int slot, TopUiManager top, Transform canvas)
    {
        var tile = Kit.Card("itemCard" + Invariant.Text(slot), TileWidth, 300);
        var show = Kit.Node("scaleShow", TileWidth, 200).Anchor(0.5f, 1, 0, -100);
        var btm = Kit.Card(
                "btmType",
                150,
                30,
                slot == 2 ? Tone.Violet
                    : slot == 1 ? Tone.Blue
                    : Tone.Green
            )
            .Anchor(0.5f, 1, 0, -18);
        btm.With(Kit.Label("txtType", "", Fonts.Tiny, Tone.Blue, 140, 26));
        // The name is shown below the card, by the tile's own text.
        var card = EquipItemCard.Build(130, 130, named: false).At(0, -2);
        var isNew = Captions
            .Label("imgNew", "New", "新", "新", Fonts.Tiny, Tone.Red, 60, 26)
            .Anchor(1, 1, -14, -10);
        show.With(btm, card, isNew);
        show.With(
            Kit.Body("txtName", "", TileWidth - 12, 30, Fonts.Tiny, TextAnchor.MiddleCenter)
                .Anchor(0.5f, 0, 0, 14)
        );
        tile.With(show);
        var item = Item<EquipSaleIapItem>(tile, row, top, canvas);
        BuyButton(tile, Icons.Diamond, "Text", item);
        // The first slot has two buttons in the same place and of the same size, the priced one
        // and the free one, added later. Both call ClickBtnBuy, so the item has to tell a free
        // claim from a purchase.
        if (slot == 0)
        {
            var free = Captions
                .Button("btnBuyFree", Tone.Gold, "Free", "免费", "免費", 160, 70)
                .Anchor(0.5f, 0, 0, 46);
            var glow = Kit.Node("imgEffect", 160, 70);
            var glowImg = glow.AddComponent<Image>();
            // Clear until the animation has something to show, and not a raycast target, so taps
            // reach the free button beneath the glow.
            glowImg.Color = Color.Clear;
            glowImg.RaycastTarget = false;
            glow.AddComponent<SpriteAnimation>().imgSource = glowImg;
            free.With(glow);
            free.OnClick(item.ClickBtnBuy);
            tile.With(free);
        }
        return tile;
    }

    static SceneObject StageGift(TopUiManager top, Transform canvas)
    {
        var tile = Kit.Card("itemStageGift", SectionWidth, 260, Tone.Violet);
        tile.With(
            Kit.Picture("imgPack", ShopArt.GiftBox(Tone.Violet), 150).Anchor(0, 0.5f, 100, 10)
        );
        var name = Kit.Label("txtName", "", Fonts.Label, Tone.Violet, 340, 40)
            .Anchor(0.5f, 1, 70, -34);
        var stage = Kit.Label("txtStage", "", Fonts.Small, Tone.Violet, 340, 30)
            .Anchor(0.5f, 1, 70, -70);
        var gold = Kit.CurrencyPill("btmGold", Icons.Gold, "", false, 150)
            .Anchor(0.5f, 0.5f, 0, 10);
        var diamond = Kit.CurrencyPill("btmDimond", Icons.Diamond, "", false, 150)
            .Anchor(0.5f, 0.5f, 160, 10);
        var cut = Kit.Label("txtCutDown", "", Fonts.Small, Tone.Violet, 200, 30)
            .Anchor(0, 0, 100, 26);
        tile.With(name, stage, gold, diamond, cut);
        // Starts at the first stage-gift row. Unlike on the other tiles, the item is given its
        // text components directly, so these labels can be renamed without touching it, apart from
        // the "Text" children looked up here.
        var item = Item<MultiStageIap>(tile, MultiStageIap.startIap, top, canvas);
        item.txtName = name.GetComponent<Text>();
        item.txtStage = stage.GetComponent<Text>();
        item.txtGold = UIBaseManager.Child(gold, "Text")!.GetComponent<Text>();
        item.txtDimond = UIBaseManager.Child(diamond, "Text")!.GetComponent<Text>();
        item.multiStageGiftCutDown = cut.AddComponent<MultiStageGiftCutDown>();
        // This tile uses the offers' price button instead of BuyButton and sets it in the lower
        // right corner, away from the picture and countdown on the left.
        OfferLayout.PriceButton(tile, item).Anchor(1, 0, -130, 56);
        return tile;
    }

    /// <summary>The template of one falling icon of the rain, kept inactive in its item.</summary>
    public static SceneObject RainIcon(Sprite? icon, SceneObject holder)
    {
        // Placed after parenting, so the 600 is measured from the holder and puts the icon well
        // above its tile. It stays inactive because it is a model, not a picture of the tile.
        var o = Kit.Picture("imgAward", icon, 44);
        o.Transform.SetParent(holder.Transform, false);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(0, 600, 0);
        return o;
    }
}
