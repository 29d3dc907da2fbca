/*
 * Builds the scene objects of the prize draw in code: the display, the card of won equipment and
 * the controller. Build lets TrainUiLayout fill the root first, then hides, moves and adds parts
 * on that result. PrizeUiManager later finds these parts by name and path, so names such as
 * btmPrize/offset1, palFinishBorder and palProp/prop1 are a contract between the two classes.
 * PrizeTemplates registers Build, WonEquip and Controller as templates.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the prize draw's display on the goal-level display: the prize slots on the score bar and a finish panel that lists the prizes.</summary>
public static class PrizeUiLayout
{
    /// <summary>Slots on the score bar: more than a game can win (five drawn plus the guaranteed ones).</summary>
    public const int Slots = 8;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("PrizeUiController", 10);
        var ui = root.AddComponent<PrizeUiManager>();
        // Fill has to come first: the canvas and score bar read from ui below, and the pause
        // canvas found under root, are expected to exist without a null check.
        TrainUiLayout.Fill(root, ui);
        var game = ui.cvsGame!;
        TopBoard(game);
        PrizeSlots(ui.btmGameData!.SceneObject);
        var pause = root.Transform.Find("cvsPause")!.SceneObject;
        FinishPanel(pause.Transform.Find("palFinish")!.SceneObject, ui);
        return root;
    }

    static void TopBoard(SceneObject game)
    {
        var board = game.Transform.Find("btmStage")!.SceneObject;
        // These goal-level parts are only deactivated, and a part that is absent is skipped.
        foreach (var part in new[] { "sldComplete", "palPass", "txtTargetScore", "txtLev" })
            board.Transform.Find(part)?.SceneObject.SetActive(false);
        board.With(
            Captions
                .Label(
                    "txtPrizeTitle",
                    "Prize draw",
                    "幸运抽奖",
                    "幸運抽獎",
                    Fonts.Title,
                    Tone.Gold,
                    400,
                    60
                )
                .At(-60, TrainUiLayout.StageRowY)
        );
    }

    static void PrizeSlots(SceneObject bar)
    {
        // The slot row takes the place of the chest on the score bar.
        bar.Transform.Find("btmChest")?.SceneObject.SetActive(false);
        var row = Kit.Node("btmPrize", 64 * Slots, 64).At(0, 95);
        for (var i = 1; i <= Slots; i++)
        {
            // Slots are spaced 64 apart and centred on the row. With 8 slots the middle is 4.5, so
            // slot 1 sits at -3.5 * 64 = -224 and slot 8 at 224. Numbering starts at 1 because the
            // display looks a slot up by the prize count.
            var slot = Kit.Card("offset" + i, 58, 58, Tone.Navy).At((i - (Slots + 1) / 2f) * 64, 0);
            var award = Kit.Picture("btmAward", Icons.Star, 22).Anchor(1, 1, -6, -6);
            // The star stays hidden until a prize has flown into the slot; ShowAwardLater turns it
            // on.
            award.SetActive(false);
            slot.With(award);
            row.With(slot);
        }
        bar.With(row);
    }

    static void FinishPanel(SceneObject panel, PrizeUiManager ui)
    {
        // PrizeUiManager.AwakeProc looks for the panel under this new name, so the two must change
        // together.
        panel.Name = "palFinishBorder";
        panel.RectTransform!.SizeDelta = new Vector2(560, 860);
        // The training's framed finish panel, grown to hold the prizes, with the title on a ribbon.
        var title = Kit.TitleRibbon(
                Captions.Label(
                    "txtTitle",
                    "Prize draw",
                    "幸运抽奖",
                    "幸運抽獎",
                    Fonts.Title,
                    Tone.Red,
                    400,
                    60
                ),
                460,
                84
            )
            .At(0, 424);
        title.Name = "imgRibbon";
        // Left empty here; reflushFinishBoder writes the text each time the panel is filled.
        var desc = Kit.Body("txtDesc", "", 480, 40, Fonts.Label, TextAnchor.MiddleCenter)
            .At(0, 300);
        // Holds the prompt and the card at once; RefreshEquipPrize shows just one of them.
        var equip = Kit.Node("palEquipPrize", 500, 250).At(0, 150);
        var prom = Captions
            .Body(
                "txtProm",
                "No equipment this time.",
                "这次没有获得装备。",
                "這次沒有獲得裝備。",
                460,
                60,
                Fonts.Label
            )
            .At(0, 0);
        var card = EquipCard("equipShow");
        equip.With(prom, card);
        var small = Kit.Node("palSmallPrize", 500, 160).At(0, -60);
        var grid = small.AddComponent<GridLayout>();
        // Two cells and the gap take 230 + 12 + 230 = 472 of the 500 width, so the small prizes
        // fall into two columns.
        grid.CellSize = new Vector2(230, 70);
        grid.Spacing = new Vector2(12, 10);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        Place(panel, "btnContinue", -1000);
        panel.Transform.Find("btnContinue")?.SceneObject.SetActive(false);
        Place(panel, "btnShop", -330);
        Place(panel, "palNative", -390);
        // The price shown is the same constant that ClickBtnRestart charges.
        var restart = Kit.PriceButton(
                "btnRestart",
                Icons.Diamond,
                GameConfig.payForGiftGameOnce,
                Tone.Green,
                220,
                90
            )
            .At(-120, -225)
            .OnClick(ui.ClickBtnRestart);
        var home = Captions
            .Button("btnGotoLogo", Tone.Red, "Home", "主菜单", "主選單", 220, 90)
            .At(120, -225)
            .OnClick(ui.ClickBtnGoLogo);
        panel.With(title, desc, equip, small, restart, home);
    }

    static void Place(SceneObject panel, string child, float y)
    {
        // Changes only the height; a child the panel lacks is ignored.
        if (panel.Transform.Find(child) is { } t)
            t.LocalPosition = t.LocalPosition with { Y = y };
    }

    /// <summary>An equipment card: picture, title and two property rows with the value before and now.</summary>
    public static SceneObject EquipCard(string name)
    {
        var card = Kit.Card(name, 480, 240, Tone.Blue);
        // The content sits in its own prizeShow node, because the display moves that node into a
        // slot and destroys the card around it.
        var show = Kit.Node("prizeShow", 480, 240, card.Transform);
        show.With(
            Kit.Label("txtTitle", "NEW EQUIPMENT!", Fonts.Label, Tone.Gold, 440, 40).At(0, 90),
            Kit.Picture("imgEquip", Icons.Bow, 120).At(-150, -20)
        );
        var props = Kit.Node("palProp", 280, 160).At(80, -30);
        for (var i = 1; i <= 2; i++)
        {
            // Row 1 sits at y = 45 and row 2 at 45 - 80 = -35.
            var prop = Kit.Picture("prop" + i, Icons.Star, 44).At(-110, 45 - (i - 1) * 80);
            prop.With(
                Kit.Label("orcData", "0", Fonts.Small, Tone.Navy, 90, 32).At(75, 0),
                Kit.Picture("imgTo", Icons.Chevron, 24).At(135, 0),
                Kit.Label("newData", "0", Fonts.Small, Tone.Green, 90, 32).At(200, 0)
            );
            prop.Transform.Find("imgTo")!.LocalEulerAngles = new Vector3(0, 0, 90);
            // Rows start hidden, and SetEquipPrizeInfo shows one for each property it fills, so
            // equipment with a single property shows one row.
            prop.SetActive(false);
            props.With(prop);
        }
        show.With(props);
        return card;
    }

    /// <summary>The card that shows equipment the moment it is won.</summary>
    public static SceneObject WonEquip() => EquipCard(PrizeTemplates.PalEquipPrize);

    /// <summary>The prize draw's controller: its state machine, the prize draw and the player's shooter.</summary>
    public static SceneObject Controller()
    {
        var root = new SceneObject("PrizeController");
        var machine = root.AddComponent<PrizeStateMachine>();
        var control = root.AddComponent<PrizeDrawControl>();
        // Control and machine refer to each other, and the control holds the machine in two fields
        // that must name the same object.
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.prizeStateMachine = machine;
        control.gameDrawPrize = root.AddComponent<GameDrawPrize>();
        ShooterRig.Fit(root);
        return root;
    }
}
