namespace Brenvale.Game;

/// <summary>An avatar head: its picture, whether the player owns it, its price and its strength bonus.</summary>
public sealed class HeadInfo
{
    public int id;

    /// <summary>Sprite name of the head.</summary>
    public string? path = "";

    /// <summary>1 when owned, 0 when not.</summary>
    public int status;
    public CurrencyType currency;
    public int price;

    /// <summary>Strength bonus in percent; 0 for none.</summary>
    public float effect;

    public HeadInfo() { }

    public HeadInfo(int index, string path, int status)
    {
        id = index;
        this.path = path;
        this.status = status;
    }
}
