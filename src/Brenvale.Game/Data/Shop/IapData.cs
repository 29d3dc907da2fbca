namespace Brenvale.Game;

/// <summary>A store product: its list price, what it gives and how it is sold.</summary>
public sealed class IapData
{
    public int id;
    public IapType type = IapType.dimond;
    public float rmb;

    /// <summary>1: sold through the store; 0: bought with diamonds.</summary>
    public int useIap = 1;
    public int dimond;
    public List<IapContentData> iapContents = [];
    public string? desc;
    public int bonus;
    public string? coinPath;
    public string? productid;
    public string? umengid;
    public string? price;
    public string? msgId = "";
    public float localePrice;
    public string? localeSymbol = "";
}
