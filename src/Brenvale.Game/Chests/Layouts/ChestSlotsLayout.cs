/*
 * Sets up three things on the main menu: the row of chest slots, the sign chest button and the
 * two-step guide. Build makes the row and its FreeSlotsController first, because the slot buttons
 * and the guide both need that controller, then calls SignChest and Guide. Each slot is a card
 * with an empty caption under a button that starts switched off, so a new row looks empty. The
 * menu's topUiManager must be set before Build, since the controllers receive it here.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the main menu's row of four chest slots and the first-chest guide over it.</summary>
public static class ChestSlotsLayout
{
    /// <summary>Size of one slot in design units.</summary>
    public const float SlotWidth = 100,
        SlotHeight = 112,
        Gap = 8;

    /// <summary>Height of the row's centre above the bottom of the screen.</summary>
    public const float RowY = 636;

    public static FreeSlotsController Build(SceneObject menuRoot, MenuUiManager menu)
    {
        // The width is 4 * 100 + 3 * 8 = 424. This sum and the 1.5 used to centre the slots hold
        // for four slots, so both have to change along with freeSlotsCount.
        var row = Kit.Node("palFreeSlots", 4 * SlotWidth + 3 * Gap, SlotHeight)
            .Anchor(0.5f, 0, 0, RowY);
        row.Transform.SetParent(menuRoot.Transform, false);
        var panel = row.AddComponent<FreeSlotsController>();
        panel.topUi = menu.topUiManager;
        for (var i = 0; i < GameChestDataManager.freeSlotsCount; i++)
        {
            // With a step of 108 the slots stand at -162, -54, 54 and 162.
            var slot = Kit.Card("slot" + Invariant.Text(i), SlotWidth, SlotHeight, Tone.Navy)
                .At((i - 1.5f) * (SlotWidth + Gap), 0);
            slot.With(
                Captions.Label(
                    "txtEmpty",
                    "Chest slot",
                    "宝箱位",
                    "寶箱位",
                    Fonts.Tiny,
                    Tone.Navy,
                    SlotWidth - 12,
                    40
                )
            );
            // Added after the caption and as large as the slot, so the button hides "Chest slot"
            // whenever it is on.
            slot.With(SlotButton(i, panel));
            row.With(slot);
        }
        SignChest(menuRoot, menu);
        Guide(menuRoot, menu, panel, row);
        return panel;
    }

    /// <summary>The sign chest button above the menu's target: a chest with its count, or the time to the next one.</summary>
    static void SignChest(SceneObject menuRoot, MenuUiManager menu)
    {
        // Anchored to the middle of the top edge, with its centre 158 units below it.
        var holder = Kit.Node("palSignChest", 110, 110).Anchor(0.5f, 1, 0, -158);
        holder.Transform.SetParent(menuRoot.Transform, false);
        var sign = holder.AddComponent<SignChestController>();
        sign.topUi = menu.topUiManager;
        var btn = Kit.IconButton("btnFreeChest", Icons.Chest(ChestQuality.golden), Tone.Cream, 84);
        var light = Kit.Picture("btmLight", ChestArt.Rays, 130);
        light.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.6f);
        var turn = light.AddComponent<RotationZLoop>();
        turn.curveMove = AnimationCurve.Linear(0, 0, 1, 1);
        turn.moveRange = 360;
        turn.moveCycle = 8;
        light.Transform.SetParent(btn.Transform, false);
        // Has to come after SetParent, when the rays have siblings to go behind; otherwise they
        // would cover the chest's picture.
        light.Transform.SetAsFirstSibling();
        var ready = Kit.Node("imgNoCD", 84, 30).At(0, -50);
        // Since its parent sits at -50, the badge ends up at (34, 36) on the button, near the
        // upper right corner of its 84 units.
        var badge = Kit.Badge("btmCount", 1).At(34, 86);
        ready.With(
            badge,
            Captions.Label("txtFree", "Free", "免费", "免費", Fonts.Tiny, Tone.Green, 84, 24)
        );
        // Takes the same place as imgNoCD, so only one of the two should be on; the button starts
        // as ready, with this one off.
        var wait = Kit.Card("imgCD", 96, 28, Tone.Navy).At(0, -50);
        wait.With(Kit.Label("txtCDTime", "", Fonts.Tiny, Tone.Navy, 92, 24));
        btn.With(ready, wait);
        holder.With(btn);
        sign.btnFreeChest = ChestViewLayout.Bind(
            btn,
            sign.ClickBtnReceive,
            sign.ClickBtnReceiveBegan,
            sign.ClickBtnReceiveCancel
        );
        sign.imgNoCD = ready;
        sign.imgCD = wait;
        wait.SetActive(false);
    }

    /// <summary>
    /// Makes the button for one slot, with a layer for each state: open, locked and waiting. The
    /// layers overlap along the bottom, so just one should show at a time. Only the locked layer is
    /// left on, and the button as a whole is off until the slot has something to show.
    /// </summary>
    static SceneObject SlotButton(int index, FreeSlotsController panel)
    {
        var btn = Kit.Button("btnCardChest", Tone.Blue, "", SlotWidth, SlotHeight);
        // The button's own empty caption gives up the name "Text", which leaves that name to the
        // OPEN caption added below.
        UIBaseManager.Child(btn, "Text")!.Name = "txtUnused";
        var item = btn.AddComponent<FreeSlotItem>();
        // Tells the item which slot it stands for and which panel it belongs to; its click handler
        // is attached only after that.
        item.Init(index, panel);
        btn.GetComponent<Button>()!.OnClick += item.ClickBtn;
        var pic = Kit.Picture("imgChest", Icons.Chest(ChestQuality.wood), 62).At(0, 8);
        var jump = pic.AddComponent<JumpAndBack>();
        // The curve runs 0, 1, 0, so the chest is highest halfway through and ends each cycle
        // where it began, ready to repeat.
        jump.curveMove = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.5f, 1),
            new Keyframe(1, 0)
        );
        jump.moveRange = 8;
        jump.moveCycle = 0.8f;
        var open = Kit.Card("btmOpen", SlotWidth - 10, 30, Tone.Gold).At(0, -38);
        // The offset of 38 cancels the parent's -38, so the glow covers the whole slot and not
        // just the strip at the bottom.
        var glow = Kit.Node("imgEffect", SlotWidth, SlotHeight).At(0, 38);
        var glowImg = glow.AddComponent<Image>();
        glowImg.RaycastTarget = false;
        // A clear image draws nothing until its colour is changed, and without touches it can't
        // block the button below.
        glowImg.Color = Color.Clear;
        glow.AddComponent<SpriteAnimation>().imgSource = glowImg;
        open.With(
            glow,
            Captions.Label(
                "Text",
                "OPEN",
                "打开",
                "打開",
                Fonts.Small,
                Tone.Gold,
                SlotWidth - 16,
                26
            )
        );
        var locked = Kit.Node("btmLock", SlotWidth, 30).At(0, -38);
        locked.With(Kit.Label("txtProm", "Locked", Fonts.Tiny, Tone.Blue, SlotWidth - 8, 26));
        var wait = Kit.Node("btmWaitUnlock", SlotWidth, SlotHeight);
        var cut = Kit.Label("txtCutDown", "", Fonts.Small, Tone.Blue, SlotWidth - 8, 26).At(0, 40);
        cut.AddComponent<FreeSlotCuntdown>();
        wait.With(
            cut,
            Kit.Picture("imgDiamond", Icons.Diamond, 22).At(-22, -38),
            Kit.Label("txtCost", "0", Fonts.Small, Tone.Blue, 54, 26).At(14, -38),
            Kit.Picture("btmVedio", Icons.Video, 26).At(38, 20)
        );
        btn.With(pic, open, locked, wait);
        open.SetActive(false);
        wait.SetActive(false);
        btn.SetActive(false);
        return btn;
    }

    /// <summary>The guide: a dimmed screen with the chest and a finger over slot 0, then a finger on the battle button.</summary>
    static void Guide(
        SceneObject menuRoot,
        MenuUiManager menu,
        FreeSlotsController panel,
        SceneObject row
    )
    {
        // A guide the menu already has is reused, and a new one is made only when there is none.
        // The two steps are built under the object that holds the guide, which need not be the
        // menu root.
        var guide = menu.chestGuid ?? menuRoot.AddComponent<ChestGuid>();
        menu.chestGuid = guide;
        guide.freeSlotsController = panel;
        var holder = guide.SceneObject;
        var chestStep = Dim("palChestGuid", holder);
        // The same sum as for slot 0 in Build, giving -162. Together with the shared RowY it lays
        // the guide's button exactly over the real slot, so a change to the row's layout has to be
        // repeated here.
        var x = -1.5f * (SlotWidth + Gap);
        var chestBtn = Kit.Button("btnChestGuid", Tone.Gold, "", SlotWidth, SlotHeight)
            .Anchor(0.5f, 0, x, RowY);
        UIBaseManager.Child(chestBtn, "Text")!.Name = "txtUnused";
        var pic = Kit.Picture("imgChest", Icons.Chest(ChestQuality.wood), 66).At(0, 6);
        var jump = pic.AddComponent<JumpAndBack>();
        jump.curveMove = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.5f, 1),
            new Keyframe(1, 0)
        );
        jump.moveRange = 10;
        jump.moveCycle = 0.8f;
        chestBtn.With(pic);
        chestStep.With(chestBtn);
        // The finger stands at (-122, 566), 40 to the right of the guide's button and 70 below its
        // middle.
        var finger = FingerTouch.Place("imgFinger", 60, chestStep.Transform, x + 40, RowY - 70);
        finger.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        chestBtn.GetComponent<Button>()!.OnClick += guide.ClickBtn;
        guide.imgChest = pic.GetComponent<Image>();
        guide.imgFinger = finger.GetComponent<Image>();

        var battleStep = Dim("palPlayBattleGuid", holder);
        var battle = Captions
            .Button("btnBattleGuid", Tone.Red, "Battle", "竞技", "競技", 190, 100)
            .Anchor(0.5f, 0, 0, 270);
        battleStep.With(battle);
        var bFinger = FingerTouch.Place("imgBattleFinger", 70, battleStep.Transform, 50, 210);
        bFinger.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        guide.palPlayBattleGuid = battleStep.GetComponent<Image>();
        guide.imgBattleFinger = bFinger.GetComponent<Image>();
        guide.btnBattle = ChestViewLayout.Bind(
            battle,
            guide.ClickBtnBattle,
            guide.ClickBtnBattleBegan,
            guide.ClickBtnBattleCancel
        );
        // Both steps start hidden; each covers the screen with its own dim layer, so they are
        // meant to be shown one after the other.
        chestStep.SetActive(false);
        battleStep.SetActive(false);
    }

    /// <summary>
    /// Naming the argument skips the second parameter, so these steps take Kit.Dim's default there,
    /// while the chest show passes 220.
    /// </summary>
    static SceneObject Dim(string name, SceneObject parent) =>
        Kit.Dim(parent.Transform, name: name);
}
