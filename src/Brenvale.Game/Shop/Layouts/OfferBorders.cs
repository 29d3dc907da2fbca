/*
 * Assembles the node trees of the offer pop-ups in code. Each public method obtains a frame, a
 * body and an offer item, all but Unlimited through OfferLayout.Build, then connects labels and a
 * buy button to the item, stacks the parts with Column and returns the root. Changing texts start
 * empty for the items to fill. Some items find parts by name, so a node name here has to match the
 * one its item class looks up.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the one-off and staged offer pop-ups, each with its item on "body".</summary>
public static class OfferBorders
{
    /// <summary>
    /// These numbers become the iapId of the items below and so select the row each one sells.
    /// EpicChest gets its row from the caller, and StageGift takes its number from MultiStageIap.
    /// </summary>
    const int FirstPurchaseRow = 7;
    const int RemoveAdsRow = 10;
    const int UnlimitedRow = 11;
    const int DoubleRow = 12;
    const int MagicHeadRow = 13;

    public static SceneObject FirstPurchase()
    {
        var root = OfferLayout.Build<FirstPurchaseIap>(
            "IapFirstPurchase",
            "First purchase",
            "首充礼包",
            "首儲禮包",
            out var body,
            out var item
        );
        item.iapId = FirstPurchaseRow;
        var currencies = OfferLayout.Currencies(out var gold, out var diamond);
        item.txtGold = gold;
        item.txtDimond = diamond;
        // The label is kept as a node for the column and handed to the item as its Text, so the
        // item can write to it without a lookup by name.
        var stage = Kit.Label("txtStage", "", Fonts.Small, Tone.Cream, 420, 30);
        item.txtStage = stage.GetComponent<Text>();
        var cut = Kit.Label("txtCutdown", "", Fonts.Label, Tone.Red, 300, 40);
        item.txtCutdown = cut.GetComponent<Text>();
        var buy = Kit.Node("btmBuy", 240, 90);
        OfferLayout.PriceButton(buy, item);
        body.Column(
            Kit.Picture("imgGift", ShopArt.GiftBox(Tone.Red), 170),
            Captions.Body(
                "txtDesc",
                "A chest full of goods at a tiny price!",
                "超值宝箱，低价入手！",
                "超值寶箱，低價入手！",
                440,
                50,
                Fonts.Label
            ),
            currencies,
            stage,
            cut,
            buy
        );
        return root;
    }

    /// <summary>
    /// T decides which gift's rules the pop-up follows, while name and row give its root name and
    /// the row sold. The tone colours only the small gift box; the chest picture and texts are the
    /// same for each T.
    /// </summary>
    public static SceneObject EpicChest<T>(string name, int row, Tone tone)
        where T : OfferItem, new()
    {
        var root = OfferLayout.Build<T>(
            name,
            "Epic chest",
            "史诗宝箱",
            "史詩寶箱",
            out var body,
            out var item
        );
        item.iapId = row;
        var buy = Kit.Node("btmBuy", 240, 90);
        OfferLayout.PriceButton(buy, item);
        body.Column(
            Kit.Picture("imgChest", Icons.Chest(ChestQuality.diamonds), 200),
            Captions.Body(
                "txtDesc",
                "Epic cards guaranteed!",
                "必得史诗卡牌！",
                "必得史詩卡牌！",
                440,
                50,
                Fonts.Label
            ),
            Kit.Picture("imgGift", ShopArt.GiftBox(tone), 80),
            buy
        );
        return root;
    }

    public static SceneObject RemoveAds()
    {
        var root = OfferLayout.Build<RemoveAdvIap>(
            "IapRemoveAdv",
            "No adverts",
            "去除广告",
            "去除廣告",
            out var body,
            out var item,
            500,
            520
        );
        item.iapId = RemoveAdsRow;
        var buy = Kit.Node("btmBuy", 240, 90);
        // The button text is named "Text" because RemoveAdvIap.InitItem writes the price to a part
        // of that name; another name would leave the price blank.
        OfferLayout.TextButton(buy, item, "Text");
        body.Column(
            Kit.Picture("imgNoAds", ShopArt.NoAds, 170),
            Captions.Body(
                "txtDesc",
                "Play without adverts, for good.",
                "永久去除广告。",
                "永久去除廣告。",
                420,
                50,
                Fonts.Label
            ),
            buy
        );
        return root;
    }

    public static SceneObject MagicHead()
    {
        var root = OfferLayout.Build<MagicianHeadIap>(
            "IapMagicHeadBorder",
            "Magic head",
            "魔法头像",
            "魔法頭像",
            out var body,
            out var item
        );
        item.iapId = MagicHeadRow;
        // MagicianHeadIap finds this picture by the name "imgHead" and replaces it with the head
        // drawn. The friends icon is only there until that happens.
        var head = Kit.Picture("imgHead", Icons.Friends, 160);
        var currencies = OfferLayout.Currencies(out var gold, out var diamond);
        // The amounts are handed to a component of their own, because MagicianHeadIap.InitItem
        // sets the price and the head but writes no gold or diamond text.
        currencies.AddComponent<MagicHeadContents>().Set(gold, diamond);
        var buy = Kit.Node("btmBuy", 240, 90);
        OfferLayout.PriceButton(buy, item);
        body.Column(
            head,
            Captions.Body(
                "txtDesc",
                "A rare head, with gold and diamonds!",
                "稀有头像，附赠金币和钻石！",
                "稀有頭像，附贈金幣和鑽石！",
                440,
                50,
                Fonts.Label
            ),
            currencies,
            buy
        );
        return root;
    }

    public static SceneObject StageGift()
    {
        var root = OfferLayout.Build<MultiStageIap>(
            "IapMultiStageBorder",
            "Stage gift",
            "阶段礼包",
            "階段禮包",
            out var body,
            out var item
        );
        // This is only a starting value: InitItem replaces it with stage + 20 once it knows which
        // stage is on sale, so stage 4 ends up with 24.
        item.iapId = MultiStageIap.startIap;
        var name = Kit.Label("txtName", "", Fonts.Label, Tone.Cream, 440, 40);
        var stage = Kit.Label("txtStage", "", Fonts.Small, Tone.Cream, 440, 30);
        var currencies = OfferLayout.Currencies(out var gold, out var diamond);
        var cut = Kit.Label("txtCutDown", "", Fonts.Label, Tone.Violet, 300, 40);
        item.txtName = name.GetComponent<Text>();
        item.txtStage = stage.GetComponent<Text>();
        item.txtGold = gold;
        item.txtDimond = diamond;
        // The countdown component sits on the label it belongs to, and the item keeps a reference
        // to it. MultiStageIap starts it and listens for its expiry through that reference; if it
        // were null, no countdown would start and the offer would not hide on expiry.
        item.multiStageGiftCutDown = cut.AddComponent<MultiStageGiftCutDown>();
        var buy = Kit.Node("btmBuy", 240, 90);
        OfferLayout.PriceButton(buy, item);
        body.Column(
            name,
            Kit.Picture("imgGift", ShopArt.GiftBox(Tone.Violet), 150),
            stage,
            currencies,
            cut,
            buy
        );
        return root;
    }

    public static SceneObject EntryFee()
    {
        var root = OfferLayout.Build<EnterFeeIapItem>(
            "CoinOfferBorder",
            "Entry fee pack",
            "入场费礼包",
            "入場費禮包",
            out var body,
            out var item
        );
        item.imgAwardModel = ShopLayout.RainIcon(Icons.Gold, body);
        var content = Kit.Node("content", 300, 50);
        var ticket = Kit.CurrencyPill("btmTicket", Icons.Gold, "", false, 220);
        // The pill's inner text is renamed to tell it apart as "txtTicket". The ! relies on
        // CurrencyPill making a child called "Text"; without one this line would throw.
        UIBaseManager.Child(ticket, "Text")!.Name = "txtTicket";
        content.With(ticket);
        var desc = Kit.Node("palDesc", 440, 40);
        desc.With(Kit.Label("txtStage", "", Fonts.Label, Tone.Cream, 300, 36));
        var bounds = Kit.Card("btmBounds", 120, 50, Tone.Red);
        bounds.With(Kit.Label("txtBonus", "", Fonts.Label, Tone.Red, 110, 40));
        var buy = Kit.Node("btmBuy", 240, 110);
        var b = OfferLayout.TextButton(buy, item, "txtBuy", Icons.Diamond);
        // This label hangs on the button rather than in the column, so it is placed relative to
        // the button and takes up no row of its own.
        b.With(Kit.Label("txtOrg", "", Fonts.Tiny, Tone.Green, 120, 22).Anchor(0.5f, 1, 0, 14));
        body.Column(desc, Kit.Picture("imgGold", ShopArt.FeeGold, 150), content, bounds, buy);
        return root;
    }

    public static SceneObject Unlimited()
    {
        // This pop-up keeps its item deeper, on "TrainGIftItem" under "palTools".
        var root = OfferLayout.Frame(
            "TrainNoLimitPromStamina",
            "Unlimited stamina",
            "无限体力",
            "無限體力",
            out var body
        );
        var tools = Kit.Node("palTools", 460, 420);
        var gift = Kit.Node("TrainGIftItem", 460, 420);
        tools.With(gift);
        // The item goes on the same node that TrainGiftContent receives as its holder, so the
        // picture, mark and button end up under the object that carries the item.
        var item = gift.AddComponent<NoLimitedEnergyIap>();
        item.iapId = UnlimitedRow;
        TrainGiftContent(
            gift,
            item,
            ShopArt.Stamina(2),
            "Never run out of stamina!",
            "体力永不耗尽！",
            "體力永不耗盡！"
        );
        // Only tools is stacked, since gift already sits inside it.
        body.Column(tools);
        return root;
    }

    public static SceneObject DoubleReward()
    {
        var root = OfferLayout.Build<TrainRewardIap>(
            "TrainDoubleBorder",
            "Double rewards",
            "双倍奖励",
            "雙倍獎勵",
            out var body,
            out var item
        );
        item.iapId = DoubleRow;
        // Build has put the item on body, so body is the holder here, where Unlimited passes its
        // inner node.
        TrainGiftContent(
            body,
            item,
            ShopArt.GiftBox(Tone.Violet),
            "Double the training rewards, for good!",
            "训练奖励永久翻倍！",
            "訓練獎勵永久翻倍！"
        );
        return root;
    }

    /// <summary>
    /// Lays out what the two training offers have in common: picture, description in three
    /// languages, bought mark and buy button. The holder should be the node that carries the item.
    /// iapId is not set here, so each caller assigns it.
    /// </summary>
    static void TrainGiftContent(
        SceneObject holder,
        TrainOfferItem item,
        Sprite? picture,
        string en,
        string sc,
        string tc
    )
    {
        var received = Captions.Label(
            "imgReceived",
            "Bought",
            "已购买",
            "已購買",
            Fonts.Label,
            Tone.Green,
            200,
            44
        );
        // The same node is given to the item and stacked below, so a change the item makes to
        // imgReceived shows in the pop-up.
        item.imgReceived = received;
        var buy = Kit.Node("btmBuy", 240, 90);
        OfferLayout.TextButton(buy, item, "txtBuy");
        holder.Column(
            Kit.Picture("imgGift", picture, 170),
            Captions.Body("txtDesc", en, sc, tc, 420, 50, Fonts.Label),
            received,
            buy
        );
    }
}
