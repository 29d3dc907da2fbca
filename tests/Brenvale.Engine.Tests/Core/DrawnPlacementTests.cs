using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Core;

public class DrawnPlacementTests
{
    /// <summary>Turns its object and moves it along z at a steady rate, once every fixed step.</summary>
    sealed class Stepper : Component
    {
        public float DegreesPerStep = 0.5f;
        public float MetresPerStep = 0.1f;

        protected internal override void FixedUpdate()
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                DegreesPerStep * MathF.PI / 180
            );
            Transform.LocalPosition += new Vector3(0, 0, MetresPerStep);
        }
    }

    /// <summary>The angle between two rotations, precise for small ones.</summary>
    static double Degrees(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(a) * b;
        var sin = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        return 2 * Math.Asin(Math.Min(1, sin)) * 180 / Math.PI;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void What_the_steps_move_is_drawn_moving_by_each_frame_s_own_time(int fps)
    {
        using var host = new HeadlessHost(1f / fps);
        var o = new SceneObject("mover");
        o.AddComponent<Stepper>();
        // A child with no motion of its own is drawn carried by its parent.
        var child = new SceneObject("child", o.Transform, ui: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        host.Frames(3);
        var lastPos = o.Transform.DrawnPosition;
        var lastRot = o.Transform.DrawnRotation;
        var lastChild = child.Transform.DrawnPosition;
        for (var f = 0; f < fps; f++)
        {
            host.Frame();
            var t = o.Transform;
            // 5 m/s and 25 degrees/s, frame after frame.
            Assert.Equal(5f / fps, (t.DrawnPosition - lastPos).Length(), 4);
            Assert.Equal(25.0 / fps, Degrees(lastRot, t.DrawnRotation), 0.01 * 25.0 / fps);
            // Drawing runs behind the rules by the part of a step still to come, never ahead of them.
            Assert.Equal(0.1f * (1 - Time.FixedAlpha), t.Position.Z - t.DrawnPosition.Z, 4);
            Assert.Equal(
                Vector3.Transform(new Vector3(1, 0, 0), t.DrawnLocalToWorld),
                child.Transform.DrawnPosition
            );
            Assert.NotEqual(lastChild, child.Transform.DrawnPosition);
            lastPos = t.DrawnPosition;
            lastRot = t.DrawnRotation;
            lastChild = child.Transform.DrawnPosition;
        }
    }

    /// <summary>In a chosen step, or in the update after it, does what a jump does.</summary>
    sealed class Jumper : Component
    {
        public Action<Transform>? InStep,
            InUpdate;

        protected internal override void FixedUpdate()
        {
            var a = InStep;
            InStep = null;
            a?.Invoke(Transform);
        }

        protected internal override void Update()
        {
            var a = InUpdate;
            InUpdate = null;
            a?.Invoke(Transform);
        }
    }

    public static TheoryData<string> Jumps =>
        [
            "marked in a step",
            "set in an update",
            "new parent",
            "made in a step",
            "switched on in a step",
            "shown with its parent in a step",
        ];

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_jump_is_drawn_at_once_and_the_steps_after_it_slide_from_there(string jump)
    {
        using var host = new HeadlessHost(1f / 144f);
        var o = new SceneObject("mover");
        o.AddComponent<Stepper>().DegreesPerStep = 0;
        var j = o.AddComponent<Jumper>();
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(50, 0, 0);
        // Shown once, moved by the steps, then put away: its drawing keeps where it was.
        var shelved = new SceneObject("shelved");
        shelved.AddComponent<Stepper>().DegreesPerStep = 0;
        // The same, under a parent that is put away and shown again.
        var shelf = new SceneObject("shelf");
        var inner = new SceneObject("inner");
        inner.Transform.SetParent(shelf.Transform, false);
        inner.AddComponent<Stepper>().DegreesPerStep = 0;
        host.Frames(10);
        shelved.SetActive(false);
        shelf.SetActive(false);
        Assert.NotEqual(o.Transform.Position, o.Transform.DrawnPosition);
        var to = new Vector3(0, 20, 0);
        var shown = o.Transform;
        switch (jump)
        {
            case "marked in a step":
                j.InStep = t =>
                {
                    t.Position = to;
                    t.MarkJump();
                };
                break;
            case "set in an update":
                j.InUpdate = t => t.Position = to;
                break;
            case "new parent":
                j.InStep = t => t.SetParent(far.Transform, false);
                to = new Vector3(50, 0, o.Transform.LocalPosition.Z + 0.1f);
                break;
            case "made in a step":
                j.InStep = _ =>
                {
                    var made = new SceneObject("made");
                    made.Transform.Position = to;
                    made.AddComponent<Stepper>().DegreesPerStep = 0;
                    shown = made.Transform;
                };
                break;
            case "switched on in a step":
                j.InStep = _ =>
                {
                    shelved.SetActive(true);
                    shelved.Transform.Position = to;
                };
                shown = shelved.Transform;
                break;
            case "shown with its parent in a step":
                j.InStep = _ =>
                {
                    shelf.SetActive(true);
                    inner.Transform.Position = to;
                };
                shown = inner.Transform;
                break;
        }
        host.Until(() => j.InStep is null && j.InUpdate is null, 20);
        Assert.Equal(shown.Position, shown.DrawnPosition);
        // After the jump the steps move it on, drawn between them again, from where it landed.
        host.Until(() => shown.Position != shown.DrawnPosition, 20);
        var d = shown.DrawnPosition - shown.Position;
        Assert.InRange(d.Z, -0.1f, 0);
        Assert.Equal(0, d.X, 4);
        Assert.Equal(0, d.Y, 4);
    }

    /// <summary>Places its object a metre behind a leader every frame, as a trailing camera does.</summary>
    sealed class Trailer : Component
    {
        public Transform? Leader;
        public bool Follows = true;

        protected internal override void LateUpdate()
        {
            Transform.Position = Leader!.Position - Vector3.UnitZ;
            if (Follows)
                Transform.FollowDrawn(Leader);
        }
    }

    [Fact]
    public void A_placement_taken_from_a_stepped_one_is_drawn_along_with_it()
    {
        using var host = new HeadlessHost(1f / 144f);
        var leader = new SceneObject("leader");
        leader.AddComponent<Stepper>().DegreesPerStep = 0;
        var trailer = new SceneObject("trailer").AddComponent<Trailer>();
        trailer.Leader = leader.Transform;
        host.Frames(5);
        for (var f = 0; f < 10; f++)
        {
            host.Frame();
            Assert.Equal(
                0,
                Vector3.Distance(
                    leader.Transform.DrawnPosition - Vector3.UnitZ,
                    trailer.Transform.DrawnPosition
                ),
                5
            );
        }
        // Once it stops following, it is drawn where it stands.
        trailer.Follows = false;
        host.Frames(2);
        Assert.Equal(trailer.Transform.Position, trailer.Transform.DrawnPosition);
    }

    [Fact]
    public void Nothing_the_rules_read_moves_between_steps()
    {
        using var host = new HeadlessHost(1f / 144f);
        var o = new SceneObject("mover");
        o.AddComponent<Stepper>();
        host.Frames(3);
        for (var f = 0; f < 30; f++)
        {
            var step = Time.FixedTime;
            var rules = o.Transform.Position;
            var drawn = o.Transform.DrawnPosition;
            host.Frame();
            Assert.NotEqual(drawn, o.Transform.DrawnPosition);
            // The rules see the pose of the last step, which moves only in frames that run one.
            if (Time.FixedTime == step)
                Assert.Equal(rules, o.Transform.Position);
            Assert.Equal(Time.FixedTime / 0.02f * 0.1f, o.Transform.Position.Z, 3);
        }
    }
}
