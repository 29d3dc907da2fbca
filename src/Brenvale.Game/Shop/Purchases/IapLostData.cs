using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>A purchase that was paid but whose delivery was not confirmed, waiting to be shown to the player.</summary>
public class IapLostData
{
    /// <summary>Product row id.</summary>
    public int iapId = -1;

    /// <summary>The chest rolled for the purchase, {"coin", "diamond", "equips"}, when it held one.</summary>
    public JsonNode? chest;
}
