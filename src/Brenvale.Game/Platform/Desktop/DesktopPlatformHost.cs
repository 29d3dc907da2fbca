/*
 * Receives the game's native calls on the desktop and routes them by name. Call reads its loosely
 * typed arguments with Int and Str, then hands over to Play for the games service, Store for
 * purchases, the social helpers, or Banner and Advert here. Whatever the user must see goes
 * through the shared Screen, and answers return through Reply, which posts a message to
 * GameSDKManager under an entry point name. The other parts of the class use the same Screen, Say
 * and Reply.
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
    /// Creating the host also installs it as the social SDK, so one object serves both the native
    /// calls and the social ones.
    /// </summary>
    public DesktopPlatformHost() => FacebookSdk.Install(this);

    /// <summary>Delivers a reply to the facade's entry point at the start of the next frame.</summary>
    static void Reply(string entryPoint, string text) =>
        EngineHost.Post(() => GameSDKManager.SendNativeMessage(entryPoint, text));

    static DesktopPlatformScreen Screen => DesktopPlatformScreen.GetInstance();

    static string Say(string en, string sc, string tc) => DesktopPlatformScreen.Say(en, sc, tc);

    /// <summary>
    /// Only the video question is answered with true; any other query gets false.
    /// </summary>
    public bool Query(string method) => method is "canShowVideo";

    public void Call(string method, object[] args)
    {
        // The method and entry point names are matched as exact text, so both must stay the same
        // as on the game's side. An unknown name is logged and gets no reply, which leaves a
        // caller waiting if it expects one.
        switch (method)
        {
            case "onAdControlEvent":
                Banner(Int(args, 0));
                break;
            case "onAdEvent":
                Advert(Int(args, 0));
                break;
            case "onVideoAdsEvent":
                // The reply is sent from the video's callback, with "1" only if it was watched and
                // "0" otherwise.
                Screen.ShowVideo(watched => Reply("OnMessageVideoReward", watched ? "1" : "0"));
                break;
            case "onPlayEvent":
                // The arguments are a code, a board name and a value; those a code does not need
                // may be missing, as Int and Str fill them in.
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
            case "facebookUpload":
                SaveSocialScore(Int(args, 0));
                // The answer is "true" even when SaveSocialScore kept a higher earlier score; it
                // confirms the call, not a new best.
                Reply("OnMessageFacebookUpload", "true");
                break;
            case "facebookGetUserInfo":
                Reply("OnMessageFacebookGetUserInfo", FriendProfile(Str(args, 0)));
                break;
            case "facebookShare":
                Screen.Notice(Say("Shared with your friends.", "已分享给好友。", "已分享給好友。"));
                break;
            case "facebookInvite":
                Screen.Notice(
                    Say("Your friends have been invited.", "已邀请你的好友。", "已邀請你的好友。")
                );
                break;
            case "facebookLike":
                Screen.Notice(
                    Say(
                        "Thank you for liking Brenvale!",
                        "感谢你喜欢 Brenvale！",
                        "感謝你喜歡 Brenvale！"
                    )
                );
                break;
            case "googleShare":
                Screen.Notice(
                    Say(
                        "Shared from the games service.",
                        "已通过游戏服务分享。",
                        "已透過遊戲服務分享。"
                    )
                );
                break;
            case "showOffer":
                Screen.Notice(
                    Say(
                        "No offers today: keep shooting!",
                        "今天没有优惠，继续射箭吧！",
                        "今天沒有優惠，繼續射箭吧！"
                    )
                );
                break;
            case "showMore":
                Screen.Notice(
                    Say("More games are on their way.", "更多游戏即将推出。", "更多遊戲即將推出。")
                );
                break;
            // These calls are accepted without any action or reply; listing them keeps them out of
            // the warning below.
            case "InitBillData":
            case "googleScoreRankRequest":
                break;
            default:
                Log.Warn("desktop platform: no such call " + method);
                break;
        }
    }

    /// <summary>
    /// A missing argument or one that is not a boxed int gives 0, and a long counts as not an int.
    /// Zero is also a real code, so onAdEvent without arguments shows an interstitial.
    /// </summary>
    static int Int(object[] args, int i) => i < args.Length && args[i] is int v ? v : 0;

    /// <summary>
    /// A missing, null or non-string argument becomes an empty string, so callers need no null
    /// check.
    /// </summary>
    static string Str(object[] args, int i) => i < args.Length ? args[i] as string ?? "" : "";

    static void Banner(int code)
    {
        // Codes 0, 1 and 2 show the banner with null, false and true, and 3 hides it; other codes
        // do nothing.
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

    static void Advert(int code)
    {
        // Four codes lead to the same interstitial, but 5 closes the whole application. Codes
        // without a case, such as 1, are ignored.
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
                Screen.Notice(
                    Say(
                        "Thank you! The store page opens on a phone.",
                        "谢谢！商店页面会在手机上打开。",
                        "謝謝！商店頁面會在手機上開啟。"
                    )
                );
                break;
        }
    }
}
