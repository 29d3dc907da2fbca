namespace Brenvale.Game;

/// <summary>Pushes the aim rocker with the stick's axes, the force capped at <see cref="maxForce"/>.</summary>
public class RockerControl : Component
{
    public float maxForce = 5;
    public Rigidbody? rockerCapsule;

    public void UpdateForce()
    {
        var f = new Vector3(
            GameInputManager.GetAxis("MoveX"),
            GameInputManager.GetAxis("MoveY"),
            0
        );
        if (f.Length() > 5)
            f = Vector3.Normalize(f) * maxForce;
        GetComponent<Rigidbody>()?.AddForce(f);
    }

    public void StopForce()
    {
        if (rockerCapsule == null)
            return;
        rockerCapsule.Velocity = Vector3.Zero;
        rockerCapsule.Transform.Position = Vector3.Zero;
    }
}
