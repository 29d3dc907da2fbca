namespace Brenvale.Game;

/// <summary>One shooter's bow rig, draw and arrows.</summary>
public class ShooterManager : Component
{
    /// <summary>A new arrow for the shooter of that index, the drawing arm back at rest.</summary>
    public void NewRoundPrepare(int shooterIdx) => NotBuilt.Yet();
}
