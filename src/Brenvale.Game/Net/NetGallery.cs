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
            _ => Popup(NetTemplates.DataLoad, BorderShowMode.flyFromTop, null),
            all
        );
        Gallery.Register(
            "net/net-failed",
            _ =>
                Popup(
                    NetTemplates.NetFailed,
                    BorderShowMode.scaleUp,
                    o => o.GetComponent<NetFailBorder>()?.SetNetFailDesc(NetFailType.lostConnection)
                ),
            all
        );
        Gallery.Register("net/menu-offline", _ => Offline(), all);
    }

    /// <summary>The main menu after the offline choice: the duels show "????" and the reconnect button shows.</summary>
    static void Offline()
    {
        Popup(NetTemplates.DataLoad, BorderShowMode.flyFromTop, null);
        UIBaseManager.ClearAllBorders();
        GameConfig.isOnline = true;
        NetManager.GetInstance().isSelectOnline = false;
        UIBaseManager.ClearUi();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    /// <summary>The main menu of a player some way into the game, offline, with the pop-up on top.</summary>
    static void Popup(string path, BorderShowMode mode, Action<SceneObject>? init)
    {
        Prefs.DeleteKey("gameLanuage");
        GameStartup.Register();
        NetTemplates.Register();
        GameConfig.isOnline = false;
        DescManager.GetInstance().Init();
        var holder = new SceneObject("galleryLoader");
        var loader = holder.AddComponent<LoadingManager>();
        loader.ReadConf();
        loader.LoadLocalData();
        loader.InitDataManager();
        SceneObject.Destroy(holder);
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.lev = 7;
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        var obj = UIBaseManager.PushANewBorder(path, null, mode, null);
        if (obj != null)
            init?.Invoke(obj);
    }
}
