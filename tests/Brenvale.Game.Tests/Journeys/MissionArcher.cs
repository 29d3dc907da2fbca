namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// A skilled player at a mission: reads the goals, picks what to shoot (the ring a goal asks for, a gift or bottle
/// of the wanted colour, an animal that may be shot, the soldier nearest the line), allows for the wind's drift and
/// steers the pin onto it through the pointer alone, releasing once it rests there (or, on a moving target, as the
/// pin meets it: the targets stand still from the release on). It watches a moving face for a lap and waits for it
/// where it slows down, and on a shuffling bottle table learns the shuffle's rhythm and shoots while a batch stands.
/// </summary>
public sealed class MissionArcher(Player player)
{
    /// <summary>What the arrow should land on: a point that follows its target, how far off it may land in metres, and
    /// whether the target only passes once (so the pin waits ahead of it rather than on its path).</summary>
    public sealed record Mark(Func<Vector3?> Where, float Tolerance, bool OnePass = false)
    {
        /// <summary>Whether the target may be shot now; null when it always may.</summary>
        public Func<bool>? Ready { get; init; }

        /// <summary>The thing aimed at, so that a fresh choice of the same one keeps the aim.</summary>
        public object? Of { get; init; }
    }

    static GameControl? Control => TrainingArcher.Control;

    /// <summary>Shoots until the level stops asking for a draw; returns the arrows shot.</summary>
    public int ShootLevel(int maxShots = 120)
    {
        var archer = new TrainingArcher(player);
        var shots = 0;
        // The level is watched while the archer waits; on a shuffling table the bow is drawn as a fresh batch of
        // bottles comes up with one worth an arrow among it.
        while (shots < maxShots && archer.WaitForDraw(60, See, WorthDrawing))
        {
            Shoot();
            shots++;
        }
        return shots;
    }

    static BottleChange? Sign(GameControl c) =>
        c.GetGameUi()?.SceneObject.GetComponentInChildren<BottleChange>(true);

    /// <summary>The bottles of the table that stand at full height: neither breaking, growing nor shrinking away.</summary>
    static List<BottleTarget> Standing(BottleTargetGroup g) =>
        g
            .SceneObject.GetComponentsInChildren<BottleTarget>()
            .Where(b =>
                b.SceneObject.ActiveInHierarchy
                && b.Transform.LocalScale.Y >= GameConfig.bottleScale - 1
            )
            .ToList();

    // What the archer has seen of a shuffling table: the bottles seen so far, when the last batch came up and the
    // shortest time between two batches.
    readonly HashSet<BottleTarget> seen = [];
    bool primed;
    float lastBatch = -1;
    float rhythm;

    /// <summary>One frame's look at the level: the table's shuffles and the face's motion.</summary>
    void See(GameControl c)
    {
        Watch(c);
        if (c.bridle is not { } face)
            return;
        if (path?.Face != face)
            path = new Path(face);
        if (track?.Face != face)
            track = new Track(face);
        track.Add(face.Transform.Position);
    }

    /// <summary>Notes a batch of bottles coming up on a shuffling table, and so the table's rhythm.</summary>
    void Watch(GameControl c)
    {
        if (c.bridleManager is not BottleTargetGroup g || Sign(c) is not { isChange: true })
            return;
        var now = Time.SinceStart;
        var fresh = false;
        foreach (var b in g.SceneObject.GetComponentsInChildren<BottleTarget>())
            fresh |= seen.Add(b);
        // Bottles already standing when the archer first looks came up at a time it did not see.
        if (!primed)
        {
            primed = true;
            return;
        }
        if (!fresh || now - lastBatch < 0.5f)
            return;
        if (lastBatch >= 0)
            rhythm = rhythm > 0 ? MathF.Min(rhythm, now - lastBatch) : now - lastBatch;
        lastBatch = now;
    }

    /// <summary>Whether an arrow loosed now is away before the next shuffle sweeps the bottles off (the table stands
    /// still while the arrow flies, but bottles already shrinking away are gone by the time it gets there).</summary>
    bool BeforeShuffle(GameControl c) =>
        Sign(c) is not { isChange: true }
        || (rhythm > 0 && Time.SinceStart - lastBatch + 0.35f < rhythm);

    /// <summary>On a shuffling table, whether a batch has just come up with a bottle worth shooting now.</summary>
    bool WorthDrawing(GameControl c)
    {
        if (Sign(c) is not { isChange: true })
            return true;
        if (rhythm <= 0 || Time.SinceStart - lastBatch > 0.3f)
            return false;
        return Choose(c, PinAt(c, c.bridle!.Transform.Position.Z)) is { } m
            && (m.Ready?.Invoke() ?? true);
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
                var live = Standing(bottles);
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
                return Nearest(live.Select(b => b.SceneObject), pin, 0.02f) is { } any
                    ? any with
                    {
                        Ready = ((SceneObject)any.Of!).GetComponent<BottleTarget>()!.IsHitRightGift,
                    }
                    : null;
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
        var rush = Rush;
        return new Mark(
            () => face.IsAlive ? face.Transform.Position + new Vector3(0, up, 0) : null,
                // Against the clock an arrow anywhere in the ten ring will do.
                rush ? 0.03f
                : ring >= 10 ? 0.01f
                : r * 0.2f
        );
    }

    /// <summary>Whether what is aimed at moves with the face: its rings, or the bottles and gifts on its table.</summary>
    static bool Carried(GameControl c) =>
        c.targetsControl?.family is not (TargetFamily.animal or TargetFamily.warPeople);

    static bool Rush => OpenNecessaryGoals().Any(i => Goals[i].type == GameTargetType.RushShoot);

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
        )
        {
            Of = o,
        };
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

    /// <summary>Where the face has been, one entry per frame that it moved, so that a lap seen once tells where it will
    /// be and where it slows down (the ends of a sweep, the turns of a weave).</summary>
    sealed class Track(SceneObject face)
    {
        public SceneObject Face { get; } = face;
        readonly List<Vector3> at = [];

        /// <summary>Per entry, the stretch of steady motion it belongs to: a jump (the face put back after a shot) starts
        /// a new one, and no lap is read across two.</summary>
        readonly List<int> stretch = [];

        public void Add(Vector3 p)
        {
            if (at.Count > 0 && Vector3.Distance(at[^1], p) < 1e-5f)
                return;
            var s = at.Count == 0 ? 0 : stretch[^1] + (Vector3.Distance(at[^1], p) > 0.3f ? 1 : 0);
            at.Add(p);
            stretch.Add(s);
            if (at.Count > 900)
            {
                at.RemoveAt(0);
                stretch.RemoveAt(0);
            }
        }

        /// <summary>The entry of an earlier lap in the same place and heading as now; -1 before a lap was seen.</summary>
        int Lap()
        {
            var n = at.Count - 1;
            if (n < 2)
                return -1;
            var v = at[n] - at[n - 1];
            if (v.Length() < 1e-4f)
                return -1;
            for (var i = n - 15; i >= 1 && stretch[i - 1] == stretch[n]; i--)
            {
                var w = at[i] - at[i - 1];
                if (
                    Vector3.Distance(at[i], at[n]) < 0.02f
                    && w.Length() > 1e-4f
                    && Vector3.Dot(Vector3.Normalize(w), Vector3.Normalize(v)) > 0.95f
                )
                    return i;
            }
            return -1;
        }

        /// <summary>How far the face will move in the next frame, as it did on the lap seen before; null before a lap was seen.</summary>
        public Vector3? Next()
        {
            var i = Lap();
            return i >= 0 && i + 1 < at.Count ? at[i + 1] - at[i] : null;
        }

        /// <summary>Of the frames from <paramref name="min"/> to <paramref name="max"/> ahead, the one in which the face
        /// moves least, and how far it will have gone from where it is now.</summary>
        public (int Frames, Vector3 Offset)? Slowest(int min, int max)
        {
            var i = Lap();
            if (i < 0)
                return null;
            (int, Vector3)? best = null;
            var slowest = float.MaxValue;
            for (var k = Math.Max(min, 1); k <= max && i + k + 1 < at.Count; k++)
            {
                var speed = Vector3.Distance(at[i + k + 1], at[i + k]);
                if (speed < slowest)
                {
                    slowest = speed;
                    best = (k, at[i + k] - at[i]);
                }
            }
            return best;
        }
    }

    Track? track;

    /// <summary>Frames between the release of the pointer and the moment the targets stand still.</summary>
    const int ReleaseFrames = 1;

    /// <summary>Draws, steers onto the chosen mark and releases.</summary>
    public void Shoot()
    {
        var h = player.Host;
        var press = TrainingArcher.Press;
        h.PointerDown(press);
        var until = Time.RealSinceStart + 5;
        while (Control is { status: not ShootStatus.aiming } c0 && Time.RealSinceStart < until)
        {
            See(c0);
            h.Frame();
        }
        var pos = press;
        var steady = 0;
        var clock = 0f;
        Mark? mark = null;
        Vector3? before = null;
        Vector3? ambush = null;
        var waited = 0f;
        var planned = 0;
        while (Control is { status: ShootStatus.aiming, bridle: not null } c && clock < 20)
        {
            clock += Time.DeltaTime;
            var face = c.bridle.Transform.Position;
            See(c);
            var at = mark?.Where();
            // A mark that may not be shot (its colour is not the called one) is chosen again: the call may have moved on.
            var again =
                at != null && mark?.Ready?.Invoke() == false ? Choose(c, PinAt(c, face.Z)) : null;
            if (at == null || (again != null && again.Of != mark!.Of))
            {
                mark = again ?? Choose(c, PinAt(c, face.Z));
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
            // A target that has not come to the waiting pin (it turned before it got there) is waited for afresh.
            waited += Time.DeltaTime;
            if (ambush != null && planned > 0 && waited > planned * Player.Frame + 0.4f)
                ambush = null;
            // Against the clock the archer does not wait for the face to slow down.
            if (moving && ambush == null && at != null && Carried(c) && !Rush)
            {
                // A target carried by the face is met where the face slows down, as soon as the pin can be there
                // and before the table shuffles.
                var pin = PinAt(c, target.Z);
                var reach = (int)((Flat(target - pin) / 4 + 0.3f) / Player.Frame);
                var latest = 45;
                if (Sign(c) is { isChange: true } && rhythm > 0)
                    latest = Math.Min(
                        latest,
                        (int)((rhythm - 0.35f - (Time.SinceStart - lastBatch)) / Player.Frame)
                    );
                if (reach <= latest && track?.Slowest(reach, latest) is { } slow)
                {
                    ambush = target + slow.Offset;
                    planned = slow.Frames;
                    waited = 0;
                }
            }
            if (moving && ambush == null)
            {
                planned = 0;
                // A moving target is waited for: a second ahead on the path it has been seen to follow, else where it
                // is now (it comes back there), or a second ahead of one that passes only once.
                ambush = mark!.OnePass
                    ? target + velocity * 1.2f
                    : path?.Ahead(target, velocity, 30) ?? target;
                waited = 0;
            }
            var hold = Upwind(c, ambush ?? target);
            var err = hold - PinAt(c, hold.Z);
            var metres = new Vector2(err.X, err.Y);
            // The stick turns the bow: a near mark needs a firmer push for the pin to cover the same ground.
            var push = metres * 260f * Math.Clamp(30 / MathF.Max(hold.Z, 1), 1, 3);
            if (push.Length() > 118)
                push = Vector2.Normalize(push) * 118;
            pos = press + push;
            h.PointerMove(pos);
            if (
                mark != null
                && at != null
                && (mark.Ready == null || mark.Ready())
                && BeforeShuffle(c)
            )
            {
                var tol = mark.Tolerance;
                if (ambush != null && planned > 0 && track?.Next() is { } next)
                {
                    // Met on the face's own path: taken in the frame before it reaches the pin, as it moves on for a
                    // frame after the release.
                    var ahead = target + next;
                    var miss = Upwind(c, ahead) - PinAt(c, ahead.Z);
                    if (metres.Length() < tol * 2 && Flat(miss) <= MathF.Max(tol, Flat(next) / 2))
                        break;
                }
                else if (ambush != null)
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
