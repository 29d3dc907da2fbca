using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the Rush duel's match display: both players' panels, the match clock, the burst meter, the finish banner and the pause panel.</summary>
public static class RushUiLayout
{
    const float PanelWidth = 250;
    const float PanelHeight = 104;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("RushUiController", 10);
        // Built inactive so that the display wakes with every part in place.
        root.SetActive(false);
        var ui = root.AddComponent<RushUiManager>();
        var info = Kit.Node("GameInfo", 640, 1136, root.Transform);
        info.RectTransform!.Stretch();
        TrainUiLayout.WindBanner(info);

        var game = Kit.Canvas("cvsGame", 11);
        game.Transform.SetParent(root.Transform, false);
        game.RectTransform!.Stretch();
        ui.cvsGame = game;

        // The boards' tops stand 18 units under the room left to the advert strip, as in the other duels.
        var top = Kit.Node("palGameResult", 640, 200)
            .Anchor(0.5f, 1, 0, -96 - MatchUiParts.AdvertRoom);
        var topImg = top.AddComponent<Image>();
        topImg.Color = Color.Clear;
        topImg.RaycastTarget = false;
        game.With(top);
        ui.palGameResult = topImg;
        ui.btmPlayer1 = Panel(top, "btmPlayer1", -192);
        ui.btmPlayer2 = Panel(top, "btmPlayer2", 192);
        var distance = Kit.Bar("btmDistance", 130, 48).At(0, -40);
        distance.With(
            Kit.Picture("imgFlag", Icons.Target, 32).At(-40, 0),
            Kit.Label("txtDistanceData", "0", Fonts.Label, Tone.Navy, 80, 36).At(16, 0)
        );
        top.With(distance);

        // The clock waits off to the side until the match is ready; it slides to its place then.
        var clockSlot = Kit.Node("clockSlot", 150, 80).At(0, 30);
        top.With(clockSlot);
        var clock = Kit.Bar("imgTime", 150, 80).At(0, 200);
        clock.With(Kit.Label("txtCutdown", "45", Fonts.Title * 1.3f, Tone.Navy, 130, 70));
        clockSlot.With(clock);
        ui.imgTime = clock.GetComponent<Image>();

        var meterSlot = Kit.Node("meterSlot", 300, 60).Anchor(0.5f, 0, 0, 240);
        game.With(meterSlot);
        var meter = Kit.Node("ExcetingUi", 300, 60).At(-640, 0);
        var meterImg = meter.AddComponent<Image>();
        meterImg.Color = Color.Clear;
        meterImg.RaycastTarget = false;
        meter.With(
            Kit.Picture("imgExceting", Icons.Arrow, 40).At(-150, 0),
            Kit.ProgressBar("scaleExciting", 260, 0, Tone.Red),
            Captions
                .Label("txtBurst", "BURST!", "爆发！", "爆發！", Fonts.Label, Tone.Red, 200, 40)
                .At(0, 40)
        );
        UIBaseManager.Child(meter, "txtBurst")!.SetActive(false);
        meterSlot.With(meter);
        ui.excetingUi = meter.AddComponent<ExcetingUi>();

        ui.imgTimeOutFade = MatchUiParts.TimeOutFade(game);

        game.With(TrainUiLayout.ReadyCaption(ui).At(0, 80));

        var finish = Kit.Bar("palFinishProm", 600, 200).At(0, 80);
        game.With(finish);
        var finishImg = finish.GetComponent<Image>()!;
        finishImg.RaycastTarget = false;
        finish.With(
            Captions.Label(
                "imgFinish",
                "TIME UP!",
                "时间到！",
                "時間到！",
                Fonts.Title * 2,
                Tone.Navy,
                560,
                120
            )
        );
        finish.SetActive(false);
        ui.palFinishProm = finishImg;

        game.With(MatchUiParts.PauseButton(ui).Anchor(1, 0, -60, 140));
        MatchUiParts.Mask(game, ui);
        MatchUiParts.DuelPausePanel(game, ui);
        return root;
    }

    /// <summary>A player's panel: head, flag, name and the running total.</summary>
    static Image Panel(SceneObject top, string name, float x)
    {
        var board = Kit.Bar(name, PanelWidth, PanelHeight).At(x, 30);
        top.With(board);
        MatchUiParts.HeadAndFlag(board);
        board.With(Kit.Label("txtgName", "", Fonts.Small, Tone.Navy, 150, 32).At(24, 26));
        var total = Kit.Node("btmNormRoud", PanelWidth, PanelHeight, board.Transform);
        total.With(Kit.Label("txtScore", "0", Fonts.Title, Tone.Gold, 120, 46).At(40, -20));
        return board.GetComponent<Image>()!;
    }
}
