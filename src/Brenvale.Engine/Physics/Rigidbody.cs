namespace Brenvale.Engine;

/// <summary>A moving body without a solver: it keeps its velocity, takes pushes, can sleep, and sweeps its tip through colliders each fixed step.</summary>
public sealed class Rigidbody : Component
{
    Vector3 velocity;
    internal Vector3 force;
    internal Vector3 physicsPosition;
    internal Vector3 previousPosition;
    internal Vector3 lastWritten;
    internal bool hasPose;
    internal readonly HashSet<Collider> touched = new();

    internal override bool WantsUpdate => false;

    /// <summary>Metres per second; setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            IsSleeping = false;
        }
    }

    /// <summary>Degrees per second about each axis, applied to the rotation.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Slows the body each step, per second: its speed is divided by 1 + drag x step time (0: none).</summary>
    public float Drag { get; set; }

    /// <summary>Kilograms, for forces and impulses.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>Whether gravity pulls the body (off by default: arrows fly straight and the game adds its own drift).</summary>
    public bool UseGravity { get; set; }

    /// <summary>A kinematic body is moved by code only.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>When off the body flies through everything.</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Draw the body between fixed steps rather than at the last one.</summary>
    public bool Interpolate { get; set; }

    /// <summary>The point swept through colliders, in the body's own space (an arrow's tip).</summary>
    public Vector3 SweepPoint { get; set; }

    public bool IsSleeping { get; private set; }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        force = Vector3.Zero;
    }

    public void WakeUp() => IsSleeping = false;

    /// <summary>Forgets the colliders struck or crossed, so that they report again.</summary>
    public void ResetContacts() => touched.Clear();

    /// <summary>Pushes the body; an impulse or velocity change acts at once, a force over the next step.</summary>
    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        IsSleeping = false;
        switch (mode)
        {
            case ForceMode.Force:
                force += f / MathF.Max(Mass, 1e-6f);
                break;
            case ForceMode.Acceleration:
                force += f;
                break;
            case ForceMode.Impulse:
                velocity += f / MathF.Max(Mass, 1e-6f);
                break;
            case ForceMode.VelocityChange:
                velocity += f;
                break;
        }
    }

    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>The body's position as physics sees it (not the drawn, interpolated one).</summary>
    public Vector3 Position
    {
        get => hasPose ? physicsPosition : Transform.Position;
        set
        {
            physicsPosition = previousPosition = value;
            hasPose = true;
            Transform.Position = value;
            lastWritten = value;
        }
    }

    /// <summary>Moves the body to a point at once (as a teleport, no sweep).</summary>
    public void MovePosition(Vector3 p) => Position = p;

    protected internal override void OnEnable()
    {
        PhysicsWorld.bodies.Add(this);
        hasPose = false;
    }

    protected internal override void OnDisable() => PhysicsWorld.bodies.Remove(this);
}
