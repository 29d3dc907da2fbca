namespace Brenvale.Game;

/// <summary>The spin wheel pop-up.</summary>
public class SpinControl : BorderBase
{
    /// <summary>Raised after a spin's reward was granted.</summary>
    public event EventHandler? receiveSpinReward;

    /// <summary>Opens the free page when a free or video spin is available, else the paid page.</summary>
    public void Init() => NotBuilt.Yet();

    protected void RaiseReward() => receiveSpinReward?.Invoke(this, EventArgs.Empty);
}
