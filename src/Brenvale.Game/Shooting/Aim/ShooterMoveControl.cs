namespace Brenvale.Game;

/// <summary>Turns the bow while the player aims: the stick's deflection sets the turning speed, within the aim limits, and the aim camera trails the bow.</summary>
public class ShooterMoveControl : Component
{
    public Brenvale.Engine.Rendering.Camera? shootCamera;

    /// <summary>The Euler change of the last step, degrees: (-v, h, 0).</summary>
    public Vector3 movement;
    public GameControl? gameControl;

    /// <summary>Degrees per physics step by stick deflection (0 to 1), one curve per bow stability, fastest first.</summary>
    public AnimationCurve[] curveAimSmooth = DefaultCurves();

    /// <summary>Which curve: from the bow's stability.</summary>
    public int speedType;

    /// <summary>Step factor from the sight's zoom.</summary>
    public float zoomin = 1;

    /// <summary>Steps at full deflection from the least stable bow to the steadiest: a ring is 0.38 degrees at 9 m, 0.11 at 30 m.</summary>
    static readonly float[] fullSteps = [0.14f, 0.126f, 0.112f, 0.098f, 0.084f, 0.07f];

    /// <summary>
    /// Convex curves, 0 at rest: a quarter of the step rises with the deflection and three quarters with its square,
    /// so a small offset creeps onto the X ring and the rim swings across the face.
    /// </summary>
    public static AnimationCurve[] DefaultCurves() =>
        [
            .. fullSteps.Select(s => new AnimationCurve(
                new Keyframe(0, 0, 0.25f * s, 0.25f * s),
                new Keyframe(1, s, 1.75f * s, 1.75f * s)
            )),
        ];

    protected override void Start()
    {
        gameControl ??= SceneObject.GetComponent<GameControl>();
        shootCamera = gameControl?.cameraManager?.shootCamera ?? shootCamera;
        var stability = EquipDataManager.GetEquipPropData(
            gameControl?.GetBowData() ?? EquipDataManager.GetCurEquipData(EquipType.bow),
            PropType.stability
        );
        speedType = SpeedTypeOf(stability, CheckImprovedStability());
        zoomin = ZoomFactor(
            EquipDataManager.GetEquipPropData(
                EquipDataManager.GetCurEquipData(EquipType.sight),
                PropType.zoomin
            )
        );
    }

    /// <summary>The curve of a bow's stability: one step per point above 1; a steadying glove lifts the four lowest to the steadiest.</summary>
    public static int SpeedTypeOf(float stability, bool improvedStability)
    {
        var t = Math.Max(0, (int)(stability - 1));
        return improvedStability && t <= 3 ? 5 : t;
    }

    /// <summary>The step factor of a sight's zoom property.</summary>
    public static float ZoomFactor(float x) =>
        x >= 16 ? 0.5f
        : x >= 13 ? 0.72f - 0.0726f * (x - 13)
        : x >= 6 ? 0.88f - 0.16f * (x - 6) / 7
        : 1 - 0.024f * x;

    protected override void FixedUpdate() => MoveUpdate();

    public bool CheckNeedMove()
    {
        if (gameControl == null)
        {
            Log.Error("Script ShootManager is lost, please check it!!!");
            return false;
        }
        return gameControl.getShootStatus() == ShootStatus.aiming;
    }

    public bool CheckMustBullEye() => gameControl != null && gameControl.isBullEye;

    public bool CheckImprovedStability() =>
        EquipDataManager.GetCurEquipData(EquipType.gear).chrct
        == EquipCharacteristic.improvedStability;

    public void MoveUpdate()
    {
        if (CheckMustBullEye() || !CheckNeedMove())
            return;
        MoveToAim();
    }

    public void MoveToAim()
    {
        var x = GameInputManager.GetAxis("MoveX");
        var y = GameInputManager.GetAxis("MoveY");
        var step = CalDisplacementsAfterSmoothAdjust(x, y);
        if (step.X != 0 || step.Y != 0)
            Move(step.X, step.Y);
    }

    /// <summary>The step (degrees) for a deflection: its direction, the curve of the bow at its length, the zoom factor.</summary>
    public Vector2 CalDisplacementsAfterSmoothAdjust(float x, float y)
    {
        var v = new Vector2(x, y);
        var m = v.Length();
        if (m == 0 || speedType >= curveAimSmooth.Length)
            return Vector2.Zero;
        var s = curveAimSmooth[speedType].Evaluate(m);
        var z = gameControl != null && gameControl.isBoomin ? 0.5f : zoomin;
        return v / m * s * z;
    }

    public void Move(float h, float v)
    {
        var shooter = gameControl?.shooterManager;
        if (shooter == null)
            return;
        MoveBorderLimit(shooter.Transform.EulerAngles, ref h, ref v);
        MoveShooter(h, v);
        if (GameConfig.aimViewMode == 1)
            CameraMoveFollowBow();
    }

    /// <summary>Stops motion further out past a limit; one step may carry the bow past it, and turning back is always allowed.</summary>
    public static void MoveBorderLimit(Vector3 euler, ref float h, ref float v)
    {
        float x = euler.X,
            y = euler.Y;
        if (y >= 180)
        {
            if (y <= GameConfig.maxLeftRotation && h < 0)
                h = 0;
        }
        else if (y >= GameConfig.maxRightAimRotation && h > 0)
            h = 0;
        if (x >= 180)
        {
            if (x <= GameConfig.maxUpAimRotation && v > 0)
                v = 0;
        }
        else if (x >= GameConfig.maxDownAimRotation && v < 0)
            v = 0;
    }

    public void MoveShooter(float h, float v)
    {
        var shooter = gameControl?.shooterManager;
        if (shooter == null)
            return;
        movement = new Vector3(-v, h, 0);
        shooter.Transform.EulerAngles += movement;
    }

    public void CameraMoveFollowBow()
    {
        var shooter = gameControl?.shooterManager;
        if (shooter == null || shootCamera == null)
            return;
        shootCamera.Transform.EulerAngles = CameraEuler(shooter.Transform.EulerAngles);
    }

    /// <summary>The aim camera's angles for the bow's: straight ahead near the centre, else trailing by 2.5 degrees on each axis.</summary>
    public static Vector3 CameraEuler(Vector3 e)
    {
        var lag = GameConfig.maxDownAimStaticRotation;
        float yaw =
            e.Y >= 180 && e.Y <= GameConfig.maxLeftStaticRotation ? e.Y + lag
            : e.Y >= GameConfig.maxRightAimStaticRotation && e.Y < 180 ? e.Y - lag
            : 0;
        float pitch =
            e.X >= 180 && e.X <= GameConfig.maxUpAimStaticRotation ? e.X + lag
            : e.X >= GameConfig.maxDownAimStaticRotation && e.X < 180 ? e.X - lag
            : 0;
        return new Vector3(pitch, yaw, e.Z);
    }

    /// <summary>Replays the online opponent's aim: the bow turned part of the way from one rotation to another.</summary>
    public void MakeMove(Quaternion startAngel, Quaternion targetAngel, float percent)
    {
        var shooter = gameControl?.shooterManager;
        if (shooter != null)
            shooter.Transform.Rotation = Quaternion.Lerp(
                startAngel,
                targetAngel,
                Math.Clamp(percent, 0, 1)
            );
    }
}
