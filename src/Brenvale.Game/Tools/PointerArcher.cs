namespace Brenvale.Game;

/// <summary>
/// Shoots in a match as a player does, through the pointer alone: presses on the lane, holds until the bow is drawn,
/// steers the pin with the stick (the offset from the press sets the turning speed) and releases once the pin rests on
/// the aim point, the mark moved upwind by the drift the banner shows. A moving mark is watched, then met where its path
/// is steadiest; the path is remembered from shot to shot. The journeys' training archer and the explorer's match
/// player both shoot through it.
/// </summary>
/// <param name="frame">Plays one frame of the game.</param>
/// <param name="stickShare">How much of a usual frame's push the stick gets now (1 when not given): a game paced in
/// real time on a busy machine has long frames, over which the stick turns the aim further.</param>
/// <param name="drawInRealTime">Whether the bow is given its five seconds to come up in real time, as a game paced in
/// real time needs; otherwise in frames of the game.</param>
public sealed class PointerArcher(
    Action frame,
    Func<float>? stickShare = null,
    bool drawInRealTime = false
)
{
    /// <summary>Seconds of one frame of the game.</summary>
    public const float Frame = 1f / 30;

    /// <summary>Where the press lands: on the open lane, clear of the display's buttons.</summary>
    public static readonly Vector2 Press = new(300, 560);

    /// <summary>The controller of the match in the scene, or null where no match is played.</summary>
    public static GameControl? Control =>
        SceneObject
            .Find("SenceInit")
            ?.GetComponent<GameSenceInitor>()
            ?.gameController?.GetComponent<GameControl>();

    /// <summary>Whether the match waits for a draw: the first shot in idle, the later ones in drawArrow.</summary>
    public static bool ReadyToDraw(GameControl c) =>
        c.status is ShootStatus.idle or ShootStatus.drawArrow
        // Before the controller's first frame the status reads idle and no face is set.
        && c.bridle != null
        && c.gameUiManager is { isGameUiClick: false }
        && c.shooterManager is { isArrowNew: true };

    /// <summary>Whether the match has stopped asking for shots: its time or arrows are out, or it is over.</summary>
    public static bool Stopped(GameControl c) =>
        c.status
            is ShootStatus.waitContinue
                or ShootStatus.finish
                or ShootStatus.Sucess
                or ShootStatus.Fail
                or ShootStatus.gameOver;

    /// <summary>Where the pin points on the face's plane: along the bow's line through the sight.</summary>
    static Vector3 PinOnFace(GameControl c, float? depth = null)
    {
        var s = c.shooterManager!;
        var pin = s.sight?.Transform.Position ?? s.Transform.Position;
        var f = s.Transform.Forward;
        var z = depth ?? c.bridle!.Transform.Position.Z;
        return pin + f * ((z - pin.Z) / f.Z);
    }

    /// <summary>
    /// What the archer aims at, and which thing that is: the face centre; on a balloon row the live balloon nearest
    /// the pin; on a bottle table or gift shelf the right one that pays most; on a target of painted spots the spot
    /// that pays most for a central hit, and on a bingo board the highest number showing. Among equals the archer
    /// keeps to the one it was already aiming at.
    /// </summary>
    static (Vector3 At, object Of) Mark(GameControl c, object? keep)
    {
        var face = c.bridle!;
        var pin = PinOnFace(c);
        switch (c.bridleManager)
        {
            case MultiChildsTargets spots when spots.childTargets.Count > 0:
                return BestSpot(spots, pin, keep);
            case BalloonGroup group:
                return Nearest(
                        group
                            .SceneObject.GetComponentsInChildren<BalloonTargets>()
                            .Where(b => b.SceneObject.ActiveInHierarchy)
                            .Select(b => (b.Transform.Position, (object)b.SceneObject)),
                        pin,
                        keep
                    ) ?? (face.Transform.Position, face);
            case BottleTargetGroup table:
                return Richest(
                        table
                            .SceneObject.GetComponentsInChildren<BottleTarget>()
                            .Where(b =>
                                b.SceneObject.ActiveInHierarchy && b.IsHitRightGift() && Standing(b)
                            )
                            .Select(b =>
                                (
                                    b.score,
                                    (b.Transform.Find("hit") ?? b.Transform).Position,
                                    b.SceneObject
                                )
                            ),
                        pin,
                        keep
                    ) ?? (face.Transform.Position, Waiting.Nothing);
            case GiftTargetGroup shelf:
                return Richest(
                        shelf
                            .SceneObject.GetComponentsInChildren<GiftTargets>()
                            .Where(g => g.SceneObject.ActiveInHierarchy && g.IsHitRightGift())
                            .Select(g => (g.score, g.Transform.Position, g.SceneObject)),
                        pin,
                        keep
                    ) ?? (face.Transform.Position, Waiting.Nothing);
            default:
                return (face.Transform.Position, face);
        }
    }

    /// <summary>A bottle at its full height: not one shrinking away in a shuffle, nor one still growing in.</summary>
    static bool Standing(BottleTarget b)
    {
        var s = b.Transform.LocalScale;
        return Math.Abs(s.Y - s.X) < 0.001f;
    }

    /// <summary>What the archer marks while no bottle or gift is the right one yet: it waits and does not shoot.</summary>
    sealed class Waiting
    {
        public static readonly Waiting Nothing = new();
    }

    static (Vector3, object)? Nearest(
        IEnumerable<(Vector3 At, object Of)> marks,
        Vector3 pin,
        object? keep
    )
    {
        var list = marks.ToList();
        if (list.Count == 0)
            return null;
        return list.Any(m => ReferenceEquals(m.Of, keep))
            ? list.First(m => ReferenceEquals(m.Of, keep))
            : list.MinBy(m => new Vector2(m.At.X - pin.X, m.At.Y - pin.Y).Length());
    }

    /// <summary>The nearest of the things that pay most.</summary>
    static (Vector3, object)? Richest(
        IEnumerable<(int Pays, Vector3 At, SceneObject Of)> things,
        Vector3 pin,
        object? keep
    )
    {
        var list = things.ToList();
        if (list.Count == 0)
            return null;
        var most = list.Max(t => t.Pays);
        return Nearest(
            list.Where(t => t.Pays == most).Select(t => (t.At, (object)t.Of)),
            pin,
            keep
        );
    }

    static (Vector3, object) BestSpot(MultiChildsTargets spots, Vector3 pin, object? keep)
    {
        var worth = new List<(int Pays, Vector3 At, object Of)>();
        for (var i = 0; i < spots.childTargets.Count; i++)
        {
            var pays = spots is BingoTarget board
                ? board.bingoInfos[i].bingoStatus == BingoStatus.hide
                    ? -1
                    : board.bingoInfos[i].score
                : spots.CalShowScore(11, i);
            worth.Add((pays, spots.GetBridleCenterPos(i), spots.childTargets[i]));
        }
        var best = worth.Max(w => w.Pays);
        return Nearest(
            worth.Where(w => w.Pays == best).Select(w => (w.At, w.Of)),
            pin,
            keep
        )!.Value;
    }

    /// <summary>How far the wind will carry the arrow at a mark's distance: the pin goes that much upwind of it.</summary>
    static Vector3 Drift(GameControl c, Vector3 mark) =>
        c.environmentManager == null || c.isBullEye || c.isNoWind
            ? Vector3.Zero
            : c.environmentManager.AddWindOffset(c.shooterManager!.arrow, mark.Z, false) with
            {
                Z = 0,
            };

    /// <summary>What was seen of each moving mark of the match; its motion repeats from shot to shot.</summary>
    readonly Dictionary<object, List<Vector3>> paths = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames a new moving mark is watched before the pin goes to wait for it.</summary>
    const int Watch = 45;

    /// <summary>
    /// Draws, steers onto the aim point and releases; the sky shooter aims far over the face instead. The aim point
    /// is the mark moved upwind by the drift the banner shows. A still mark is settled on. A moving one is watched
    /// at first, and the pin goes to wait on the steadiest point of its path (where it turns or rests); the arrow
    /// goes in the frame the mark comes by, since the face stops when the arrow leaves. The path is remembered, so
    /// at the next shots the pin goes ahead of the mark along it, to the first point it can reach in time. False
    /// when the press drew no bow.
    /// </summary>
    public bool Shoot(bool atSky = false)
    {
        PointerDown(Press);
        var until = Time.RealSinceStart + 5;
        // The draw is cut short when the match stops while the bow comes up.
        for (
            var drawing = 0;
            (drawInRealTime ? Time.RealSinceStart < until : drawing < 5 / Frame)
                && Control is { status: not ShootStatus.aiming } c0
                && !Stopped(c0)
                && c0.status != ShootStatus.waitForOver;
            drawing++
        )
            frame();
        var c = Control;
        var drawn = c?.status == ShootStatus.aiming;
        var pos = Press;
        var steady = 0;
        // A player gives up waiting after some fifteen seconds of play, and lets go wherever the pin is.
        var frames = 0;
        var path = new List<Vector3>();
        object? watching = null;
        // Where the pin waits for a moving mark.
        Vector3? ambush = null;
        // Frames until a mark met ahead on its way reaches the pin; 0 while the pin waits on a steadiest point.
        var lead = 0;
        var waited = 0;
        var fleeting = c?.bridleManager is BalloonGroup or BottleTargetGroup or GiftTargetGroup;
        // Bottles stand still on their table, which slides: the table's way is each bottle's, and is learnt once.
        var table = (c?.bridleManager as BottleTargetGroup)?.SceneObject;
        var tablePath = new List<Vector3>();
        var tolerance = atSky ? 1f : 0.012f;
        while (
            c != null && c.status == ShootStatus.aiming && c.bridle != null && frames++ < 15 / Frame
        )
        {
            var (mark, of) = atSky
                ? (c.bridle.Transform.Position + new Vector3(0, 40, 0), c.bridle)
                : Mark(c, watching);
            if (!ReferenceEquals(of, watching))
            {
                Remember(watching, path);
                path = [];
                watching = of;
                ambush = null;
            }
            path.Add(mark);
            var known = paths.GetValueOrDefault(of);
            if (table != null)
            {
                tablePath.Add(table.Transform.Position);
                if (paths.GetValueOrDefault(table) is { } way)
                {
                    var onIt = mark - table.Transform.Position;
                    known = [.. way.Select(p => p + onIt)];
                }
            }
            var moving = known != null || path.Any(p => Flat(p - path[0]) > 0.02f);
            // The pin goes to meet the mark along its remembered path, or once the mark has been watched, waits
            // where what was seen of it is steadiest.
            var pin = PinOnFace(c, mark.Z);
            if (moving && ambush == null)
            {
                (ambush, lead) =
                    known != null ? Lead(known, path, pin)
                    : fleeting && path.Count >= 6 ? (Ahead(path), 0)
                    : path.Count >= Watch ? (Steadiest(path, 1, path.Count - 1), 0)
                    : (null, 0);
                waited = 0;
            }
            // A mark that went by without the pin letting go is met again: one met ahead on its way at once; a
            // balloon, bottle or gift, which may be gone before it comes round, soon; any other after a while.
            else if (ambush != null && ++waited > Patience(known != null, fleeting, lead))
                (ambush, lead) = (null, 0);
            var drift = atSky ? Vector3.Zero : Drift(c, mark);
            var hold = (ambush ?? mark) - drift;
            var err = Flat2(hold - pin);
            bool release;
            if (!moving)
            {
                steady = err.Length() < tolerance ? steady + 1 : 0;
                release = steady >= 3 && of is not Waiting;
            }
            else
            {
                // Where the mark will be when the release is read. A moving mark is met on the fly, so a little
                // more is allowed: the smallest spots are 3 cm across.
                var next = mark - drift + (path.Count >= 2 ? path[^1] - path[^2] : Vector3.Zero);
                // A balloon, bottle or gift is hit anywhere on it: the pin is let go as it comes over its middle.
                var across = Math.Max(tolerance * 1.6f, 0.8f * HalfWidth(of));
                release =
                    ambush != null
                    && err.Length() < Math.Max(tolerance * 2, across)
                    && Flat(next - pin) < across;
            }
            if (release)
                break;
            var push = err * 600f * (stickShare?.Invoke() ?? 1);
            if (push.Length() > 118)
                push = Vector2.Normalize(push) * 118;
            pos = Press + push;
            PointerMove(pos);
        }
        Remember(watching, path);
        Remember(table, tablePath);
        PointerUp(pos);
        return drawn;
    }

    void PointerDown(Vector2 p)
    {
        InputEvents.PointerMove(p);
        InputEvents.PointerDown(p);
        frame();
    }

    void PointerMove(Vector2 p)
    {
        InputEvents.PointerMove(p);
        frame();
    }

    void PointerUp(Vector2 p)
    {
        InputEvents.PointerUp(p);
        frame();
    }

    /// <summary>
    /// Keeps what was seen of a moving mark: a stretch that takes up where the remembered path is and runs past its
    /// end lengthens it, so that the path comes to hold a whole round; else the longer of the two is kept.
    /// </summary>
    void Remember(object? of, List<Vector3> path)
    {
        if (of == null || !path.Any(p => Flat(p - path[0]) > 0.02f))
            return;
        var known = paths.GetValueOrDefault(of);
        var from =
            known != null && path.Count >= 3 ? Match(known, path[1], path[1] - path[0], 1) : -1;
        if (known != null && from > 0 && from + path.Count - 1 > known.Count)
            paths[of] = [.. known.Take(from), .. path.Skip(1)];
        else if (path.Count > (known?.Count ?? 0))
            paths[of] = path;
    }

    /// <summary>Half the width a balloon, bottle or gift shows; 0 for a face or a spot, which is aimed at its middle.</summary>
    static float HalfWidth(object of)
    {
        if (
            of is not SceneObject thing
            || thing.GetComponent<BalloonTargets>() == null
                && thing.GetComponent<BottleTarget>() == null
                && thing.GetComponent<GiftTargets>() == null
        )
            return 0;
        var scale = thing.Transform.LossyScale;
        if (thing.GetComponent<SphereCollider>() is { } ball)
            return ball.Radius * Math.Abs(scale.X);
        if (thing.GetComponent<BoxCollider>() is { } box)
            return Math.Min(box.Size.X * Math.Abs(scale.X), box.Size.Y * Math.Abs(scale.Y)) / 2;
        return 0;
    }

    /// <summary>Frames ahead of a short-lived moving mark that the pin goes to meet it.</summary>
    const int AheadFrames = 15;

    /// <summary>Frames the pin waits at the point it chose before it chooses again.</summary>
    static int Patience(bool known, bool fleeting, int lead) =>
        lead > 0 ? lead + 10
        : fleeting && !known ? 2 * AheadFrames
        : known ? 150
        : int.MaxValue;

    /// <summary>Where a mark will be <see cref="AheadFrames"/> frames on if it keeps its way of the last few frames.</summary>
    static Vector3 Ahead(List<Vector3> path) => path[^1] + (path[^1] - path[^6]) / 5 * AheadFrames;

    /// <summary>How fast the pin crosses a face at full deflection, in metres per frame for each metre of range, at the
    /// least: the bow turns by angle, so the pin goes faster over a far face.</summary>
    const float PinSpeed = 0.0033f;

    /// <summary>
    /// Leads a moving mark along its remembered path: finds where on it the mark is now (by place and way), and
    /// goes to meet it at the first slow, smooth point ahead that the pin can reach before it does. Where the
    /// path seen holds no such point, the pin waits on its steadiest point as before.
    /// </summary>
    static (Vector3?, int) Lead(List<Vector3> known, List<Vector3> seen, Vector3 pin)
    {
        if (seen.Count < 3 || known.Count < 3)
            return (null, 0);
        var now = Match(known, seen[^1], seen[^1] - seen[^2], 1);
        var steadiest = SteadiestAt(known, 1, known.Count - 1);
        // Slow enough to meet: no faster than the steadiest point by more than a third, or slower than the pin can
        // be let go on as the mark comes by.
        var slow = Math.Max(0.045f, 1.3f * Unsteadiness(known, steadiest));
        if (now < 0)
            return (known[steadiest], 0);
        // A path seen for a whole round goes on as it began.
        var round = Match(known, known[1], known[1] - known[0], 30);
        var ahead = round > 0 ? round : known.Count - 2 - now;
        for (var k = 1; k <= ahead; k++)
        {
            var i = now + k;
            while (round > 0 && i > known.Count - 2)
                i -= round - 1;
            var reach = 10 + Flat(known[i] - pin) / (PinSpeed * known[i].Z);
            if (k >= reach && Unsteadiness(known, i) <= slow)
                return (known[i], k);
        }
        return (known[steadiest], 0);
    }

    /// <summary>Where on a path, from a point on, a mark at <paramref name="at"/> going <paramref name="way"/> is: the
    /// closest match by place and way, or -1 when nowhere is close.</summary>
    static int Match(List<Vector3> path, Vector3 at, Vector3 way, int from)
    {
        var found = -1;
        var best = 0.05f;
        for (var i = Math.Max(1, from); i < path.Count - 1; i++)
        {
            var miss = Flat(path[i] - at) + 5 * Flat(path[i] - path[i - 1] - way);
            if (miss < best)
                (found, best) = (i, miss);
        }
        return found;
    }

    /// <summary>How hard a point of a path is to meet: its speed, and three times its turn.</summary>
    static float Unsteadiness(List<Vector3> path, int i) =>
        Flat(path[i + 1] - path[i - 1]) / 2 + 3 * Flat(path[i + 1] - 2 * path[i] + path[i - 1]);

    /// <summary>The steadiest point of a stretch of path: slow, and not at a corner, where the next frame is hard to foresee.</summary>
    static Vector3 Steadiest(List<Vector3> path, int from, int to) =>
        path[SteadiestAt(path, from, to)];

    static int SteadiestAt(List<Vector3> path, int from, int to)
    {
        var best = from;
        var slowest = float.MaxValue;
        for (var i = Math.Max(1, from); i < Math.Min(to, path.Count - 1); i++)
            if (Unsteadiness(path, i) < slowest)
                (best, slowest) = (i, Unsteadiness(path, i));
        return best;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Y).Length();

    static Vector2 Flat2(Vector3 v) => new(v.X, v.Y);
}
