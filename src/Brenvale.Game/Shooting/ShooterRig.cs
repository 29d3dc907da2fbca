namespace Brenvale.Game;

/// <summary>The archers of a match: "ShootPlayer" objects with the aim camera, the aim point and the arms, fitted to a match controller.</summary>
public static class ShooterRig
{
    /// <summary>Fits a controller object for shooting: the aim component and one shooter per x position, the player first.</summary>
    public static void Fit(SceneObject controller, params float[] shooterX) => NotBuilt.Yet();
}
