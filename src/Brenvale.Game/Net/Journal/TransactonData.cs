namespace Brenvale.Game;

/// <summary>What a purchase, a diamond spend or an account request grants or costs, from which its body is built.</summary>
public sealed class TransactonData
{
    /// <summary>The product or item id; for a store purchase its row in the product table.</summary>
    public int iId = -1;
    public int coin;
    public int diamond;
    public int stamina;
    public int nowind;
    public int roomin;
    public int bullseye;
    public int stopmove;

    /// <summary>The text of a JSON array of avatar head indices.</summary>
    public string heads = "";
    public List<EquipTrans>? equips;

    /// <summary>The store price of the product.</summary>
    public float price;

    /// <summary>The diamond cost of a diamond spend.</summary>
    public int cost;
    public List<ChestAward>? chest;

    /// <summary>An extra text: the six-character code of the account-code request.</summary>
    public string extendSFiled = "";
}
