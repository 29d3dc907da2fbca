namespace Brenvale.Game;

/// <summary>The pop-up with a turning spinner shown while the game reconnects to the server.</summary>
public class ReconnectBorder : BorderBase
{
    public SceneObject? imgLoading;

    /// <summary>Degrees the spinner turns per second, clockwise.</summary>
    public const float SpinSpeed = 180f;

    protected override void Update() => Spin(imgLoading);

    internal static void Spin(SceneObject? spinner)
    {
        if (spinner == null)
            return;
        var t = spinner.Transform;
        var centre = t.Parent?.Position ?? t.Position;
        t.RotateAround(centre, -Vector3.UnitZ, SpinSpeed * Time.DeltaTime);
    }

    public override void CloseBorder() => base.CloseBorder();
}
