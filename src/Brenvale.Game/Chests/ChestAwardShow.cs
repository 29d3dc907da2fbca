using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The chest opening show: the chest opens and its cards fly out one by one.</summary>
public class ChestAwardShow : BorderBase
{
    public event ReceiveChestAwardEventHandler? receiveChestAward;

    /// <summary>Shows chest kind <paramref name="chestId"/> with the chest model's current roll.</summary>
    public void Init(int chestId, int stage, bool isDouble) => NotBuilt.Yet();

    /// <summary>Shows a chest whose contents came from the server ({"coin", "diamond", "equips"}).</summary>
    public void Init(GameChestData cData, JsonNode chest) => NotBuilt.Yet();

    /// <summary>Tells the listeners that the show has started, so the screen below refreshes its counters.</summary>
    protected void RaiseReceiveChestAward() => receiveChestAward?.Invoke(this, EventArgs.Empty);
}
