/*
 * Prepares the static state that the platform tests run on and resets it on disposal. The
 * constructor settles the saved data, starts a headless game at 0.1 seconds a frame and then
 * initialises GameSDKManager for the chosen platform type. That state is shared by the whole
 * process, so rigs must follow one another and not overlap.
 */
namespace Brenvale.Game.Tests.Platform;

/// <summary>A fresh game whose platform layer runs over the desktop host, put back as found afterwards.</summary>
public sealed class PlatformRig : IDisposable
{
    public readonly HeadlessHost host;

    public PlatformRig(
        bool online = false,
        IPrefsStore? store = null,
        PlatformType type = PlatformType.andirodRelease
    )
    {
        // A store passed in carries data from an earlier rig, so the fresh start is skipped to
        // keep it.
        if (store == null)
            GameState.Fresh();
        GameConfig.isOnline = online;
        host = GameState.Run(store ?? Prefs.Store, frameSeconds: 0.1f);
        // Must come before Init, so that the layer starts under the chosen type.
        GameConfig.platformType = type;
        GameSDKManager.Init();
    }

    public static PlatformSdkBase Layer => GameSDKManager.GetInstance().platformSdkFactory!;

    /// <summary>
    /// False both when no such object exists and when it or a parent is inactive.
    /// </summary>
    public bool Shown(string name) => host.FindAny(name) is { } o && o.ActiveInHierarchy;

    public void Dispose()
    {
        host.Dispose();
        // These are fixed values, not ones saved by the constructor, so a test that needs another
        // starting value must restore it itself.
        GameConfig.platformType = PlatformType.andirodRelease;
        GameConfig.isOnline = true;
        GameSDKManager.isPurchasing = false;
        GameDataManager.isGameInit = false;
        PlatformSdkBase.callbackClass = null;
        PlatformSdkBase.videoCallbackClass = null;
        PlatformSdkBase.sdkProcess.Clear();
        RechargeDataManager.m_pruducts = null;
        RechargeDataManager.rechargeDataList = [];
        GameJavaHelper.Install(null);
        FacebookSdk.Install(null);
    }
}

/// <summary>A screen that asks for purchases and notes what it hears.</summary>
public sealed class AskingScreen : Component, IBuyCallback
{
    public readonly List<string> heard = [];

    public void BuyCallback(bool result) => heard.Add("bought " + result);
}
