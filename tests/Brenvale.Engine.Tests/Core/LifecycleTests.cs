/*
 * Checks how scene objects and components live and die: activation callbacks, deferred
 * destruction, cloning, lookup, error handling, routines and delayed calls. Each test opens a
 * HeadlessHost, builds a small tree and steps frames by hand, so the results depend on exact frame
 * counts. Recorder writes callback names to a static list that tests clear before the part they
 * measure. Runner keeps its own list per instance and stamps entries with the frame number, which
 * shows when a routine resumed.
 */
using System.Collections;
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Static so that one list holds the calls of all recorders in the order they ran; entries
        /// carry the object's name to tell them apart.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Both switches are plain public fields, so a test can set them on a template and rely on
        /// Instantiate to carry them to the clone.
        /// </summary>
        public bool DeactivateInAwake;
        public bool ThrowInUpdate;

        protected internal override void Awake()
        {
            Calls.Add($"{Name}.Awake");
            if (DeactivateInAwake)
                SceneObject.SetActive(false);
        }

        protected internal override void OnEnable() => Calls.Add($"{Name}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Name}.Start");

        protected internal override void Update()
        {
            Calls.Add($"{Name}.Update");
            if (ThrowInUpdate)
                throw new InvalidOperationException("boom");
        }

        protected internal override void OnDisable() => Calls.Add($"{Name}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Name}.OnDestroy");
    }

    [Fact]
    public void Callbacks_run_nested_inside_activation_and_start_before_first_update()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var root = new SceneObject("root");
        // Switching the root off first holds back Awake for whatever is added below it, so the
        // whole tree wakes inside the one SetActive(true) call.
        root.SetActive(false);
        root.AddComponent<Recorder>();
        var child = new SceneObject("child", root.Transform);
        child.AddComponent<Recorder>();
        Assert.Empty(Recorder.Calls);

        root.SetActive(true);
        // Each object finishes Awake and OnEnable before its child begins; the calls are not
        // grouped by kind.
        Assert.Equal(
            ["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"],
            Recorder.Calls
        );

        // Cleared so the next check sees the frame alone: both Start calls come before either
        // Update.
        Recorder.Calls.Clear();
        host.Frame();
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update"], Recorder.Calls);
    }

    [Fact]
    public void An_object_may_deactivate_itself_in_awake()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var t = Templates.BuildDetached(() =>
        {
            var o = new SceneObject("pop");
            o.AddComponent<Recorder>().DeactivateInAwake = true;
            return o;
        });
        var copy = SceneObject.Instantiate(t);
        Assert.Equal("pop(Clone)", copy.Name);
        Assert.False(copy.ActiveSelf);
        // The list was cleared before the template was built, so having no "pop" entry shows that
        // building woke nothing. OnEnable is missing because Awake had already switched the clone
        // off.
        Assert.Equal(["pop(Clone).Awake"], Recorder.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_frame_end_and_the_reference_then_tests_as_null()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        SceneObject.Destroy(child);
        // A second request for the same object must be accepted and change nothing.
        SceneObject.Destroy(child);
        // Until the frame ends the child still counts, can be found and compares as not null.
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(child.Transform, parent.Transform.Find("c"));
        Assert.True(child != null);
        host.Frame();
        Assert.Equal(0, parent.Transform.ChildCount);
        // The variable still holds a reference; the equality operator and the conversion to bool
        // report the destroyed state.
        Assert.True(child == null);
        Assert.False(child);
    }

    [Fact]
    public void Delayed_destroy_uses_scaled_time()
    {
        using var host = new HeadlessHost(0.1f);
        var o = new SceneObject("o");
        SceneObject.Destroy(o, 0.35f);
        // Three steps of 0.1 reach 0.3, short of 0.35; the fourth reaches 0.4 and destroys the
        // object.
        host.Frames(3);
        Assert.True(o != null);
        host.Frame();
        Assert.True(o == null);
    }

    [Fact]
    public void Clones_remap_references_inside_the_tree()
    {
        using var host = new HeadlessHost();
        var t = Templates.BuildDetached(() =>
        {
            var o = new SceneObject("panel");
            var kid = new SceneObject("kid", o.Transform);
            var link = o.AddComponent<Link>();
            // The target lies inside the template's own tree, so the clone must point at its own
            // kid and not at the template's.
            link.Target = kid;
            link.Outside = null;
            return o;
        });
        var copy = SceneObject.Instantiate(t);
        var l = copy.GetComponent<Link>()!;
        // Looking up "KID" for a child named "kid" also shows that Find ignores case.
        Assert.Same(copy.Transform.Find("KID")!.SceneObject, l.Target);
    }

    sealed class Link : Component
    {
        public SceneObject? Target;
        public SceneObject? Outside;
    }

    [Fact]
    public void Lookup_by_path_includes_inactive_children_but_scene_find_sees_active_only()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", a.Transform);
        a.SetActive(false);
        // The path is relative to the root's transform and passes through the inactive "a",
        // whereas SceneObject.Find skips "b" because its parent is off.
        Assert.Same(b.Transform, root.Transform.Find("A/B"));
        Assert.Null(SceneObject.Find("b"));
        a.SetActive(true);
        Assert.Same(b, SceneObject.Find("B"));
        // The scene-wide search takes a bare name or a full path that starts at the root object.
        Assert.Same(b, SceneObject.Find("root/a/b"));
    }

    [Fact]
    public void An_exception_is_logged_with_the_path_and_the_frame_goes_on()
    {
        // Callback errors must be logged here, not thrown out of Frame, or the test would stop at
        // the first one.
        using var host = new HeadlessHost(throwOnCallbackError: false);
        var lines = new List<string>();
        // AddSink and RemoveSink each get a new delegate for this function; they compare equal
        // because method and target are the same.
        void Sink(LogLevel l, string m) => lines.Add(m);
        Log.AddSink(Sink);
        Log.ToConsole = false;
        try
        {
            Recorder.Calls.Clear();
            var p = new SceneObject("menu");
            new SceneObject("bad", p.Transform).AddComponent<Recorder>().ThrowInUpdate = true;
            new SceneObject("good").AddComponent<Recorder>();
            host.Frame();
            Assert.Contains("good.Update", Recorder.Calls);
            Assert.Contains(lines, l => l.Contains("menu/bad") && l.Contains("boom"));
        }
        finally
        {
            // Log settings are static and outlive the host, so they are put back even when an
            // assertion fails.
            Log.RemoveSink(Sink);
            Log.ToConsole = true;
        }
    }

    sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Started after frame 1, this logs "start" at once, resumes in frame 2, enters Inner in
        /// that same frame, and two frames later logs "inner f4" and "done" together in frame 4.
        /// </summary>
        public IEnumerator Body()
        {
            Log.Add("start");
            yield return Wait.Seconds(0);
            Log.Add($"after0 f{Time.FrameCount}");
            yield return Inner();
            Log.Add("done");
        }

        IEnumerator Inner()
        {
            yield return Wait.Frames(2);
            Log.Add($"inner f{Time.FrameCount}");
        }
    }

    [Fact]
    public void Routines_run_at_once_wait_a_frame_for_zero_and_die_with_deactivation()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("r");
        var r = o.AddComponent<Runner>();
        host.Frame();
        var routine = r.StartRoutine(r.Body());
        // No frame has run since StartRoutine, so the body must have run to its first yield inside
        // that call.
        Assert.Equal(["start"], r.Log);
        host.Frame();
        Assert.Equal("after0 f2", r.Log[1]);
        host.Frames(2);
        Assert.Equal(["start", "after0 f2", "inner f4", "done"], r.Log);
        Assert.False(routine.IsRunning);

        r.Log.Clear();
        var second = r.StartRoutine(r.Body());
        // Off and on again without a frame between: the routine is stopped for good, and
        // reactivation does not resume it.
        o.SetActive(false);
        o.SetActive(true);
        host.Frames(4);
        Assert.Equal(["start"], r.Log);
        Assert.False(second.IsRunning);

        // Stopping one routine leaves its owner's others running.
        r.Log.Clear();
        var stopped = r.StartRoutine(r.Body());
        var kept = r.StartRoutine(r.Body());
        r.StopRoutine(stopped);
        host.Frames(3);
        Assert.False(stopped.IsRunning);
        // Both bodies logged "start" before the stop, so two are expected, while later entries
        // come from the kept routine alone.
        Assert.Equal(2, r.Log.Count(l => l == "start"));
        Assert.Single(r.Log, l => l.StartsWith("after0"));
        Assert.Single(r.Log, l => l == "done");
        Assert.False(kept.IsRunning);
    }

    [Fact]
    public void A_disabled_components_routines_die_when_its_ancestor_is_put_under_an_inactive_object()
    {
        // Nothing under the inactive object is enabled, so the refresh runs no callback: it still stops the routine.
        using var host = new HeadlessHost();
        var shelf = new SceneObject("shelf");
        shelf.SetActive(false);
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var r = child.AddComponent<Runner>();
        host.Frame();
        var routine = r.StartRoutine(r.Body());
        // Disabling the component alone does not stop its routine; only the move under the
        // inactive shelf does.
        r.Enabled = false;
        Assert.True(routine.IsRunning);

        root.Transform.SetParent(shelf.Transform, false);
        host.Frames(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(["start"], r.Log);
    }

    [Fact]
    public void Delayed_calls_stack_survive_deactivation_and_can_be_cancelled()
    {
        using var host = new HeadlessHost(0.1f);
        var o = new SceneObject("i");
        var c = o.AddComponent<Runner>();
        var count = 0;
        // Each use of Hit makes a new delegate, so IsInvoking and CancelInvoke must match by
        // equality, not by reference.
        void Hit() => count++;
        c.Invoke(Hit, 0.2f);
        // The same call scheduled twice is kept twice, so both add to the count when 0.2 has
        // passed.
        c.Invoke(Hit, 0.2f);
        Assert.True(c.IsInvoking(Hit));
        o.SetActive(false);
        host.Frames(2);
        Assert.Equal(2, count);
        // With no first delay and a period equal to the 0.1 step, it fires once a frame: 2 + 3 =
        // 5, although the object is still inactive.
        c.InvokeRepeating(Hit, 0, 0.1f);
        host.Frames(3);
        Assert.Equal(5, count);
        c.CancelInvoke(Hit);
        host.Frames(3);
        Assert.Equal(5, count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Components_come_and_go_at_run_time_and_live_objects_can_be_copied()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var live = new SceneObject("live");
        var rec = live.AddComponent<Recorder>();
        host.Frame();
        // Toggling Enabled repeats OnDisable and OnEnable but not Awake or Start, which run once
        // per component.
        rec.Enabled = false;
        rec.Enabled = true;
        // Removal takes effect inside the call, with OnDisable before OnDestroy, unlike
        // SceneObject.Destroy, which waits for the frame end.
        live.RemoveComponent(rec);
        Assert.Null(live.GetComponent<Recorder>());
        Assert.True(rec == null);
        Assert.Equal(
            [
                "live.Awake",
                "live.OnEnable",
                "live.Start",
                "live.Update",
                "live.OnDisable",
                "live.OnEnable",
                "live.OnDisable",
                "live.OnDestroy",
            ],
            Recorder.Calls
        );

        Recorder.Calls.Clear();
        var kid = new SceneObject("kid", live.Transform);
        kid.AddComponent<Recorder>();
        kid.SetActive(false);
        // Cleared again because adding the recorder under an active parent woke it, and switching
        // it off logged OnDisable.
        Recorder.Calls.Clear();
        var copy = SceneObject.Instantiate(live);
        Assert.Equal("live(Clone)", copy.Name);
        Assert.Empty(Recorder.Calls);
        Assert.Single(copy.GetComponentsInChildren<Recorder>(includeInactive: true));
        Assert.Empty(copy.GetComponentsInChildren<Recorder>());
        // The copied kid has never been awake, so activation runs its Awake first. Its name has no
        // "(Clone)", which only the copied root receives.
        copy.Transform.GetChild(0).SceneObject.SetActive(true);
        Assert.Equal(["kid.Awake", "kid.OnEnable"], Recorder.Calls);
    }
}
