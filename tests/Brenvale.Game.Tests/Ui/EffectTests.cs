using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class EffectTests
{
    static readonly Vector3 A = new(0, 0, 0),
        B = new(10, 20, 0),
        C = new(30, -5, 2),
        D = new(40, 10, 4);

    [Fact]
    public void Each_curve_starts_on_its_first_point_and_ends_on_its_last()
    {
        Assert.Equal(A, Bezier.BezierCurve(A, B, 0));
        Assert.Equal(B, Bezier.BezierCurve(A, B, 1));
        Assert.Equal(A, Bezier.BezierCurve(A, B, C, 0));
        Assert.Equal(C, Bezier.BezierCurve(A, B, C, 1));
        Assert.Equal(A, Bezier.BezierCurve(A, B, C, D, 0));
        Assert.Equal(D, Bezier.BezierCurve(A, B, C, D, 1));
        // Halfway along the quadratic: a quarter of each end and half the control point.
        Assert.Equal(new Vector3(12.5f, 8.75f, 0.5f), Bezier.BezierCurve(A, B, C, 0.5f));
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(1f)]
    public void A_flight_first_moves_a_frame_after_the_call_and_ends_on_the_last_point(float time)
    {
        using var rig = new UiRig();
        var coin = new SceneObject("coin");
        coin.Transform.Position = new Vector3(-99, -99, 0);
        var mover = coin.AddComponent<BezierMove>();
        mover.Move(coin.Transform, A, B, C, D, time);
        Assert.Equal(new Vector3(-99, -99, 0), coin.Transform.Position);
        rig.Host.Frame();
        rig.Host.Frame();
        if (time < 1f / 30)
            Assert.Equal(D, coin.Transform.Position);
        else
            Assert.NotEqual(A, coin.Transform.Position);
        rig.Host.Frames(40);
        Assert.Equal(D, coin.Transform.Position);
    }
}
