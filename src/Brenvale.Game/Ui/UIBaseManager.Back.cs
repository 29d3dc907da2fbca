namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>The frame, and the run of the engine, in which the back key last took a step.</summary>
    static (EngineHost? host, int frame) lastBack;

    /// <summary>One press of the back key: closes the top pop-up, else the bound screen's exit, else one screen back.</summary>
    /// <remarks>A press takes one step only. A screen whose panels each hand the key over (the tasks screen and its
    /// daily list) calls this more than once in the frame of one press; the later calls would close the pop-up
    /// under the first one, or leave the screen behind it.</remarks>
    public static void EspaseProc()
    {
        if (
            GameSDKManager.isPurchasing
            || DesktopPlatformScreen.IsDialogShown
            || NetManager.GetInstance().isWaitingServer
            || NetManager.GetInstance().isReconnecting
            || ArcheryTcpManager.GetInstance().isWaitingServer
        )
            return;
        var now = (EngineHost.Current, Time.FrameCount);
        if (lastBack == now)
            return;
        lastBack = now;
        if (listBorder.Count == 0)
        {
            if (onExit != null)
                onExit();
            else
                BackAndHideCvs(false);
            return;
        }
        var top = listBorder[^1];
        if (top.name is "palSignin" or "btmGiveAway(Clone)")
            return;
        if (top.createMode == BorderCreateMode.create)
        {
            var border =
                top.self as BorderBase
                ?? top.self?.GetComponent<BorderBase>()
                ?? top.obj?.GetComponent<BorderBase>();
            if (border != null)
                border.CloseBorder();
            else
                PopRemoveABorder();
            return;
        }
        if (palMask != null)
            palMask.SceneObject.SetActive(false);
        switch (top.name)
        {
            case "palCoins":
                // The bar's own mask under its panel goes with it, as the panel's close button takes it.
                (top.self as TopUiManager)?.palMask?.SetActive(false);
                if (isTopBan)
                {
                    isTopBan = false;
                    if (listBorder.Count == 1)
                        ShowParticles(true, -1);
                }
                break;
            case "palSetting":
                if (isBottomBan)
                {
                    isBottomBan = false;
                    ShowParticles(true, -1);
                }
                break;
            case "palEnterLevel":
                HideParticles(true, -1);
                break;
            case "palAdvForDouble":
                isTopBan = false;
                isBottomBan = false;
                break;
        }
        PopBorder();
    }

    /// <summary>The plain back: one screen back when no pop-up is open, else the top pop-up animated out.</summary>
    public static void EspaseToQuitProc()
    {
        if (listBorder.Count == 0)
            BackAndHideCvs(false);
        else
            PopBorder();
    }
}
