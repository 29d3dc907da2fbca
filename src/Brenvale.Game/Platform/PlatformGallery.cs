/*
 * Registers named gallery pictures, each with a function that builds its scene when invoked. Most
 * go through Host, which opens the main menu, sets up the platform layer and returns the desktop
 * screen on which an advert, dialog or notice is then shown. The friends panel uses Host only for
 * that setup and fills the ranking list itself, while the login pop-up needs just the menu.
 * Building a picture changes shared static state such as the platform type and the advert switch,
 * and nothing here restores it.
 */
namespace Brenvale.Game;

/// <summary>The gallery pictures of the desktop platform's adverts and dialogs over the main menu, and of the friends
/// ranking panel and the login pop-up of the friends button. The banner shows only in matches.</summary>
public static class PlatformGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        // The result callback is empty because the picture only needs the video on display; the
        // store and login pictures do the same.
        Gallery.Register("platform/video", _ => Host().ShowVideo(_ => { }), all);
        Gallery.Register("platform/interstitial", _ => Host().ShowInterstitial(), all);
        Gallery.Register(
            "platform/store",
            _ =>
                Host()
                    .ShowPurchase(
                        DesktopPlatformHost.NameOf("com.velmora.brenvale.p7"),
                        "US$1.99",
                        _ => { }
                    ),
            all
        );
        Gallery.Register("platform/login", _ => Host().ShowLogin(_ => { }), all);
        Gallery.Register(
            "platform/board",
            _ =>
                Host()
                    .ShowBoard(
                        "classic",
                        DesktopPlatformHost.BoardEntries("classic"),
                        DesktopPlatformHost.PlayerId()
                    ),
            all
        );
        Gallery.Register(
            "platform/notice",
            _ =>
                Host()
                    .Notice(
                        DesktopPlatformScreen.Say(
                            "Thank you! The store page opens on a phone.",
                            "谢谢！商店页面会在手机上打开。",
                            "謝謝！商店頁面會在手機上開啟。"
                        )
                    ),
            all
        );
        Gallery.Register("platform/friends", _ => Friends(), all);
        Gallery.Register(
            "platform/friends-login",
            _ =>
            {
                // Host is not needed here, as the pop-up comes from a menu template and not from
                // the desktop screen. Borders left open over the menu are cleared before it is
                // pushed.
                MenuGallery.Menu();
                UIBaseManager.ClearAllBorders();
                UIBaseManager.PushANewBorder(
                    MenuTemplates.FaceBookLogin,
                    null,
                    BorderShowMode.scaleUp,
                    null
                );
            },
            all
        );
    }

    /// <summary>The main menu, with the desktop platform over it.</summary>
    static DesktopPlatformScreen Host()
    {
        MenuGallery.Menu();
        UIBaseManager.ClearAllBorders();
        // The type must be set before Init, since it picks the phone layer the game talks to.
        GameConfig.platformType = PlatformType.andirodRelease;
        GameSDKManager.Init();
        // PlatformSdkBase treats 0 as adverts removed and refuses them, so 1 keeps them enabled.
        GameDataManager.isAdvOn = 1;
        return DesktopPlatformScreen.GetInstance();
    }

    static void Friends()
    {
        Host();
        var list = GameSDKManager.GetFacebookRankList();
        // Emptied first so that the panel holds only the five friends below, whatever Init or an
        // earlier picture left.
        list.Clear();
        (string name, int score)[] friends =
        [
            ("Ysolde Brant", 30),
            ("Halvard Roe", 80),
            ("Linnea Marsh", 80),
            ("Dag Ferris", 10),
            ("Sunniva Kell", 50),
        ];
        // The name doubles as the id, so the names must differ. The scores go in unsorted and with
        // a tie at 80, and no rank is set here.
        foreach (var (name, score) in friends)
            list.Add(
                new FacebookUserInfo
                {
                    id = name,
                    name = name,
                    score = score,
                    imageSource = "",
                }
            );
        // The panel is built only once the list is filled, then placed under the main menu's
        // canvas and switched on.
        var panel = FacebookRankLayout.Build();
        panel.Transform.SetParent(SceneObject.Find("cvsMainMenu")?.Transform, false);
        panel.SetActive(true);
    }
}
