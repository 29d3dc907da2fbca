namespace Brenvale.Game;

/// <summary>Pushes its object's physics body with the game's move axes, the force capped at <see cref="maxForce"/>.</summary>
public sealed class TestRocker : Component
{
    public float maxForce = 5;

    protected override void Update()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.AddForce(
                Force(
                    GameInputManager.GetAxis("MoveX"),
                    GameInputManager.GetAxis("MoveY"),
                    maxForce
                )
            );
    }

    /// <summary>The axes as a force; longer than 5 it is scaled to the given length.</summary>
    public static Vector3 Force(float x, float y, float maxForce)
    {
        var v = new Vector3(x, y, 0);
        return v.Length() > 5 ? Vector3.Normalize(v) * maxForce : v;
    }
}
