/*
 * Builds the test screens in code and files each builder twice, by scene name for the scene
 * registry and by picture name for the gallery. The three builders here follow one path: Frame
 * makes an inactive canvas with a title, a control card and a log, the builder adds its test
 * components and wires them to their buttons, and turning the canvas on comes last. That order
 * lets the components find their fields set when they go live. The bow parameter scene is built by
 * its own class and is only registered here.
 */
namespace Brenvale.Game;

/// <summary>The test scenes: each holds a few test components with their buttons and a visible log.</summary>
public static class TestScenes
{
    public const string Components = "TestComponents";
    public const string Json = "TestJson";
    public const string Motion = "TestMotion";

    public static void Register()
    {
        // The three local builders make their own canvas and drop the scene they are given; the
        // bow builder takes it as its argument.
        SceneRegistry.Register(Components, _ => BuildComponents());
        SceneRegistry.Register(Json, _ => BuildJson());
        SceneRegistry.Register(Motion, _ => BuildMotion());
        SceneRegistry.Register(TestBowParamScene.Name, scene => TestBowParamScene.Build(scene));
    }

    [GalleryPictures]
    static void Pictures()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("editors/test-components", _ => BuildComponents(), all);
        Gallery.Register(
            "editors/test-motion",
            _ =>
            {
                var root = BuildMotion();
                // The wheel turning, so the log has its line.
                root.AddComponent<GalleryStep>().action = () =>
                    root.GetComponent<TestSpinMove>()?.ClickStart();
            },
            all
        );
        Gallery.Register("editors/test-json", _ => BuildJson(), all);
        Gallery.Register(
            "editors/test-bow-param",
            _ =>
            {
                Gallery.RegisterGame();
                TestBowParamScene.Build(SceneManager.ActiveScene);
            },
            all
        );
    }

    /// <summary>Delegates, timing, a sliding list and a spinning marker.</summary>
    public static SceneObject BuildComponents()
    {
        var (root, card) = Frame("cvsTestComponents", "Test components");
        var ui = root.AddComponent<TestActionUI>();
        var action = root.AddComponent<TestAction>();
        // The buttons further down call both ui and action, so both are made first, and they are
        // linked while the canvas is still off.
        action.ui = ui;
        root.AddComponent<TestMillingTime>();
        root.AddComponent<TestCoroutine>();

        var list = Kit.Node("content", 540, 300);
        var slip = root.AddComponent<TestSlipScrollIem>();
        slip.content = list.Transform;
        for (var i = 0; i < 4; i++)
        {
            // Each click handler needs its own copy: a for loop has one i, which is 4 by the time
            // a button can be clicked.
            var index = i;
            // Items are 64 high and step by 72, which leaves 8 between them: the offsets are -32,
            // -104, -176 and -248, so the last ends 280 down in the 300-high list.
            var item = Kit.Node("item" + i, 540, 64, list.Transform)
                .Anchor(0.5f, 1, 0, -32 - i * 72);
            var show = Kit.Button("show", Tone.Cream, "Item " + (i + 1), 520, 60);
            show.Transform.SetParent(item.Transform, false);
            show.OnClick(() => slip.ClickBtnClick(index));
        }
        var spinner = Kit.Picture("imgSpin", Icons.Chevron, 64);
        spinner.AddComponent<RotationTest>();

        card.Column(
            12,
            Kit.Node("rowActions", 540, 64)
                .Row(
                    10,
                    Kit.Button("btnNoParam", Tone.Gold, "No param", 170, 60)
                        .OnClick(ui.ClickBtnNoParam),
                    Kit.Button("btnStrParam", Tone.Gold, "String", 170, 60)
                        .OnClick(ui.ClickBtnStrParam),
                    spinner
                ),
            Kit.Node("rowLoads", 540, 64)
                .Row(
                    10,
                    Kit.Button("btnLoad1", Tone.Blue, "Load 1", 170, 60).OnClick(action.ClickLoad1),
                    Kit.Button("btnLoad2", Tone.Blue, "Load 2", 170, 60).OnClick(action.ClickLoad2)
                ),
            list
        );
        root.SetActive(true);
        return root;
    }

    /// <summary>A curve flight between four markers, a turning wheel, the input axes and the social login.</summary>
    public static SceneObject BuildMotion()
    {
        var (root, card) = Frame("cvsTestMotion", "Motion and social network");
        root.AddComponent<Samples.InputControl>();

        var field = Kit.Node("palCurve", 540, 200);
        // Offsets count from the middle of the 540 by 200 field, so the flight runs from lower
        // left to upper right.
        SceneObject Marker(string name, float x, float y, float size = 24)
        {
            var m = Kit.Picture(name, Icons.Chevron, size).Anchor(0.5f, 0.5f, x, y);
            m.Transform.SetParent(field.Transform, false);
            return m;
        }
        var start = Marker("start", -240, -80);
        var p1 = Marker("p1", -120, 90);
        var p2 = Marker("p2", 120, -90);
        var end = Marker("end", 240, 80);
        var arrow = Marker("imgArrow", -240, -80, 40);
        var bezier = arrow.AddComponent<TestBezier>();
        bezier.start = start.Transform;
        bezier.p1 = p1.Transform;
        bezier.p2 = p2.Transform;
        bezier.end = end.Transform;

        var wheel = Kit.Picture("imgWheel", Icons.Chevron, 64);
        var spin = wheel.AddComponent<SpinMove>();
        spin.range1 = -720;
        // The tester sits on the root, not on the wheel, because the gallery step looks it up
        // there; spinMove links it to the wheel.
        var spinTest = root.AddComponent<TestSpinMove>();
        spinTest.spinMove = spin;

        var result = Kit.Body("txtResult", "", 540, 60, Fonts.Small);
        var social = root.AddComponent<TestVantaFacebook>();
        social.txtResult = result.GetComponent<Engine.Ui.Text>();

        // The fly button reads the markers' positions and the duration at each click, so it
        // follows a marker moved since the screen was built.
        card.Column(
            12,
            field,
            Kit.Node("rowMotion", 540, 64)
                .Row(
                    10,
                    Kit.Button("btnFly", Tone.Gold, "Fly again", 170, 60)
                        .OnClick(() =>
                            bezier.DoBezierMove(
                                start.Transform.Position,
                                p1.Transform.Position,
                                p2.Transform.Position,
                                end.Transform.Position,
                                bezier.duration
                            )
                        ),
                    Kit.Button("btnSpin", Tone.Gold, "Spin", 170, 60).OnClick(spinTest.ClickStart),
                    wheel
                ),
            Kit.Node("rowSocial", 540, 64)
                .Row(
                    10,
                    Kit.Button("btnLogin", Tone.Blue, "Login", 170, 60).OnClick(social.ClickLogin),
                    Kit.Button("btnInfo", Tone.Blue, "Info", 170, 60).OnClick(social.ClickInfo)
                ),
            result
        );
        root.SetActive(true);
        return root;
    }

    /// <summary>The JSON reader and writer and the clock conversions, logged on the first frame.</summary>
    public static SceneObject BuildJson()
    {
        // The card is dropped because Frame leaves it switched off here; these tests have only
        // their log to show.
        var (root, _) = Frame("cvsTestJson", "JSON and time", controls: false);
        // Started straight into, the scene brings up the platform itself: its device id is logged.
        if (GameSDKManager.GetInstance().platformSdkFactory == null)
            GameSDKManager.Init();
        root.AddComponent<TimeTestClass>();
        root.AddComponent<TestPlainode>();
        root.AddComponent<SerializableTest>();
        root.AddComponent<Json2ClassTest>();
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// The scene's canvas (inactive), a card at the top for its controls and the log below; a scene without
    /// controls gives the whole height to its log.
    /// </summary>
    static (SceneObject Root, SceneObject Card) Frame(
        string name,
        string title,
        bool controls = true
    )
    {
        var root = Kit.Canvas(name);
        root.SetActive(false);
        var sky = Kit.Node("imgSky", 640, 1136, root.Transform);
        sky.RectTransform!.Stretch();
        sky.AddComponent<Engine.Ui.Image>().Color = Color.FromBytes(
            Palette.Sky.Red,
            Palette.Sky.Green,
            Palette.Sky.Blue
        );
        var head = Kit.Label("txtTitle", title, Fonts.Label, null, 600, 50).Anchor(0.5f, 1, 0, -40);
        head.Transform.SetParent(root.Transform, false);
        var card = Kit.Card("palControls", 600, 520).Anchor(0.5f, 1, 0, -340);
        card.Transform.SetParent(root.Transform, false);
        // The card is made even when no controls are wanted, so the caller gets a real object in
        // both cases; it is only hidden.
        card.SetActive(controls);
        // On a canvas 1136 high, 460 leaves room under the control card, whose lower edge is 536
        // up, and 1020 reaches up to 1040, just below the title.
        var logHeight = controls ? 460f : 1020f;
        // The offset names the card's centre, so adding half the height keeps its lower edge 20
        // above the bottom at either height: 250 for 460, 530 for 1020.
        var logCard = Kit.Card("palLog", 600, logHeight).Anchor(0.5f, 0, 0, 20 + logHeight / 2);
        logCard.Transform.SetParent(root.Transform, false);
        var text = Kit.Body(
            "txtLog",
            "",
            570,
            logHeight - 20,
            Fonts.Small,
            Engine.Ui.TextAnchor.UpperLeft
        );
        text.Transform.SetParent(logCard.Transform, false);
        // The view's text and line count must be in place before logging starts: it drops at most
        // one old line per message, so a lower count set later would not shrink a longer list.
        var view = root.AddComponent<TestLogView>();
        view.text = text.GetComponent<Engine.Ui.Text>();
        if (!controls)
            view.keep = 30;
        return (root, card);
    }
}
