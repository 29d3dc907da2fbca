namespace Brenvale.Game;

/// <summary>A grant of cards of one item, from a purchase, a chest, the spin wheel or the sale.</summary>
public sealed class EquipTrans
{
    public int equipId;
    public int count;

    public EquipTrans(int equipId, int count)
    {
        this.equipId = equipId;
        this.count = count;
    }
}
