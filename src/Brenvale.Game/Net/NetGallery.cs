namespace Brenvale.Game;

/// <summary>Gallery pictures of the connection pop-ups that the menu pictures leave out (loading an account by its code, a
/// named network failure) and of the main menu of a player who chose to play offline.</summary>
public static class NetGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register(
            "net/load-account",
            _ =>
            {
                NetTemplates.Register();
                MenuGallery.Popup(NetTemplates.DataLoad, BorderShowMode.flyFromTop, null);
            },
            all
        );
        Gallery.Register(
            "net/net-failed",
            _ =>
                MenuGallery.Popup(
                    NetTemplates.NetFailed,
                    BorderShowMode.scaleUp,
                    o => o.GetComponent<NetFailBorder>()?.SetNetFailDesc(NetFailType.lostConnection)
                ),
            all
        );
        // The longest of its texts: a locked room's answer after too many wrong pass codes.
        Gallery.Register(
            "net/codes-locked",
            _ =>
                MenuGallery.Popup(
                    NetTemplates.NetFailed,
                    BorderShowMode.scaleUp,
                    o => o.GetComponent<NetFailBorder>()?.SetNetFailDesc(NetFailType.cipherLocked)
                ),
            all
        );
        Gallery.Register("net/menu-offline", _ => Offline(), all);
    }

    /// <summary>The main menu after the offline choice: the duels show "????" and the reconnect button shows.</summary>
    static void Offline()
    {
        MenuGallery.Menu();
        UIBaseManager.ClearAllBorders();
        GameConfig.isOnline = true;
        NetManager.GetInstance().isSelectOnline = false;
        UIBaseManager.ClearUi();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }
}
