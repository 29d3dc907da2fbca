namespace Brenvale.Game;

/// <summary>Moves an object clockwise round a circle in its x-y plane (the course's pointer that shows where to steer).</summary>
public class CircleMovement : Component
{
    /// <summary>Radius, in the object's world units.</summary>
    public float r;

    /// <summary>Current angle, degrees.</summary>
    public float w;

    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed;
    public Vector3 dotCircle;
    public float x,
        y;
    public bool isRun;

    protected override void Start()
    {
        isRun = true;
        w = 120;
        speed = -120;
    }

    /// <summary>Centres the circle on a point, at the object's present distance from it.</summary>
    public void SetCircle(Vector3 position)
    {
        dotCircle = position;
        r = Vector3.Distance(Transform.Position, position);
    }

    protected override void Update()
    {
        if (!isRun)
            return;
        w += speed * Time.DeltaTime;
        x = MathF.Cos(w * MathF.PI / 180) * r;
        y = MathF.Sin(w * MathF.PI / 180) * r;
        Transform.Position = new Vector3(dotCircle.X + x, dotCircle.Y + y, Transform.Position.Z);
    }

    public void Move() => isRun = true;

    /// <summary>The course's name for <see cref="Move"/>.</summary>
    public void StartMove() => Move();

    public void PauseMove() => isRun = false;
}
