namespace Brenvale.Game;

/// <summary>The loading scene: the cold start, the way into a match and the reconnect branches.</summary>
public partial class LoadingManager : Component
{
    /// <summary>The first screen may activate: the data is in place.</summary>
    public bool isGameDataPrepare;

    /// <summary>Starts loading the first screen, held until the data is prepared.</summary>
    public void LoadingToStartScene() => NotBuilt.Yet();

    /// <summary>Every manager's checks after a start: day changes, pending orders, first league messages.</summary>
    public void RunAfterStartChecks() => NotBuilt.Yet();
}
