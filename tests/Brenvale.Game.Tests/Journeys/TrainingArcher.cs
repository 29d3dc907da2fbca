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

    /// <summary>Waits for the next draw, or for the level to stop asking for one; false when it stopped.</summary>
    public bool WaitForDraw(float seconds = 20)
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
            if (ReadyToDraw(c))
                return true;
            player.Host.Frame();
        }
        throw new TimeoutException("no draw asked for within " + seconds + " s");
    }

    /// <summary>Where the pin points on the face's plane: along the bow's line through the sight.</summary>
    static Vector3 PinOnFace(GameControl c)
    {
        var s = c.shooterManager!;
        var pin = s.sight?.Transform.Position ?? s.Transform.Position;
        var f = s.Transform.Forward;
        var z = c.bridle!.Transform.Position.Z;
        return pin + f * ((z - pin.Z) / f.Z);
    }

    /// <summary>
    /// What the archer aims at: the face centre; on a balloon row the live balloon nearest the pin; on a target of
    /// painted spots the spot that pays most for a central hit, and on a bingo board the highest number showing.
    /// </summary>
    static Vector3 Mark(GameControl c)
    {
        var centre = c.bridle!.Transform.Position;
        if (c.bridleManager is MultiChildsTargets spots && spots.childTargets.Count > 0)
            return BestSpot(spots, PinOnFace(c));
        if (c.bridleManager is not BalloonGroup group)
            return centre;
        var pin = PinOnFace(c);
        var live = group
            .SceneObject.GetComponentsInChildren<BalloonTargets>()
            .Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => b.Transform.Position)
            .ToList();
        return live.Count == 0
            ? centre
            : live.MinBy(p => new Vector2(p.X - pin.X, p.Y - pin.Y).Length());
    }

    static Vector3 BestSpot(MultiChildsTargets spots, Vector3 pin)
    {
        var worth = new List<(int Pays, Vector3 At)>();
        for (var i = 0; i < spots.childTargets.Count; i++)
        {
            var at = spots.GetBridleCenterPos(i);
            var pays = spots is BingoTarget board
                ? board.bingoInfos[i].bingoStatus == BingoStatus.hide
                    ? -1
                    : board.bingoInfos[i].score
                : spots.CalShowScore(11, i);
            worth.Add((pays, at));
        }
        var best = worth.Max(w => w.Pays);
        return worth
            .Where(w => w.Pays == best)
            .MinBy(w => new Vector2(w.At.X - pin.X, w.At.Y - pin.Y).Length())
            .At;
    }

    /// <summary>The point to put the pin on: the face centre, moved against the wind's drift.</summary>
    static Vector3 AimPoint(GameControl c)
    {
        var centre = Mark(c);
        if (c.environmentManager == null || c.isBullEye || c.isNoWind)
            return centre;
        var drift = c.environmentManager.AddWindOffset(c.shooterManager!.arrow, centre.Z, false);
        return centre - drift with { Z = 0 };
    }

    /// <summary>Draws, steers onto the aim point and releases; the sky shooter aims far over the face instead.</summary>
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
        var stop = Time.RealSinceStart + 25;
        Vector3? before = null;
        Vector3? ambush = null;
        while (
            c != null
            && c.status == ShootStatus.aiming
            && c.bridle != null
            && Time.RealSinceStart < stop
        )
        {
            var target = atSky ? c.bridle.Transform.Position + new Vector3(0, 40, 0) : AimPoint(c);
            var moving = before is { } b && Vector3.Distance(target, b) > 0.05f * Time.DeltaTime;
            before = target;
            // A moving face is ambushed: the pin waits on a point of its path, and the arrow goes when the face comes by.
            if (moving && ambush == null)
                ambush = target;
            var hold = ambush ?? target;
            var err = hold - PinOnFace(c);
            var metres = new Vector2(err.X, err.Y);
            var push = metres * 260f;
            if (push.Length() > 118)
                push = Vector2.Normalize(push) * 118;
            pos = Press + push;
            h.PointerMove(pos);
            var tolerance = atSky ? 1f : 0.012f;
            if (ambush != null)
            {
                var onPath = metres.Length() < tolerance * 1.5f;
                var miss = target - PinOnFace(c);
                if (onPath && new Vector2(miss.X, miss.Y).Length() < tolerance)
                    break;
            }
            else
            {
                steady = metres.Length() < tolerance ? steady + 1 : 0;
                if (steady >= 3)
                    break;
            }
            h.Frame();
        }
        h.PointerUp(pos);
        h.Frame();
    }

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
