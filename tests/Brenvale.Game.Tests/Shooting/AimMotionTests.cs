/*
 * Checks the pure arithmetic behind aiming: the choice of response curve, the step size under a
 * sight's zoom, the limits of the bow's turn and the camera's lag behind it. The tests call static
 * methods of ShooterMoveControl with plain numbers. Yaw runs from 0 to 360, so 350 means 10
 * degrees to the other side.
 */
using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>How the stick's deflection turns the bow, and where the aim camera looks.</summary>
public class AimMotionTests
{
    [Theory]
    [InlineData(3.7f, false, 2)]
    [InlineData(0.5f, false, 0)]
    [InlineData(2f, true, 5)]
    [InlineData(5f, true, 4)]
    public void The_curve_follows_the_bows_stability_and_a_steadying_glove(
        float stability,
        bool improved,
        int curve
    ) => Assert.Equal(curve, ShooterMoveControl.SpeedTypeOf(stability, improved));

    /// <summary>
    /// The factor does not fall evenly: it is 0.856 just below zoom 6 and 0.88 at 6.
    /// </summary>
    [Theory]
    [InlineData(16, 0.5f)]
    [InlineData(13, 0.72f)]
    [InlineData(5.99f, 0.856f)]
    [InlineData(6, 0.88f)]
    [InlineData(0, 1)]
    public void A_stronger_sight_takes_smaller_steps(float zoom, float factor) =>
        Assert.Equal(factor, ShooterMoveControl.ZoomFactor(zoom), 3);

    /// <summary>
    /// The yaw before the step decides: 17.9 may still move 0.5 out to 18.4, where the same step is
    /// refused but one back is taken. The other side ends nearer, between 346 and 345.
    /// </summary>
    [Theory]
    [InlineData(17.9f, 0.5f, 0.5f)]
    [InlineData(18.4f, 0.5f, 0)]
    [InlineData(18.4f, -0.5f, -0.5f)]
    [InlineData(345f, -0.5f, 0)]
    [InlineData(346f, -0.5f, -0.5f)]
    public void The_bow_stops_only_when_turning_further_out_than_its_reach(
        float yaw,
        float step,
        float taken
    )
    {
        float h = step,
            v = 0;
        ShooterMoveControl.MoveBorderLimit(new Vector3(0, yaw, 0), ref h, ref v);
        Assert.Equal(taken, h);
    }

    /// <summary>
    /// Within the 2.5 degrees the camera stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 7.5f)]
    [InlineData(350, 352.5f)]
    public void The_aim_camera_trails_the_bow_by_two_and_a_half_degrees(float yaw, float camera) =>
        Assert.Equal(camera, ShooterMoveControl.CameraEuler(new Vector3(0, yaw, 0)).Y, 3);

    [Fact]
    public void Every_curve_is_still_at_rest_and_steeper_further_out()
    {
        foreach (var c in ShooterMoveControl.DefaultCurves())
        {
            Assert.Equal(0, c.Evaluate(0), 5);
            // As the curve starts at 0, a is the gain of the first quarter, b - a that of the
            // second, and d - b that of the second half.
            float a = c.Evaluate(0.25f),
                b = c.Evaluate(0.5f),
                d = c.Evaluate(1);
            // Convex: each quarter adds more than the one before.
            Assert.True(b - a > a && d - b > b - a, "convex");
        }
    }
}
