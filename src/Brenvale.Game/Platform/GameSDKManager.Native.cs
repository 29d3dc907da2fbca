/*
 * Receives the native side's replies and passes their text on unread. SendNativeMessage turns an
 * entry point name into one of the OnMessage methods, and that method forwards the text to the
 * same-named handler of platformSdkFactory. While platformSdkFactory is null a reply is dropped
 * silently, without the warning an unknown name gets. A new reply needs both its method and a case
 * in the switch, or it is treated as unknown.
 */
namespace Brenvale.Game;

public partial class GameSDKManager
{
    // The phone's replies, each one text, named by the native side.

    public void OnMessageGoogleLogin(string str) => platformSdkFactory?.OnMessageGoogleLogin(str);

    public void OnMessageLoadSelfGGPLB(string str) =>
        platformSdkFactory?.OnMessageLoadSelfGGPLB(str);

    public void OnMessageUpdateSelfGGPLB(string str) =>
        platformSdkFactory?.OnMessageUpdateSelfGGPLB(str);

    public void OnMessageLoadGGPLB(string str) => platformSdkFactory?.OnMessageLoadGGPLB(str);

    public void OnMessageLoadGGPOnePlayer(string str) =>
        platformSdkFactory?.OnMessageLoadGGPOnePlayer(str);

    /// <summary>
    /// This spelling and OnMessageQueryCountry are two separate entry points with separate
    /// handlers; merging or respelling them changes which names are accepted.
    /// </summary>
    public void OnMessageQueryContry(string str) => platformSdkFactory?.OnMessageQueryContry(str);

    public void OnMessageQueryCountry(string str) => platformSdkFactory?.OnMessageQueryCountry(str);

    public void OnMessageFacebookLogin(string str) =>
        platformSdkFactory?.OnMessageFacebookLogin(str);

    /// <summary>
    /// The desktop host sends "true" here after each upload it handles.
    /// </summary>
    public void OnMessageFacebookUpload(string str) =>
        platformSdkFactory?.OnMessageFacebookUpload(str);

    public void OnMessageFBGetSelfInfo(string str) =>
        platformSdkFactory?.OnMessageFBGetSelfInfo(str);

    public void OnMessageFacebookGetScore(string str) =>
        platformSdkFactory?.OnMessageFacebookGetScore(str);

    public void OnMessageFacebookGetUserInfo(string str) =>
        platformSdkFactory?.OnMessageFacebookGetUserInfo(str);

    /// <summary>
    /// From the desktop host the text is "1" for a video watched to its end and "0" for one closed
    /// early.
    /// </summary>
    public void OnMessageVideoReward(string str) => platformSdkFactory?.OnMessageVideoReward(str);

    public void OnMessageOfferReward(string str) => platformSdkFactory?.OnMessageOfferReward(str);

    public void OnMessageProducts(string str) => platformSdkFactory?.OnMessageProducts(str);

    public void OnMessageBilling(string str) => platformSdkFactory?.OnMessageBilling(str);

    /// <summary>
    /// Virtual, so a subclass can take this reply over; the switch in SendNativeMessage binds to
    /// the instance and therefore reaches the override.
    /// </summary>
    public virtual void OnMessageCheckBilling(string msg) =>
        platformSdkFactory?.OnMessageCheckBilling(msg);

    public void OnMessageBillingWithOrder(string str) =>
        platformSdkFactory?.OnMessageBillingWithOrder(str);

    public void OnMessageDiamondBilling(string str) =>
        platformSdkFactory?.OnMessageDiamondBilling(str);

    /// <summary>Delivers a native reply to the entry point it names; an unknown name is logged and dropped.</summary>
    public static void SendNativeMessage(string entryPoint, string text)
    {
        // Looked up at delivery, so a reply that waited a frame goes to the instance current at
        // that moment, not when it was queued.
        var sdk = GetInstance();
        // The switch only picks a method; the call comes after it. Matching is exact, and nameof
        // ties each accepted name to its method, so renaming a method also changes the name it
        // answers to. Senders such as DesktopPlatformHost write these names as plain strings,
        // which the compiler does not check: rename both together.
        Action<string>? entry = entryPoint switch
        {
            nameof(OnMessageGoogleLogin) => sdk.OnMessageGoogleLogin,
            nameof(OnMessageLoadSelfGGPLB) => sdk.OnMessageLoadSelfGGPLB,
            nameof(OnMessageUpdateSelfGGPLB) => sdk.OnMessageUpdateSelfGGPLB,
            nameof(OnMessageLoadGGPLB) => sdk.OnMessageLoadGGPLB,
            nameof(OnMessageLoadGGPOnePlayer) => sdk.OnMessageLoadGGPOnePlayer,
            nameof(OnMessageQueryContry) => sdk.OnMessageQueryContry,
            nameof(OnMessageQueryCountry) => sdk.OnMessageQueryCountry,
            nameof(OnMessageFacebookLogin) => sdk.OnMessageFacebookLogin,
            nameof(OnMessageFacebookUpload) => sdk.OnMessageFacebookUpload,
            nameof(OnMessageFBGetSelfInfo) => sdk.OnMessageFBGetSelfInfo,
            nameof(OnMessageFacebookGetScore) => sdk.OnMessageFacebookGetScore,
            nameof(OnMessageFacebookGetUserInfo) => sdk.OnMessageFacebookGetUserInfo,
            nameof(OnMessageVideoReward) => sdk.OnMessageVideoReward,
            nameof(OnMessageOfferReward) => sdk.OnMessageOfferReward,
            nameof(OnMessageProducts) => sdk.OnMessageProducts,
            nameof(OnMessageBilling) => sdk.OnMessageBilling,
            nameof(OnMessageCheckBilling) => sdk.OnMessageCheckBilling,
            nameof(OnMessageBillingWithOrder) => sdk.OnMessageBillingWithOrder,
            nameof(OnMessageDiamondBilling) => sdk.OnMessageDiamondBilling,
            _ => null,
        };
        // Null here means that no name matched, since each listed case yields a delegate. The log
        // gets the name but not the text that came with it.
        if (entry == null)
            GameLogger.Warnning("no platform entry point:" + entryPoint);
        else
            entry(text);
    }
}
