namespace Brenvale.Game;

/// <summary>The chest opening: the chest shakes open and deals out its cards.</summary>
public class ChestAwardShow : BorderBase
{
    /// <summary>Raised as the opening starts, once the contents are credited.</summary>
    public event EventHandler? receiveChestAward;

    /// <summary>Opens a chest of an id for a duel stage; doubled contents when asked.</summary>
    public void Init(int chestId, int stage, bool isDouble) => NotBuilt.Yet();

    /// <summary>Shows a chest whose contents came from the server ({"coin", "diamond", "equips"}).</summary>
    public void Init(GameChestData cData, Brenvale.Engine.Json.JsonNode chest) => NotBuilt.Yet();

    protected void RaiseReceived() => receiveChestAward?.Invoke(this, EventArgs.Empty);
}
