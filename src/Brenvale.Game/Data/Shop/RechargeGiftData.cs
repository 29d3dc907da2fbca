namespace Brenvale.Game;

/// <summary>A recharge gift pack of the shop.</summary>
public sealed class RechargeGiftData
{
    public int id;
    public GiftType type;
    public string? desc;
    public string? priceDesc;
    public string? imgPath;
    public List<RechargeAwardData> awardDatas = [];
}
