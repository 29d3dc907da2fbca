/*
 * Drives scene changes through a HeadlessHost, which has to exist before scenes are registered or
 * objects are made. Builders go into SceneRegistry under a name, SceneManager is asked for a load,
 * and the switch is checked after the host has run a frame. The tests cover an async load held
 * back by its activation flag, a direct load that overtakes a held one, a landscape scene, and
 * objects built into a scene that is already running. Small counting components show when the
 * lifecycle callbacks ran.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Scenes;

public class SceneTests
{
    sealed class Marker : Component
    {
        /// <summary>
        /// Static, so it adds up over every Marker built by any test here; a test that reads it has
        /// to zero it first.
        /// </summary>
        public static int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    static void Register()
    {
        SceneRegistry.Register("Loading", s => new SceneObject("loader").AddComponent<Marker>());
        SceneRegistry.Register("MainMenu", s => new SceneObject("menu").AddComponent<Marker>());
    }

    [Fact]
    public void A_held_load_never_reports_done_and_builds_only_at_activation()
    {
        using var host = new HeadlessHost();
        Register();
        Marker.Awakes = 0;
        // The lower-case name finds the scene registered as "MainMenu", and the active scene later
        // reports the registered spelling.
        var load = SceneManager.LoadAsync("mainmenu");
        load.AllowActivation = false;
        host.Frames(5);
        Assert.False(load.IsDone);
        // A held load stops at 0.9 however many frames pass; the builder has not run yet, so
        // neither the menu object nor its Awake exists.
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal(0, Marker.Awakes);
        Assert.Null(SceneObject.Find("menu"));

        load.AllowActivation = true;
        // One frame after the release is enough to run the builder, wake the Marker once and mark
        // the load done.
        host.Frame();
        Assert.True(load.IsDone);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        Assert.Equal(1, Marker.Awakes);
        Assert.NotNull(SceneObject.Find("menu"));
    }

    [Fact]
    public void A_direct_switch_discards_a_held_load_and_kept_objects_survive()
    {
        using var host = new HeadlessHost();
        Register();
        var keep = new SceneObject("keep");
        SceneObject.DontDestroyOnLoad(keep);
        var temp = new SceneObject("temp");
        var load = SceneManager.LoadAsync("MainMenu");
        // Held so that it is still pending when the direct load below replaces it.
        load.AllowActivation = false;
        SceneManager.Load("Loading");
        host.Frame();
        Assert.True(load.IsDiscarded);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        // The local still holds its reference, so this is true only through SceneObject's own ==
        // operator, which treats a destroyed object as null. Assert.Null would look at the
        // reference itself and fail.
        Assert.True(temp == null);
        Assert.True(keep != null);
        Assert.NotNull(SceneObject.Find("keep"));
        // Releasing a discarded load late must not bring its scene in, so "Loading" stays active
        // through two more frames.
        load.AllowActivation = true;
        host.Frames(2);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_landscape_scene_lays_the_design_space_on_its_side_until_the_next_scene()
    {
        using var host = new HeadlessHost();
        Register();
        Rect? full = null;
        var tapped = 0;
        SceneRegistry.Register(
            "Editor",
            _ =>
            {
                var canvas = new SceneObject("cvs", ui: true);
                canvas.AddComponent<Canvas>();
                var fill = new SceneObject("fill", canvas.Transform, ui: true);
                fill.RectTransform!.Stretch();
                // Read inside the builder, so the assertion on it proves that the design space was
                // already turned when the scene was being built, not just afterwards.
                full = fill.RectTransform.ScreenRect;
                // A button at the right end, beyond the upright screen's width.
                var b = new SceneObject("btnFar", canvas.Transform, ui: true);
                // With its right edge 10 units in from 1136 and a width of 100, the button spans x
                // 1026 to 1126, so the tap also checks that input follows the turned space.
                b.RectTransform!.Place(
                    new Vector2(1, 0.5f),
                    new Vector2(1, 0.5f),
                    new Vector2(1, 0.5f),
                    new Vector2(-10, 0),
                    new Vector2(100, 60)
                );
                b.AddComponent<Image>();
                b.AddComponent<Button>().OnClick += () => tapped++;
            },
            landscape: true
        );
        // The orientation is known from the registration alone, before any load, and this lookup
        // ignores case too.
        Assert.True(SceneRegistry.IsLandscape("editor"));
        Assert.False(SceneRegistry.IsLandscape("MainMenu"));

        SceneManager.Load("Editor");
        host.Frame();
        Assert.True(Screen.Landscape);
        Assert.Equal((1136f, 640f), (Screen.Width, Screen.Height));
        Assert.Equal(new Rect(0, 0, 1136, 640), full);
        host.Tap("btnFar");
        Assert.Equal(1, tapped);

        SceneManager.Load("MainMenu");
        host.Frame();
        Assert.False(Screen.Landscape);
        Assert.Equal((640f, 1136f), (Screen.Width, Screen.Height));
    }

    sealed class Counted : Component
    {
        public int Awakes,
            Enables,
            Disables;

        protected internal override void Awake() => Awakes++;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    [Fact]
    public void More_built_into_a_running_scene_wakes_once_it_is_whole_and_only_where_it_is_active()
    {
        using var host = new HeadlessHost();
        // Awake before the build starts; its counts are checked afterwards to show that BuildInto
        // does not wake existing objects again.
        var already = new SceneObject("already").AddComponent<Counted>();
        Counted? shown = null,
            hidden = null;
        SceneObject? screen = null;
        var scene = SceneManager.ActiveScene;
        SceneManager.BuildInto(
            scene,
            s =>
            {
                // Leaves first, then put under their parents, as a layout builds.
                var root = new SceneObject("root");
                shown = new SceneObject("shown").AddComponent<Counted>();
                hidden = new SceneObject("hidden").AddComponent<Counted>();
                screen = new SceneObject("screen");
                hidden.SceneObject.Transform.SetParent(screen.Transform, false);
                // Switched off before it joins the root, so the component beneath it must stay
                // unwoken when the build ends.
                screen.SetActive(false);
                screen.Transform.SetParent(root.Transform, false);
                shown.SceneObject.Transform.SetParent(root.Transform, false);
                Assert.True(s.IsBuilding);
                // Even "shown", active and at one point without a parent, gets no callback while
                // the scene is building; waking waits for the whole tree.
                Assert.Equal(0, shown.Awakes + shown.Enables + hidden.Awakes + hidden.Enables);
            }
        );
        Assert.False(scene.IsBuilding);
        Assert.Equal((1, 1, 0), (shown!.Awakes, shown.Enables, shown.Disables));
        Assert.Equal((0, 0, 0), (hidden!.Awakes, hidden.Enables, hidden.Disables));
        Assert.Equal((1, 1, 0), (already.Awakes, already.Enables, already.Disables));
        Assert.Same(scene, hidden.SceneObject.Scene);

        // The first activation delivers the Awake that was held back, followed by OnEnable, once
        // each.
        screen!.SetActive(true);
        Assert.Equal((1, 1), (hidden.Awakes, hidden.Enables));
    }
}
