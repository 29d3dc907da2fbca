using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// A player's hands at the bow: press, hold through the draw, steer the stick until the pin sits on a point, release.
/// The player watches the pin (the line of sight through the sight) and the stick's base, as one does on screen,
/// and moves only the pointer.
/// </summary>
public static class Archer
{
    /// <summary>Where the press goes down: low on the screen, clear of the display's buttons.</summary>
    public static readonly Vector2 Press = new(320, 360);

    static GameControl? Found =>
        SceneObject
            .Find("SenceInit")
            ?.GetComponent<GameSenceInitor>()
            ?.gameController?.GetComponent<GameControl>();

    static GameControl Control =>
        Found ?? throw new InvalidOperationException("no match controller in the scene");

    /// <summary>Where the pin points on the plane of a face: the shooter's line of sight met with that plane.</summary>
    public static Vector3 PinOn(ShooterManager shooter, Vector3 faceCentre)
    {
        var eye = shooter.Transform.Position;
        var f = shooter.Transform.Forward;
        return eye + f * ((faceCentre.Z - eye.Z) / f.Z);
    }

    /// <summary>Opens the training map from the main menu and taps a stage's button on the page shown.</summary>
    public static Player TapTrainingStage(this Player p, int stage)
    {
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        var button = SceneObject
            .Find("cvsTrainSelect")!
            .GetComponentsInChildren<TrainStageBtn>()
            .First(b =>
                b.stage == stage
                && b.SceneObject.ActiveInHierarchy
                && HeadlessHost.CentreOf(b.SceneObject).X is > 0 and < Screen.DesignWidth
            );
        p.Host.Tap(button.SceneObject);
        return p.Seconds(0.7f);
    }

    /// <summary>Plays through the loading and the camera's fly-in until the level waits for a draw.</summary>
    public static Player UntilReadyToShoot(this Player p) =>
        p.Until(
                () =>
                    Found?.getShootStatus() is ShootStatus.showSence or ShootStatus.idle
                    && Found.cameraManager is { isTurnPrepare: true },
                "the camera flying in",
                30
            )
            .Until(
                () => Found?.getShootStatus() == ShootStatus.idle,
                "the level waiting for a draw"
            );

    /// <summary>
    /// Presses, holds through the full draw, then steers until the pin is within <paramref name="tolerance"/> metres of
    /// the point <paramref name="offset"/> from the current face's centre, and releases. Fails when the pin never settles.
    /// </summary>
    public static Player ShootAt(this Player p, Vector2 offset, float tolerance = 0.01f)
    {
        var host = p.Host;
        var gc = Control;
        host.PointerDown(Press);
        host.Until(() => gc.getShootStatus() == ShootStatus.aiming, 200, "a full draw");
        var stick = SceneObject.Find("AimArea")!.GetComponent<AcheryVirtualJoy>()!;
        var steps = gc.SceneObject.GetComponent<ShooterMoveControl>() is { Enabled: true } direct
            ? direct
            : null;
        var settled = 0;
        for (var frame = 0; frame < 600 && settled < 3; frame++)
        {
            var centre = gc.bridle!.Transform.Position;
            var target = centre + new Vector3(offset, 0);
            var error = target - PinOn(gc.shooterManager!, centre);
            var e = new Vector2(error.X, error.Y);
            settled = e.Length() < tolerance ? settled + 1 : 0;
            var d =
                settled > 0 ? Vector2.Zero
                // At a usual frame's length the push in proportion; on a slow frame (a game paced in real time on
                // a busy machine) the push by the bow's own steps.
                : steps != null && Player.StickShare < 1
                    ? HalfWay(
                        steps,
                        e,
                        MathF.Abs(centre.Z - gc.shooterManager!.Transform.Position.Z)
                    )
                : Proportional(e, tolerance);
            var c = stick.m_center;
            host.PointerMove(new Vector2(c.X, c.Y) + d * AimJoystickLayout.Radius);
            host.Frame();
        }
        Assert.True(
            settled >= 3,
            $"the pin settled on the point (still {gc.getShootStatus()} after {gc.aimTime:0.0} s of aim)"
        );
        LastPin = PinOn(gc.shooterManager!, gc.bridle!.Transform.Position);
        LastAimView = gc.cameraManager?.shootCamera?.FieldOfView ?? 0;
        LastArrow = gc.shooterManager!.GetCurArrow();
        host.PointerUp(Input.MousePosition);
        return p;
    }

    /// <summary>Deflects in proportion to how far the pin is off: full at half a metre, nothing on the point; on a slow
    /// frame less, by <see cref="Player.StickShare"/>.</summary>
    static Vector2 Proportional(Vector2 e, float tolerance)
    {
        var d = e / 0.5f * Player.StickShare;
        if (d.Length() > 0.95f)
            d = Vector2.Normalize(d) * 0.95f;
        else if (d.Length() is > 0 and < 0.06f)
            d = Vector2.Normalize(d) * 0.06f * MathF.Min(1, e.Length() / tolerance);
        return d;
    }

    /// <summary>
    /// The deflection that carries the pin half the way to its point over this step's two frames, as a player who
    /// watches the pin pushes: by the bow's own steps (degrees a fixed step, for a deflection, along its curve) over the
    /// game time of two frames as long as the last one. The pin so closes on its point in as many frames however long
    /// they are, and a starved machine's long frames take no more of the turn's real seconds than they must.
    /// </summary>
    static Vector2 HalfWay(ShooterMoveControl steps, Vector2 e, float distance)
    {
        var off = e.Length();
        if (off == 0)
            return Vector2.Zero;
        var seconds =
            2 * Math.Clamp(Time.UnscaledDeltaTime, 1e-4f, Time.MaximumDeltaTime) * Time.TimeScale;
        float Moved(float m) =>
            steps.CalDisplacementsAfterSmoothAdjust(m, 0).X
            / Time.FixedDeltaTime
            * seconds
            * (MathF.PI / 180)
            * distance;
        float low = 0,
            high = 0.95f;
        if (Moved(high) > off / 2)
            for (var i = 0; i < 24; i++)
            {
                var mid = (low + high) / 2;
                (low, high) = Moved(mid) < off / 2 ? (mid, high) : (low, mid);
            }
        return e / off * high;
    }

    /// <summary>
    /// For targets that move: presses, holds through the full draw, steers the pin onto <paramref name="wait"/> and
    /// holds it there until every one of <paramref name="marks"/> (points in the world, any distance) passes within
    /// <paramref name="tolerance"/> metres of the line of sight, then releases. Fails when they never line up.
    /// </summary>
    public static Player ShootWhenInLine(
        this Player p,
        Vector3 wait,
        Func<IReadOnlyList<Vector3>> marks,
        float tolerance,
        float seconds = 20
    )
    {
        var host = p.Host;
        var gc = Control;
        host.PointerDown(Press);
        host.Until(() => gc.getShootStatus() == ShootStatus.aiming, 200, "a full draw");
        var stick = SceneObject.Find("AimArea")!.GetComponent<AcheryVirtualJoy>()!;
        // Off the line of sight, on the plane across it at the mark's own distance.
        Vector2 Off(Vector3 mark)
        {
            var e = mark - PinOn(gc.shooterManager!, mark);
            return new Vector2(e.X, e.Y);
        }
        var inLine = false;
        var until = Time.RealSinceStart + seconds;
        while (!inLine && Time.RealSinceStart < until)
        {
            var e = Off(wait);
            inLine = e.Length() < tolerance && marks().All(m => Off(m).Length() < tolerance);
            if (inLine)
                break;
            var d = e.Length() < tolerance / 3 ? Vector2.Zero : e / 0.5f;
            if (d.Length() > 0.95f)
                d = Vector2.Normalize(d) * 0.95f;
            else if (d.Length() is > 0 and < 0.06f)
                d = Vector2.Normalize(d) * 0.06f;
            var c = stick.m_center;
            host.PointerMove(new Vector2(c.X, c.Y) + d * AimJoystickLayout.Radius);
            host.Frame();
        }
        Assert.True(inLine, "the marks came into line with the pin");
        LastPin = PinOn(gc.shooterManager!, wait);
        LastArrow = gc.shooterManager!.GetCurArrow();
        host.PointerUp(Input.MousePosition);
        return p;
    }

    /// <summary>Where the pin pointed, the aim camera's field of view and the arrow on the string when the last shot was released.</summary>
    public static Vector3 LastPin { get; private set; }
    public static float LastAimView { get; private set; }
    public static SceneObject? LastArrow { get; private set; }

    /// <summary>The controller of the match being played.</summary>
    public static GameControl Match => Control;
}
