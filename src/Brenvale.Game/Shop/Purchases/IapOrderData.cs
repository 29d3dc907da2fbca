namespace Brenvale.Game;

/// <summary>A store purchase that waits for the store's answer, kept until the store or the order check settles it.</summary>
public class IapOrderData
{
    /// <summary>Product row id.</summary>
    public int iId = -1;

    /// <summary>The 8-digit order number.</summary>
    public string orderId = "";
    public string productId = "";

    /// <summary>Store checks already made for this order.</summary>
    public int repeat;

    /// <summary>Creation time as date-time text.</summary>
    public string start = "";

    /// <summary>The buyer's callback; kept in memory only.</summary>
    public Action<NetAckData>? iapCallback;
}
