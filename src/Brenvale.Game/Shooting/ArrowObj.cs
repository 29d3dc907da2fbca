using System.Collections;

namespace Brenvale.Game;

/// <summary>An arrow: it knows who shot it, spins in flight and quivers once it sticks.</summary>
public class ArrowObj : Component
{
    /// <summary>Degrees per second about the arrow's own axes.</summary>
    public Vector3 rotationPerSecond;
    public bool isRotation;
    public bool isShake;
    public Vector3 initShakeAngles;

    /// <summary>Seconds into the wobble.</summary>
    public float lastShakeTime;
    public float maxShakeTime = 0.5f;

    /// <summary>Degrees of pitch at the curve's value 1.</summary>
    public float maxAngle = 9;

    /// <summary>The wobble's shape over the normalised time; ends at 0 so the arrow comes to rest.</summary>
    public AnimationCurve curve = DefaultWobble();
    public Vector3 eulerArrowShoot;
    public int shooterIdx;
    public Quaternion startRotation = default;
    public Quaternion targetRotation = Quaternion.Identity;

    static AnimationCurve DefaultWobble()
    {
        var c = new AnimationCurve();
        c.AddKey(0f, 0f);
        c.AddKey(0.15f, 1f);
        c.AddKey(0.35f, -0.6f);
        c.AddKey(0.55f, 0.3f);
        c.AddKey(0.75f, -0.12f);
        c.AddKey(1f, 0f);
        return c;
    }

    protected override void Start()
    {
        rotationPerSecond = new Vector3(0, 0, 5400);
        isShake = false;
    }

    public void SetShooter(int index) => shooterIdx = index;

    public void RecordEulerAngle(Vector3 erlerAngele) => eulerArrowShoot = erlerAngele;

    public void StartRotaion() => isRotation = true;

    public void StopRotaion() => isRotation = false;

    public void SetRotationPerSecond(Vector3 rotation) =>
        rotationPerSecond = MathEx.Normalize(rotation) * 1800;

    public void BeginShake() => StartRoutine(ShakeDelay());

    IEnumerator ShakeDelay()
    {
        yield return Wait.Seconds(0.05f);
        targetRotation = Quaternion.Identity;
        initShakeAngles = eulerArrowShoot;
        isShake = true;
        lastShakeTime = 0;
    }

    protected override void Update()
    {
        if (isRotation)
            Transform.Rotate(rotationPerSecond * Time.DeltaTime, Space.Self);
        if (!isShake)
            return;
        lastShakeTime += Time.DeltaTime;
        var done = false;
        if (lastShakeTime >= maxShakeTime)
        {
            lastShakeTime = maxShakeTime;
            done = true;
        }
        // The turn is kept as written: from the unset start rotation it lands on world forward at once.
        Transform.Rotation = MathEx.Slerp(
            startRotation,
            targetRotation,
            MathF.Min(lastShakeTime / (0.2f * maxShakeTime), 1)
        );
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(
            initShakeAngles.X + curve.Evaluate(lastShakeTime / maxShakeTime) * maxAngle,
            e.Y,
            e.Z
        );
        if (done)
            isShake = false;
    }
}
