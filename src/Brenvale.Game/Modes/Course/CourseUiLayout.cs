/*
 * Builds the tutorial's interface in code and hands the finished parts to CourseUiManager and
 * GameCourseManager, which show and hide them later. Build creates the root with both components
 * and then calls Goal, Data, Prompts and Props, each filling one area and storing its references.
 * Many children are found later by name, so a renamed node must also be renamed where it is looked
 * up. Parts that belong to a certain moment start inactive. Award builds the separate closing
 * dialog, whose button CourseUiManager wires when it opens.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the course's display: the wind banner, the prompts with their animated hands, the goal of three hits, skip and the award.</summary>
public static class CourseUiLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Canvas("CourseUiController", 10);
        var course = root.AddComponent<GameCourseManager>();
        var ui = root.AddComponent<CourseUiManager>();
        // The two components point at each other. CourseControl.StartProc reaches the step driver
        // through ui.gameCourse, so this link must be in place before the course starts.
        ui.gameCourse = course;
        course.courseUi = ui;

        var info = Kit.Node("GameInfo", 640, 1136, root.Transform);
        info.RectTransform!.Stretch();
        TrainUiLayout.WindBanner(info);
        var show = Kit.Node("GameUiShow", 10, 10, info.Transform);
        show.AddComponent<RingsManager>();
        show.AddComponent<AimTimeManager>();
        show.AddComponent<ArrowCountManager>();

        var game = Kit.Canvas("cvsGame", 11);
        game.Transform.SetParent(root.Transform, false);
        game.RectTransform!.Stretch();
        ui.cvsGame = game;

        var mask = Kit.Dim(game.Transform, 110, "palMask");
        var dim = mask.GetComponent<Image>()!;
        // The dimmer must not catch touches, or the player could not draw the bow while it is
        // shown.
        dim.RaycastTarget = false;
        mask.SetActive(false);
        course.palMask = dim;

        Goal(game, ui);
        Data(game, ui);
        Prompts(game, course);
        Props(game, ui, course);

        // On the 640-wide layout the button's left edge lies at 640 - 90 - 75 = 475, and the goal
        // bar's right edge at 320 + 150 = 470. Their heights overlap slightly, so widening either
        // one by much makes them collide.
        var skip = Captions
            .Button("btnSkip", Tone.Blue, "Skip", "跳过", "跳過", 150, 70)
            .Anchor(1, 1, -90, -60);
        skip.Transform.SetParent(game.Transform, false);
        skip.OnClick(ui.ClickBtnSkip);
        // Press and cancel feedback is bound separately from the click, which alone starts the
        // skip.
        MatchButtonPress.Bind(skip, ui.ClickBtnBegan, ui.ClickBtnCancel);
        ui.btnSkip = skip.GetComponent<Button>();
        var skipped = Captions
            .Label(
                "palSkipGame",
                "Loading the game…",
                "正在进入游戏…",
                "正在進入遊戲…",
                Fonts.Title,
                Tone.Navy,
                520,
                80
            )
            .At(0, 0);
        skipped.Transform.SetParent(game.Transform, false);
        skipped.SetActive(false);
        ui.palSkipGame = skipped;
        return root;
    }

    /// <summary>Three arrow slots that fill as the goal hits land.</summary>
    static void Goal(SceneObject game, CourseUiManager ui)
    {
        // Narrow enough to clear Skip, and above the wind banner.
        var bar = Kit.Bar("btmTarget", 300, 120).Anchor(0.5f, 1, 0, -145);
        bar.Transform.SetParent(game.Transform, false);
        bar.With(
            Captions
                .Label(
                    "txtGoal",
                    "Hit the target 3 times",
                    "射中靶子 3 次",
                    "射中靶子 3 次",
                    Fonts.Small,
                    Tone.Navy,
                    290,
                    30
                )
                .At(0, 36)
        );
        // Slots are named from 1 because ShowPassTarget looks up imgArrow plus the hit count. The
        // offsets (i - 2) * 110 give -110, 0 and 110, which centres the middle star.
        for (var i = 1; i <= 3; i++)
        {
            var slot = Kit.Picture("imgArrow" + i, Icons.StarEmpty, 56).At((i - 2) * 110, -12);
            var done = Kit.Picture("imgFinish", Icons.Star, 56);
            // The filled star waits hidden at 1.6 times its size and 40 units too high;
            // ShowPassTarget animates it to scale 1 and height 0, so that it drops into the slot.
            // Changing this start pose changes the animation.
            done.Transform.LocalScale = Vector3.One * 1.6f;
            done.RectTransform!.AnchoredPosition = new Vector2(0, 40);
            done.SetActive(false);
            // Looked up by this exact name in ShowPassPaticleDelay, which lights it shortly after
            // the star appears.
            var shine = Kit.Picture("tx_gkjs_jbshanguang_yin", Icons.Star, 80);
            shine.GetComponent<Image>()!.Alpha = 0.45f;
            shine.SetActive(false);
            slot.With(shine, done);
            bar.With(slot);
        }
        // Hidden until CourseUiManager.ShowTarget, since the teaching shot has no goal to show.
        bar.SetActive(false);
        ui.btmTarget = bar.GetComponent<Image>();
    }

    /// <summary>
    /// Builds the bottom bar with the distance readout. CourseUiManager returns it from
    /// GetGameDataBorder and hides it when the award opens.
    /// </summary>
    static void Data(SceneObject game, CourseUiManager ui)
    {
        var bar = Kit.Bar("btmGameData", 640, 100).Anchor(0.5f, 0, 0, 50);
        bar.Transform.SetParent(game.Transform, false);
        var dist = Kit.Node("btmDistance", 200, 90).At(200, 0);
        dist.With(
            Captions
                .Label(
                    "txtDistanceName",
                    "Distance",
                    "距离",
                    "距離",
                    Fonts.Small,
                    Tone.Navy,
                    190,
                    30
                )
                .At(0, 24),
            Kit.Label("txtDistanceData", "30", Fonts.Title, Tone.Navy, 190, 50).At(0, -14),
            Kit.Picture("btmPower", Icons.Bow, 40).At(0, 60)
        );
        // The bow-power prompt is for the goal levels' displays, which show it when they call for it.
        UIBaseManager.Child(dist, "btmPower")?.SetActive(false);
        bar.With(dist);
        ui.btmGameData = bar;
    }

    /// <summary>
    /// Builds the teaching aids and gives most of them to GameCourseManager as fields; palOperation
    /// and palCourseMask are instead placed under its own object, where it finds them. Except for
    /// the text card, each starts inactive.
    /// </summary>
    static void Prompts(SceneObject game, GameCourseManager course)
    {
        // Below the wind banner with a gap, so the banner stays readable while a prompt shows.
        var prompt = Kit.Card("palCoursePrompt", 560, 110).Anchor(0.5f, 1, 0, -385);
        prompt.Transform.SetParent(game.Transform, false);
        prompt.With(Kit.Body("txtCoursePrompt", "", 520, 90, Fonts.Label));
        course.palCoursePrompt = prompt.GetComponent<Image>();
        course.txtCoursePrompt = UIBaseManager
            .Child(prompt, "txtCoursePrompt")!
            .GetComponent<Text>();

        // Touch & hold: a hand pressing on the lane below the target.
        var touch = Kit.Node("TouchProm", 200, 200).At(-20, -300);
        touch.Transform.SetParent(game.Transform, false);
        var ring = Kit.Picture("btmProm", Icons.Target, 120);
        ring.GetComponent<Image>()!.Alpha = 0.6f;
        // The ring lies where the player is asked to press, so it must let the touch through.
        ring.GetComponent<Image>()!.RaycastTarget = false;
        touch.With(ring, PointingHand.Build("imgHand", 100, PointingHand.Gesture.hold).At(30, -40));
        touch.SetActive(false);
        course.TouchProm = touch;

        // The wind lesson: a hand points at the banner.
        // Beside the banner's right end, so neither the banner nor the prompt is covered.
        var wind = PointingHand.Build("windProm", 90).Anchor(0.5f, 1, 165, -280);
        wind.Transform.SetParent(game.Transform, false);
        wind.SetActive(false);
        course.windProm = wind;

        // The aim operator: a swiping hand round a blinking point.
        var op = Kit.Node("palOperation", 260, 260).At(0, -180);
        op.AddComponent<Image>().Color = Color.Clear;
        op.Transform.SetParent(game.Transform, false);
        var mover = Kit.Node("operatioobj", 60, 60, op.Transform);
        // The point and the hand are children of the moving node, so they circle together. At
        // CircleMovement's starting speed of -120 degrees per second a turn takes three seconds;
        // the radius stays 0 until SetCircle measures it.
        mover.AddComponent<CircleMovement>();
        mover.With(
            Kit.Picture("imgPoint", Icons.Target, 50),
            PointingHand.Build("imgHand", 90, PointingHand.Gesture.swipe).At(30, -40)
        );
        op.SetActive(false);
        var courseMask = Kit.Node("palCourseMask", 640, 1136, game.Transform);
        courseMask.RectTransform!.Stretch();
        courseMask.AddComponent<Image>().Color = Color.Clear;
        courseMask.SetActive(false);

        var finish = Kit.Picture("btmFinishProm", Icons.Check, 120).At(0, 120);
        finish.Transform.SetParent(game.Transform, false);
        finish.SetActive(false);
        course.btmFinishProm = finish;
        // The driver looks these up under its own object.
        op.Transform.SetParent(course.Transform, false);
        // Passing false keeps the local layout, so the mask stays stretched, now over the root
        // instead of cvsGame.
        courseMask.Transform.SetParent(course.Transform, false);
    }

    /// <summary>
    /// Builds the bull's-eye button at the right edge and the caption for the last shot. The button
    /// starts inactive and hides its count, finger and tip with it, so showing the button brings up
    /// the whole hint at once.
    /// </summary>
    static void Props(SceneObject game, CourseUiManager ui, GameCourseManager course)
    {
        var bar = Kit.Node("palGameProp", 110, 200).Anchor(1, 0.5f, -64, 40);
        bar.Transform.SetParent(game.Transform, false);
        ui.palGameProp = bar;
        var b = Kit.IconButton("btnBullEye", Icons.Prop(GamePropType.bullseye), Tone.Gold, 96);
        var count = Kit.Node("btmCount", 40, 30).At(32, -32);
        count.With(
            Kit.Badge("imgBadge"),
            Kit.Label("txtCount", "0", Fonts.Small, Tone.Red, 40, 30)
        );
        // CourseUiManager finds this mark by name and turns it on once the prop has been used.
        var effect = Kit.Picture("imgEffecting", Icons.Check, 40).At(-30, 30);
        effect.SetActive(false);
        var step = Kit.Node("promstep", 100, 100);
        step.With(PointingHand.Build("imgTouchFinger", 90).At(-40, -70));
        var tip = Captions
            .Body(
                "txtTip",
                "Tap for a bull's-eye!",
                "点击使用靶心！",
                "點擊使用靶心！",
                220,
                60,
                Fonts.Label
            )
            .At(-190, 0);
        // The tip's card is added before its text, as both sit at the same place and the text has
        // to lie on top. The card is 230 by 70 against the text's 220 by 60, leaving a margin of 5
        // on each side.
        b.With(count, effect, step, Kit.Card("imgTip", 230, 70).At(-190, 0), tip);
        bar.With(b);
        MatchButtonPress.Bind(b, ui.ClickBtnBegan, ui.ClickBtnCancel);
        b.OnClick(ui.ClickBtnBulleye);
        b.SetActive(false);
        ui.btnBullEye = b.GetComponent<Button>();

        var holder = Kit.Node("palProp", 300, 120).At(0, -240);
        holder.Transform.SetParent(game.Transform, false);
        var last = Captions.Label(
            "promShootStep",
            "Now shoot: the bow aims at the centre!",
            "现在射箭：弓已对准靶心！",
            "現在射箭：弓已對準靶心！",
            Fonts.Label,
            Tone.Gold,
            560,
            60
        );
        // Only the caption is hidden; its holder stays active and is what GameCourseManager
        // receives.
        last.SetActive(false);
        holder.With(last);
        course.palProp = holder;
    }

    /// <summary>The award of the finished course: 500 gold and the way into the game.</summary>
    public static SceneObject Award()
    {
        var d = Kit.Dialog(MatchTemplates.PalCourseAward, "Course passed!", null, 520, 460);
        // The amount comes from the same constant that FinishCourse pays, so the text and the
        // payment change together. The button gets no handler here: CourseUiManager.FinishCourse
        // finds it by the name btnGotoGame and attaches them.
        d.Column(
            Kit.Picture("imgGold", Icons.Gold, 120),
            Kit.Label(
                "txtGold",
                "+" + Invariant.Text(CourseControl.CourseAward),
                Fonts.Title * 1.4f,
                Tone.Gold,
                300,
                70
            ),
            Captions.Button("btnGotoGame", Tone.Green, "Play", "开始游戏", "開始遊戲", 260, 90)
        );
        return d;
    }
}
