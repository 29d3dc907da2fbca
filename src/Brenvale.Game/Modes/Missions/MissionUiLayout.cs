using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the mission display on the goal-level display: goal flags on the top board, the goal help panel, the clock's burst meter, and pause and finish panels with the goal list.</summary>
public static class MissionUiLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Canvas("MissionUiController", 10);
        var ui = root.AddComponent<MissionUiControl>();
        TrainUiLayout.Fill(root, ui);
        var game = ui.cvsGame!;
        TopBoard(game, ui);
        var bar = ui.btmGameData!.SceneObject;
        DataBar(bar, ui);
        Banner(game, ui);
        Burst(game, ui);
        AimClock(game, ui);
        var pause = root.Transform.Find("cvsPause")!.SceneObject;
        PausePanel(pause.Transform.Find("palPause")!.SceneObject, ui);
        FinishPanel(pause.Transform.Find("palFinish")!.SceneObject, ui);
        return root;
    }

    static SceneObject Text(
        string name,
        string text,
        float size,
        float w,
        float h,
        Tone? on = null
    ) => Kit.Label(name, text, size, on ?? Tone.Navy, w, h);

    /// <summary>The top board shows the mission's number and a flag per goal in place of the training's bar.</summary>
    static void TopBoard(SceneObject game, MissionUiControl ui)
    {
        var board = game.Transform.Find("btmStage")!.SceneObject;
        board.Transform.Find("sldComplete")!.SceneObject.SetActive(false);
        board.Transform.Find("palPass")!.SceneObject.SetActive(false);
        board.Transform.Find("txtTargetScore")!.SceneObject.SetActive(false);
        var lev = board.Transform.Find("txtLev")!;
        lev.LocalPosition = new Vector3(-120, TrainUiLayout.StageRowY, 0);
        board.With(
            Captions
                .Label("txtLevName", "Mission", "任务", "任務", Fonts.Label, Tone.Navy, 160, 40)
                .At(-230, TrainUiLayout.StageRowY)
        );
        var flags = Kit.Node("palMission", 230, 56).At(150, TrainUiLayout.StageRowY);
        var flagsImg = flags.AddComponent<Image>();
        flagsImg.Color = Color.Clear;
        flagsImg.RaycastTarget = false;
        for (var i = 1; i <= 3; i++)
        {
            var flag = Kit.Picture("imgTarget" + i, MissionUiControl.Mark(false), 46)
                .At((i - 2) * 70, 0);
            var effect = Kit.Picture("tx_rw_n_wc", Icons.Star, 60);
            effect.SetActive(false);
            flag.With(effect);
            flags.With(flag);
        }
        board.With(flags);
        ui.palMission = flagsImg;
    }

    /// <summary>The data bar's goal counter, help button and the help panel above it.</summary>
    static void DataBar(SceneObject bar, MissionUiControl ui)
    {
        ui.btmDistance = bar.Transform.Find("btmDistance")?.SceneObject;
        ui.txtArrowCount = bar.Transform.Find("txtArrowCount")?.SceneObject.GetComponent<Text>();
        var show = Kit.Node("gameShow", 640, 110, bar.Transform);
        show.RectTransform!.Stretch();
        // The training's goal counter moves into the mission's group, with its total beside it.
        var counter = bar.Transform.Find("palTagetScore")!.SceneObject;
        counter.Transform.SetParent(show.Transform, false);
        counter.Transform.LocalPosition = new Vector3(-180, 38, 0);
        counter.SetActive(true);
        counter.Transform.Find("txtTarget")!.LocalPosition = new Vector3(-16, 0, 0);
        counter.With(Text("txtTargetDesc2", " / 3", Fonts.Small, 50, 30).At(18, 0));
        bar.Transform.Find("btmChest")?.SceneObject.SetActive(false);

        var help = Kit.IconButton("btnHelp", Icons.Tasks, Tone.Gold, 56).At(-180, -10);
        help.Transform.SetParent(bar.Transform, false);
        help.OnClick(ui.ClickBtnTargetPercentHelp);
        MatchButtonPress.Bind(help, ui.ClickBtnBegan, ui.ClickBtnCancel);
        ui.btnHelp = help;

        var panel = GoalList("palTarget", 460, 250, withTitle: true).Anchor(0.5f, 0, -70, 185);
        panel.RectTransform!.Pivot = new Vector2(0.5f, 0);
        var close = Kit.CloseButton("btnClose", ui.ClickBtnCloseTargetPercentHelp)
            .Anchor(1, 1, -10, -10);
        MatchButtonPress.Bind(close, ui.ClickBtnBegan, ui.ClickBtnCancel);
        panel.With(close);
        panel.Transform.SetParent(show.Transform, false);
        panel.SetActive(false);
    }

    /// <summary>A card listing up to three goals: mark, description and counter.</summary>
    static SceneObject GoalList(string name, float width, float height, bool withTitle)
    {
        var list = Kit.Card(name, width, height);
        var top = withTitle ? 70 : 40;
        if (withTitle)
            list.With(
                Captions
                    .Label(
                        "txtTitle",
                        "Goals",
                        "任务目标",
                        "任務目標",
                        Fonts.Label,
                        Tone.Red,
                        300,
                        40
                    )
                    .Anchor(0.5f, 1, 0, -30)
            );
        for (var n = 1; n <= 3; n++)
        {
            var row = Kit.Strip("imgBtmTarget" + n, width - 30, 52)
                .Anchor(0.5f, 1, 0, -top - (n - 1) * 58);
            row.With(
                Kit.Picture("imgTargetPass", MissionUiControl.Mark(false), 40)
                    .Anchor(0, 0.5f, 30, 0),
                Kit.Body("txtTarget", "", width - 190, 44, Fonts.Small)
                    .Anchor(0, 0.5f, 60 + (width - 190) / 2, 0),
                Kit.Label("txtTargetData", "0/0", Fonts.Small, Tone.Navy, 90, 40)
                    .Anchor(1, 0.5f, -55, 0)
            );
            list.With(row);
        }
        return list;
    }

    /// <summary>Where the goal-passed banners start, in design units above the middle: banners announced together
    /// stack up from here.</summary>
    public const float PassBannerY = 300;

    /// <summary>The hidden banner that each passed goal is announced on a copy of: it slides in by its width to the middle.</summary>
    static void Banner(SceneObject game, MissionUiControl ui)
    {
        var banner = Kit.Bar("palPassTarget", 600, 90).At(-600, PassBannerY);
        banner.With(
            Kit.Picture("imgPass", Icons.Check, 56).At(-250, 0),
            Kit.Label("txtTarget", "", Fonts.Label, Tone.Gold, 480, 70).At(30, 0)
        );
        banner.SetActive(false);
        banner.Transform.SetParent(game.Transform, false);
        ui.palPassTarget = banner;
    }

    /// <summary>The burst meter, shown on rush levels above the data bar.</summary>
    static void Burst(SceneObject game, MissionUiControl ui)
    {
        // Above the line of the match's tips, which runs across the screen at 150 units, beside the aim limit.
        var meter = Kit.Node("ExcetingUi", 300, 60).Anchor(0.5f, 0, -150, 214);
        var img = meter.AddComponent<Image>();
        img.Color = Color.Clear;
        img.RaycastTarget = false;
        var scale = Kit.ProgressBar("scaleExciting", 260, 0, Tone.Red);
        meter.With(
            Kit.Picture("imgExceting", Icons.Arrow, 40).At(-150, 0),
            scale,
            Captions
                .Label("txtBurst", "BURST!", "爆发！", "爆發！", Fonts.Label, Tone.Red, 200, 40)
                .At(0, 40)
        );
        UIBaseManager.Child(meter, "txtBurst")!.SetActive(false);
        meter.Transform.SetParent(game.Transform, false);
        // Laid under the data bar, so that the goal list its help button opens over this band hides the meter.
        meter.Transform.SetSiblingIndex(ui.btmGameData!.Transform.GetSiblingIndex());
        ui.excetingUi = meter.AddComponent<ExcetingUi>();
    }

    /// <summary>The aim limit: the seconds left before a held arrow leaves by itself, as a number and a bar, shown
    /// from the draw until the next arrow.</summary>
    static void AimClock(SceneObject game, MissionUiControl ui)
    {
        // Above the line of the match's tips, which runs across the screen at 150 units.
        var holder = Kit.Node("aimClock", 280, 60).Anchor(0.5f, 0, 150, 214);
        var clock = Kit.Node("palAimTime", 280, 60);
        var slider = Kit.Slider("sldAimTime", 1, 170, Tone.Blue).At(-5, 0);
        slider.Transform.Find("Handle Slide Area")!.SceneObject.SetActive(false);
        var bar = slider.GetComponent<Slider>()!;
        bar.Interactable = false;
        bar.MinValue = 0;
        bar.MaxValue = GameConfig.maxAimTime;
        bar.SetValueWithoutNotify(GameConfig.maxAimTime);
        var time = Kit.Label(
                "txtAimTime",
                Invariant.Text(GameConfig.maxAimTime),
                Fonts.Label,
                null,
                60,
                44
            )
            .At(110, 0);
        clock.With(
            Captions
                .Label("txtAimName", "Aim", "瞄准", "瞄準", Fonts.Small, null, 60, 30)
                .At(-115, 0),
            slider,
            time
        );
        holder.With(clock);
        holder.Transform.SetParent(game.Transform, false);
        clock.SetActive(false);
        if (ui.gameUiShow?.GetComponent<AimTimeManager>() is { } aim)
        {
            aim.slider = bar;
            aim.txtAimTime = time.GetComponent<Text>();
            var face = holder.AddComponent<AimClockFace>();
            face.aim = aim;
            face.clock = clock;
        }
    }

    static void PausePanel(SceneObject panel, MissionUiControl ui)
    {
        panel.Name = "palPauseBorder";
        panel.RectTransform!.SizeDelta = new Vector2(520, 900);
        Place(panel, "txtResult", 380);
        Place(panel, "btnResume", 55);
        Place(panel, "btnSoundInSet", -50);
        Place(panel, "btnMusicInSet", -50);
        Place(panel, "btnRestart", -160);
        Place(panel, "btnShop", -265);
        Place(panel, "btnHome", -370);
        Place(panel, "palNative", -430);
        panel.Transform.Find("btnHome")!.SceneObject.Say("Missions", "任务列表", "任務列表");
        var list = GoalList("palTargetInPause", 480, 190, withTitle: false).At(0, 230);
        var skip = Kit.IconButton("btnSkip", Icons.Chevron, Tone.Violet, 64).Anchor(1, 1, -56, -56);
        skip.Transform.Find("imgIcon")!.LocalEulerAngles = new Vector3(0, 0, 90);
        skip.OnClick(ui.ShowSkipPal);
        panel.With(list, skip);
        ui.palTargetInPause = list.GetComponent<Image>();
        SkipPanel(panel.Transform.Parent!.SceneObject, ui);
    }

    /// <summary>The pop-up that completes the mission for gold from inside the level.</summary>
    static void SkipPanel(SceneObject pause, MissionUiControl ui)
    {
        var mask = Kit.Dim(pause.Transform, name: "PalSkipMask");
        var m = mask.GetComponent<Image>()!;
        mask.SetActive(false);
        ui.PalSkipMask = m;
        var panel = Kit.FramedCard("palPayForSkip", 480, 380).At(0, 1136);
        panel.With(
            Captions
                .Label(
                    "txtTitle",
                    "Skip mission",
                    "跳过任务",
                    "跳過任務",
                    Fonts.Title,
                    Tone.Red,
                    420,
                    56
                )
                .At(0, 130),
            Captions
                .Body(
                    "txtSkip",
                    "Complete this mission without its award?",
                    "直接完成这个任务（不发放奖励）？",
                    "直接完成這個任務（不發放獎勵）？",
                    420,
                    90,
                    Fonts.Label
                )
                .At(0, 40),
            Kit.PriceButton("btnOk", Icons.Gold, GameConfig.skipDimondNeed, Tone.Green, 200, 88)
                .At(-110, -110)
                .OnClick(ui.ClickSkipYes),
            Captions
                .Button("btnCancel", Tone.Red, "Cancel", "取消", "取消", 200, 88)
                .At(110, -110)
                .OnClick(ui.ClickSkipNo)
        );
        panel.Transform.SetParent(pause.Transform, false);
        panel.SetActive(false);
        ui.palPayForSkip = panel.GetComponent<Image>();
        ui.posPalSkip = panel.Transform.LocalPosition;
    }

    static void FinishPanel(SceneObject panel, MissionUiControl ui)
    {
        panel.Name = "palFinishBorder";
        panel.RectTransform!.SizeDelta = new Vector2(520, 640);
        var result = Kit.Label("txtResult", "PAUSE", Fonts.Title * 1.3f, Tone.Navy, 440, 80)
            .At(0, 240);
        var list = GoalList("palTargetInFinish", 480, 200, withTitle: false).At(0, 100);
        Place(panel, "btnContinue", -60);
        Place(panel, "btnShop", -170);
        Place(panel, "palNative", -290);
        var restart = Captions
            .Button("btnRestart", Tone.Gold, "Retry", "重试", "重試", 220, 90)
            .At(-120, -60)
            .OnClick(ui.ClickBtnRestart);
        var home = Captions
            .Button("btnGotoLogo", Tone.Red, "Missions", "任务列表", "任務列表", 220, 90)
            .At(120, -60)
            .OnClick(ui.ClickBtnGoLogo);
        panel.With(result, list, restart, home);
        // Under the buttons, as on the training result: the props, or one prop for a video, and the pulsing shop.
        ui.failedAdvance = FailedAdvanceLayout.Build(panel, -262);
        ui.palTargetInFinish = list.GetComponent<Image>();
        var fit = panel.AddComponent<MissionFinishFit>();
        fit.list = list.RectTransform;
        fit.fullListHeight = 200;
        fit.offer = ui.failedAdvance.SceneObject.RectTransform;
        fit.offerRoom = 60;
        fit.offerLift = 72;
    }

    static void Place(SceneObject panel, string child, float y)
    {
        if (panel.Transform.Find(child) is { } t)
            t.LocalPosition = t.LocalPosition with { Y = y };
    }

    /// <summary>The mission controller: its state machine and the player's shooter.</summary>
    public static SceneObject Controller()
    {
        var root = new SceneObject("MissionController");
        var machine = root.AddComponent<GameStateMachine>();
        var control = root.AddComponent<MissionController>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        ShooterRig.Fit(root);
        return root;
    }
}
