/*
 * Runs moving bodies, rays and colliders through a headless host, where a frame performs as many
 * fixed steps as its time allows. Place builds a collider with a Reporter beside it, and Arrow
 * builds a fast body whose sweep starts ahead of its centre. Reporters write to the static Events
 * list, which the tests that read it clear before they place anything. The remaining tests read
 * positions, velocities or ray hits directly.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Physics;

public class SweepTests
{
    /// <summary>
    /// Shared by the reporters of all tests in this class, so the order of its entries is the order
    /// in which the handlers were called.
    /// </summary>
    static readonly List<string> Events = new();

    sealed class Reporter : Component, ICollisionHandler, ITriggerHandler
    {
        public Vector3 Contact;

        public void OnCollisionEnter(Collision c)
        {
            Events.Add($"hit {Name} by {c.SceneObject.Name}");
            Contact = c.Point;
        }

        public void OnTriggerEnter(Collider? other, SceneObject otherObject) =>
            Events.Add($"cross {Name} by {otherObject.Name}");
    }

    static SceneObject Place<T>(string name, Vector3 at, Action<T>? set = null)
        where T : Collider, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var c = o.AddComponent<T>();
        // The position and the collider's settings are in place before the Reporter is added and
        // before any step runs.
        set?.Invoke(c);
        o.AddComponent<Reporter>();
        return o;
    }

    static Rigidbody Arrow(Vector3 velocity)
    {
        var o = new SceneObject("arrow") { Tag = "Arrow" };
        var body = o.AddComponent<Rigidbody>();
        // The sweep follows this point, 0.4 m ahead of the body, so the body comes to rest 0.4 m
        // short of whatever it hits.
        body.SweepPoint = new Vector3(0, 0, 0.4f);
        o.AddComponent<CapsuleCollider>().Direction = 2;
        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void A_fast_arrow_fires_crossed_triggers_nearest_first_up_to_the_first_solid()
    {
        using var host = new HeadlessHost(0.02f);
        Events.Clear();
        // In one step of 0.02 s the arrow covers 4 m, enough to pass everything here. The farthest
        // trigger is placed first, so events in order of creation would fail the test.
        Place<SphereCollider>(
            "far",
            new Vector3(0, 0, 3.5f),
            c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.2f;
            }
        );
        Place<SphereCollider>("near", new Vector3(0, 0, 1.5f), c => c.IsTrigger = true);
        Place<BoxCollider>(
            "beyond",
            new Vector3(0, 0, 3.2f),
            c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector3(1, 1, 0.2f);
            }
        );
        // The first solid on the way, at z = 3. The wall's front at 3.04, the triggers at 3.1 and
        // 3.3, and the hidden one at 3.4 all lie behind it and must stay silent.
        var face = Place<DiscCollider>("face", new Vector3(0, 0, 3), c => c.Radius = 0.6f);
        Place<BoxCollider>(
            "wall",
            new Vector3(0, 0, 3.05f),
            c => c.Size = new Vector3(5, 5, 0.02f)
        );
        var behind = Place<SphereCollider>(
            "hidden",
            new Vector3(0, 0, 3.4f),
            c => c.IsTrigger = true
        );
        // A collider scaled to nothing has no volume left to cross.
        behind.Transform.LocalScale = Vector3.Zero;

        var arrow = Arrow(new Vector3(0, 0, 200));
        host.Frame();
        Assert.Equal(["cross near by arrow", "hit face by arrow"], Events);
        Assert.Equal(3f, face.GetComponent<Reporter>()!.Contact.Z, 4);
        // The tip, 0.4 m ahead of the body, sits on the contact point.
        Assert.Equal(2.6f, arrow.Transform.Position.Z, 4);

        // A sleeping body must not report the same contact again on later steps.
        arrow.Sleep();
        host.Frames(3);
        Assert.Equal(2, Events.Count);
    }

    [Fact]
    public void Inactive_colliders_are_skipped_and_colliders_follow_their_transforms()
    {
        using var host = new HeadlessHost(0.02f);
        Events.Clear();
        var off = Place<BoxCollider>("off", new Vector3(0, 0, 1));
        // It stands nearer than the other box, so if it still counted it would stop the arrow
        // first.
        off.SetActive(false);
        var moved = Place<BoxCollider>("moved", new Vector3(0, 0, 1));
        // The collider already exists when its object moves; the sweep has to use the new place.
        moved.Transform.Position = new Vector3(0, 0, 2);
        Arrow(new Vector3(0, 0, 200));
        host.Frame();
        Assert.Equal(["hit moved by arrow"], Events);
    }

    [Fact]
    public void Rays_use_the_same_shapes()
    {
        using var host = new HeadlessHost();
        var ground = new SceneObject("ground").AddComponent<PlaneCollider>();
        var disc = Place<DiscCollider>("disc", new Vector3(0, 1, 10), c => c.Radius = 1);
        // A quarter turn about Y puts the disc in the plane x = 0, covering y from 0 to 2 and z
        // from 9 to 11.
        disc.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.True(
            Engine.Physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, -1, 1), out var hit)
        );
        Assert.Same(ground, hit.Collider);
        Assert.Equal(new Vector3(0, 0, 1), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The disc turned edge-on is missed from the front...
        Assert.False(Engine.Physics.Raycast(new Vector3(0.3f, 1, 0), Vector3.UnitZ, out _, 20));
        // ... and hit from the side.
        Assert.True(Engine.Physics.Raycast(new Vector3(-5, 1, 10), Vector3.UnitX, out var side));
        Assert.Equal(5, side.Distance, 4);
    }

    [Fact]
    public void Bodies_interpolate_for_drawing()
    {
        using var host = new HeadlessHost(1f / 60f);
        var o = new SceneObject("ball");
        var body = o.AddComponent<Rigidbody>();
        body.Interpolate = true;
        body.Velocity = new Vector3(0, 0, 10);
        // 1/60 s is shorter than a fixed step of 0.02 s, so no step runs and the body has not
        // moved.
        host.Frame();
        Assert.Equal(0, body.Position.Z, 4);
        host.Frame();
        // One step of 0.02 s has run; drawing sits between the start and that step.
        Assert.Equal(0.2f, body.Position.Z, 4);
        // After two frames 0.0133 s is left over, two thirds of a step, which puts the drawn
        // position near 0.133 while the body itself is at 0.2.
        Assert.InRange(o.Transform.Position.Z, 0.05f, 0.2f);
    }

    [Fact]
    public void Slow_motion_rewrites_scale_and_step()
    {
        using var host = new HeadlessHost(0.02f);
        var body = new SceneObject("ball").AddComponent<Rigidbody>();
        body.Velocity = new Vector3(0, 0, 10);
        // Scale and step shrink together, so every 0.02 s frame still yields one step, now of
        // 0.002 s.
        Time.TimeScale = 0.1f;
        Time.FixedDeltaTime = 0.002f;
        host.Frames(10);
        // 0.2 s of real time is 0.02 s of game time: ten steps of 0.002 s.
        Assert.Equal(0.2f, body.Position.Z, 3);
    }

    [Fact]
    public void A_long_frame_catches_up_at_most_a_third_of_a_second()
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("b").AddComponent<Rigidbody>();
        body.Velocity = new Vector3(1, 0, 0);
        host.Frame(5f);
        // Uncapped, 5 s at 1 m/s would give 5 m. One decimal is enough, because whole steps of
        // 0.02 s cannot add up to exactly a third.
        Assert.Equal(1f / 3f, body.Position.X, 1);
    }

    [Fact]
    public void Drag_slows_a_body_each_step_and_none_leaves_it_at_speed()
    {
        using var host = new HeadlessHost(0.02f);
        var dragged = new SceneObject("dragged").AddComponent<Rigidbody>();
        dragged.Drag = 5;
        dragged.Velocity = new Vector3(0, 0, 10);
        var free = new SceneObject("free").AddComponent<Rigidbody>();
        free.Velocity = new Vector3(0, 0, 10);
        host.Frames(3);
        // Each step of 0.02 s divides the speed by 1.1.
        Assert.Equal(10 / MathF.Pow(1.1f, 3), dragged.Velocity.Z, 3);
        Assert.Equal(10, free.Velocity.Z, 4);
    }
}
