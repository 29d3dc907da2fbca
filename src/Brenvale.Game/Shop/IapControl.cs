/*
 * Holds the store's counters and offer states in public fields, beside the methods that name the
 * matching changes and sales. The method bodies shown only call NotBuilt.Yet, so none of them
 * reads or writes a field itself, and a value changes only when other code assigns it.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The store: products, paid orders, offers and purchases that were paid but not yet granted.</summary>
public partial class IapControl : Component
{
    public float iapAddCount;
    /// <summary>
    /// Starts at 1 while the other numbers here start at 0, so a fresh control already has a
    /// version above zero.
    /// </summary>
    public int iapRecVersion = 1;
    public int firstPurchaseStatus;
    public int multiEpicStatus;
    public int trainEpicStatus;
    public int unlimitedEngergy;
    public int doubleRewardEngergy;
    public int magicHeadStatus;
    /// <summary>
    /// Starts as an empty list rather than null, so it can be looped over before anything is
    /// stored, but an index needs a length check first.
    /// </summary>
    public List<int> multiStageSaleStatus = [];

    public void AddIapCount(float count) => NotBuilt.Yet();

    public void SetIapAddCount(float value) => NotBuilt.Yet();

    public void SetIapRecVersion(int value) => NotBuilt.Yet();

    public void SetFirstPurchaseStatus(int value) => NotBuilt.Yet();

    public void SetMultiEpicStatus(int value) => NotBuilt.Yet();

    public void SetTrainEpicStatus(int value) => NotBuilt.Yet();

    public void SetUnlimitedEngergyStatus(int value) => NotBuilt.Yet();

    public void SetDoubleRewardEngergy(int value) => NotBuilt.Yet();

    public void SetMagicHeadStatus(int value) => NotBuilt.Yet();

    public void SetMultiStageListStatus(List<int> list) => NotBuilt.Yet();

    public void SaleFirstPurchase() => NotBuilt.Yet();

    public void SaleMultiEpicGift() => NotBuilt.Yet();

    public void SaleTrainEpicGift() => NotBuilt.Yet();

    public void SaleMagicHeadGift() => NotBuilt.Yet();

    public void SaleUnlimitedEngergy() => NotBuilt.Yet();

    public void SaleDoubleReward() => NotBuilt.Yet();

    public void SaleStageGift(int stage) => NotBuilt.Yet();

    public void LostTransSucCallback(NetAckData ack) => NotBuilt.Yet();

    /// <summary>The product list is still being asked for.</summary>
    public bool IsProductListLoading() => NotBuilt.Yet(false);
}
