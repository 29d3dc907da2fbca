/*
 * Builds pop-ups that share one sequence: BorderLayout.Build makes the root and body, a border
 * component is added to the root, BindClose ties the close button to it, and Column lays out the
 * content. The component has to come before the buttons, because their handlers are its instance
 * methods. Notice holds this sequence for the three bought messages, while the other pop-ups spell
 * it out. Objects that change at run time are stored in the component's fields, and the root is
 * returned to the caller. The class itself holds no state.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the shop's own pop-ups: the chest preview, the card sale, the bought notices, the stamina shop, the free
/// stamina offer, the diamond packs and the two diamonds-short notices.</summary>
public static class ShopBorders
{
    /// <summary>
    /// Combines panels from ChestViewLayout with a diamond price button, and passes each panel to
    /// ChestSaleView, which acts as both the border and the preview.
    /// </summary>
    public static SceneObject ChestSale()
    {
        var root = BorderLayout.Build(
            "ChestSaleBorder",
            BorderShowMode.scaleUp,
            out var body,
            540,
            660,
            "Chest",
            "宝箱",
            "寶箱"
        );
        var v = root.AddComponent<ChestSaleView>();
        BorderLayout.BindClose(v, body);
        // The contents panels are the chest pop-ups' own, named as the preview fills them.
        var title = ChestViewLayout.Title();
        var counts = ChestViewLayout.Counts(out var total, out var gold);
        var good = ChestViewLayout.Good();
        // Only the kinds of good cards the chest holds show; the preview turns them on.
        foreach (var row in good.Transform.Find("palGoodCard")!.Children)
            row.SceneObject.SetActive(false);
        // The picture is looked up by name inside the title panel. It is needed at the end, where
        // ChestSalePicture gets its Image, so renaming "imgChest" would break the build of this
        // pop-up.
        var pic = title.Transform.Find("imgChest")!.SceneObject;
        v.palTitle = title;
        v.palTotal = total;
        v.palGold = gold;
        v.palGood = good;
        // The rare line is created now so that the view has its reference, although it is missing
        // from the column below.
        v.paEpic = Panel("paEpic", "txtPercent");
        var buy = Kit.PriceButton("btnUnlockWithDimonds", Icons.Diamond, "", Tone.Green, 240, 84);
        UIBaseManager.Child(buy, "Text")!.Name = "txtCost";
        var b = buy.GetComponent<Button>()!;
        // Click, press and release are bound separately, so a tap reaches the Began handler before
        // the handler that opens the chest. The same three-way binding returns on the main buttons
        // of the other pop-ups, and the handlers belong together.
        b.OnClick += v.ClickBtnOpenNow;
        b.OnPress += v.ClickBtnOpenNowBegan;
        b.OnRelease += v.ClickBtnOpenNowCancel;
        v.btnUnlockWithDimonds = b;
        body.Column(16, title, counts, good, buy);
        // The rare line shows only for chests with epic cards; the chest preview decides.
        v.paEpic.Transform.SetParent(body.Transform, false);
        // The line was parented to the body directly instead of through Column, so it has no slot
        // reserved between the other panels while it is hidden.
        v.paEpic.SetActive(false);
        // The picture follows the chest on sale.
        root.AddComponent<ChestSalePicture>().image = pic.GetComponent<Image>();
        return root;
    }

    /// <summary>
    /// The second argument is the name of the text child, not its wording: Panel("paEpic",
    /// "txtPercent") gives a strip with an empty text called "txtPercent".
    /// </summary>
    static SceneObject Panel(string name, string text)
    {
        var p = Kit.Strip(name, 440, 40);
        p.With(Kit.Body(text, "", 420, 36, Fonts.Small, TextAnchor.MiddleCenter));
        return p;
    }

    /// <summary>
    /// Builds the card sale from the equipment pop-ups' own panels, then adds the card picture, the
    /// number of cards left and the buy and compare buttons. EquipSaleBorder gets references to the
    /// parts it drives.
    /// </summary>
    public static SceneObject BuyEquip()
    {
        var root = BorderLayout.Build(
            "BuyEquipBorder",
            BorderShowMode.scaleUp,
            out var body,
            560,
            860,
            "Card sale",
            "卡牌特卖",
            "卡牌特賣"
        );
        var b = root.AddComponent<EquipSaleBorder>();
        BorderLayout.BindClose(b, body);
        // The item as the equipment pop-ups show it: name, 3D showcase, level or unlock stage, skill and properties.
        var info = EquipBorderLayouts.Half("palBaseInfo", root, 480, false, out var showcase);
        // The unlock stage is added to the same panel that Half built with its level part;
        // existing names in that panel matter, as "btmSkill" is looked up in it further down.
        info.With(EquipBorderLayouts.UnlockStage());
        // The item's card picture on the showcase's corner, where a bought card's effect plays.
        var show = Kit.Picture("imgEquipShow", Icons.Bow, 72).At(-190, 190);
        var epic = Kit.Picture("epicEffect", Icons.Star, 40).Anchor(1, 1, -4, -4);
        var normal = Kit.Picture("normalEffect", Icons.Check, 34).Anchor(0, 1, 4, -4);
        // Both effect pictures start hidden on opposite upper corners of the card, the epic one on
        // the right and the normal one on the left.
        epic.SetActive(false);
        normal.SetActive(false);
        show.With(epic, normal);
        info.With(show);
        b.imgEquipShow = show.GetComponent<Image>();
        b.equipShow = showcase;
        // The skill panel was made inside Half, so it has to be found by name; this needs the info
        // panel to be complete.
        b.btmSkill = BorderLayout.Find(info, "btmSkill");
        b.palPropItem = EquipBorderLayouts.Template(root).Transform;
        var left = Kit.Body("txtCardsLeft", "", 440, 36, Fonts.Small, TextAnchor.MiddleCenter);
        var buy = Kit.PriceButton("btnBuy", Icons.Diamond, "", Tone.Green, 220, 84);
        // The price caption is renamed from Kit's "Text" because the cards-left text and the price
        // must be reachable by separate names.
        UIBaseManager.Child(buy, "Text")!.Name = "txtPrice";
        var bb = buy.GetComponent<Button>()!;
        bb.OnClick += b.ClickBuyEquip;
        bb.OnPress += b.ClickBuyEquipBegan;
        bb.OnRelease += b.ClickBuyEquipCancel;
        b.btnBuy = bb;
        var compare = Captions.Button("btnCompare", Tone.Blue, "Compare", "对比", "對比", 200, 84);
        // Comparing needs a plain click, so this button has no press or release handler, unlike
        // the purchase beside it.
        b.btnCompare = compare.OnClick(b.ClickBtnCompare).GetComponent<Button>();
        var buttons = Kit.Node("btmButtons", 440, 90).Row(buy, compare);
        body.Column(8, info, left, buttons);
        return root;
    }

    /// <summary>
    /// Shared builder of the bought messages. The caller passes a function that adds the border
    /// component, because the root exists only once this method has built it; the picture's Image
    /// and the border go back through out parameters, so the caller can link them.
    /// </summary>
    static SceneObject Notice(
        string name,
        Sprite? picture,
        string en,
        string sc,
        string tc,
        out Image image,
        out BorderBase border,
        Func<SceneObject, BorderBase> add
    )
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out var body,
            500,
            520,
            "Thank you!",
            "谢谢！",
            "謝謝！"
        );
        // This must run before the next step and before the OK button, which both use the border
        // it returns.
        border = add(root);
        BorderLayout.BindClose(border, body);
        var pic = Kit.Picture("imgGift", picture, 180);
        image = pic.GetComponent<Image>()!;
        var ok = Captions
            .Button("btnOk", Tone.Gold, "OK", "确定", "確定", 220, 84)
            .OnClick(border.ClickBtnClose);
        body.Column(pic, Captions.Body("txtNotice", en, sc, tc, 420, 70, Fonts.Label), ok);
        return root;
    }

    /// <summary>
    /// Notice returns the border as a BorderBase. The function given here adds a
    /// PurchaseTrainSuccessBorder, which is why the cast back to that type holds; the type in the
    /// function and in the cast must change together.
    /// </summary>
    public static SceneObject TrainGiftBought()
    {
        var root = Notice(
            "BuyTrainingGiftBorder",
            ShopArt.Tools,
            "Your gift is ready!",
            "礼包已到账！",
            "禮包已到帳！",
            out var image,
            out var border,
            r => r.AddComponent<PurchaseTrainSuccessBorder>()
        );
        ((PurchaseTrainSuccessBorder)border).imgGift = image;
        return root;
    }

    /// <summary>
    /// The picture starts as Icons.Friends, and the same Image is then linked to the component as
    /// imgHead. As with the training gift, the cast depends on the type added by the function.
    /// </summary>
    public static SceneObject HeadBought()
    {
        var root = Notice(
            "BuyMaigcheadBorder",
            Icons.Friends,
            "A new head is yours!",
            "获得新头像！",
            "獲得新頭像！",
            out var image,
            out var border,
            r => r.AddComponent<BuyHeadSuccessBorder>()
        );
        ((BuyHeadSuccessBorder)border).imgHead = image;
        return root;
    }

    /// <summary>
    /// Nothing is linked after the build, so both out values are discarded and a plain BorderBase
    /// is enough to close the notice.
    /// </summary>
    public static SceneObject NoAdsBought() =>
        Notice(
            "BuyNoAdvBorder",
            ShopArt.NoAds,
            "No more adverts!",
            "广告已移除！",
            "廣告已移除！",
            out _,
            out _,
            r => r.AddComponent<BorderBase>()
        );

    /// <summary>
    /// Offers two ways on from a lack of diamonds: the diamond shop, as the main button kept in
    /// btnOk, and the gold shop, as a second button.
    /// </summary>
    public static SceneObject DiamondNotEnough()
    {
        var root = BorderLayout.Build(
            "DimondNotEnoughBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            480,
            "Diamonds",
            "钻石",
            "鑽石"
        );
        var b = root.AddComponent<DimondNotEnoughBorder>();
        BorderLayout.BindClose(b, body);
        var go = Captions.Button(
            "btnOk",
            Tone.Green,
            "Get diamonds",
            "获取钻石",
            "獲取鑽石",
            300,
            84
        );
        var bb = go.GetComponent<Button>()!;
        bb.OnClick += b.ClickBtnGotoShop;
        bb.OnPress += b.ClickBtnGotoShopBegan;
        bb.OnRelease += b.ClickBtnGotoShopCancel;
        b.btnOk = bb;
        // The gold button reacts to the click alone and is not stored in the border, so code that
        // needs it later has to find it by name.
        var gold = Captions
            .Button("btnGotoCoinShop", Tone.Gold, "Get gold", "获取金币", "獲取金幣", 300, 84)
            .OnClick(b.ClickBtnGotoCoinShop);
        body.Column(
            Kit.Picture("imgDiamond", Icons.Diamond, 90),
            Captions.Body(
                "txtNotice",
                "Not enough diamonds!",
                "钻石不足！",
                "鑽石不足！",
                420,
                50,
                Fonts.Label
            ),
            go,
            gold
        );
        return root;
    }

    /// <summary>
    /// The variant for opening a chest. It has its own border type, whose handlers share their
    /// names with those of the other notice, and it leaves out the gold button.
    /// </summary>
    public static SceneObject DiamondNotEnoughPush()
    {
        var root = BorderLayout.Build(
            "DimondNotEnoughPushBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            480,
            "Diamonds",
            "钻石",
            "鑽石"
        );
        var b = root.AddComponent<DimondNotEnoughPushBorder>();
        BorderLayout.BindClose(b, body);
        var go = Captions.Button(
            "btnOk",
            Tone.Green,
            "Get diamonds",
            "获取钻石",
            "獲取鑽石",
            300,
            84
        );
        var bb = go.GetComponent<Button>()!;
        bb.OnClick += b.ClickBtnGotoShop;
        bb.OnPress += b.ClickBtnGotoShopBegan;
        bb.OnRelease += b.ClickBtnGotoShopCancel;
        // Stored so that the border can reach its main button without a search by name.
        b.btnOk = bb;
        body.Column(
            Kit.Picture("imgDiamond", Icons.Diamond, 90),
            Captions.Body(
                "txtNotice",
                "Not enough diamonds to open the chest now.",
                "钻石不足，无法立即打开宝箱。",
                "鑽石不足，無法立即打開寶箱。",
                420,
                80,
                Fonts.Label
            ),
            go
        );
        return root;
    }

    /// <summary>
    /// Builds two stamina tiles side by side. Each tile carries its own purchase item, and each
    /// item points back to this border.
    /// </summary>
    public static SceneObject StaminaShop()
    {
        var root = BorderLayout.Build(
            "StaminaShopBorder",
            BorderShowMode.scaleUp,
            out var body,
            560,
            520,
            "Stamina",
            "体力",
            "體力"
        );
        var b = root.AddComponent<StaminaShopBorder>();
        BorderLayout.BindClose(b, body);
        var content = Kit.Node("palContent", 500, 300);
        var tiles = new List<SceneObject>();
        // The first number becomes the item's iapId and the second picks the art and the tile's
        // name: (18, 1) gives "itemStamina1" with ShopArt.Stamina(1) and iapId 18. They are
        // separate values, so changing the picture order does not change what is bought.
        foreach (var (row, rank) in new[] { (18, 1), (19, 2) })
        {
            var tile = Kit.Card("itemStamina" + Invariant.Text(rank), 230, 290);
            tile.With(Kit.Picture("imgPack", ShopArt.Stamina(rank), 120).Anchor(0.5f, 1, 0, -74));
            tile.With(Kit.Label("txtCount", "", Fonts.Label, Tone.Cream, 200, 40).At(0, -20));
            var item = tile.AddComponent<StaminaIapItem>();
            item.iapId = row;
            item.staminaBorder = b;
            item.imgAwardModel = ShopLayout.RainIcon(Icons.Stamina, tile);
            // TextButton puts the button on the tile, binds the three handlers to the item and
            // sets its btnBuy, so the item has to exist by now. The icon makes it a price button,
            // and passing "Text" keeps the caption's usual name.
            OfferLayout.TextButton(tile, item, "Text", Icons.Diamond).Anchor(0.5f, 0, 0, 50);
            tiles.Add(tile);
        }
        // Two tiles of 230 take 460 of the 500 units, so a third would not fit in this row.
        content.Row([.. tiles]);
        b.palContent = content.Transform;
        body.Column(content);
        return root;
    }

    /// <summary>
    /// Builds the video offer with an icon button that has a click handler only. Its result depends
    /// on ClickViewVideoForStamina in the border.
    /// </summary>
    public static SceneObject FreeStamina()
    {
        var root = BorderLayout.Build(
            "FreeStaminaBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            500,
            "Free stamina",
            "免费体力",
            "免費體力"
        );
        var b = root.AddComponent<FreeStaminaBorder>();
        BorderLayout.BindClose(b, body);
        var video = Kit.IconButton("btnVideo", Icons.Video, Tone.Green, 96);
        video.OnClick(b.ClickViewVideoForStamina);
        // The amount 3 is written into the sentence in three languages and is not read from a
        // setting, so a change of the reward has to be made here as well.
        body.Column(
            Kit.Picture("imgStamina", ShopArt.Stamina(1), 130),
            Captions.Body(
                "txtNotice",
                "Watch a video for 3 stamina!",
                "观看视频获得 3 点体力！",
                "觀看影片獲得 3 點體力！",
                420,
                60,
                Fonts.Label
            ),
            video
        );
        return root;
    }

    /// <summary>
    /// Builds six diamond tiles as two rows of three. The border is a plain BorderBase, because
    /// each tile's own item handles its purchase.
    /// </summary>
    public static SceneObject DiamondPacks()
    {
        var root = BorderLayout.Build(
            "IapDimondBorder",
            BorderShowMode.scaleUp,
            out var body,
            600,
            720,
            "Diamonds",
            "钻石",
            "鑽石"
        );
        var b = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(b, body);
        var rows = new List<SceneObject>();
        for (var line = 0; line < 2; line++)
        {
            var tiles = new List<SceneObject>();
            for (var k = 0; k < 3; k++)
            {
                var rank = line * 3 + k + 1;
                var tile = Kit.Card("itemDiamond" + Invariant.Text(rank), 170, 260);
                tile.With(
                    Kit.Picture("imgPack", ShopArt.Diamond(rank), 104).Anchor(0.5f, 1, 0, -66)
                );
                tile.With(Kit.Label("txtTicket", "", Fonts.Label, Tone.Cream, 160, 36).At(0, -18));
                var item = tile.AddComponent<DimaondIapItem>();
                // Here the rank is also the iapId, so the order of the tiles decides which pack
                // each one sells, unlike in the stamina shop.
                item.iapId = rank;
                item.imgAwardModel = ShopLayout.RainIcon(Icons.Diamond, tile);
                var buy = OfferLayout.TextButton(tile, item, "txtBuy").Anchor(0.5f, 0, 0, 46);
                // TextButton makes its button 220 wide, which is more than the 170 of a tile, so
                // it is narrowed to 150 afterwards.
                buy.RectTransform!.SizeDelta = new Vector2(150, 70);
                tiles.Add(tile);
            }
            // Three tiles of 170 take 510 of the 540 units, leaving 30 for the gaps.
            rows.Add(Kit.Node("row", 540, 260).Row([.. tiles]));
        }
        body.Column([.. rows]);
        return root;
    }

    /// <summary>
    /// Builds the request for a rating. The stars are pictures without handlers, so the player's
    /// choice is between the like and later buttons.
    /// </summary>
    public static SceneObject Rate()
    {
        var root = BorderLayout.Build(
            "RateBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            500,
            "Enjoying the game?",
            "喜欢这款游戏吗？",
            "喜歡這款遊戲嗎？"
        );
        var b = root.AddComponent<PlayerLike>();
        BorderLayout.BindClose(b, body);
        // Range gives 0 to 4, so the names run from "imgStar0" to "imgStar4". Five stars of 52
        // take 260 of the 300 units and leave 40 for the gaps between them.
        var stars = Kit.Node("btmStars", 300, 60)
            .Row(
                6,
                [
                    .. Enumerable
                        .Range(0, 5)
                        .Select(i => Kit.Picture("imgStar" + Invariant.Text(i), Icons.Star, 52)),
                ]
            );
        var like = Captions.Button("btnLike", Tone.Gold, "Rate us", "去评分", "去評分", 260, 84);
        var bl = like.GetComponent<Button>()!;
        bl.OnClick += b.ClickLike;
        bl.OnPress += b.ClickLikeBegan;
        bl.OnRelease += b.ClickLikeCancel;
        b.btnLike = bl;
        // Later goes through the component's ClickClose and is not kept in a field, while the like
        // button is stored in btnLike.
        var later = Captions
            .Button("btnLater", Tone.Blue, "Later", "以后再说", "以後再說", 220, 72)
            .OnClick(b.ClickClose);
        body.Column(
            stars,
            Captions.Body(
                "txtNotice",
                "Give us five stars if you like it!",
                "喜欢就给我们五星好评吧！",
                "喜歡就給我們五星好評吧！",
                420,
                60,
                Fonts.Label
            ),
            like,
            later
        );
        return root;
    }
}
