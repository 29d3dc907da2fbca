/*
 * Answers the game's calls to the native side on a desktop. Call takes a method name with loosely
 * typed arguments, reads them through Int and Str, and routes them to a pop-up on
 * DesktopPlatformScreen, to a helper such as Banner or Advert, or to a log line. Where the game
 * expects an answer, Reply queues a text that GameSDKManager.SendNativeMessage delivers by entry
 * point name, so the handler does not run inside the call that asked.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>
/// The desktop's stand-in for the phone's native side and the social network: adverts, videos, the store,
/// the games service and the social login run in-process, answer in a later frame and send nothing off the machine.
/// </summary>
public partial class DesktopPlatformHost : INativeBridge
{
    /// <summary>Seconds a rewarded video plays.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>
    /// Creating a host also installs it in FacebookSdk, so construction has an effect beyond this
    /// object.
    /// </summary>
    public DesktopPlatformHost() => FacebookSdk.Install(this);

    /// <summary>Delivers a reply to the facade's entry point at the start of the next frame.</summary>
    static void Reply(string entryPoint, string text) =>
        EngineHost.Post(() => GameSDKManager.SendNativeMessage(entryPoint, text));

    /// <summary>
    /// Fetched on each use, not kept in a field: GetInstance builds a new screen when
    /// EngineHost.Current has changed, and a stored one would belong to the earlier host.
    /// </summary>
    static DesktopPlatformScreen Screen => DesktopPlatformScreen.GetInstance();

    /// <summary>
    /// Answers true for the exact name "canShowVideo" and false for any other, without logging.
    /// </summary>
    public bool Query(string method) => method is "canShowVideo";

    /// <summary>
    /// Names must match exactly and arguments are read by position. An unknown name is logged and
    /// dropped, so a mistyped one shows up as a warning and not as an exception.
    /// </summary>
    public void Call(string method, object[] args)
    {
        switch (method)
        {
            case "onAdControlEvent":
                Banner(Int(args, 0));
                break;
            case "onAdEvent":
                Advert(Int(args, 0));
                break;
            // The reply waits for the video to end: ShowVideo calls back with true once
            // VideoSeconds have run, or false when it is closed early, and that becomes "1" or
            // "0".
            case "onVideoAdsEvent":
                Screen.ShowVideo(watched => Reply("OnMessageVideoReward", watched ? "1" : "0"));
                break;
            case "onPlayEvent":
                Play(Int(args, 0), Str(args, 1), Int(args, 2));
                break;
            case "onIAPEvent":
                Store(Str(args, 0));
                break;
            case "onUmengEvent":
                Log.Info("analytics:" + Str(args, 0));
                break;
            case "facebookSelfInfo":
                Reply("OnMessageFBGetSelfInfo", SocialProfile());
                break;
            case "facebookGetScore":
                Reply("OnMessageFacebookGetScore", SocialScores());
                break;
            // The score goes to SaveSocialScore before the reply is queued, so the save call has
            // returned by the time the game hears "true".
            case "facebookUpload":
                SaveSocialScore(Int(args, 0));
                Reply("OnMessageFacebookUpload", "true");
                break;
            case "facebookGetUserInfo":
                Reply("OnMessageFacebookGetUserInfo", FriendProfile(Str(args, 0)));
                break;
            case "facebookShare":
                Screen.Notice("Shared with your friends.");
                break;
            case "facebookInvite":
                Screen.Notice("Your friends have been invited.");
                break;
            case "facebookLike":
                Screen.Notice("Thank you for liking Brenvale!");
                break;
            case "googleShare":
                Screen.Notice("Shared from the games service.");
                break;
            case "showOffer":
                Screen.Notice("No offers today: keep shooting!");
                break;
            case "showMore":
                Screen.Notice("More games are on their way.");
                break;
            // Accepted without action or reply; without these cases both names would reach the
            // default branch and log a warning.
            case "InitBillData":
            case "googleScoreRankRequest":
                break;
            default:
                Log.Warn("desktop platform: no such call " + method);
                break;
        }
    }

    /// <summary>
    /// Only a boxed int counts: a missing argument, a long or the text "3" all give 0. Zero is also
    /// a real code, so onAdEvent without arguments acts as Advert(0) and asks for an interstitial.
    /// </summary>
    static int Int(object[] args, int i) => i < args.Length && args[i] is int v ? v : 0;

    /// <summary>
    /// A missing, null or non-text argument becomes "", so callers need no null check; a number is
    /// not turned into text.
    /// </summary>
    static string Str(object[] args, int i) => i < args.Length ? args[i] as string ?? "" : "";

    /// <summary>
    /// Code 0 keeps the last edge, 1 means bottom, 2 top and 3 hides; others do nothing. The edge
    /// outlives hiding: with adverts on, 2, then 3, then 0 brings the banner back at the top.
    /// </summary>
    static void Banner(int code)
    {
        switch (code)
        {
            case 0:
                Screen.ShowBanner(null);
                break;
            case 1:
                Screen.ShowBanner(false);
                break;
            case 2:
                Screen.ShowBanner(true);
                break;
            case 3:
                Screen.HideBanner();
                break;
        }
    }

    /// <summary>
    /// Codes 0, 2, 3 and 4 share one interstitial, which ShowInterstitial skips once adverts are
    /// removed. Code 5 quits the application without a pop-up, 11 shows a notice, and any other
    /// code, such as 1, does nothing.
    /// </summary>
    static void Advert(int code)
    {
        switch (code)
        {
            case 0:
            case 2:
            case 3:
            case 4:
                Screen.ShowInterstitial();
                break;
            case 5:
                Application.Quit();
                break;
            case 11:
                Screen.Notice("Thank you! The store page opens on a phone.");
                break;
        }
    }
}
