namespace Brenvale.Game;

/// <summary>The rewards of one recharge gift pack, as three parallel lists.</summary>
public sealed class RechargeAwardData
{
    public List<AwardType> awtype = [];
    public List<int> award = [];
    public List<int> awardId = [];
}
