/*
 * Checks the Bezier formulas at their ends and middle, then runs a flight, three fades and a badge
 * drop in a UiRig whose frames the test advances itself. Starting an effect and playing it are
 * separate steps: a test sets the starting look, makes the call, steps some frames and reads the
 * values again. Values read before the first frame show what the call itself changes.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class EffectTests
{
    /// <summary>
    /// The four points differ from one another in both x and y, so a formula that mixes two of them
    /// up gives a visibly wrong result.
    /// </summary>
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
        // The coin waits at a place off the curve, so finding it there after Move shows that the
        // call itself writes no position.
        coin.Transform.Position = new Vector3(-99, -99, 0);
        var mover = coin.AddComponent<BezierMove>();
        mover.Move(coin.Transform, A, B, C, D, time);
        Assert.Equal(new Vector3(-99, -99, 0), coin.Transform.Position);
        rig.Host.Frame();
        rig.Host.Frame();
        // A frame limit of 1/30 s is about 0.033: the 0.01 s flight is over within the first steps
        // and must sit on D, while the 1 s flight is still under way.
        if (time < 1f / 30)
            Assert.Equal(D, coin.Transform.Position);
        else
            Assert.NotEqual(A, coin.Transform.Position);
        rig.Host.Frames(40);
        Assert.Equal(D, coin.Transform.Position);
    }

    [Fact]
    public void A_fade_in_starts_from_clear_a_scale_in_from_the_alpha_it_has_and_a_late_fade_waits_a_second()
    {
        using var rig = new UiRig();
        var fade = Kit.Node("fade", 50, 50).AddComponent<Image>();
        var grow = Kit.Node("grow", 50, 50).AddComponent<Image>();
        var late = Kit.Node("late", 50, 50);
        var lateImage = late.AddComponent<Image>();
        lateImage.Alpha = 0;
        fade.Alpha = grow.Alpha = 0.8f;
        UIBaseManager.FideIn(fade, 1, Ease.Linear);
        UIBaseManager.FadeInAndScale(grow.SceneObject, 1);
        UIBaseManager.ArrFideIn(late, 0.5f, Ease.Linear);
        rig.Host.Frame(0.1f);
        // A linear one-second fade from clear is near 0.1 after 0.1 s; one that began at the
        // image's own 0.8 would fall outside this range.
        Assert.InRange(fade.Alpha, 0.01f, 0.3f);
        Assert.True(grow.Alpha >= 0.8f);
        Assert.Equal(0, lateImage.Alpha);
        // This brings the total to 0.95 s, just short of the second that the late fade waits.
        rig.Host.Frame(0.85f);
        Assert.Equal(0, lateImage.Alpha);
        rig.Host.Frames(90);
        Assert.Equal(1, fade.Alpha, 3);
        Assert.Equal(1, grow.Alpha, 3);
        Assert.Equal(1, lateImage.Alpha, 3);
        Assert.Equal(Vector3.One, grow.Transform.LocalScale);
    }

    [Fact]
    public void A_dropped_badge_starts_above_and_large_and_settles_in_its_place()
    {
        using var rig = new UiRig();
        var badge = Kit.Node("badge", 50, 50);
        badge.Transform.LocalPosition = new Vector3(10, 20, 0);
        // Switched off beforehand, so that the check after the call proves that the call turns the
        // badge on.
        badge.SetActive(false);
        UIBaseManager.ShowAndScaleDown(badge, 0.4f);
        Assert.True(badge.ActiveSelf);
        // The start is 25 units above the place the badge had at the call (20 + 25 = 45), and that
        // place is where it must come to rest.
        Assert.Equal(new Vector3(10, 45, 0), badge.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f), badge.Transform.LocalScale);
        rig.Host.Frames(20);
        Assert.Equal(new Vector3(10, 20, 0), badge.Transform.LocalPosition);
        Assert.Equal(Vector3.One, badge.Transform.LocalScale);
    }
}
