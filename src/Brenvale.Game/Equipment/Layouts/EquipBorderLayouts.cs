/*
 * Assembles the pop-ups' scene trees in code. A public method here has BorderLayout.Build make the
 * frame, adds the pop-up's component to the root, lays its rows into the body with Column, and
 * then hands nodes to the component's fields and binds its click handlers. The private and
 * internal helpers make the pieces that several pop-ups or buttons share. Node names are a
 * contract: children are looked up by name, here and in the pop-ups, so a rename must be made on
 * both sides. No state is kept between calls.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the equipment pop-ups: the detail of an item, the compare pop-up, the upgrade show, card synthesis and the essence reward.</summary>
public static class EquipBorderLayouts
{
    /// <summary>One item's half: name, 3D showcase, level part, characteristic and property rows.</summary>
    internal static SceneObject Half(
        string name,
        SceneObject popupRoot,
        float width,
        bool upgradeButton,
        out EquipComeShow show
    )
    {
        // Parts are placed by offsets from the centre of this 560-high node. The name card, 40
        // high at y 256, reaches up to 276 of the 280 available, so there is hardly any room to
        // move it further up.
        var half = Kit.Node(name, width, 560);
        var title = Kit.Card("btmName", width - 10, 40, Tone.Blue).At(0, 256);
        title.With(Kit.Label("txtName", "", Fonts.Small, Tone.Blue, width - 20, 34));
        var view = Kit.Node("imgShow", width - 10, 190).At(0, 130);
        // Same size and place as the view. It goes into the half before the view, so it lies
        // behind the showcase instead of covering it.
        var viewBg = EquipShowcaseLayout.Well(width - 10, 190).At(0, 130);
        // The half's name goes into the stage name so that two halves in one pop-up stay apart:
        // the compare pop-up gets "equipSelectStage" and "equipCompareStage".
        show = EquipShowcaseLayout.Build(popupRoot, view, name + "Stage");
        // The camera of this half is found under the half by name.
        var lev = EquipItemCard.Level(width - 20).At(0, 14);
        // AnchoredPosition is measured from the anchors, so the level part is first anchored to
        // the centre of the half and then placed. The (0, 18) set last is the position that
        // counts.
        lev.RectTransform!.AnchorMin = lev.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        lev.RectTransform.AnchoredPosition = new Vector2(0, 18);
        if (upgradeButton)
        {
            // The button becomes a child of the level part, so its offset counts from there: 18 -
            // 46 puts it at y -28 in the half. Hiding the level part hides the button with it.
            var up = Kit.PriceButton("btnUpgrade", Icons.Gold, 0, Tone.Green, width - 30, 56)
                .At(0, -46);
            lev.With(up);
        }
        // With the upgrade button the skill strip drops from -30 to -110, and the property area
        // below from -150 to -220. The button's lower edge is at -56 and the lowered strip starts
        // at -82, so they don't touch.
        var skill = Kit.Strip("btmSkill", width - 10, 56).At(0, upgradeButton ? -110 : -30);
        var has = Kit.Node("hasSkill", width - 10, 56);
        // The icon keeps 24 from the left edge whatever the width: a half of 480 gives -235 + 24 =
        // -211, one of 272 gives -131 + 24 = -107.
        has.With(
            Kit.Picture("imgEffect", null, 36).At(-(width - 10) / 2 + 24, 0),
            Kit.Body("txtCharacteristic", "", width - 70, 52, Fonts.Tiny).At(20, 0)
        );
        // The skill text and the "No special skill" caption share the strip, and neither is hidden
        // here. Whoever fills the strip has to show the one that applies and hide the other.
        skill.With(
            has,
            Captions.Body(
                "txtNoskill",
                "No special skill",
                "无特殊技能",
                "無特殊技能",
                width - 20,
                40,
                Fonts.Tiny,
                TextAnchor.MiddleCenter
            )
        );
        // Left empty here. The row template is made separately by Template and handed to the
        // pop-up.
        var props = Kit.Node("palProp", width - 10, 150).At(0, upgradeButton ? -220 : -150);
        half.With(viewBg, view, title, lev, skill, props);
        return half;
    }

    /// <summary>
    /// Shows a single wide half. Its upgrade button is not part of the level part, as it is in the
    /// compare pop-up, but stands in the button row below, so Half is called with upgradeButton
    /// false.
    /// </summary>
    public static SceneObject SelectEquip()
    {
        var root = BorderLayout.Build(
            "SelectEquipBorder",
            BorderShowMode.scaleUp,
            out var body,
            560,
            820,
            "Equipment",
            "装备",
            "裝備"
        );
        var pop = root.AddComponent<SelectEquipPush>();
        BorderLayout.BindClose(pop, body);
        var info = Half("palBaseInfo", root, 480, false, out var show);
        info.With(UnlockStage());
        var buttons = Kit.Node("palButtons", 480, 96);
        var upgrade = Kit.PriceButton("btnUpdate", Icons.Gold, 0, Tone.Green, 230, 90).At(-120, 0);
        // The caption made by PriceButton is called "Text". After this rename it is found as
        // "txtPrice", and a lookup of "Text" on this button no longer finds it.
        UIBaseManager.Child(upgrade, "Text")!.Name = "txtPrice";
        // Takes the same place and size as the upgrade button, so the two must not be shown
        // together. It is a notice in the shape of a button, which is why Interactable is switched
        // off below.
        var noUpdate = Kit.Button("btnNoUpdate", Tone.Navy, "", 230, 90).At(-120, 0);
        UIBaseManager.Child(noUpdate, "Text")!.GetComponent<Text>()!.FontSize = Fonts.Tiny;
        var synth = SynthButton(230, 200).At(120, 0);
        buttons.With(upgrade, noUpdate, synth);
        // The two hint pictures are added after the buttons so that they are drawn over them. Both
        // start hidden, and the pop-up gets their transforms to switch them on.
        var guide = Kit.Picture("palGuid", Icons.Play, 60).At(-60, -40);
        guide.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var synthGuide = Kit.Picture("palSynthGuid", Icons.Play, 60).At(180, -40);
        synthGuide.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        buttons.With(guide, synthGuide);
        body.Column(8, info, buttons);
        pop.palPropItem = Template(root).Transform;
        pop.equipShow = show;
        pop.btmSkill = BorderLayout.Find(info, "btmSkill");
        pop.btnUpdate = ChestViewLayout.Bind(
            upgrade,
            pop.ClickUpgradeEquip,
            pop.ClickUpgradeEquipBegan,
            pop.ClickUpgradeEquipCancel
        );
        pop.btnNoUpdate = noUpdate.GetComponent<Button>();
        pop.btnNoUpdate!.Interactable = false;
        pop.btnSynthsis = ChestViewLayout.Bind(
            synth,
            pop.OnClickSynthsis,
            pop.OnClickSynthsisBegan,
            pop.OnClickSynthsisCancel
        );
        pop.palGuid = guide.Transform;
        pop.palSynthGuid = synthGuide.Transform;
        guide.SetActive(false);
        synthGuide.SetActive(false);
        return root;
    }

    /// <summary>The unlock stage shown in place of the level part while the item is not owned.</summary>
    internal static SceneObject UnlockStage()
    {
        var unlock = Kit.Card("btmUnlockStage", 300, 40, Tone.Navy).At(0, 18);
        unlock.With(
            Kit.Picture("imgLock", Icons.Lock, 26).At(-120, 0),
            Kit.Label("txtUnlock", "", Fonts.Small, Tone.Navy, 220, 34).At(10, 0)
        );
        return unlock;
    }

    /// <summary>
    /// Makes the property row a pop-up uses as its pattern. The width has to suit the property area
    /// it is meant for: 262 is the inner width of a 272 half in the compare pop-up, while the
    /// default 440 fits the areas of 470 and 460.
    /// </summary>
    internal static SceneObject Template(SceneObject root, float width = 440, bool gain = false)
    {
        var row = EquipPanel.RowTemplate(width, gain);
        // The row hangs from the pop-up root, not from the body, so it takes no place in the
        // column. False keeps its local position and scale instead of preserving its place in the
        // world.
        row.Transform.SetParent(root.Transform, false);
        return row;
    }

    /// <summary>
    /// Puts two halves of 272 side by side. Centred at -140 and 140 they span -276 to -4 and 4 to
    /// 276, which leaves a gap of 8 and fits the 560 row. The row beneath holds the equip and card
    /// buttons.
    /// </summary>
    public static SceneObject Compare()
    {
        var root = BorderLayout.Build(
            "CompareEquipBorder",
            BorderShowMode.scaleUp,
            out var body,
            596,
            860,
            "Compare",
            "对比",
            "對比"
        );
        var pop = root.AddComponent<CompareEquipBorder>();
        BorderLayout.BindClose(pop, body);
        var halves = Kit.Node("palHalves", 560, 640);
        var selected = Half("equipSelect", root, 272, true, out var leftShow).At(-140, 0);
        var compared = Half("equipCompare", root, 272, true, out var rightShow).At(140, 0);
        // Over the whole level part it takes the place of, so that no end of the level badge peeks from behind it.
        var unlock = Kit.Card("btmUnlockStage", 264, 40, Tone.Navy).At(0, 16);
        unlock.With(
            Kit.Picture("imgLock", Icons.Lock, 24).At(-106, 0),
            Kit.Label("txtUnlock", "", Fonts.Tiny, Tone.Navy, 180, 30).At(10, 0)
        );
        // Added after Half has filled the node, so it is drawn above the level part and its
        // upgrade button. The selected half gets no such card.
        compared.With(unlock);
        Tag(selected, leftShow);
        Tag(compared, rightShow);
        halves.With(selected, compared);
        var buttons = Kit.Node("palButtons", 560, 96);
        var equip = Captions
            .Button("btnSelect", Tone.Green, "Equip", "装备", "裝備", 250, 90)
            .At(-132, 0);
        var synth = SynthButton(250, 220).At(132, 0);
        // Three nested nodes: the outer one is what the pop-up holds and shows or hides, and the
        // innermost picture carries FingerTouch. Hiding the outer node therefore hides the hand as
        // well.
        var finger = Kit.Node("equipGuid", 80, 80).At(-80, -40);
        var f = Kit.Node("finger", 80, 80);
        var hand = Kit.Picture("imgFinger", Icons.Play, 60);
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        hand.AddComponent<FingerTouch>();
        f.With(hand);
        finger.With(f);
        var synthGuide = Kit.Picture("palSynthGuid", Icons.Play, 60).At(190, -40);
        synthGuide.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        buttons.With(equip, synth, finger, synthGuide);
        body.Column(8, halves, buttons);
        pop.palPropItem = Template(root, 262);
        pop.equipSelect = selected;
        pop.equipCompare = compared;
        pop.btnSelect = ChestViewLayout.Bind(
            equip,
            pop.ClickBtnChangeEquip,
            pop.ClickBtnChangeEquipBegan,
            pop.ClickBtnChangeEquipCancel
        );
        pop.btnSynthsis = ChestViewLayout.Bind(synth, pop.OnClickSynthsis);
        pop.equipGuid = finger.Transform;
        pop.palSynthGuid = synthGuide.Transform;
        // Both halves contain a node called "btnUpgrade", so the search starts from the half and
        // not from the root, where the name would be ambiguous. The button exists because Half was
        // called with upgradeButton true; with false there would be nothing to find and this line
        // would throw.
        BorderLayout.Find(selected, "btnUpgrade")!.GetComponent<Button>()!.OnClick +=
            pop.ClickUpgradeSelected;
        BorderLayout.Find(compared, "btnUpgrade")!.GetComponent<Button>()!.OnClick +=
            pop.ClickUpgradeCompared;
        finger.SetActive(false);
        synthGuide.SetActive(false);
        return root;
    }

    /// <summary>Names a half's showcase camera "RTCamera" under the half, where the pop-up looks for it.</summary>
    static void Tag(SceneObject half, EquipComeShow show)
    {
        // The node is a signpost: it carries a link to the showcase and leaves the showcase itself
        // where Build put it. The single-item pop-up needs no such link, as it gets its
        // EquipComeShow directly in a field.
        var anchor = new SceneObject("RTCamera", half.Transform, ui: true);
        anchor.AddComponent<EquipComeShowLink>().show = show;
    }

    /// <summary>
    /// Shows the item as a flat card rather than in the 3D showcase, so it doesn't use Half and
    /// lays out its own name, level and property parts. The OK button closes the pop-up through the
    /// same ClickBtnClose the component offers for closing.
    /// </summary>
    public static SceneObject Upgrade()
    {
        var root = BorderLayout.Build(
            "EquipUpGradeBorder",
            BorderShowMode.scaleUp,
            out var body,
            560,
            740,
            "Upgraded!",
            "升级成功！",
            "升級成功！"
        );
        var pop = root.AddComponent<EquipUpgradeBorder>();
        BorderLayout.BindClose(pop, body);
        var info = Kit.Node("palBaseInfo", 500, 480);
        var show = Kit.Node("EquipShow", 170, 200).At(0, 140);
        var card = EquipItemCard.Build(150, 190);
        // The card brings a level part of its own. It is hidden because a wider one is placed
        // under the name below.
        BorderLayout.Find(card, "equipLev")!.SetActive(false);
        // Starts hidden and is added before the card, so once switched on it glows from behind the
        // item.
        var burst = Kit.Picture("leagueLevup", ChestArt.Glow, 260);
        burst.SetActive(false);
        show.With(burst, card, Kit.Card("btmSelect", 150, 20, Tone.Gold).At(0, -100));
        var name = Kit.Card("btmName", 320, 40, Tone.Blue).At(0, 10);
        name.With(Kit.Label("txtName", "", Fonts.Small, Tone.Blue, 300, 34));
        var lev = EquipItemCard.Level(360);
        lev.RectTransform!.AnchorMin = lev.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        lev.RectTransform.AnchoredPosition = new Vector2(0, -36);
        var light = Kit.Picture("light", ChestArt.Glow, 80);
        light.SetActive(false);
        // As a child of the level badge the light stays on it wherever the level part is moved.
        BorderLayout.Find(lev, "imgLev")!.With(light);
        // Room for three property rows; fewer stand in the middle of it (EquipUpgradeBorder).
        var props = Kit.Node("palProp", 460, 150).At(0, -140);
        info.With(show, name, lev, props);
        // The same node names as the strip in Half, at a fixed width of 460: the icon offset -206
        // is -230 + 24. It is a row of the body column here, not part of the info node, so it is
        // given no offset.
        var skill = Kit.Strip("btmSkill", 460, 56);
        var has = Kit.Node("hasSkill", 460, 56);
        has.With(
            Kit.Picture("imgEffect", null, 36).At(-206, 0),
            Kit.Body("txtCharacteristic", "", 400, 52, Fonts.Tiny).At(20, 0)
        );
        skill.With(
            has,
            Captions.Body(
                "txtNoskill",
                "No special skill",
                "无特殊技能",
                "無特殊技能",
                440,
                40,
                Fonts.Tiny,
                TextAnchor.MiddleCenter
            )
        );
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 240, 90);
        body.Column(8, info, skill, ok);
        // Here the template is built with the gain option, which the other pop-ups leave off.
        pop.palPropItem = Template(root, gain: true);
        pop.equipShow = show;
        pop.btmSkill = skill;
        pop.btnOk = ChestViewLayout.Bind(
            ok,
            pop.ClickBtnClose,
            pop.ClickBtnOkBegan,
            pop.ClickBtnOkCancle
        );
        return root;
    }

    /// <summary>
    /// Stacks the item with its two essence stocks, a row for making cards, a row for breaking
    /// them, the video row and the guide row. Making and breaking buttons both come from Action and
    /// differ in tone, cost area and the gold line.
    /// </summary>
    public static SceneObject Merch()
    {
        var root = BorderLayout.Build(
            "EquipMerchBorder",
            BorderShowMode.scaleUp,
            out var body,
            580,
            860,
            "Cards",
            "卡牌合成",
            "卡牌合成"
        );
        var pop = root.AddComponent<EquipMerchBorder>();
        BorderLayout.BindClose(pop, body);
        var top = Kit.Node("palTop", 520, 190);
        var equip = Kit.Node("palEquip", 150, 190).At(-170, 0);
        var show = Kit.Node("EquipShow", 150, 160).At(0, 14);
        show.With(EquipItemCard.Build(140, 160));
        var lev = EquipItemCard.Level(150);
        lev.RectTransform!.AnchorMin = lev.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        lev.RectTransform.AnchoredPosition = new Vector2(0, -82);
        equip.With(show, lev);
        var normal = Stock("btmNormalEssence", EssenceType.normal).At(90, 50);
        var epic = Stock("btmEpicEssence", EssenceType.epic).At(90, -20);
        top.With(equip, normal, epic);

        var merch = Kit.Node("palMerch", 520, 110);
        var one = Action(
                "btnMerchOne",
                "Make 1",
                "合成1张",
                "合成1張",
                Tone.Green,
                "palEssence",
                true
            )
            .At(-130, 0);
        var five = Action(
                "btnMerchFive",
                "Make 5",
                "合成5张",
                "合成5張",
                Tone.Green,
                "palEssence",
                true
            )
            .At(130, 0);
        merch.With(one, five);
        var decom = Kit.Node("palDecom", 520, 110);
        // The break buttons pass "palMatiral" where the make buttons pass "palEssence", and false
        // for the price, so they carry no gold line. Code that fills both kinds must look under
        // the right area name.
        var dOne = Action(
                "btnDecomOne",
                "Break 1",
                "分解1张",
                "分解1張",
                Tone.Blue,
                "palMatiral",
                false
            )
            .At(-130, 0);
        // Despite "All" in the name, this button is for five cards: its caption says so and it is
        // bound to OnClickDecomFiveCard.
        var dAll = Action(
                "btnDecomAll",
                "Break 5",
                "分解5张",
                "分解5張",
                Tone.Blue,
                "palMatiral",
                false
            )
            .At(130, 0);
        decom.With(dOne, dAll);

        var video = Kit.Node("palVideo", 520, 100);
        var vBtn = Kit.Button("btnAdvForEssence", Tone.Violet, "", 220, 90).At(-130, 0);
        // The button's built-in caption is empty and not needed, since the pictures and the label
        // added next say what it gives. The texts "+30" and "0/3" below stand until other code
        // writes over them.
        UIBaseManager.Child(vBtn, "Text")!.Name = "txtUnused";
        vBtn.With(
            Kit.Picture("imgVideo", Icons.Video, 40).At(-60, 4),
            Kit.Picture("imgEssence", Icons.Essence(EssenceType.normal), 36).At(0, 4),
            Kit.Label("txtNormCount", "+30", Fonts.Small, Tone.Violet, 70, 30).At(58, 4)
        );
        var bar = EquipItemCard.Bar("sldVideoForEssence", 220, 26, Tone.Violet).At(130, 0);
        bar.With(
            Kit.Label("txtPercent", "0/3", Fonts.Tiny, Tone.Navy, 200, 24),
            Kit.Picture("imgEpic", Icons.Essence(EssenceType.epic), 34).At(-128, 0)
        );
        video.With(vBtn, bar);

        var guide = Kit.Node("palGuid", 520, 60);
        guide.With(
            Kit.Picture("synthParticle", ChestArt.Glow, 120).At(-130, 0),
            Kit.Picture("closeParticle", ChestArt.Glow, 90).At(240, 0)
        );
        guide.SetActive(false);
        body.Column(10, top, merch, decom, video, guide);

        pop.palEquip = equip;
        pop.btmNormalEssence = normal;
        pop.btmEpicEssence = epic;
        // Both fields hold the one row that carries both make buttons, so switching off either
        // field's node hides "Make 1" and "Make 5" together.
        pop.palMerchOneCard = merch;
        pop.palMerchFiveCard = merch;
        pop.btnMerchOne = ChestViewLayout.Bind(one, pop.OnClickSynthOneEquip);
        pop.btnMerchFive = ChestViewLayout.Bind(five, pop.OnClickSynthFiveEquip);
        pop.btnDecomOne = ChestViewLayout.Bind(dOne, pop.OnClickDecomOneCard);
        pop.btnDecomAll = ChestViewLayout.Bind(dAll, pop.OnClickDecomFiveCard);
        pop.btnAdvForEssence = ChestViewLayout.Bind(vBtn, pop.OnClickBtnVideo);
        // Relies on EquipItemCard.Bar putting a Slider on the node it returns.
        pop.sldVideoForEssence = bar.GetComponent<Slider>();
        pop.palGuid = guide;
        return root;
    }

    /// <summary>The card merge button, with its count mark and the caption of the stage that unlocks merging beneath it.</summary>
    static SceneObject SynthButton(float width, float unlockWidth)
    {
        // The mark's offset follows the button's width: width 230 puts it at x 95, width 250 at
        // 105. The stage card hangs at y -54 from a button 90 high, so it overlaps the lower edge
        // by 6. Mark and card are both visible as built; the pop-up has to hide what doesn't
        // apply.
        var synth = Captions.Button("btnSynthsis", Tone.Violet, "Cards", "合成", "合成", width, 90);
        synth.With(
            // The essence mark on the button's corner: cards of this item can be made.
            Kit.Picture("btmCount", Icons.Essence(EssenceType.normal), 30).At(width / 2 - 20, 30),
            Kit.Card("btmUnlockStage", unlockWidth, 30, Tone.Navy)
                .At(0, -54)
                .With(Kit.Label("txtUnlock", "", Fonts.Tiny, Tone.Navy, unlockWidth - 10, 26))
        );
        return synth;
    }

    /// <summary>
    /// The picture and count sit in an inner "btmMetiral" node. Both stock cards use the same inner
    /// names, so a lookup has to start from the card meant.
    /// </summary>
    static SceneObject Stock(string name, EssenceType type)
    {
        var o = Kit.Card(name, 300, 56, Tone.Navy);
        var m = Kit.Node("btmMetiral", 300, 56);
        m.With(
            Kit.Picture("imgIcon", Icons.Essence(type), 44).At(-118, 0),
            Kit.Label("txtCount", "0", Fonts.Label, Tone.Navy, 200, 40).At(20, 0)
        );
        o.With(m);
        return o;
    }

    /// <summary>A synthesis or break-down button: its title, the essence it costs or gives, and for synthesis the gold or diamonds.</summary>
    /// <summary>A make or break button of the card merge pop-up: its caption in its tone over its essence cost, and its gold cost when <paramref name="price"/>.</summary>
    static SceneObject Action(
        string name,
        string en,
        string sc,
        string tc,
        Tone tone,
        string area,
        bool price
    )
    {
        var title = Captions.Label("Text", en, sc, tc, Fonts.Small, tone, 200, 28);
        var b = Kit.Button(name, tone, "", 250, 104);
        // The title made above is itself called "Text". The button's own empty caption gives up
        // that name so that a search for "Text" reaches the title.
        UIBaseManager.Child(b, "Text")!.Name = "txtUnused";
        title.RectTransform!.AnchoredPosition = new Vector2(0, 32);
        // Two cost parts 110 wide at -56 and 56 span -111 to 111 and so fit the 240 area with a
        // gap of 2.
        var costs = Kit.Node(area, 240, 30).At(0, 4);
        costs.With(
            Essence("btmNormal", EssenceType.normal, tone).At(-56, 0),
            Essence("btmEpic", EssenceType.epic, tone).At(56, 0)
        );
        b.With(title, costs);
        // Without a price the "btmGold" node does not exist at all, rather than being hidden, so
        // code that writes the gold cost must expect to find none on the break buttons.
        if (price)
        {
            var gold = Kit.Node("btmGold", 200, 28).At(0, -26);
            gold.With(
                Kit.Picture("imgGold", Icons.Gold, 24).At(-40, 0),
                Kit.Label("txtGold", "0", Fonts.Small, tone, 120, 26).At(20, 0)
            );
            b.With(gold);
        }
        return b;
    }

    /// <summary>
    /// The count starts as an empty text, so the icon stands alone until an amount is written.
    /// </summary>
    static SceneObject Essence(string name, EssenceType type, Tone tone)
    {
        var o = Kit.Node(name, 110, 30);
        o.With(
            Kit.Picture("imgIcon", Icons.Essence(type), 26).At(-38, 0),
            Kit.Label("txtCount", "", Fonts.Small, tone, 80, 28).At(14, 0)
        );
        return o;
    }

    /// <summary>
    /// Builds the normal and the epic card whatever the reward is; showing the right ones is up to
    /// EssenceRewardBorder. The cards are 160 wide at -100 and 100, which leaves 40 between them.
    /// </summary>
    public static SceneObject EssenceReward()
    {
        var root = BorderLayout.Build(
            "ReceiveEssenceBorder",
            BorderShowMode.appear,
            out var body,
            520,
            560,
            "Essence",
            "精华",
            "精華"
        );
        var pop = root.AddComponent<EssenceRewardBorder>();
        BorderLayout.BindClose(pop, body);
        var stage = Kit.Node("palAward", 460, 300);
        var rays = Kit.Picture("lightBg", ChestArt.Rays, 380);
        var turn = rays.AddComponent<RotationZLoop>();
        // A straight curve over a range of 360 turns the rays evenly, and as a full turn ends
        // where it began, the loop repeats without a visible jump.
        turn.curveMove = AnimationCurve.Linear(0, 0, 1, 1);
        turn.moveRange = 360;
        turn.moveCycle = 10;
        var norm = EssenceCard("normAwardCard", EssenceType.normal, "normalEffect").At(-100, 0);
        var epic = EssenceCard("epicAwardCard", EssenceType.epic, "epicEffect").At(100, 0);
        stage.With(rays, norm, epic);
        var dbl = Kit.Button("btnDouble", Tone.Gold, "+1", 240, 90);
        // Shifts the caption right to make room for the video picture at -70. It keeps the name
        // "Text", unlike the unused captions elsewhere in this class.
        UIBaseManager.Child(dbl, "Text")!.RectTransform!.AnchoredPosition = new Vector2(28, 4);
        dbl.With(Kit.Picture("imgVideo", Icons.Video, 44).At(-70, 4));
        body.Column(14, stage, dbl);
        pop.lightBg = turn;
        pop.normAwardCard = norm.Transform;
        pop.epicAwardCard = epic.Transform;
        pop.btnDouble = ChestViewLayout.Bind(
            dbl,
            pop.OnClickDouble,
            pop.OnClickDoubleBegan,
            pop.OnClickDoubleCancle
        );
        // Hidden once the column is laid out and the handlers are bound, so the button appears
        // when the pop-up activates it and not before.
        dbl.SetActive(false);
        return root;
    }

    /// <summary>
    /// The essence type picks the tone, glow and icon, while the caller names the glow node. The
    /// glow is 280 on a card of 160 by 210, so it spills 60 past the sides and 35 past the top and
    /// bottom. It is added first to lie behind the icon and count, and starts hidden.
    /// </summary>
    static SceneObject EssenceCard(string name, EssenceType type, string effect)
    {
        var card = Kit.Card(name, 160, 210, type == EssenceType.epic ? Tone.Violet : Tone.Blue);
        var glow = Kit.Picture(
            effect,
            type == EssenceType.epic ? ChestArt.EpicGlow : ChestArt.Glow,
            280
        );
        card.With(
            glow,
            Kit.Picture("imgIcon", Icons.Essence(type), 110).At(0, 20),
            Kit.Label("txtCount", "0", Fonts.Title, Tone.Navy, 140, 50).At(0, -70)
        );
        glow.SetActive(false);
        return card;
    }
}
