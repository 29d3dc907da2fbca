/*
 * Builds three offers that let the player try an item or go on to the equipment screen, each with
 * its own component on the root. The component is added before the buttons, because they are bound
 * to its methods, and it then receives the parts it needs through fields. PushEquipWidget and
 * GiveGift return hidden roots that must be activated to be seen, while FailedPush leaves that to
 * its BorderLayout frame. The methods keep no state between calls.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the offers no screen opens yet: the in-screen loan offer, the recommended-item widget and the level-up gift.</summary>
public static class EquipPushLayouts
{
    /// <summary>The in-screen loan offer: the item turning, its bars, and a video or diamonds to try it for a match.</summary>
    public static SceneObject FailedPush()
    {
        var root = BorderLayout.Build(
            "FailedEquipPush",
            BorderShowMode.scaleUp,
            out var body,
            560,
            800,
            "Try it",
            "试用",
            "試用"
        );
        var pop = root.AddComponent<FailedEquipPush>();
        BorderLayout.BindClose(pop, body);
        // This relies on BorderLayout.Build making a child called palMask; a new name there has to
        // be followed here.
        pop.palMask = UIBaseManager.Child(root, "palMask");
        var name = Kit.Card("btmName", 470, 40, Tone.Violet);
        name.With(Kit.Label("txtName", "", Fonts.Small, Tone.Violet, 450, 34));
        var view = Kit.Node("imgShow", 470, 210);
        var viewBg = EquipShowcaseLayout.Well(470, 210);
        // The well goes in before view, so the turning item is drawn over it and not hidden behind
        // it.
        var stage = Kit.Node("palShow", 470, 210).With(viewBg, view);
        // The view's size of 470 by 210 gives the showcase an aspect of about 2.24, so a change of
        // that size must come before this call.
        pop.equipShow = EquipShowcaseLayout.Build(root, view, "pushStage");
        var chrct = Kit.Body("txtCharacteristic", "", 460, 50, Fonts.Tiny, TextAnchor.MiddleCenter);
        pop.txtCharacteristic = chrct.GetComponent<Text>();
        var props = Kit.Node("palProp", 470, 160);
        var video = Kit.Button("btnAdvForTry", Tone.Green, "Try", 230, 90)
            .Say("Try", "试用", "試用");
        UIBaseManager.Child(video, "Text")!.RectTransform!.AnchoredPosition = new Vector2(26, 4);
        video.With(Kit.Picture("imgVideo", Icons.Video, 44).At(-70, 4));
        // The price is read from GameConfig.payTryEquip when the button is built; nothing here
        // updates it afterwards.
        var diamond = Kit.PriceButton(
            "btnTryWithDimond",
            Icons.Diamond,
            GameConfig.payTryEquip,
            Tone.Green,
            230,
            90
        );
        var shop = Captions.Button("btnGoShop", Tone.Blue, "Equipment", "装备", "裝備", 230, 90);
        var row = Kit.Node("palButtons", 480, 96);
        // The video and diamond buttons lie on the same spot, two ways to pay for one trial, and
        // neither is hidden here. At 230 wide they span -235 to -5, and the shop button 5 to 235.
        row.With(video.At(-120, 0), diamond.At(-120, 0), shop.At(120, 0));
        body.Column(8, name, stage, chrct, props, row);
        var template = EquipPanel.RowTemplate(460);
        // Keeping the template outside body stops the column from giving it a place among the
        // visible parts.
        template.Transform.SetParent(root.Transform, false);
        pop.palPropItem = template.Transform;
        pop.btnAdvForTry = ChestViewLayout.Bind(
            video,
            pop.ClickBtnAdv,
            pop.ClickBtnAdvForTryBegin,
            pop.ClickBtnAdvForTryCancel
        );
        pop.btnTryWithDimond = ChestViewLayout.Bind(
            diamond,
            pop.ClickBtnDiamondForTry,
            pop.ClickBtnDiamondForTryBegin,
            pop.ClickBtnDiamondForTryCancel
        );
        pop.btnGoShop = ChestViewLayout.Bind(
            shop,
            pop.ClickBtnGotoShop,
            pop.ClickBtnGoshopBegin,
            pop.ClickBtnGoshopCancel
        );
        return root;
    }

    /// <summary>The recommended-item widget "palPushEquip": picture, bars, and the try button with its countdown.</summary>
    public static SceneObject PushEquipWidget()
    {
        var root = Kit.Card(EquipTemplates.PalPushEquip, 300, 410, Tone.Navy);
        root.SetActive(false);
        var widget = root.AddComponent<PushEquip>();
        var pic = Kit.Card("pushEquip", 120, 120, Tone.Blue).At(0, 128);
        pic.With(Kit.Picture("imgEquip", null, 100));
        // The picture card becomes a button by hand, with its own image as the target graphic, so
        // the whole card reacts to a press.
        var open = pic.AddComponent<Button>();
        open.TargetGraphic = pic.GetComponent<Image>();
        var props = Kit.Node("palProp", 280, 150).At(0, -10);
        var video = Kit.Button("btnViewAdvForEquip", Tone.Violet, "Try", 200, 70)
            .At(0, -156)
            .Say("Try", "试用", "試用");
        UIBaseManager.Child(video, "Text")!.RectTransform!.AnchoredPosition = new Vector2(24, 4);
        // The countdown sits above the button it belongs to: the button's top edge is at 35 and
        // this strip spans 38 to 62. In the widget that is -118 to -94, below the bars, which end
        // at -85.
        var cd = Kit.Node("imgCdBtm", 120, 24).At(0, 50);
        cd.With(Kit.Label("txtCutdown", "", Fonts.Tiny, Tone.Violet, 120, 24));
        video.With(Kit.Picture("imgVideo", Icons.Video, 36).At(-58, 4), cd);
        root.With(pic, props, video);
        var row = EquipPanel.RowTemplate(280);
        row.Transform.SetParent(root.Transform, false);
        widget.palPropItem = row.Transform;
        widget.pushEquip = pic.GetComponent<Image>();
        widget.btnPushEquip = open;
        // Press and release are attached directly to the card's button, while the video button
        // gets its three handlers through Bind.
        open.OnPress += widget.ClickBtnPushEquipBegan;
        open.OnRelease += widget.ClickBtnPushEquipCancle;
        widget.btnViewAdvForEquip = ChestViewLayout.Bind(
            video,
            widget.ClickBtnAdv,
            widget.ClickBtnAdvBegin,
            widget.ClickBtnAdvCancel
        );
        return root;
    }

    /// <summary>The level-up gift "btmGiveAway": the recommended item, a video to try it and the way to the equipment screen.</summary>
    public static SceneObject GiveGift()
    {
        var root = new SceneObject(EquipTemplates.BtmGiveAway, ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        var gift = root.AddComponent<GiveGiftBorder>();
        // GiveGiftBorder must already be on the root here, because the dialog takes its
        // ClickBtnClose as the close handler.
        var dialog = Kit.Dialog("borderMask", "Level up!", gift.ClickBtnClose, 520, 620);
        // Kit.Dialog takes the title in one language, so the three versions are set on the title
        // child afterwards.
        UIBaseManager.Child(dialog, "imgTitle")!.Say("Level up!", "升级了！", "升級了！");
        dialog.Transform.SetParent(root.Transform, false);
        var equip = Kit.Card("btmEquip", 220, 220, Tone.Navy);
        equip.With(Kit.Picture("imgEquip", Icons.Bow, 170));
        var name = Kit.Label("txtEquipName", "", Fonts.Label, Tone.Cream, 440, 50);
        var tryBtn = Kit.Button("btnTry", Tone.Violet, "Try", 200, 88).Say("Try", "试用", "試用");
        UIBaseManager.Child(tryBtn, "Text")!.RectTransform!.AnchoredPosition = new Vector2(24, 4);
        tryBtn.With(Kit.Picture("imgVideo", Icons.Video, 40).At(-56, 4));
        var shop = Captions.Button("btnGotoShop", Tone.Blue, "Equipment", "装备", "裝備", 200, 88);
        var row = Kit.Node("palButtons", 440, 92);
        row.With(tryBtn.At(-110, 0), shop.At(110, 0));
        dialog.Column(14, equip, name, row);
        // Both buttons are bound with a click handler alone, without press or release methods. The
        // component keeps btnTry, and the result for the shop button is not stored.
        gift.btnTry = ChestViewLayout.Bind(tryBtn, gift.ClickTryEquip);
        ChestViewLayout.Bind(shop, gift.ClickBtnGotoShop);
        return root;
    }
}
