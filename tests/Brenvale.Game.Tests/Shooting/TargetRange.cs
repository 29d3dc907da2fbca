using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>A controller that keeps every hit a target reports to it.</summary>
sealed class HitLog : GameControl
{
    public readonly List<(int Score, int Real, float Cm, float Precision)> hits = [];
    public int frameHits;

    public override void SelfHitBridlePorc(int score, int realScore, float cm, float precision) =>
        hits.Add((score, realScore, cm, precision));

    public override void HitFruitFramePorc()
    {
        frameHits++;
        base.HitFruitFramePorc();
    }
}

/// <summary>A bare range on a manual clock: a controller that logs hits, and arrows fired from a point at a point.</summary>
sealed class TargetRange : IDisposable
{
    public readonly HeadlessHost host = new(1 / 60f);
    public readonly HitLog control;

    public TargetRange()
    {
        // The targets read their level from the mode being played: the one a new run starts in.
        GameDataManager.gameMode = GameMode.train;
        control = new SceneObject("GameController").AddComponent<HitLog>();
        control.status = ShootStatus.shooting;
        host.Frame();
    }

    /// <summary>Points a target's scoring components at this range's controller and lets it score shooter 0.</summary>
    public T Own<T>(T face)
        where T : BridleManager
    {
        face.gameControl = control;
        face.AddShooter(0);
        return face;
    }

    /// <summary>An arrow from 2 m in front of a point, straight at it, flown until it stops.</summary>
    public SceneObject Fire(Vector3 at, float speed = 40)
    {
        var arrow = new SceneObject("arrow") { Tag = "Arrow" };
        arrow.AddComponent<ArrowObj>();
        var body = arrow.AddComponent<Rigidbody>();
        body.SweepPoint = Vector3.Zero;
        arrow.Transform.Position = at - new Vector3(0, 0, 2);
        arrow.Transform.Rotation = Quaternion.Identity;
        body.AddForce(new Vector3(0, 0, speed), ForceMode.VelocityChange);
        host.Until(
            () => body.IsSleeping || arrow.Transform.Position.Z > at.Z + 3,
            120,
            "the arrow landing"
        );
        return arrow;
    }

    public void Dispose() => host.Dispose();
}
