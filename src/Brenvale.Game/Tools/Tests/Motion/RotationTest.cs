namespace Brenvale.Game;

/// <summary>Spins its object about its own z axis, half a turn a second.</summary>
public sealed class RotationTest : Component
{
    /// <summary>Degrees per second.</summary>
    public float rate = 180;

    protected override void Update() =>
        Transform.Rotate(new Vector3(0, 0, rate * Time.DeltaTime), Space.Self);
}
