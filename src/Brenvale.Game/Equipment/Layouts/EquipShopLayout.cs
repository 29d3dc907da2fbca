/*
 * Builds the equipment screen and its about pop-up as hidden object trees. Build puts
 * EquipShopUiManager on a control object early, because the buttons call its methods, and fills
 * its fields as the parts come into being. The numbers 1 to 5 tie the screen together: they name
 * the type panels and the bags, go to the click handlers and are cast to EquipType for the lists.
 * List makes a masked, scrolling grid for one type and fills it with hidden slots from Slot.
 * Whoever shows the screen activates the root, and the slots need their own activation.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the equipment screen: the top bar, the five type panels with the item in use, and the list of every item of the selected type.</summary>
public static class EquipShopLayout
{
    /// <summary>
    /// Panel and slot sizes are tied to the 640-unit layout: five panels and their gaps take 614,
    /// and four slots and their gaps 574 of the list's 600.
    /// </summary>
    const float PanelWidth = 118,
        PanelHeight = 210,
        SlotWidth = 136,
        SlotHeight = 196;

    /// <summary>
    /// Children are added from back to front, so the order of the steps also decides what covers
    /// what: backdrop and shade first, bottom bar last.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsEquipShop");
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        var shade = Kit.Node("imgShade", 640, 1136, root.Transform);
        shade.RectTransform!.Stretch();
        shade.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.55f);

        var control = new SceneObject("EQSUiControl", root.Transform, ui: true);
        control.RectTransform!.Stretch();
        var ui = control.AddComponent<EquipShopUiManager>();
        ui.topUiManager = TopBarLayout.Build(root.Transform);
        ui.cvsUi = root.Transform;

        var title = Kit.Node("palTitle", 640, 70).Anchor(0.5f, 1, 0, -136);
        var backBtn = Kit.IconButton("btnBack", Icons.Chevron, Tone.Blue, 60).At(-270, 0);
        // The same chevron icon serves here and on the upgrade button, turned by -90 and by 180
        // degrees, so a picture with another heading would upset both.
        backBtn.Transform.Find("imgIcon")!.LocalEulerAngles = new Vector3(0, 0, -90);
        backBtn.GetComponent<Button>()!.OnClick += ui.ClickBackBtn;
        var about = Kit.Button("btnAbout", Tone.Blue, "?", 60, 60).At(270, 0);
        about.GetComponent<Button>()!.OnClick += ui.ClickBtnAbout;
        // The chest button, under turning rays, takes the player to the shop's chests.
        var rays = Kit.Picture("chestLight", KitArt.Rays, 96).At(190, 0);
        // The rays are 96 wide behind a 64-wide button, so they stick out 16 on each side; without
        // this, that rim could take presses.
        rays.GetComponent<Image>()!.RaycastTarget = false;
        ui.chestLight = RotationZLoop.Turn(rays);
        var chest = Kit.IconButton("btnChestShop", Icons.Chest(ChestQuality.golden), Tone.Gold, 64)
            .At(190, 0);
        chest.GetComponent<Button>()!.OnClick += ui.ClickGotoChestShop;
        title.With(
            backBtn,
            Captions
                .Label("txtTitle", "Equipment", "装备", "裝備", Fonts.Title, null, 300, 56)
                .At(-20, 0),
            rays,
            chest,
            about
        );
        title.Transform.SetParent(root.Transform, false);

        var panels = Kit.Node("palSelectEquipBags", 640, PanelHeight).Anchor(0.5f, 1, 0, -290);
        // The image is invisible but needed: the manager's palSelectEquipBags field holds this
        // Image, not the object.
        panels.AddComponent<Image>().Color = Color.Clear;
        for (var t = 1; t <= 5; t++)
        {
            // The copy is needed because a for loop has one variable that the lambdas would share;
            // without it, a click on any panel would pass 6, the value after the loop.
            var type = t;
            // Panels are 124 apart around the third one: type1 stands at -248, type3 at 0 and
            // type5 at 248, so the outer edges reach 307 of the 320 available.
            var panel = Kit.Node("type" + Invariant.Text(t), PanelWidth, PanelHeight)
                .At((t - 3) * (PanelWidth + 6), 0);
            var bg = Kit.Card("btmType", PanelWidth, PanelHeight, Tone.Navy);
            var btn = bg.AddComponent<Button>();
            btn.TargetGraphic = bg.GetComponent<Image>();
            btn.OnClick += () => ui.ClickBtnSelectEquipType(type);
            bg.With(
                Kit.Label("txtType", "", Fonts.Small, Tone.Navy, PanelWidth - 8, 28)
                    .At(0, PanelHeight / 2 - 20)
            );
            var card = EquipItemCard.Build(PanelWidth - 12, 160).At(0, -16);
            var info = Kit.IconButton("btnInfo", Icons.Tasks, Tone.Blue, 40)
                .At(PanelWidth / 2 - 24, 58);
            info.GetComponent<Button>()!.OnClick += () => ui.ClickBtnSelectTypeEquip(type);
            // The upgrade button takes the same spot as btnInfo and calls the same method with the
            // same type, so the two differ in look and not in effect.
            var up = Kit.IconButton("btnUpgrade", Icons.Chevron, Tone.Green, 40)
                .At(PanelWidth / 2 - 24, 58);
            up.Transform.Find("imgIcon")!.LocalEulerAngles = new Vector3(0, 0, 180);
            up.GetComponent<Button>()!.OnClick += () => ui.ClickBtnSelectTypeEquip(type);
            var fx = Kit.Node("imgEffect", 40, 40);
            var fxImg = fx.AddComponent<Image>();
            // The picture stays clear and lets presses through to the upgrade button, while
            // SpriteAnimation has it as the image to work on.
            fxImg.Color = Color.Clear;
            fxImg.RaycastTarget = false;
            fx.AddComponent<SpriteAnimation>().imgSource = fxImg;
            up.With(fx);
            card.With(info, up);
            bg.With(card);
            panel.With(bg);
            panels.With(panel);
        }
        panels.Transform.SetParent(root.Transform, false);
        ui.palSelectEquipBags = panels.GetComponent<Image>();

        var bags = Kit.Node("gmobjAllEquipBags", 600, 600).Anchor(0.5f, 0, 0, 420);
        // The cast expects the EquipType values 1 to 5 to match the panel numbers; a new type
        // needs both loops extended.
        for (var t = 1; t <= 5; t++)
            bags.With(List((EquipType)t, ui));
        bags.Transform.SetParent(root.Transform, false);
        ui.gmobjAllEquipBags = bags;
        ui.switchScroll = bags.AddComponent<SwitchBlockScroll>();
        // The five bags get no position of their own here; their shared parent is handed to
        // SwitchBlockScroll as its content.
        ui.switchScroll.content = bags.Transform;

        var guide = Kit.Node("equipGuid", 120, 120).Anchor(0.5f, 1, -140, -560);
        var finger = Kit.Node("finger", 80, 80);
        var hand = Kit.Picture("imgFinger", Icons.Play, 70);
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        hand.AddComponent<FingerTouch>();
        finger.With(hand);
        guide.With(finger);
        guide.Transform.SetParent(root.Transform, false);
        // The pointing hand starts hidden, and the manager holds its transform to reach it later.
        guide.SetActive(false);
        ui.equipGuid = guide.Transform;

        EquipSingleItemLayout.Build(ui, root.Transform);
        ui.bottomUi = BottomBarLayout.Build(root.Transform, selected: "btnEquipment");
        // The unlock and guide components share the control object with the manager. The two guide
        // subscribers also need a reference back to it, so they are set up after the manager
        // exists.
        ui.unlockEvent = control.AddComponent<EquipUnlockEvent>();
        ui.shopGuid = control.AddComponent<ShopGuidSubscriber>();
        ui.shopGuid.equipShopUi = ui;
        ui.thresholdGuid = control.AddComponent<TresholdGuidSubscriber>();
        ui.thresholdGuid.equipShopUi = ui;
        return root;
    }

    /// <summary>The about pop-up: what the equipment screen is for, in three lines.</summary>
    public static SceneObject About()
    {
        var root = new SceneObject("palAbout", ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        var img = root.AddComponent<Image>();
        // The root's image neither shows nor catches presses, so it does not block what lies
        // behind the pop-up.
        img.Color = Color.Clear;
        img.RaycastTarget = false;
        var helper = root.AddComponent<EquipHelper>();
        // The close button is bound by the screen that opens the pop-up.
        var dialog = Kit.Dialog("borderMask", "Equipment", () => { }, 540, 600);
        UIBaseManager.Child(dialog, "imgTitle")!.Say("Equipment", "装备", "裝備");
        dialog.Transform.SetParent(root.Transform, false);
        var lines = new[]
        {
            Captions.Body(
                "txtAbout1",
                "Pick a bow, arrows, a sight and a glove: their powers help every shot.",
                "选择弓、箭、瞄准镜和手套：它们的属性帮助每一次射击。",
                "選擇弓、箭、瞄準鏡和手套：它們的屬性幫助每一次射擊。",
                460,
                90,
                Fonts.Small
            ),
            Captions.Body(
                "txtAbout2",
                "Cards from chests raise an item's level; gold pays for each upgrade.",
                "宝箱里的卡牌能提升等级，升级需要金币。",
                "寶箱裡的卡牌能提升等級，升級需要金幣。",
                460,
                90,
                Fonts.Small
            ),
            Captions.Body(
                "txtAbout3",
                "Break spare cards into essence, and make cards of the items you lack.",
                "多余的卡牌可分解成精华，用来合成新卡牌。",
                "多餘的卡牌可分解成精華，用來合成新卡牌。",
                460,
                90,
                Fonts.Small
            ),
        };
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 88);
        ok.GetComponent<Button>()!.OnClick += helper.ClickBtnOk;
        // The spread keeps the three texts in array order and puts the OK button under them.
        dialog.Column(12, [.. lines, ok]);
        return root;
    }

    /// <summary>The scrolling list of one type with a slot for every item of it.</summary>
    static SceneObject List(EquipType type, EquipShopUiManager ui)
    {
        var bag = Kit.Node("bag" + Invariant.Text((int)type), 600, 600);
        var show = Kit.Node("show", 600, 600);
        show.AddComponent<Image>().Color = Color.Clear;
        // The mask cuts the list to the shape of the image on the same object, so that image must
        // stay, though it is not drawn.
        show.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Kit.Node("palContent", 600, 600, show.Transform);
        var crt = content.RectTransform!;
        // Anchors along the top edge and a pivot at the top keep the first row in place while the
        // content grows downwards. A width delta of 0 means as wide as the viewport.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.SizeDelta = new Vector2(0, 600);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(SlotWidth, SlotHeight);
        grid.Spacing = new Vector2(10, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // The height has to follow the rows for scrolling to reach the end: 20 slots make 5 rows,
        // which need 5 * 196 + 4 * 12 = 1028 units against a viewport of 600.
        grid.FitContent = true;
        // The number of slots is fixed at this moment. A type with 7 items gets 7 slots, one full
        // row and three in the next, and items added to the table later bring no new slots here.
        var count = EquipDataManager.equipConfData.equipDataList.Count(e => e.type == type);
        // The table may not be read when the template is built: room for the largest list then.
        if (count == 0)
            count = 20;
        for (var k = 0; k < count; k++)
            content.With(Slot());
        var scroll = show.AddComponent<ScrollRect>();
        scroll.Viewport = show.RectTransform;
        scroll.Content = crt;
        scroll.Horizontal = false;
        bag.With(show);
        return bag;
    }

    static SceneObject Slot()
    {
        // The slot's button is hit through the pictures of its card, so the slot carries no picture of its own.
        var slot = Kit.Node(EquipTemplates.EquipItem, SlotWidth, SlotHeight);
        var item = slot.AddComponent<EquipItem>();
        var btn = slot.AddComponent<Button>();
        // The button's built-in visual change is off; presses and releases go to the EquipItem on
        // the same object.
        btn.Transition = Transition.None;
        btn.OnClick += item.ClickBtnItem;
        btn.OnPress += item.ClickBtnItemBegan;
        btn.OnRelease += item.ClickBtnItemCancle;
        // The visible parts hang under scaleShow, so scaling it leaves the slot's own cell in the
        // grid untouched.
        var show = Kit.Node("scaleShow", SlotWidth, SlotHeight);
        var unselected = Kit.Card("imgUnSelect", SlotWidth, SlotHeight, Tone.Navy);

        // The gold card has the same size as the navy one and comes after it, so it covers it
        // completely when shown.
        var selected = Kit.Card("imgSelect", SlotWidth, SlotHeight, Tone.Gold);
        selected.GetComponent<Image>()!.RaycastTarget = false;
        // The bar's centre is at -98 + 16 = -82, so it spans -95 to -69, right under the item
        // card, which ends at -70.
        var bar = Kit.Card("btmSelect", SlotWidth - 20, 26, Tone.Gold).At(0, -SlotHeight / 2 + 16);
        bar.GetComponent<Image>()!.RaycastTarget = false;
        bar.With(
            Captions.Label(
                "Text",
                "IN USE",
                "使用中",
                "使用中",
                Fonts.Tiny,
                Tone.Gold,
                SlotWidth - 30,
                22
            )
        );
        selected.With(bar);
        var card = EquipItemCard.Build(SlotWidth - 16, 160).At(0, 10);
        // The unlock stage takes the place of the level part, which an item not owned does not show, under the
        // item's name.
        var lockPart = Kit.Node("imgLock", SlotWidth - 16, 26).At(0, -67);
        var lockCard = Kit.Card("btmUnlockStage", SlotWidth - 20, 26, Tone.Navy);
        lockCard.With(
            Kit.Picture("imgLockIcon", Icons.Lock, 20).At(-42, 0),
            Kit.Label("txtUnlock", "", Fonts.Tiny, Tone.Navy, 84, 24).At(12, 0)
        );
        lockPart.With(lockCard);
        card.With(lockPart);
        // The mark's centre is at (38, 82), which keeps it 2 units from the slot's right edge and
        // 3 from its top; being added last, it lies over the card.
        var isNew = Kit.Card("imgNew", 56, 26, Tone.Red)
            .At(SlotWidth / 2 - 30, SlotHeight / 2 - 16);
        isNew.With(Captions.Label("Text", "NEW", "新", "新", Fonts.Tiny, Tone.Red, 52, 22));
        show.With(unselected, selected, card, isNew);
        slot.With(show);
        // Slots start hidden, so a list with more slots than items shows no empty cards.
        slot.SetActive(false);
        return slot;
    }
}
