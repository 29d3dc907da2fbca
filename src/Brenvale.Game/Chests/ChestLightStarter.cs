namespace Brenvale.Game;

/// <summary>Starts the turning light behind a pop-up's chest once the pop-up is on screen.</summary>
public class ChestLightStarter : Component
{
    public RotationZLoop? light;

    protected override void Start() => light?.StartMove();
}
