/*
 * Checks how a SplineFollower turns a clock into a place on a SplinePath. One test steps whole
 * frames so that Speed drives the clock; the other hands clock values straight to MakeMove, so no
 * frame needs to run. Whole positions are compared through NearVector, which allows a small
 * distance between them.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Motion;

public class SplineTests
{
    [Fact]
    public void A_follower_moves_along_the_path_by_length_and_faces_along_it()
    {
        using var host = new HeadlessHost(0.25f);
        var pathObj = new SceneObject("path");
        // The nodes are local to this object, so its height of 1 must show up in the follower's
        // world position.
        pathObj.Transform.Position = new Vector3(0, 1, 0);
        var path = pathObj.AddComponent<SplinePath>();
        path.SetNodes([new Vector3(0, 0, 0), new Vector3(0, 0, 5), new Vector3(0, 0, 10)]);
        Assert.Equal(10, path.Length, 2);
        var mover = new SceneObject("mover").AddComponent<SplineFollower>();
        mover.Spline = path;
        // Speed counts path lengths per second: one 0.25 s frame moves the clock by 0.0625, which
        // on a 10 m path is 0.625.
        mover.Speed = 0.25f;
        mover.WrapMode = WrapMode.Clamp;
        host.Frame();
        Assert.Equal(new Vector3(0, 1, 0.625f), mover.Transform.Position, new NearVector(0.01f));
        Assert.Equal(Vector3.UnitZ, mover.Transform.Forward, new NearVector(0.01f));
        // With 21 frames the clock stands at 1.3125, so Clamp must hold the end.
        host.Frames(20);
        Assert.Equal(new Vector3(0, 1, 10), mover.Transform.Position, new NearVector(0.01f));
    }

    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(WrapMode.Clamp, 1.25f, 10f)]
    public void Clock_values_past_the_end_follow_the_wrap_mode(WrapMode mode, float clock, float z)
    {
        using var host = new HeadlessHost();
        var path = new SceneObject("path").AddComponent<SplinePath>();
        path.SetNodes([Vector3.Zero, new Vector3(0, 0, 10)]);
        var f = new SceneObject("f").AddComponent<SplineFollower>();
        f.Spline = path;
        f.WrapMode = mode;
        // A clock of 1.25 becomes 0.25 under Loop, 0.75 under PingPong and 1 under Clamp, each
        // times 10 m. PassedTime keeps the raw 1.25.
        f.MakeMove(clock);
        Assert.Equal(z, f.Transform.Position.Z, 2);
        Assert.Equal(clock, f.PassedTime);
    }

    sealed class NearVector(float tol) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tol;

        public int GetHashCode(Vector3 v) => 0;
    }
}
