namespace Brenvale.Game;

/// <summary>A gold or diamond pack of the shop.</summary>
public sealed class RechargeData
{
    public int id;
    public CurrencyType type;
    public float rmb;
    public int coins;
    public int orgcount;
    public string? desc;
    public int bonus;
    public string? coinPath;
    public string? productid;
    public string? price;
    public int giftId = -1;
}
