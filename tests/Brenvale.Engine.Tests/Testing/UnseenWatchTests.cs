using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Testing;

/// <summary>The watch judges every object the engine makes, so it runs alone: a test beside it that makes objects or a
/// fresh engine of its own would be judged with it, or wipe what it watches.</summary>
[CollectionDefinition("Unseen watch", DisableParallelization = true)]
public class UnseenWatchCollection;

/// <summary>The watch over what is made to be seen: each rule on the fault it is for, and on what is hidden on purpose.</summary>
[Collection("Unseen watch")]
public class UnseenWatchTests
{
    /// <summary>A root canvas over the design space and a switcher beside it that is not a canvas.</summary>
    static (SceneObject Canvas, SceneObject Switcher) Screen()
    {
        var cvs = new SceneObject("cvsMenu", ui: true);
        cvs.AddComponent<Canvas>();
        cvs.RectTransform!.Stretch();
        var switcher = new SceneObject("Switcher", ui: true);
        switcher.RectTransform!.Stretch();
        return (cvs, switcher);
    }

    static SceneObject Template(string name, Func<SceneObject> build)
    {
        // A template's root takes the leaf of its path as its name.
        var path = "watch/" + Guid.NewGuid().ToString("N") + "/" + name;
        Templates.Register(path, build);
        return Templates.Get(path)!;
    }

    static SceneObject Picture(string name, float w, float h, float alpha = 1)
    {
        var o = new SceneObject(name, ui: true);
        o.RectTransform!.SizeDelta = new Vector2(w, h);
        o.AddComponent<Image>().Color = new Color(1, 1, 1, alpha);
        return o;
    }

    /// <summary>A template of a burst that plays when shown, built switched off as layouts build them.</summary>
    static SceneObject Burst() =>
        Template(
            "burst",
            () =>
            {
                var o = new SceneObject("burst", ui: true);
                o.SetActive(false);
                o.AddComponent<ParticleSystem>().PlayOnAwake = true;
                o.AddComponent<UiParticles>();
                return o;
            }
        );

    /// <summary>Runs a screen whose callback makes what <paramref name="make"/> makes, with the watch on; what
    /// <paramref name="scene"/> makes is the screen's own, there before the watch starts.</summary>
    static List<string> Run(
        Action<SceneObject, SceneObject> make,
        int frames = 30,
        Action<SceneObject>? scene = null,
        Action<HeadlessHost>? play = null
    )
    {
        using var host = new HeadlessHost();
        var (cvs, switcher) = Screen();
        scene?.Invoke(cvs);
        host.Frame();
        var watch = UnseenWatch.Start();
        // Made by a callback, as the game makes its objects: what a test makes between frames is its own.
        cvs.AddComponent<Later>().Act = () => make(cvs, switcher);
        if (play != null)
            play(host);
        else
            host.Frames(frames);
        return watch.Finish();
    }

    [Fact]
    public void A_picture_under_the_switcher_is_found_with_its_path_and_its_maker()
    {
        var found = Run(
            (_, switcher) =>
            {
                var icon = Picture("imgAward", 40, 40);
                icon.Transform.SetParent(switcher.Transform, false);
                SceneObject.Destroy(icon, 0.2f);
            }
        );
        var line = Assert.Single(found);
        Assert.StartsWith("drawn under no canvas: 'Switcher/imgAward'", line);
        Assert.Contains(
            nameof(A_picture_under_the_switcher_is_found_with_its_path_and_its_maker),
            line
        );
    }

    [Fact]
    public void What_a_picture_builds_between_frames_is_found_as_made_by_that_picture()
    {
        using var host = new HeadlessHost();
        var (_, switcher) = Screen();
        host.Frame();
        var watch = UnseenWatch.Start(betweenFrames: true, builtBy: "the picture shop/pack");
        var icon = Picture("imgAward", 40, 40);
        icon.Transform.SetParent(switcher.Transform, false);
        host.Frames(3);
        var line = Assert.Single(watch.Finish());
        Assert.Equal(
            "drawn under no canvas: 'Switcher/imgAward' made at the picture shop/pack's build",
            line
        );
    }

    [Fact]
    public void Nothing_painted_or_hidden_on_purpose_is_called_off_the_canvas()
    {
        var found = Run(
            (cvs, switcher) =>
            {
                // Made at the root and placed on the next frame.
                var late = Picture("late", 40, 40);
                var place = cvs.AddComponent<Later>();
                place.Act = () => late.Transform.SetParent(cvs.Transform, false);
                // A screen of its own at the switcher, with its canvas.
                var screen = new SceneObject("cvsShop", ui: true);
                screen.AddComponent<Canvas>();
                screen.Transform.SetParent(switcher.Transform, false);
                Picture("imgBack", 640, 1136).Transform.SetParent(screen.Transform, false);
                // A see-through catcher and a picture under a hidden panel.
                Picture("catcher", 640, 1136, alpha: 0)
                    .Transform.SetParent(switcher.Transform, false);
                var parked = new SceneObject("parked", ui: true);
                parked.Transform.SetParent(switcher.Transform, false);
                parked.SetActive(false);
                Picture("imgParked", 40, 40).Transform.SetParent(parked.Transform, false);
            }
        );
        Assert.Empty(found);
    }

    /// <summary>Does something in its first update, or after <see cref="Delay"/> more frames.</summary>
    sealed class Later : Component
    {
        public Action? Act;
        public int Delay;

        protected internal override void Update()
        {
            if (Delay-- > 0)
                return;
            Act?.Invoke();
            Act = null;
        }
    }

    [Fact]
    public void A_burst_copied_and_never_switched_on_is_found()
    {
        var burst = Burst();
        var found = Run(
            (cvs, _) =>
            {
                var fx = SceneObject.Instantiate(burst, cvs.Transform);
                SceneObject.Destroy(fx, 0.3f);
            }
        );
        Assert.StartsWith("never switched on: 'cvsMenu/burst(Clone)'", Assert.Single(found));
    }

    [Fact]
    public void A_rain_drop_copied_from_a_hidden_model_and_never_switched_on_is_found()
    {
        SceneObject? model = null;
        var found = Run(
            (cvs, _) => SceneObject.Destroy(SceneObject.Instantiate(model!, cvs.Transform), 0.3f),
            scene: cvs =>
            {
                model = Picture("imgAwardModel", 40, 40);
                model.Transform.SetParent(cvs.Transform, false);
                model.SetActive(false);
            }
        );
        Assert.StartsWith(
            "never switched on: 'cvsMenu/imgAwardModel(Clone)'",
            Assert.Single(found)
        );
        // A mark copied from the model and popped up by a tween, never shown.
        found = Run(
            (cvs, _) =>
                Tween.Scale(SceneObject.Instantiate(model!, cvs.Transform).Transform, 1.2f, 0.2f),
            scene: cvs =>
            {
                model = Picture("imgNotYourTurn", 40, 40);
                model.Transform.SetParent(cvs.Transform, false);
                model.SetActive(false);
            }
        );
        Assert.StartsWith(
            "never switched on: 'cvsMenu/imgNotYourTurn(Clone)'",
            Assert.Single(found)
        );
    }

    [Fact]
    public void A_prompt_put_on_the_pop_up_stack_and_never_switched_on_is_found()
    {
        var prompt = Popup();
        var found = RunPopups(
            (cvs, _) =>
            {
                // Listed as open, as a pop-up stack lists it, and left as its template built it: switched off.
                SceneObject.Instantiate(prompt, cvs.Transform);
            }
        );
        Assert.StartsWith("never switched on: 'cvsMenu/palShow(Clone)'", Assert.Single(found));
    }

    [Fact]
    public void Copies_kept_off_on_purpose_are_not_called_never_switched_on()
    {
        var burst = Burst();
        var prompt = Popup();
        var panel = Template(
            "panel",
            () =>
            {
                var o = Picture("palInfo", 200, 200);
                o.SetActive(false);
                return o;
            }
        );
        var found = RunPopups(
            (cvs, _) =>
            {
                // Shown, as its maker should.
                var shown = SceneObject.Instantiate(burst, cvs.Transform);
                shown.SetActive(true);
                SceneObject.Destroy(shown, 0.3f);
                // A pool's template, kept off and copied from.
                var pool = SceneObject.Instantiate(burst, cvs.Transform);
                SceneObject.Destroy(pool, 0.3f);
                SceneObject.Instantiate(pool, cvs.Transform).SetActive(true);
                // A panel made ready and never opened: nothing of it plays by itself.
                SceneObject.Instantiate(panel, cvs.Transform);
                // A burst and a prompt switched on under a screen that is put away.
                var away = new SceneObject("cvsAway", ui: true);
                away.Transform.SetParent(cvs.Transform, false);
                away.SetActive(false);
                SceneObject.Instantiate(burst, away.Transform).SetActive(true);
                SceneObject.Instantiate(prompt, away.Transform).SetActive(true);
                // A prompt shown and animated, then hidden a few frames later and kept.
                var shownPrompt = SceneObject.Instantiate(prompt, cvs.Transform);
                shownPrompt.SetActive(true);
                Tween.Scale(shownPrompt.Transform, 1.1f, 0.2f);
                var hide = cvs.AddComponent<Later>();
                hide.Delay = 3;
                hide.Act = () => shownPrompt.SetActive(false);
                // A pool of prompts: its template kept off and copied from.
                var prompts = SceneObject.Instantiate(prompt, cvs.Transform);
                SceneObject.Instantiate(prompts, cvs.Transform).SetActive(true);
            }
        );
        Assert.Empty(found);
    }

    /// <summary>A pop-up template: a dimming mask over the screen and a card.</summary>
    static SceneObject Popup() =>
        Template(
            "palShow",
            () =>
            {
                var o = Picture("palShow", 640, 1136, alpha: 0.6f);
                o.SetActive(false);
                Picture("card", 400, 400).Transform.SetParent(o.Transform, false);
                return o;
            }
        );

    static List<string> RunPopups(
        Action<SceneObject, SceneObject> make,
        Action<SceneObject>? scene = null,
        Action<HeadlessHost>? play = null
    )
    {
        var before = UnseenWatch.IsPopup;
        UnseenWatch.IsPopup = o => o.Name.StartsWith("palShow");
        try
        {
            return Run(make, scene: scene, play: play);
        }
        finally
        {
            UnseenWatch.IsPopup = before;
        }
    }

    [Fact]
    public void A_pop_up_opened_behind_the_menu_is_found()
    {
        var popup = Popup();
        var found = RunPopups(
            (cvs, _) =>
            {
                Picture("palMenu", 640, 900).Transform.SetParent(cvs.Transform, false);
                var show = SceneObject.Instantiate(popup, cvs.Transform);
                show.Transform.SetAsFirstSibling();
                show.SetActive(true);
            }
        );
        var line = Assert.Single(found);
        Assert.StartsWith(
            "more than half covered for its whole life: 'cvsMenu/palShow(Clone)'",
            line
        );
        // The find names what lies over it.
        Assert.EndsWith(", under 'cvsMenu/palMenu'", line);
    }

    [Fact]
    public void A_pop_up_that_lives_only_while_the_clock_is_held_for_an_answer_is_not_judged()
    {
        // Opened behind the menu as a request goes out, in a frame that moves the clock on, and closed by the answer,
        // which a busy machine brings a dozen frames later while the journeys hold the clock: it was never on the
        // screen for any time, as on a machine whose answer comes within the frame.
        var popup = Popup();
        SceneObject? show = null;
        void Open(SceneObject cvs, SceneObject _)
        {
            Picture("palMenu", 640, 900).Transform.SetParent(cvs.Transform, false);
            show = SceneObject.Instantiate(popup, cvs.Transform);
            show.Transform.SetAsFirstSibling();
            show.SetActive(true);
        }
        void Answered(HeadlessHost host, bool closes)
        {
            host.Frame();
            for (var i = 0; i < 12; i++)
                host.Frame(0f);
            if (closes)
                SceneObject.Destroy(show!);
            host.Frame(0f);
            host.Frames(10);
        }
        Assert.Empty(RunPopups(Open, play: host => Answered(host, closes: true)));
        // Left open past the answer, it is found as before.
        Assert.StartsWith(
            "more than half covered for its whole life: 'cvsMenu/palShow(Clone)'",
            Assert.Single(RunPopups(Open, play: host => Answered(host, closes: false)))
        );
    }

    [Fact]
    public void A_pop_up_closed_under_another_before_its_turn_came_is_found()
    {
        var popup = Popup();
        var found = RunPopups(
            (cvs, _) =>
            {
                var first = SceneObject.Instantiate(popup, cvs.Transform);
                first.SetActive(true);
                SceneObject.Instantiate(popup, cvs.Transform).SetActive(true);
                var close = cvs.AddComponent<Later>();
                close.Delay = 5;
                close.Act = () => SceneObject.Destroy(first);
            }
        );
        // A panel of the scene opened as a pop-up under a full-screen panel, told of as the game tells it.
        SceneObject? panel = null;
        found.AddRange(
            RunPopups(
                (cvs, _) =>
                {
                    panel!.SetActive(true);
                    UnseenWatch.Opened(panel);
                    Picture("palStore", 640, 1136).Transform.SetParent(cvs.Transform, false);
                },
                scene: cvs =>
                {
                    panel = Picture("palShowScene", 300, 300);
                    panel.Transform.SetParent(cvs.Transform, false);
                    panel.SetActive(false);
                }
            )
        );
        Assert.Equal(2, found.Count);
        Assert.StartsWith(
            "more than half covered for its whole life: 'cvsMenu/palShow(Clone)'",
            found[0]
        );
        Assert.StartsWith(
            "more than half covered for its whole life: 'cvsMenu/palShowScene'",
            found[1]
        );
    }

    [Fact]
    public void Pop_ups_covered_briefly_waiting_their_turn_or_by_their_own_are_not_called_covered()
    {
        var popup = Popup();
        var found = RunPopups(
            (cvs, _) =>
            {
                // Covered from the start by a second pop-up opened over it, which is closed after a while.
                var first = SceneObject.Instantiate(popup, cvs.Transform);
                first.SetActive(true);
                var second = SceneObject.Instantiate(popup, cvs.Transform);
                second.SetActive(true);
                var close = cvs.AddComponent<Later>();
                close.Delay = 5;
                close.Act = () => SceneObject.Destroy(second);
            }
        );
        found.AddRange(
            RunPopups(
                (cvs, _) =>
                {
                    // Still waiting under a pop-up when the watch finishes, and one covered only by its children:
                    // a pop-up opened inside it and a picture of its own over its card.
                    SceneObject.Instantiate(popup, cvs.Transform).SetActive(true);
                    SceneObject.Instantiate(popup, cvs.Transform).SetActive(true);
                    var outer = SceneObject.Instantiate(popup, cvs.Transform);
                    outer.SetActive(true);
                    Picture("imgBanner", 400, 400).Transform.SetParent(outer.Transform, false);
                    SceneObject.Instantiate(popup, outer.Transform).SetActive(true);
                }
            )
        );
        found.AddRange(
            RunPopups(
                (cvs, _) =>
                {
                    // One under nothing but a see-through dim, on a canvas drawn below the menu's.
                    var below = new SceneObject("cvsBelow", ui: true);
                    below.AddComponent<Canvas>().SortOrder = -1;
                    below.RectTransform!.Stretch();
                    SceneObject.Instantiate(popup, below.Transform).SetActive(true);
                    var fog = Picture("imgFog", 640, 1136, alpha: 0.4f);
                    fog.Transform.SetParent(below.Transform, false);
                }
            )
        );
        // One that comes and goes under the platform's own pop-up, which stands above everything the game draws.
        var above = UnseenWatch.StandsAbove;
        UnseenWatch.StandsAbove = o => o.Name == "hostBoard";
        try
        {
            found.AddRange(
                RunPopups(
                    (cvs, _) =>
                    {
                        var show = SceneObject.Instantiate(popup, cvs.Transform);
                        show.SetActive(true);
                        var board = Picture("hostBoard", 640, 1136);
                        board.Transform.SetParent(cvs.Transform, false);
                        var close = cvs.AddComponent<Later>();
                        close.Delay = 5;
                        close.Act = () => SceneObject.Destroy(show);
                    }
                )
            );
        }
        finally
        {
            UnseenWatch.StandsAbove = above;
        }
        Assert.Empty(found);
    }

    [Fact]
    public void The_test_host_fails_on_what_the_game_makes_and_not_on_what_the_test_makes()
    {
        var burst = Burst();
        var e = Assert.Throws<UnseenException>(() =>
        {
            using var host = new HeadlessHost(watchUnseen: true);
            var (cvs, _) = Screen();
            cvs.AddComponent<Later>().Act = () =>
                SceneObject.Destroy(SceneObject.Instantiate(burst, cvs.Transform), 0.2f);
            host.Frames(30);
        });
        Assert.Contains("never switched on", e.Message);

        // A test failing already keeps its own failure.
        void Failing()
        {
            using var host = new HeadlessHost(watchUnseen: true);
            var (cvs, _) = Screen();
            cvs.AddComponent<Later>().Act = () =>
                SceneObject.Destroy(SceneObject.Instantiate(burst, cvs.Transform), 10);
            host.Frames(30);
            throw new InvalidOperationException("the test's own");
        }
        var own = Assert.Throws<InvalidOperationException>(Failing);
        Assert.Equal("the test's own", own.Message);

        using (var host = new HeadlessHost(watchUnseen: true))
        {
            var (_, switcher) = Screen();
            Picture("imgFixture", 40, 40).Transform.SetParent(switcher.Transform, false);
            SceneObject.Destroy(SceneObject.Instantiate(burst, switcher.Transform), 0.2f);
            host.Frames(30);
        }
    }
}
