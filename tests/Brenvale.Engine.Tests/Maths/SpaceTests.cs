/*
 * Pins the conventions for rotations, interpolation, rounding, parenting and curves that placement
 * code depends on. Angles are in degrees, forward is +z, and rotations combine as roll, then
 * pitch, then yaw. Most tests compare with hand-worked values, using a small tolerance where float
 * error is expected. Those that need transforms open a HeadlessHost first, while the pure maths
 * runs without one.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Maths;

public class SpaceTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)] // yaw right turns forward to +x
    [InlineData(90, 0, 0, 0, -1, 0)] // pitch down
    [InlineData(0, -90, 0, -1, 0, 0)]
    public void Euler_axes_follow_the_left_handed_convention(
        float x,
        float y,
        float z,
        float fx,
        float fy,
        float fz
    ) =>
        Near(
            new Vector3(fx, fy, fz),
            Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(x, y, z))
        );

    [Fact]
    public void Roll_is_applied_first_then_pitch_then_yaw()
    {
        var q = Euler.ToQuaternion(30, 40, 50);
        // In a System.Numerics quaternion product the right-hand factor acts first, so this turns
        // about z, then x, then y.
        var manual =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40 * MathEx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * MathEx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50 * MathEx.Deg2Rad);
        Assert.True(MathEx.Angle(q, manual) < 0.01f);
    }

    /// <summary>
    /// Pitch stays within 90 degrees either way, where the three angles can be recovered uniquely.
    /// Negative input returns wrapped, so -10 reads back as 350.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-10, -20, -30)]
    [InlineData(80, 350, 5)]
    [InlineData(0, 180, 0)]
    public void Euler_reads_back_in_0_to_360(float x, float y, float z)
    {
        var e = Euler.ToEuler(Euler.ToQuaternion(x, y, z));
        Assert.All(new[] { e.X, e.Y, e.Z }, v => Assert.InRange(v, 0, 359.9999f));
        Assert.True(MathEx.Angle(Euler.ToQuaternion(e), Euler.ToQuaternion(x, y, z)) < 0.01f);
        Near(new Vector3(Euler.Wrap(x), Euler.Wrap(y), Euler.Wrap(z)), e, 0.01f);
    }

    [Fact]
    public void Lerp_clamps_normalise_of_zero_is_zero_and_slerp_from_zero_gives_the_end()
    {
        // The factor 2 is clamped to 1, giving the end value 10 and not 20.
        Assert.Equal(10f, MathEx.Lerp(0, 10, 2));
        Assert.Equal(Vector3.Zero, MathEx.Normalize(Vector3.Zero));
        var end = Euler.ToQuaternion(0, 90, 0);
        // A default quaternion is all zeros, not the identity, so it is no rotation to blend from;
        // the end is returned whatever the factor.
        Assert.True(MathEx.Angle(end, MathEx.Slerp(default, end, 0.3f)) < 0.01f);
    }

    /// <summary>
    /// Exact halves go to the even neighbour: 2.5 gives 2 but 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void Rounding_is_half_to_even(float v, int expected) =>
        Assert.Equal(expected, MathEx.RoundHalfEven(v));

    [Fact]
    public void Quaternion_setters_normalise()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        // This has length √8, about 2.83; stored unscaled, it would not be a pure rotation.
        o.Transform.LocalRotation = new Quaternion(0, 2, 0, 2);
        Assert.Equal(1f, o.Transform.LocalRotation.Length(), 4);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_one()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        // Keeping the world placement under a parent of scale 2 forces the local scale to 0.5.
        a.Transform.SetParent(parent.Transform, true);
        Near(new Vector3(1, 2, 3), a.Transform.Position);
        Near(Vector3.One * 0.5f, a.Transform.LocalScale);

        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(0, 0, 1);
        b.Transform.SetParent(parent.Transform, false);
        Near(new Vector3(0, 0, 1), b.Transform.LocalPosition);
        // Local (0, 0, 1) doubles to (0, 0, 2), the 90-degree yaw turns it to (2, 0, 0), and the
        // parent's offset of 10 makes x 12.
        Near(new Vector3(12, 0, 0), b.Transform.Position);
        Near(Vector3.UnitX, b.Transform.Forward);
    }

    /// <summary>
    /// The curve rises from 0 to 1 over one unit. At 1.25, Loop starts again at 0.25 and PingPong
    /// runs back to 2 - 1.25 = 0.75; Clamp holds the last value.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 3f, 1f)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    public void Curves_clamp_loop_or_ping_pong(WrapMode mode, float t, float expected)
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        c.PostWrap = mode;
        Assert.Equal(expected, c.Evaluate(t), 3);
    }
}
