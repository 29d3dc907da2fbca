/*
 * Each method follows the same steps: an icon button is built, switched off and captioned, it gets
 * the component for its offer, and its click goes to that component's ClickBtnPushBorder. The
 * buttons come back inactive and with no parent set here, so the caller has to place them and
 * other code has to switch them on. The component must be added before the click is bound, because
 * the handler is one of its instance methods.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the offer buttons of the menus and the duel list: the stage gift, the duel epic chest and the entry-fee pack.</summary>
public static class OfferButtons
{
    public static SceneObject StageGift()
    {
        var o = Kit.IconButton("StageOfferBtn", ShopArt.GiftBox(Tone.Violet), Tone.Violet, 110);
        o.SetActive(false);
        var b = o.AddComponent<MultiStagePushBtn>();
        var name = Kit.Label("txtName", "", Fonts.Tiny, Tone.Violet, 130, 24).Anchor(0.5f, 1, 0, 6);
        var cut = Kit.Card("btmCutdown", 120, 30, Tone.Navy).Anchor(0.5f, 0, 0, -4);
        var text = Kit.Label("txtCutdown", "", Fonts.Tiny, Tone.Navy, 116, 26);
        cut.With(text);
        o.With(name, cut);
        // The name and the cut-down text start empty, so the component is given references to what
        // it has to show; the other buttons carry fixed captions and need no such fields.
        b.txtName = name.GetComponent<Text>();
        b.btmCutdown = cut.GetComponent<Image>();
        b.multiStageGiftCutDown = text.AddComponent<MultiStageGiftCutDown>();
        o.OnClick(b.ClickBtnPushBorder);
        return o;
    }

    public static SceneObject EpicChest()
    {
        var o = Kit.IconButton(
            "MultiEpicOfferBtn",
            Icons.Chest(ChestQuality.diamonds),
            Tone.Violet,
            110
        );
        o.SetActive(false);
        o.With(
            Captions
                .Label("txtName", "Epic", "史诗", "史詩", Fonts.Tiny, Tone.Violet, 110, 24)
                .Anchor(0.5f, 0, 0, 4)
        );
        o.OnClick(o.AddComponent<MultiEpicPushBtn>().ClickBtnPushBorder);
        return o;
    }

    public static SceneObject EntryFee()
    {
        var o = Kit.IconButton("MultiFeeOfferBtn", ShopArt.FeeGold, Tone.Gold, 110);
        o.SetActive(false);
        o.With(
            Captions
                .Label("txtName", "Gold", "金币", "金幣", Fonts.Tiny, Tone.Gold, 110, 24)
                .Anchor(0.5f, 0, 0, 4)
        );
        o.OnClick(o.AddComponent<MultiFeePushBtn>().ClickBtnPushBorder);
        return o;
    }

    /// <summary>A training offer button opening its offer pop-up.</summary>
    public static SceneObject TrainOffer(
        string name,
        string template,
        Sprite? icon,
        Tone tone,
        (string en, string sc, string tc) caption
    )
    {
        var o = Kit.IconButton(name, icon, tone, 100);
        o.SetActive(false);
        o.With(
            Captions
                .Label("txtName", caption.en, caption.sc, caption.tc, Fonts.Tiny, tone, 100, 24)
                .Anchor(0.5f, 0, 0, 4)
        );
        var b = o.AddComponent<TrainOfferButton>();
        // The component type is the same for each training offer, so this string is what tells one
        // button's component from another's.
        b.template = template;
        o.OnClick(b.ClickBtnPushBorder);
        return o;
    }
}
