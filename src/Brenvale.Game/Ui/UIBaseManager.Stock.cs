namespace Brenvale.Game;

public static partial class UIBaseManager
{
    const string NetWaitingName = "WaitingServerRespBorder(Clone)";
    const string PurchaseWaitingName = "PurchasingBorder(Clone)";
    const string ReconnectName = "ReconnectBorder(Clone)";
    const string GameReconnectName = "ReconInGameBorder(Clone)";

    /// <summary>Opens the waiting pop-up and sets the waiting flags, which block the back key.</summary>
    public static void ShowNetWaiting()
    {
        PushANewBorder(NetTemplates.Waiting, null, BorderShowMode.appear, null);
        NetManager.GetInstance().isWaitingServer = true;
        ArcheryTcpManager.GetInstance().isWaitingServer = true;
    }

    public static void ShowPurchaseWaiting()
    {
        PushANewBorder(StockBorders.PurchasingBorder, null, BorderShowMode.appear, null);
        GameSDKManager.isPurchasing = true;
    }

    /// <summary>Opens the reconnect pop-up.</summary>
    public static void ShowNetReConnectting() =>
        PushANewBorder(NetTemplates.Reconnect, null, BorderShowMode.appear, null);

    public static void ShowGameReConnectting() =>
        PushANewBorder(StockBorders.ReconInGameBorder, null, BorderShowMode.appear, null);

    public static void ShowRewardFailed() =>
        PushANewBorder(StockBorders.ShowRewardFailedBorder, null, BorderShowMode.scaleUp, null);

    public static void ShowPurchaseFailed() =>
        PushANewBorder(StockBorders.IapFailedBorder, null, BorderShowMode.scaleUp, null);

    public static void ShowDiamondNotEnough() =>
        PushANewBorder(ShopTemplates.DimondNotEnoughBorder, null, BorderShowMode.scaleUp, null);

    /// <summary>Tells the player that the advert could not be shown; the object is not used.</summary>
    public static void PromptViewAdvFailed(SceneObject? obj) =>
        PushANewBorder(StockBorders.ShowAdvFailedBorder, null, BorderShowMode.scaleUp, null);

    public static void PopRankFaileBorder() =>
        PushANewBorder(StockBorders.ShowLoadRankFailedBorder, null, BorderShowMode.scaleUp, null);

    public static void PopNoRankBorder() =>
        PushANewBorder(StockBorders.PromiseNorankBorder, null, BorderShowMode.scaleUp, null);

    /// <summary>Opens the login-failure pop-up with its reconnect and play-offline handlers.</summary>
    public static void PopNetFaileBorder(Action? reconnect, Action? offline, Transform? parent)
    {
        var obj = PushANewBorder(NetTemplates.LoginFail, parent, BorderShowMode.scaleUp, null);
        obj?.GetComponent<LoginFailBorder>()?.Init(reconnect, offline);
    }

    // The end calls remove the topmost indicator of their name even when another pop-up opened above it,
    // so that a finished wait never leaves its indicator on screen.

    /// <summary>Clears the waiting flags and removes the waiting pop-up.</summary>
    public static void OverNetWaiting()
    {
        NetManager.GetInstance().isWaitingServer = false;
        ArcheryTcpManager.GetInstance().isWaitingServer = false;
        RemoveTopmostByName(NetWaitingName);
    }

    public static void OverPurchaseWaiting()
    {
        GameSDKManager.isPurchasing = false;
        RemoveTopmostByName(PurchaseWaitingName);
    }

    /// <summary>Removes the reconnect pop-up.</summary>
    public static void OverNetwNetReConnectting() => RemoveTopmostByName(ReconnectName);

    public static void OverGameReConnectting() => RemoveTopmostByName(GameReconnectName);
}
