using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Shoots in a match as a player does, through the pointer alone: presses on the lane, holds until the bow is
/// drawn, steers the pin with the stick (the offset from the press sets the turning speed) and releases once
/// the pin rests on the aim point: the face centre moved upwind by the drift the banner shows.
/// </summary>
public sealed class TrainingArcher(Player player)
{
    /// <summary>Where the press lands: on the open lane, clear of the display's buttons.</summary>
    public static readonly Vector2 Press = new(300, 560);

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

    /// <summary>Waits for the next draw, or for the level to stop asking for one; false when it stopped. Each frame
    /// <paramref name="watch"/> looks at the level, and the bow is drawn only once <paramref name="worth"/> holds.</summary>
    public bool WaitForDraw(
        float seconds = 20,
        Action<GameControl>? watch = null,
        Func<GameControl, bool>? worth = null
    )
    {
        var until = Time.RealSinceStart + seconds;
        while (Time.RealSinceStart < until)
        {
            if (
                Control is not { } c
                || c.status
                    is ShootStatus.waitContinue
                        or ShootStatus.finish
                        or ShootStatus.Sucess
                        or ShootStatus.Fail
                        or ShootStatus.gameOver
            )
                return false;
            watch?.Invoke(c);
            if (ReadyToDraw(c) && (worth?.Invoke(c) ?? true))
                return true;
            player.Host.Frame();
        }
        throw new TimeoutException("no draw asked for within " + seconds + " s");
    }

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
                            .Where(b => b.SceneObject.ActiveInHierarchy && b.IsHitRightGift())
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

    /// <summary>The longest path seen of each moving mark of this level; its motion repeats from shot to shot.</summary>
    readonly Dictionary<object, List<Vector3>> paths = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames a new moving mark is watched before the pin goes to wait for it.</summary>
    const int Watch = 45;

    /// <summary>
    /// Draws, steers onto the aim point and releases; the sky shooter aims far over the face instead. The aim point
    /// is the mark moved upwind by the drift the banner shows. A still mark is settled on. A moving one is watched,
    /// and the pin goes to wait on the steadiest point of its path (where it turns or rests); the arrow goes in the
    /// frame the mark comes by, since the face stops when the arrow leaves. The path is remembered, so at the next
    /// shots at the same mark the pin goes there at once.
    /// </summary>
    public void Shoot(bool atSky = false)
    {
        var h = player.Host;
        h.PointerDown(Press);
        var until = Time.RealSinceStart + 5;
        while (Control is { status: not ShootStatus.aiming } && Time.RealSinceStart < until)
            h.Frame();
        var c = Control;
        var pos = Press;
        var steady = 0;
        // A player gives up waiting after some fifteen seconds of play, and lets go wherever the pin is.
        var frames = 0;
        var path = new List<Vector3>();
        object? watching = null;
        // Where the pin waits for a moving mark.
        Vector3? ambush = null;
        var waited = 0;
        var fleeting = c?.bridleManager is BalloonGroup or BottleTargetGroup or GiftTargetGroup;
        var tolerance = atSky ? 1f : 0.012f;
        while (
            c != null
            && c.status == ShootStatus.aiming
            && c.bridle != null
            && frames++ < 15 / Player.Frame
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
            var moving = known != null || path.Any(p => Flat(p - path[0]) > 0.02f);
            // The pin waits where the remembered path is steadiest, or once the mark has been watched, where
            // what was seen of it is.
            if (moving && ambush == null)
                ambush =
                    known != null ? Steadiest(known, 1, known.Count - 1)
                    : fleeting && path.Count >= 6 ? Ahead(path)
                    : path.Count >= Watch ? Steadiest(path, 1, path.Count - 1)
                    : null;
            // A balloon, bottle or gift may be gone before it comes round: the pin goes ahead of it on its way,
            // and goes ahead again when it has missed.
            if (fleeting && known == null && ambush != null && ++waited > 2 * AheadFrames)
                (ambush, waited) = (null, 0);
            var drift = atSky ? Vector3.Zero : Drift(c, mark);
            var hold = (ambush ?? mark) - drift;
            var pin = PinOnFace(c, mark.Z);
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
                release =
                    ambush != null
                    && err.Length() < tolerance * 2
                    && Flat(next - pin) < tolerance * 1.6f;
            }
            if (release)
                break;
            var push = err * 260f;
            if (push.Length() > 118)
                push = Vector2.Normalize(push) * 118;
            pos = Press + push;
            h.PointerMove(pos);
        }
        Remember(watching, path);
        h.PointerUp(pos);
        h.Frame();
    }

    void Remember(object? of, List<Vector3> path)
    {
        if (
            of != null
            && path.Any(p => Flat(p - path[0]) > 0.02f)
            && path.Count > (paths.GetValueOrDefault(of)?.Count ?? 0)
        )
            paths[of] = path;
    }

    /// <summary>Frames ahead of a short-lived moving mark that the pin goes to meet it.</summary>
    const int AheadFrames = 15;

    /// <summary>Where a mark will be <see cref="AheadFrames"/> frames on if it keeps its way of the last few frames.</summary>
    static Vector3 Ahead(List<Vector3> path) => path[^1] + (path[^1] - path[^6]) / 5 * AheadFrames;

    /// <summary>The steadiest point of a stretch of path: slow, and not at a corner, where the next frame is hard to foresee.</summary>
    static Vector3 Steadiest(List<Vector3> path, int from, int to)
    {
        var best = from;
        var slowest = float.MaxValue;
        for (var i = Math.Max(1, from); i < Math.Min(to, path.Count - 1); i++)
        {
            var speed = Flat(path[i + 1] - path[i - 1]) / 2;
            var turn = Flat(path[i + 1] - 2 * path[i] + path[i - 1]);
            if (speed + 3 * turn < slowest)
                (best, slowest) = (i, speed + 3 * turn);
        }
        return path[best];
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Y).Length();

    static Vector2 Flat2(Vector3 v) => new(v.X, v.Y);

    /// <summary>Shoots until the level stops asking for a draw.</summary>
    public int ShootLevel(bool atSky = false, int maxShots = 30)
    {
        var shots = 0;
        while (shots < maxShots && WaitForDraw())
        {
            Shoot(atSky);
            shots++;
        }
        return shots;
    }
}
