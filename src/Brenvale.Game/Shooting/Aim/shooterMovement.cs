/*
 * Turns the bow by the travel of a physics body. In each fixed step of aiming the stick sets the
 * body's drag and pushes it, then the change in its position becomes a turn in degrees, limited by
 * AimRules.Turn. The body's position and lastRockerPosition form a pair and must be reset
 * together. UpdateArchey1 bypasses the body and steps straight from the curve.
 */
namespace Brenvale.Game;

/// <summary>The aim driven through a physics rocker: the stick pushes the rocker and the bow turns by the rocker's travel.</summary>
public class shooterMovement : Component
{
    public AnimationCurve[] curveAimSmooth = [.. ShooterMoveControl.DefaultCurves().Take(5)];
    public Rigidbody? rockerCapsule;
    public Vector3 lastRockerPosition;
    public Brenvale.Engine.Rendering.Camera? shootCamera;

    /// <summary>Force per unit of stick deflection.</summary>
    public float stability = 100;
    public Vector3 movement;
    public GameControl? gameControl;
    public int speedType;

    protected override void Start()
    {
        // Expects the body to start at the world origin; any offset would count as travel in the
        // first aiming step.
        lastRockerPosition = Vector3.Zero;
        gameControl ??= SceneObject.GetComponent<GameControl>();
        shootCamera = gameControl?.cameraManager?.shootCamera ?? shootCamera;
        stability = GameConfig.standardStability;
        var bow = gameControl?.GetBowData() ?? EquipDataManager.GetCurEquipData(EquipType.bow);
        // A glove's steadying is not counted here (false), so a stability of 3.7 gives type 2
        // whatever is worn.
        speedType = ShooterMoveControl.SpeedTypeOf(
            EquipDataManager.GetEquipPropData(bow, PropType.stability),
            false
        );
    }

    protected override void FixedUpdate()
    {
        if (!AimRules.CanAim(gameControl))
            return;
        UpdateForceToRocker();
        MoveToAim();
    }

    public void UpdateForceToRocker()
    {
        if (rockerCapsule == null)
            return;
        var x = GameInputManager.GetAxis("MoveX");
        var y = GameInputManager.GetAxis("MoveY");
        rockerCapsule.Drag = CalDisplacementsAfterSmoothDrag(x, y);
        rockerCapsule.AddForce(new Vector3(x, y, 0) * stability);
    }

    public float CalDisplacementsAfterSmoothDrag(float x, float y)
    {
        // Above 9 the rocker keeps the drag it was given (a tester types one in).
        if (speedType > 9)
            return rockerCapsule?.Drag ?? 0;
        // Only five curves are kept, so types 5 to 9 get no drag.
        if (speedType >= curveAimSmooth.Length)
            return 0;
        // At full deflection the first curve gives 0.14, hence a drag of 1.4.
        return curveAimSmooth[speedType].Evaluate(new Vector2(x, y).Length()) * 10;
    }

    public void MoveToAim()
    {
        if (rockerCapsule == null)
            return;
        var d = CalRockerDisplacements();
        if (d.X != 0 || d.Y != 0)
            Move(d.X, d.Y);
    }

    /// <summary>How far the rocker travelled since the last step; the bow turns by as much.</summary>
    public Vector3 CalRockerDisplacements()
    {
        if (rockerCapsule == null)
            return Vector3.Zero;
        var p = rockerCapsule.Transform.Position;
        var d = p - lastRockerPosition;
        // Reading the travel also consumes it: a second call in the same step returns zero.
        lastRockerPosition = p;
        return d;
    }

    public void Move(float h, float v) =>
        AimRules.Turn(gameControl, shootCamera, h, v, out movement);

    public void StopForce()
    {
        if (rockerCapsule != null)
        {
            rockerCapsule.Velocity = Vector3.Zero;
            rockerCapsule.Transform.Position = Vector3.Zero;
        }
        // Without this, the body's jump back to the origin would be read as travel and swing the
        // bow.
        lastRockerPosition = Vector3.Zero;
    }

    /// <summary>The direct form without the rocker.</summary>
    public void UpdateArchey1()
    {
        if (!AimRules.CanAim(gameControl))
            return;
        // Brings the index back within the five curves; the change stays in the field, so later
        // drag calculations see it too.
        if (speedType > 4)
            speedType = 0;
        var v = new Vector2(GameInputManager.GetAxis("MoveX"), GameInputManager.GetAxis("MoveY"));
        var m = v.Length();
        if (m == 0)
            return;
        // Direction times curve value: a stick at (0.6, 0.8) on the first curve steps (0.084,
        // 0.112) degrees. The zero check above keeps this from dividing by zero.
        var step = v / m * curveAimSmooth[speedType].Evaluate(m);
        Move(step.X, step.Y);
    }
}
