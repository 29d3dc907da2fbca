/*
 * Pins the order of work inside one engine frame by having callbacks, a posted action, a
 * zero-delay call, a tween and a scene switch append words to one shared list. Probe's first
 * Update schedules the later steps, so a single Frame call reaches them. The test compares the
 * whole list, so a missing, extra or moved step fails it.
 */
using System.Collections;
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Core;

public class FrameOrderTests
{
    static readonly List<string> Order = new();

    sealed class Probe : Component
    {
        protected internal override void Start() => Order.Add("start");

        protected internal override void FixedUpdate() => Order.Add("fixed");

        protected internal override void Update()
        {
            Order.Add(Engine.Input.GetMouseButtonDown(0) ? "update+input" : "update");
            if (Time.FrameCount == 1)
            {
                StartRoutine(Body());
                Invoke(() => Order.Add("invoke"), 0);
                Tween.Value(0, 1, 1, _ => Order.Add("tween"));
                SceneManager.Load("Next");
            }
        }

        IEnumerator Body()
        {
            // The wait carries this past frame 1, and the scene switch destroys the probe first,
            // so no "routine" entry is expected.
            yield return null;
            Order.Add("routine");
        }

        protected internal override void LateUpdate() => Order.Add("late");

        protected internal override void OnDestroy() => Order.Add("destroy");
    }

    [Fact]
    public void A_frame_runs_its_steps_in_the_agreed_order()
    {
        using var host = new HeadlessHost(0.02f);
        SceneRegistry.Register("Next", _ => Order.Add("switch"));
        Order.Clear();
        new SceneObject("p").AddComponent<Probe>();
        // Join ensures the action is queued before the frame begins, so its place does not depend
        // on thread timing.
        var t = new Thread(() => EngineHost.Post(() => Order.Add("posted")));
        t.Start();
        t.Join();
        InputEvents.PointerDown(new Vector2(1, 1));
        host.Frame();
        Assert.Equal(
            [
                "posted",
                "start",
                "fixed",
                "update+input",
                "invoke",
                "tween",
                "late",
                "destroy",
                "switch",
            ],
            Order
        );
    }
}
