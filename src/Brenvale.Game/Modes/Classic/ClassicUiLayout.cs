using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the Classic duel's match display: both players' boards with their set cups, the set label, the turn banners, the aim-time bar, the result panel, the shoot-off countdown and the pause panel.</summary>
public static class ClassicUiLayout
{
    const float BoardWidth = 250;
    const float BoardHeight = 104;

    public static SceneObject Build() => Build<ClassicUiManager>("ClassicUiController");

    /// <summary>The duel display's tree on the display component of a duel that keeps the Classic layout.</summary>
    public static SceneObject Build<T>(string name)
        where T : ClassicUiManager, new()
    {
        var root = Kit.Canvas(name, 10);
        // Built inactive so that the display wakes with every part in place.
        root.SetActive(false);
        var ui = root.AddComponent<T>();
        var info = Kit.Node("GameInfo", 640, 1136, root.Transform);
        info.RectTransform!.Stretch();
        TrainUiLayout.WindBanner(info);
        var show = Kit.Node("GameUiShow", 10, 10, info.Transform);
        show.AddComponent<AimTimeManager>();
        show.AddComponent<ArrowCountManager>();

        var game = Kit.Canvas("cvsGame", 11);
        game.Transform.SetParent(root.Transform, false);
        game.RectTransform!.Stretch();
        ui.cvsGame = game;
        MatchPanel(game, ui);
        ResultPanel(game, ui);
        for (int i = 1; i <= 2; i++)
        {
            var banner = TurnBanner(i);
            game.With(banner);
            ui.turnBanners[i - 1] = banner.GetComponent<Image>();
        }
        AimBar(game, ui);

        var face = Kit.Node("gameface", 10, 10, game.Transform);
        ui.gameface = face.AddComponent<GameFace>();
        var faceBtn = Kit.IconButton("btnFace", Icons.Friends, Tone.Violet, 72)
            .Anchor(0, 0, 60, 140);
        game.With(faceBtn);
        ui.btnFace = faceBtn;
        MatchButtonPress.Bind(faceBtn, ui.ClickBtnBegan, ui.ClickBtnCancel);

        game.With(MatchUiParts.PauseButton(ui).Anchor(1, 0, -60, 140));
        MatchUiParts.Mask(game, ui);
        OverTimeBanner(game, ui);
        // What the display only shows lets touches through to the lane, where the player draws and aims.
        foreach (
            var shown in new SceneObject?[]
            {
                ui.palGameResult?.SceneObject,
                ui.palRoundResult?.SceneObject,
                ui.sldAimTime?.SceneObject,
                ui.imgOverTime?.SceneObject,
            }
        )
            if (shown != null)
                foreach (var g in shown.GetComponentsInChildren<Graphic>(true))
                    g.RaycastTarget = false;
        foreach (var banner in ui.turnBanners)
        foreach (var g in banner!.SceneObject.GetComponentsInChildren<Graphic>(true))
            g.RaycastTarget = false;
        MatchUiParts.DuelPausePanel(game, ui);
        return root;
    }

    static SceneObject Label(
        string name,
        string text,
        float size,
        float w,
        float h,
        Tone? on = null
    ) => Kit.Label(name, text, size, on ?? Tone.Navy, w, h);

    // ---- the boards ----

    static void MatchPanel(SceneObject game, ClassicUiManager ui)
    {
        // Below the advert banner that the match shows along the top edge.
        // The boards' tops stand 18 units under the room left to the advert strip.
        var panel = Kit.Node("palGameResult", 640, 200)
            .Anchor(0.5f, 1, 0, -100 - MatchUiParts.AdvertRoom);
        var img = panel.AddComponent<Image>();
        img.Color = Color.Clear;
        img.RaycastTarget = false;
        game.With(panel);
        ui.palGameResult = img;
        ui.btmPlayer1 = Board(panel, "btmPlayer1", -192);
        ui.btmPlayer2 = Board(panel, "btmPlayer2", 192);
        var set = Captions
            .Label("txtSet", "SET", "局", "局", Fonts.Small, Tone.Navy, 120, 30)
            .At(0, 58);
        set.With(Label("txtSetData", "1", Fonts.Label, 60, 34).At(0, -28));
        var shootOff = Captions
            .Label("txtShootOff", "SHOOT-OFF", "加赛", "加賽", Fonts.Small, Tone.Red, 200, 30)
            .At(0, 40);
        shootOff.SetActive(false);
        var distance = Kit.Bar("btmDistance", 130, 48).At(0, -40);
        distance.With(
            Kit.Picture("imgFlag", Icons.Target, 32).At(-40, 0),
            Label("txtDistanceData", "0", Fonts.Label, 80, 36).At(16, 0)
        );
        var power = Kit.Node("btmPower", 10, 10);
        power.SetActive(false);
        distance.With(power);
        panel.With(set, shootOff, distance);
    }

    /// <summary>A player's board: head, flag, name, the set score with its three cup slots, and the shoot-off distance in centimetres.</summary>
    static Image Board(SceneObject panel, string name, float x)
    {
        var board = Kit.Bar(name, BoardWidth, BoardHeight).At(x, 30);
        panel.With(board);
        MatchUiParts.HeadAndFlag(board);
        board.With(Kit.Label("txtgName", "", Fonts.Small, Tone.Navy, 120, 32).At(8, 28));
        var normal = Kit.Node("btmNormRoud", BoardWidth, BoardHeight, board.Transform);
        normal.With(Kit.Label("txtScore", "0", Fonts.Title, Tone.Gold, 56, 46).At(94, 24));
        normal.With(Kit.Node("cupStartPos", 10, 10).At(94, -10));
        for (int n = 1; n <= 3; n++)
        {
            var slot = Kit.Node("btmWin" + Invariant.Text(n), 34, 34).At(-22 + (n - 1) * 40, -24);
            var slotImg = slot.AddComponent<Image>();
            slotImg.Sprite = KitArt.Disc(Tone.Navy);
            slotImg.RaycastTarget = false;
            var glow = Kit.Picture("tx_dzn_jbhq_guangxiao", DuelArt.Glow, 50);
            glow.SetActive(false);
            slot.With(glow);
            var fail = Kit.Picture("imgFail" + Invariant.Text(n), Icons.Close, 30)
                .At(-40 + (n - 1) * 42, -24);
            fail.SetActive(false);
            normal.With(slot, fail);
        }
        var extra = Kit.Node("btmExtral", BoardWidth, BoardHeight, board.Transform);
        // The shoot-off value with its unit after it on one line, clear of the name above.
        extra.With(
            Kit.Picture("imgTarget", Icons.Target, 30).At(-20, -24),
            Kit.Label("txtDist", "-", Fonts.Label, Tone.Gold, 120, 36).At(36, -24),
            Kit.Label("txtCm", "cm", Fonts.Small, Tone.Navy, 46, 30).At(100, -26)
        );
        extra.SetActive(false);
        return board.GetComponent<Image>()!;
    }

    // ---- the result panel ----

    static void ResultPanel(SceneObject game, ClassicUiManager ui)
    {
        var panel = Kit.Card("palRoundResult", 460, 300, Tone.Cream).At(0, 120);
        panel.With(
            Kit.Label("txtRound", "SET 1", Fonts.Title, Tone.Blue, 400, 60).At(0, 100),
            Kit.Label("txtReult", "", Fonts.Title, Tone.Cream, 400, 60).At(0, 30),
            Kit.Label("txtScore1", "0", Fonts.Title * 1.2f, Tone.Cream, 160, 70).At(-110, -70),
            Kit.Label("txtScore2", "0", Fonts.Title * 1.2f, Tone.Cream, 160, 70).At(110, -70),
            Kit.Label("txtDist1", "-", Fonts.Title, Tone.Cream, 190, 60).At(-110, -70),
            Kit.Label("txtDist2", "-", Fonts.Title, Tone.Cream, 190, 60).At(110, -70),
            Kit.Label("txtVs", ":", Fonts.Title, Tone.Cream, 40, 60).At(0, -70)
        );
        panel.SetActive(false);
        game.With(panel);
        ui.palRoundResult = panel.GetComponent<Image>();
    }

    // ---- turns and time ----

    static SceneObject TurnBanner(int position)
    {
        // Under the wind banner, so the two read apart while both show.
        var banner = Kit.Bar("palTurn" + Invariant.Text(position), 340, 110).At(0, 212);
        var head = Kit.Node("imgHead", 80, 80).At(-110, 0);
        head.AddComponent<Image>().RaycastTarget = false;
        var flag = Kit.Node("imgCountry", 32, 22).At(-80, -32);
        flag.AddComponent<Image>().RaycastTarget = false;
        banner.With(
            head,
            flag,
            Kit.Label("txtName", "", Fonts.Label, Tone.Navy, 220, 44).At(40, 18),
            Kit.Label("txtArrow", "1/2", Fonts.Small, Tone.Navy, 120, 32).At(40, -26)
        );
        banner.SetActive(false);
        return banner;
    }

    static void AimBar(SceneObject game, ClassicUiManager ui)
    {
        var bar = Kit.Slider("sldAimTime", 1, 160, Tone.Blue).At(0, -120);
        var slider = bar.GetComponent<Slider>()!;
        slider.Interactable = false;
        bar.Transform.Find("Handle Slide Area")?.SceneObject.SetActive(false);
        // A pale fill, so that the display's cyan, yellow and red tints show true.
        if (bar.Transform.Find("Fill Area/Fill")?.SceneObject.GetComponent<Image>() is { } fill)
            fill.Sprite = KitArt.BarFill(Tone.Cream);
        bar.SetActive(false);
        game.With(bar);
        ui.sldAimTime = slider;
        ui.imgTimeOutFade = MatchUiParts.TimeOutFade(game);
    }

    static void OverTimeBanner(SceneObject game, ClassicUiManager ui)
    {
        // It slides in by its own width from the left edge.
        var banner = Kit.Bar("imgOverTime", 560, 300).At(-560, 60);
        banner.With(
            Captions
                .Label(
                    "txtOverTime",
                    "OVER TIME",
                    "加时赛",
                    "加時賽",
                    Fonts.Title * 1.3f,
                    Tone.Red,
                    500,
                    70
                )
                .At(0, 90),
            Kit.Picture("imgCutDown", ClassicArt.Digit(3), 130).At(0, -40)
        );
        banner.SetActive(false);
        game.With(banner);
        ui.imgOverTime = banner.GetComponent<Image>();
    }

    // ---- the match's own templates ----

    /// <summary>The cup that flies into the winner's set slot.</summary>
    public static SceneObject Cup() => Kit.Picture(ClassicTemplates.ImgCup, Icons.Trophy, 40);

    /// <summary>The mark that answers a touch in the opponent's turn.</summary>
    public static SceneObject NotYourTurn()
    {
        var o = Kit.Card(ClassicTemplates.ImgNotYourTurn, 240, 70, Tone.Red);
        o.GetComponent<Image>()!.RaycastTarget = false;
        o.With(
            Captions.Label(
                "Text",
                "Not your turn",
                "还没轮到你",
                "還沒輪到你",
                Fonts.Small,
                Tone.Red,
                220,
                50
            )
        );
        return o;
    }
}
