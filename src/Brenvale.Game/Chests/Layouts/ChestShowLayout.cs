/*
 * Assembles the full-screen scene in which a chest is opened, and the single card that can be
 * drawn from it. The two public builders differ only in name and grid size and share one private
 * Build, which wires a ChestAwardShow to the chest holder, the card places, the start point, the
 * prompt and the buttons. Card is separate: Build makes empty places named card0 upwards, not
 * cards. Both the scene and the card come back inactive, so the caller has to activate them.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the chest opening show (six or nine card slots over a 3D chest) and the drawn card.</summary>
public static class ChestShowLayout
{
    /// <summary>Size of a drawn card in design units.</summary>
    public const float CardWidth = 124,
        CardHeight = 168;

    /// <summary>
    /// Four columns by two rows give eight places, card0 to card7.
    /// </summary>
    public static SceneObject Build() => Build("palChestAward", 4, 2);

    /// <summary>
    /// Three columns by three rows give nine places, card0 to card8, and the three rows also select
    /// the higher chest position in Build.
    /// </summary>
    public static SceneObject BuildNine() => Build("palChestAwardNine", 3, 3);

    static SceneObject Build(string name, int columns, int rows)
    {
        var root = new SceneObject(name, ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        var mask = Kit.Dim(root.Transform, 220, "palMask");
        var body = Kit.Node("body", 640, 1136, root.Transform);
        body.RectTransform!.Stretch();
        var show = root.AddComponent<ChestAwardShow>();

        // Three rows need more height than two, so the chest and its rays move up by 50 and the
        // grid's middle goes down by 20.
        float top = rows == 3 ? 300 : 250;
        var rays = Kit.Picture("imgLight", ChestArt.Rays, 560).At(0, top);
        rays.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.7f);
        var turn = rays.AddComponent<RotationZLoop>();
        // A straight curve over 360 degrees ends at the angle where it began, so the rays can loop
        // without a jump.
        turn.curveMove = AnimationCurve.Linear(0, 0, 1, 1);
        turn.moveRange = 360;
        turn.moveCycle = 12;
        var view = Kit.Node("imgChestView", 520, 440).At(0, top - 20);
        body.With(rays, view);
        var holder = ModelStage.Build(
            root,
            view,
            "chestController",
            new Vector3(0, 1.9f, -4.3f),
            new Vector3(0, 0.5f, 0),
            30
        );
        show.chestController = holder.Transform;

        // An empty node that only marks a position, 40 units below the middle of the chest view.
        var start = Kit.Node("cardStartPoint", 10, 10).At(0, top - 60);
        float gapX = CardWidth + 12,
            gapY = CardHeight + 14;
        var grid = Kit.Node("cards", columns * gapX, rows * gapY).At(0, rows == 3 ? -170 : -150);
        for (var i = 0; i < columns * rows; i++)
        {
            int c = i % columns,
                r = i / columns;
            // Places fill row by row from the top left, centred on the grid. With four columns and
            // two rows the steps are 136 and 182, so card0 is at (-204, 91) and card7 at (204,
            // -91).
            grid.With(
                Kit.Node("card" + Invariant.Text(i), CardWidth, CardHeight)
                    .At((c - (columns - 1) / 2f) * gapX, ((rows - 1) / 2f - r) * gapY)
            );
        }
        var prom = Kit.Card("btmProm", 340, 60, Tone.Navy).At(0, -430);
        prom.With(
            Captions.Label(
                "txtProm",
                "Tap to open",
                "点击打开",
                "點擊打開",
                Fonts.Label,
                Tone.Navy,
                320,
                48
            )
        );
        // The dock shares its height with the prompt, so the two would overlap if the buttons were
        // moved up to it while the prompt still showed.
        var dock = Kit.Node("buttonDock", 600, 110).At(0, -430);
        var buttons = Kit.Node("palButton", 600, 110, dock.Transform);
        // The buttons start 420 units below their dock, at -850 from the middle of the body, which
        // is under the lower edge of a screen 1136 units high.
        buttons.Transform.LocalPosition = new Vector3(0, -420, 0);
        // The row centres what it shows: OK alone sits in the middle when there is no double.
        var row = buttons.AddComponent<HorizontalLayout>();
        row.Spacing = 30;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 92);
        var dbl = Kit.Button("btnDouble", Tone.Gold, "x2", 240, 92);
        UIBaseManager.Child(dbl, "Text")!.RectTransform!.AnchoredPosition = new Vector2(28, 4);
        dbl.With(Kit.Picture("imgVideo", Icons.Video, 48).At(-62, 4));
        buttons.With(ok, dbl);
        body.With(start, grid, prom, dock);

        show.cards = grid.Transform;
        show.cardStartPoint = start.Transform;
        show.btmProm = prom.GetComponent<Image>();
        show.palButton = buttons.Transform;
        var okBtn = ok.GetComponent<Button>()!;
        okBtn.OnClick += show.ClickBtnOk;
        okBtn.OnPress += show.ClickBtnOkBegan;
        okBtn.OnRelease += show.ClickBtnOkCancle;
        var dblBtn = dbl.GetComponent<Button>()!;
        dblBtn.OnClick += show.ClickBtnAdvForDouble;
        dblBtn.OnPress += show.ClickBtnAdvForDoubleBegan;
        dblBtn.OnRelease += show.ClickBtnAdvForDoubleCancle;
        // The double button is off until something offers it; with both on, 220 + 30 + 240 = 490
        // units still fit the row's 600.
        dbl.SetActive(false);
        prom.SetActive(false);
        buttons.SetActive(false);
        root.AddComponent<ChestLightStarter>().light = turn;
        return root;
    }

    /// <summary>One card: quality frame, picture, name, count, its back and its three glows.</summary>
    public static SceneObject Card()
    {
        // The glows are added first and the back last, so the card's face covers the middle of the
        // glows and the back covers the face: a new card lies face down.
        var card = Kit.Node("DrawCard", CardWidth, CardHeight);
        card.SetActive(false);
        var frame = card.AddComponent<Image>();
        frame.Sprite = KitArt.Card(Tone.Cream);
        frame.Type = ImageType.Sliced;
        // The card's frame and face take no touches, so a tap on them can reach what lies
        // underneath.
        frame.RaycastTarget = false;
        var normalGlow = Kit.Picture("normalEffect", ChestArt.Glow, 230);
        var epicGlow = Kit.Picture("epicEffect", ChestArt.EpicGlow, 250);
        card.With(normalGlow, epicGlow);
        var bg = Kit.Node("btmShow", CardWidth - 16, CardHeight - 50).At(0, 10);
        var bgImg = bg.AddComponent<Image>();
        bgImg.Sprite = KitArt.Card(Tone.Navy);
        bgImg.Type = ImageType.Sliced;
        bgImg.RaycastTarget = false;
        var gold = Kit.Node("goldPart", CardWidth, CardHeight);
        gold.With(Kit.Picture("imgIcon", Icons.Gold, 80).At(0, 10));
        // Takes the same space as goldPart, and only one of them should be on; a new card starts
        // with gold. Both hold a child named imgIcon, so look for it from the part, not from the
        // card.
        var equip = Kit.Node("equipPart", CardWidth, CardHeight);
        equip.With(
            Kit.Picture("imgIcon", null, 84).At(0, 14),
            Kit.Label("txtName", "", Fonts.Tiny, Tone.Navy, CardWidth - 20, 22).At(0, 54),
            Kit.Card("btmNew", 52, 24, Tone.Red)
                .At(34, -22)
                .With(Captions.Label("Text", "NEW", "新", "新", Fonts.Tiny, Tone.Red, 48, 20))
        );
        var count = Kit.Label("txtCount", "X1", Fonts.Label, Tone.Navy, CardWidth - 8, 34)
            .At(0, -64);
        var dbl = Kit.Picture("doubleEffect", ChestArt.Glow, 180);
        dbl.GetComponent<Image>()!.Color = new Color(1, 0.9f, 0.3f, 0.8f);
        var back = Kit.Card("reverseSide", CardWidth, CardHeight, Tone.Blue);
        back.With(Kit.Picture("imgMark", Icons.Chest(ChestQuality.golden), 70));
        card.With(bg, gold, equip, dbl, count, back);
        normalGlow.SetActive(false);
        epicGlow.SetActive(false);
        dbl.SetActive(false);
        equip.SetActive(false);
        return card;
    }
}
