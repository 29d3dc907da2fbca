using System.Collections;
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The store's products and their prices, the billing orders waiting for the store, the lost purchases still to
/// show, the paid total and the states of the one-off offers.</summary>
/// <remarks>Lives for the whole run on the platform facade's object.</remarks>
public partial class IapControl : Component
{
    /// <summary>Seconds the first-purchase pack stays on sale.</summary>
    public const float firstPurchaseExpireTime = 604800;

    /// <summary>Seconds a stage gift stays on sale.</summary>
    public const float multiStageExpireTime = 604800;

    /// <summary>Diamond price of the stamina pack.</summary>
    public const int staminaPrice = 8;

    public List<IapData> iapDatas = [];

    /// <summary>1 once a product load has succeeded on this device.</summary>
    public int hasInitIapOnce;
    public JsonNode? m_pruducts;
    public LoadProductsStatus loadPriductsStatus = LoadProductsStatus.notStart;

    /// <summary>Rows sold through the store.</summary>
    public int iapTotal;

    /// <summary>The paid total: the sum of the money prices of the products bought.</summary>
    public float iapAddCount;
    public int iapRecVersion = 1;

    /// <summary>Store product ids of the rows sold through the store, in table order.</summary>
    public JsonNode projectIds = JsonNode.NewArray();

    /// <summary>The last order number given.</summary>
    public int billingOrder;
    public List<IapOrderData> orderIapDatas = [];
    public List<IapLostData> iapLosts = [];

    public void ReadConf() => iapDatas = JsonUtil.ParseIapDatas();

    public void InitLocalData()
    {
        iapRecVersion = Prefs.GetInt(PrefKeys.IapRecVersion, 1);
        billingOrder = Prefs.GetInt(PrefKeys.BillingOrder, 0);
        projectIds = JsonNode.NewArray();
        for (var id = 1; id <= iapDatas.Count; id++)
            if (iapDatas[id - 1].useIap == 1)
                projectIds.Add(iapDatas[id - 1].productid ?? "");
        orderIapDatas = ConverStringToOrder(Prefs.GetString(PrefKeys.IapOrders, "[]"));
        iapLosts = ConverStringToLosts(Prefs.GetString(PrefKeys.IapLosts, "[]"));
        hasInitIapOnce = Prefs.GetInt(PrefKeys.HasInitIapOnce, 0);
        if (hasInitIapOnce != 0)
            iapAddCount = Prefs.GetFloat(PrefKeys.IapAddCount, 0);
        else
        {
            iapAddCount = 0;
            Prefs.SetFloat(PrefKeys.IapAddCount, 0);
        }
        iapTotal = iapDatas.Count(d => d.useIap == 1);
        LoadOfferStates();
    }

    /// <summary>Runs after start-up and again after every reconnect.</summary>
    /// <remarks>Each call made while the socket is open starts one more order check beside those already running.</remarks>
    public void CheckAfterInit()
    {
        CheckFirstPurchaseInfo();
        if (NetManager.GetInstance().IsWsConnected())
            StartOrderCheck();
    }

    /// <summary>Starts an order check 0.1 s from now and every 60 s after, for the rest of the run.</summary>
    internal void StartOrderCheck() => InvokeRepeating(CheckIapOrderFinish, 0.1f, 60f);

    public void init()
    {
        loadPriductsStatus = LoadProductsStatus.loading;
        StartRoutine(LoadProducts(8f, this));
    }

    /// <summary>Requests the store's product list and looks for it every 0.5 s until the wait runs out.</summary>
    public IEnumerator LoadProducts(float maxWaitTime, Component whoDoTt)
    {
        var waited = 0f;
        m_pruducts = null;
        Log.Info("send RequestProducts now!");
        GameSDKManager.RequestProducts(whoDoTt, 1, -1, 0);
        while (waited < maxWaitTime)
        {
            Log.Info(m_pruducts != null ? "data:!" + m_pruducts : "no data:!");
            if (m_pruducts == null || m_pruducts.Count == 0)
            {
                waited += 0.5f;
                yield return Wait.Seconds(0.5f);
                continue;
            }
            ApplyProductPrices(m_pruducts);
            loadPriductsStatus = LoadProductsStatus.loadSuccess;
            if (hasInitIapOnce == 0)
            {
                hasInitIapOnce = 1;
                Prefs.SetInt(PrefKeys.HasInitIapOnce, 1);
            }
            yield break;
        }
        if (loadPriductsStatus == LoadProductsStatus.loading)
        {
            Log.Error("load iap failed,time out!");
            loadPriductsStatus = LoadProductsStatus.loadFailed;
        }
    }

    internal void ApplyProductPrices(JsonNode products)
    {
        foreach (var row in iapDatas)
        {
            if (row.useIap != 1)
                continue;
            var entry = products[row.productid ?? ""];
            if (entry.IsAbsent)
            {
                row.price = "";
                row.localePrice = 0;
                row.localeSymbol = "";
                continue;
            }
            var price = entry["price"];
            row.price = (price.AsString ?? price.ToString()).Replace("\"", "");
            row.localePrice = entry.Has("priceNum") ? entry["priceNum"].AsFloat : 0;
            row.localeSymbol = entry.Has("crncySymbol") ? entry["crncySymbol"].AsString ?? "" : "";
        }
    }

    public void ProductsCallback(JsonNode products) => m_pruducts = products;

    public bool IsLoadProductsSuc() =>
        loadPriductsStatus == LoadProductsStatus.loadSuccess
        && m_pruducts != null
        && m_pruducts.Count > 0;

    public int GetIapDataCount() => iapDatas.Count;

    public IapData? GetIapData(int id) => id <= 0 || id > iapDatas.Count ? null : iapDatas[id - 1];

    public void AddIapCount(float count)
    {
        iapAddCount += count;
        Prefs.SetFloat(PrefKeys.IapAddCount, iapAddCount);
    }

    public void SetIapAddCount(float value)
    {
        iapAddCount = value;
        Prefs.SetFloat(PrefKeys.IapAddCount, iapAddCount);
    }

    public void AddIapRecVersion()
    {
        iapRecVersion++;
        Prefs.SetInt(PrefKeys.IapRecVersion, iapRecVersion);
    }

    public void SetIapRecVersion(int value)
    {
        iapRecVersion = value;
        Prefs.SetInt(PrefKeys.IapRecVersion, iapRecVersion);
    }

    /// <summary>Grants 20 of each in-match prop, without a server message.</summary>
    public void SaleToolsPack()
    {
        GameDataManager.ChangePropOffline(GamePropType.nowind, 20);
        GameDataManager.ChangePropOffline(GamePropType.roomin, 20);
        GameDataManager.ChangePropOffline(GamePropType.bullseye, 20);
        GameDataManager.ChangePropOffline(GamePropType.stopmove, 20);
    }

    /// <summary>Sends the delivering transaction of a paid order, built from the product's contents.</summary>
    public void DoIapTrans(int iapId, Action<NetAckData>? ack)
    {
        var row = GetIapData(iapId)!;
        NetManager
            .GetInstance()
            .SendTransToWs(row.msgId ?? "", GenenralTransData(row), ack, null, 20f, false);
    }

    /// <summary>The transaction record of a product: its price and grants, with any chest rolled now.</summary>
    /// <remarks>Gold and diamond amounts are assigned, so a later entry replaces an earlier one.</remarks>
    internal TransactonData GenenralTransData(IapData row)
    {
        var trans = new TransactonData { iId = row.id, price = row.rmb };
        foreach (var content in row.iapContents)
        {
            switch (content.awType)
            {
                case AwardType.diamond:
                    trans.diamond = content.count;
                    break;
                case AwardType.gold:
                    trans.coin = content.count;
                    break;
                case AwardType.equip:
                    TransactionManager.AddEquipTrans(
                        trans,
                        new EquipTrans(content.awId, content.count)
                    );
                    break;
                case AwardType.chest:
                    var chests = GameChestDataManager.GetInstance();
                    chests.GeneralChestAwards(content.awId, GameDataManager.GetMultiStage());
                    chests.GenenralTransData(trans, true);
                    break;
                case AwardType.head:
                    TransactionManager.AddHeadField(trans, HeadManager.GetHeadInfo(content.awId)!);
                    break;
            }
        }
        return trans;
    }
}
