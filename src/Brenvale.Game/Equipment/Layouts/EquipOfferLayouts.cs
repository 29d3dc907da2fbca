/*
 * Assembles three equipment pop-ups as object trees and returns their roots. Each method makes the
 * root first and then adds the pop-up's component, because the buttons are bound to that
 * component's methods. FailedPush and PropLimited also hand the component some of the parts
 * through its fields. FailedPush and Complete stand in a BorderLayout frame, while PropLimited
 * builds its own dialog and starts hidden. The methods share no state, so they can be called in
 * any order.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the equipment offers: the after-defeat loan and its confirmation.</summary>
public static class EquipOfferLayouts
{
    /// <summary>
    /// The loan offer comes back with an empty item name and skill text and no property rows;
    /// FailedEquipPushBorder receives the showcase, the row template and the skill strip to work
    /// on.
    /// </summary>
    public static SceneObject FailedPush()
    {
        var root = BorderLayout.Build(
            "PushFailedEquipBorder",
            BorderShowMode.scaleUp,
            out var body,
            560,
            820,
            "Try it",
            "试用",
            "試用"
        );
        var pop = root.AddComponent<FailedEquipPushBorder>();
        BorderLayout.BindClose(pop, body);
        var info = Kit.Node("palBaseInfo", 480, 560);
        var name = Kit.Card("btmName", 470, 40, Tone.Violet).At(0, 256);
        name.With(Kit.Label("txtName", "", Fonts.Small, Tone.Violet, 450, 34));
        var viewBg = EquipShowcaseLayout.Well(470, 200).At(0, 126);
        var view = Kit.Node("imgShow", 470, 200).At(0, 126);
        // The showcase takes its aspect from the size of view, here 470 / 200 = 2.35, so view
        // needs its size before this call.
        pop.equipShow = EquipShowcaseLayout.Build(root, view, "failedStage");
        var lev = EquipItemCard.Level(440);
        // Both anchors go to the centre so that (0, 10) is measured from the middle of
        // palBaseInfo, whatever anchors the level part came with.
        lev.RectTransform!.AnchorMin = lev.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        lev.RectTransform.AnchoredPosition = new Vector2(0, 10);
        var skill = Kit.Strip("btmSkill", 470, 56).At(0, -40);
        var has = Kit.Node("hasSkill", 470, 56);
        has.With(
            Kit.Picture("imgEffect", null, 36).At(-210, 0),
            Kit.Body("txtCharacteristic", "", 410, 52, Fonts.Tiny).At(20, 0)
        );
        // hasSkill and txtNoskill share the same strip and neither is hidden here, so their texts
        // would overlap if both were filled and shown.
        skill.With(
            has,
            Captions.Body(
                "txtNoskill",
                "No special skill",
                "无特殊技能",
                "無特殊技能",
                450,
                40,
                Fonts.Tiny,
                TextAnchor.MiddleCenter
            )
        );
        var props = Kit.Node("palProp", 470, 170).At(0, -160);
        // The well is added before view so that it lies behind the model's picture. Heights are
        // placed by hand around the middle: name 236 to 276, picture 26 to 226, skill strip -68 to
        // -12, bars -245 to -75.
        info.With(viewBg, view, name, lev, skill, props);
        var tip = Captions.Body(
            "txtTip",
            "Lent to you for the next match",
            "借给你用一场比赛",
            "借給你用一場比賽",
            460,
            36,
            Fonts.Small
        );
        var tryBtn = Kit.Button("btnAdvForTry", Tone.Green, "Try", 280, 92)
            .Say("Try", "试用", "試用");
        // The caption moves right to clear the video icon, which covers -103 to -57 across the
        // button.
        UIBaseManager.Child(tryBtn, "Text")!.RectTransform!.AnchoredPosition = new Vector2(30, 4);
        tryBtn.With(Kit.Picture("imgVideo", Icons.Video, 46).At(-80, 4));
        body.Column(8, info, tip, tryBtn);
        var row = EquipPanel.RowTemplate(460);
        // The row template hangs under the root, not in body, so the column does not lay it out as
        // content.
        row.Transform.SetParent(root.Transform, false);
        pop.palPropItem = row;
        pop.btmSkill = skill;
        ChestViewLayout.Bind(
            tryBtn,
            pop.ClickBtnTryEquip,
            pop.ClickBtnAdvBegan,
            pop.ClickBtnAdvCancle
        );
        return root;
    }

    /// <summary>The power prompt: the player's bow power against the stage's need, and the two ways on.</summary>
    public static SceneObject PropLimited()
    {
        var root = new SceneObject(EquipTemplates.PalPropLimited, ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        // No close handler can be given yet, since PromptPropLimited joins the root after the
        // dialog; btnClose is made separately below.
        var dialog = Kit.Dialog("borderMask", "Bow too weak", null, 500, 500);
        UIBaseManager.Child(dialog, "imgTitle")!.Say("Bow too weak", "弓力不足", "弓力不足");
        dialog.Transform.SetParent(root.Transform, false);
        var pop = root.AddComponent<PromptPropLimited>();
        var close = Kit.CloseButton("btnClose", pop.ClickBtnClose);
        close.Transform.SetParent(root.Transform, false);
        // Half of the 500-unit dialog is 250, so this puts the button's centre just inside the top
        // right corner.
        close.RectTransform!.AnchoredPosition = new Vector2(236, 240);
        var prom = Kit.Node("btmProm", 440, 150);
        var txt = Kit.Node("txtProm", 440, 150);
        txt.With(
            Captions
                .Body("txtYours", "Your power", "你的弓力", "你的弓力", 220, 40, Fonts.Small)
                .At(-110, 40),
            Kit.Label("txtPlayerPower", "0%", Fonts.Title, Tone.Red, 200, 56).At(-110, -10),
            Captions.Body("txtNeeded", "Needed", "需要", "需要", 220, 40, Fonts.Small).At(110, 40),
            Kit.Label("txtNeedPower", "0%", Fonts.Title, Tone.Green, 200, 56).At(110, -10)
        );
        prom.With(txt);
        var shop = Captions
            .Button("btnGoshop", Tone.Green, "Equipment", "去装备", "去裝備", 200, 88)
            .At(-110, 0);
        var play = Captions
            .Button("btnPlay", Tone.Blue, "Play anyway", "继续游戏", "繼續遊戲", 200, 88)
            .At(110, 0);
        var row = Kit.Node("palButtons", 440, 96).With(shop, play);
        dialog.Column(16, prom, row);
        // The bound buttons are kept in the component's fields, unlike the loan offer's, where the
        // result of Bind is dropped.
        pop.btnGoshop = ChestViewLayout.Bind(
            shop,
            pop.ClickBtnGoShop,
            pop.ClickBtnGoShopBegan,
            pop.ClickBtnGoShopCancle
        );
        pop.btnPlay = ChestViewLayout.Bind(
            play,
            pop.ClickBtnPlay,
            pop.ClickBtnPlayBegan,
            pop.ClickBtnPlayCancle
        );
        return root;
    }

    /// <summary>
    /// The confirmation has no logic of its own: a plain BorderBase is enough, because OK just runs
    /// its ClickBtnClose.
    /// </summary>
    public static SceneObject Complete()
    {
        var root = BorderLayout.Build(
            "CompleteBorder",
            BorderShowMode.scaleUp,
            out var body,
            460,
            380,
            "Ready!",
            "准备好了！",
            "準備好了！"
        );
        var pop = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(pop, body);
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 88);
        body.Column(
            16,
            Kit.Picture("imgBow", Icons.Bow, 90),
            Captions.Body(
                "txtDone",
                "The item is yours for the next match",
                "下一场比赛可使用该装备",
                "下一場比賽可使用該裝備",
                400,
                40,
                Fonts.Small
            ),
            ok
        );
        ok.GetComponent<Button>()!.OnClick += pop.ClickBtnClose;
        return root;
    }
}
