using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// A skilled player at a mission: reads the goals, picks what to shoot (the ring a goal asks for, a gift or bottle
/// of the wanted colour, an animal that may be shot, the soldier nearest the line), allows for the wind's drift and
/// steers the pin onto it through the pointer alone, releasing once it rests there (or, on a moving target, as the
/// pin meets it: the targets stand still from the release on).
/// </summary>
public sealed class MissionArcher(Player player)
{
    /// <summary>What the arrow should land on: a point that follows its target, how far off it may land in metres, and
    /// whether the target only passes once (so the pin waits ahead of it rather than on its path).</summary>
    public sealed record Mark(Func<Vector3?> Where, float Tolerance, bool OnePass = false)
    {
        /// <summary>Whether the target may be shot now; null when it always may.</summary>
        public Func<bool>? Ready { get; init; }
    }

    static GameControl? Control => TrainingArcher.Control;

    /// <summary>Shoots until the level stops asking for a draw; returns the arrows shot.</summary>
    public int ShootLevel(int maxShots = 120)
    {
        var archer = new TrainingArcher(player);
        var shots = 0;
        while (shots < maxShots && archer.WaitForDraw(60))
        {
            Shoot();
            shots++;
        }
        return shots;
    }

    static List<GameTargetData> Goals => GameLevTargetManager.gameTargetList;

    static IEnumerable<int> OpenNecessaryGoals() =>
        Enumerable
            .Range(0, GameLevTargetManager.targetCount)
            .Where(i => Goals[i].isNecessary && !GameLevTargetManager.IsPassTarget(i, false));

    /// <summary>The score the next arrow should make on a ring face: what an exact total or a ring goal needs, else the X.</summary>
    static int WantedRing()
    {
        foreach (var i in OpenNecessaryGoals())
        {
            var g = Goals[i];
            if (g.type == GameTargetType.JustSocre)
                return Math.Min(10, g.passData - GameLevTargetManager.gameTargetRecord[i]);
            if (g.type == GameTargetType.AtRing)
                return g.condData;
        }
        return 11;
    }

    /// <summary>The colour a hit-the-colour goal still asks for, or 0.</summary>
    static int WantedColour()
    {
        foreach (var i in OpenNecessaryGoals())
            if (Goals[i].type is GameTargetType.hitColorGift or GameTargetType.hitColorBottle)
                return Goals[i].condData;
        return 0;
    }

    static int BannedAnimal()
    {
        foreach (var g in Goals)
            if (g.type == GameTargetType.dontShotAnimal)
                return g.condData;
        return -1;
    }

    static Vector3 ColliderCentre(SceneObject o) =>
        o.GetComponent<Collider>() is { } col
            ? col.Transform.TransformPoint(col.Center)
            : o.Transform.Position;

    /// <summary>What to shoot now; null while the wanted target is not on offer (the indicated colour is another).</summary>
    static Mark? Choose(GameControl c, Vector3 pin)
    {
        switch (c.bridleManager)
        {
            case GiftTargetGroup gifts:
            {
                var live = gifts
                    .SceneObject.GetComponentsInChildren<GiftTargets>()
                    .Where(g => g.SceneObject.ActiveInHierarchy)
                    .ToList();
                var colour = WantedColour();
                if (colour > 0)
                {
                    live = live.Where(g => (int)g.colorType == colour).ToList();
                    if (live.Count == 0)
                        return null;
                    // The pin waits on a gift of the colour until that colour is the one called.
                    var first = live[0];
                    return Nearest(live.Select(g => g.SceneObject), pin, 0.06f) is { } m
                        ? m with
                        {
                            Ready = first.IsHitRightGift,
                        }
                        : null;
                }
                if (live.Any(g => g.IsHitRightGift()))
                    live = live.Where(g => g.IsHitRightGift()).ToList();
                return Nearest(live.Select(g => g.SceneObject), pin, 0.06f);
            }
            case BottleTargetGroup bottles:
            {
                var live = bottles
                    .SceneObject.GetComponentsInChildren<BottleTarget>()
                    .Where(b => b.SceneObject.ActiveInHierarchy)
                    .ToList();
                var colour = WantedColour();
                var sign = c.GetGameUi()?.SceneObject.GetComponentInChildren<BottleChange>(true);
                // A sign that moves on only after a shot is moved on with a bottle of the colour it calls.
                if (
                    colour > 0
                    && sign is { isIndicate: true }
                    && !sign.IsIndicateChangeSelf()
                    && sign.curIndicateType != colour
                )
                    colour = 0;
                if (colour > 0)
                {
                    live = live.Where(b => (int)b.colorType == colour).ToList();
                    if (live.Count == 0)
                        return null;
                    // The pin waits on a bottle of the colour until that colour is the one called.
                    var first = live[0];
                    return Nearest(live.Select(b => b.SceneObject), pin, 0.02f) is { } m
                        ? m with
                        {
                            Ready = first.IsHitRightGift,
                        }
                        : null;
                }
                if (live.Any(b => b.IsHitRightGift()))
                    live = live.Where(b => b.IsHitRightGift()).ToList();
                return Nearest(live.Select(b => b.SceneObject), pin, 0.02f);
            }
        }
        if (c.targetsControl?.family is TargetFamily.animal or TargetFamily.warPeople)
        {
            var banned = BannedAnimal();
            var spots = c
                .targetsControl.SceneObject.GetComponentsInChildren<MultiChildsTargets>()
                .Where(t => t.SceneObject.ActiveInHierarchy && t.childTargets.Count > 0)
                .Where(t => t is not AnimalTarget a || (int)a.animalType != banned)
                .SelectMany(t =>
                    Enumerable
                        .Range(0, t.childTargets.Count)
                        .Select(i => (t, i, p: t.childTargetParams[i]))
                )
                .ToList();
            if (spots.Count == 0)
                return null;
            var best = spots.Max(s => s.p.maxScore);
            var pick = spots
                .Where(s => s.p.maxScore == best)
                .MinBy(s => Flat(s.t.GetBridleCenterPos(s.i) - pin));
            var (target, spot, _) = pick;
            return new Mark(
                () =>
                    target.IsAlive && target.SceneObject.ActiveInHierarchy
                        ? target.GetBridleCenterPos(spot)
                        : null,
                MathF.Min(0.012f, pick.p.radiusPerRing * 0.5f),
                c.targetsControl.family == TargetFamily.warPeople
            );
        }
        var face = c.bridle!;
        var ring = WantedRing();
        var r = c.bridleManager?.GetRadiusPerRing(0) ?? GameConfig.radiusPerRing;
        // A ring is aimed at the outer part of its band: an arrow that strays inwards scores more, and an exact total
        // is lost by a point too many, not by one too few.
        var up = ring >= 10 ? 0 : (10.75f - ring) * r;
        var rush = OpenNecessaryGoals().Any(i => Goals[i].type == GameTargetType.RushShoot);
        return new Mark(
            () => face.IsAlive ? face.Transform.Position + new Vector3(0, up, 0) : null,
                // Against the clock an arrow anywhere in the ten ring will do.
                rush ? 0.03f
                : ring >= 10 ? 0.01f
                : r * 0.2f
        );
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Y).Length();

    static Mark? Nearest(IEnumerable<SceneObject> targets, Vector3 pin, float tolerance)
    {
        var list = targets.ToList();
        if (list.Count == 0)
            return null;
        var o = list.MinBy(t => Flat(ColliderCentre(t) - pin))!;
        return new Mark(
            () => o.IsAlive && o.ActiveInHierarchy ? ColliderCentre(o) : null,
            tolerance
        );
    }

    /// <summary>Where the pin points on the plane at depth <paramref name="z"/>: along the bow's line through the sight.</summary>
    static Vector3 PinAt(GameControl c, float z)
    {
        var s = c.shooterManager!;
        var pin = s.sight?.Transform.Position ?? s.Transform.Position;
        var f = s.Transform.Forward;
        return pin + f * ((z - pin.Z) / f.Z);
    }

    /// <summary>Where to hold the pin for the arrow to land on <paramref name="point"/>: upwind of it by the drift.</summary>
    static Vector3 Upwind(GameControl c, Vector3 point)
    {
        if (c.environmentManager == null || c.isBullEye || c.isNoWind)
            return point;
        var drift = c.environmentManager.AddWindOffset(c.shooterManager!.arrow, point.Z, false);
        return point - drift with { Z = 0 };
    }

    /// <summary>The points a moving face has been seen at, in the order it passed them, kept from shot to shot.</summary>
    sealed class Path(SceneObject face)
    {
        public SceneObject Face { get; } = face;
        readonly List<(Vector3 at, Vector3 heading)> seen = [];

        public void Remember(Vector3 at, Vector3 velocity)
        {
            if (seen.Count > 0 && Vector3.Distance(seen[^1].at, at) < 0.002f)
                return;
            seen.Add((at, Vector3.Normalize(velocity)));
            if (seen.Count > 2000)
                seen.RemoveAt(0);
        }

        /// <summary>Where the target will be about <paramref name="frames"/> frames on: found on an earlier lap through this point.</summary>
        public Vector3? Ahead(Vector3 at, Vector3 velocity, int frames)
        {
            var heading = Vector3.Normalize(velocity);
            for (var i = seen.Count - 90; i >= 0; i--)
                if (
                    Vector3.Distance(seen[i].at, at) < 0.03f
                    && Vector3.Dot(seen[i].heading, heading) > 0.8f
                    && i + frames < seen.Count
                )
                    return seen[i + frames].at;
            return null;
        }
    }

    Path? path;

    /// <summary>Frames between the release of the pointer and the moment the targets stand still.</summary>
    const int ReleaseFrames = 1;

    /// <summary>Draws, steers onto the chosen mark and releases.</summary>
    public void Shoot()
    {
        var h = player.Host;
        var press = TrainingArcher.Press;
        h.PointerDown(press);
        var until = Time.RealSinceStart + 5;
        while (Control is { status: not ShootStatus.aiming } && Time.RealSinceStart < until)
            h.Frame();
        var pos = press;
        var steady = 0;
        var clock = 0f;
        Mark? mark = null;
        Vector3? before = null;
        Vector3? ambush = null;
        if (Control?.bridle is { } f0 && path?.Face != f0)
            path = new Path(f0);
        while (Control is { status: ShootStatus.aiming, bridle: not null } c && clock < 20)
        {
            clock += Time.DeltaTime;
            var face = c.bridle.Transform.Position;
            var at = mark?.Where();
            if (at == null)
            {
                mark = Choose(c, PinAt(c, face.Z));
                at = mark?.Where();
                before = null;
                ambush = null;
            }
            // Nothing worth an arrow yet: the pin rests on the table until the wanted colour is called.
            var target = at ?? face;
            var velocity = before is { } b
                ? (target - b) / MathF.Max(Time.DeltaTime, 1e-4f)
                : Vector3.Zero;
            before = target;
            // Against the clock a path that does not come back soon is not waited for: the pin moves to the target again.
            var moving = velocity.Length() > 0.05f;
            if (moving && at != null)
                path?.Remember(target, velocity);
            if (moving && ambush == null)
            {
                // A moving target is waited for: a second ahead on the path it has been seen to follow, else where it
                // is now (it comes back there), or a second ahead of one that passes only once.
                ambush = mark!.OnePass
                    ? target + velocity * 1.2f
                    : path?.Ahead(target, velocity, 30) ?? target;
            }
            var hold = Upwind(c, ambush ?? target);
            var err = hold - PinAt(c, hold.Z);
            var metres = new Vector2(err.X, err.Y);
            var push = metres * 260f;
            if (push.Length() > 118)
                push = Vector2.Normalize(push) * 118;
            pos = press + push;
            h.PointerMove(pos);
            if (mark != null && at != null && (mark.Ready == null || mark.Ready()))
            {
                var tol = mark.Tolerance;
                if (ambush != null)
                {
                    // Taken in the frame the target passes the pin, allowing for the frame it moves on after the release.
                    var ahead = target + velocity * (ReleaseFrames * Player.Frame);
                    var miss = Upwind(c, ahead) - PinAt(c, ahead.Z);
                    var step = new Vector2(velocity.X, velocity.Y) * Player.Frame;
                    var off = new Vector2(miss.X, miss.Y);
                    var along = Vector2.Dot(off, Vector2.Normalize(step));
                    var across = MathF.Sqrt(MathF.Max(0, off.LengthSquared() - along * along));
                    if (
                        metres.Length() < tol * 2
                        && across < tol
                        && MathF.Abs(along) <= MathF.Max(tol, step.Length() / 2)
                    )
                        break;
                }
                else
                {
                    steady = metres.Length() < tol ? steady + 1 : 0;
                    if (steady >= 2)
                        break;
                }
            }
            h.Frame();
        }
        h.PointerUp(pos);
        h.Frame();
    }
}
