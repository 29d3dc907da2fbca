namespace Brenvale.Game;

/// <summary>The free-gift pop-up that pays the day's current video gift.</summary>
public class WatchVedioBorder : BorderBase
{
    /// <summary>Raised once the gift is paid.</summary>
    public event EventHandler? receiveAdvGift;

    /// <summary>Pays the current video gift.</summary>
    public void InitWatchItems() => NotBuilt.Yet();

    protected void RaiseReceived() => receiveAdvGift?.Invoke(this, EventArgs.Empty);
}
