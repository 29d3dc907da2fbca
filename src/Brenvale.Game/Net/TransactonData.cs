namespace Brenvale.Game;

/// <summary>A purchase or reward record that the request layer journals until the server confirms it.</summary>
public class TransactonData
{
    /// <summary>Product row id.</summary>
    public int iId;
    public float price;
    public int coin;
    public int diamond;
    public List<EquipTrans>? equips;

    /// <summary>The rolled chest contents, when the record carries a chest.</summary>
    public List<ChestAward>? chest;

    /// <summary>The unlocked heads text of a head grant.</summary>
    public string? heads;
}
