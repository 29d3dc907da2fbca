namespace Brenvale.Game;

/// <summary>The developer scenes: the level editors, the WebSocket console and the test scenes, each opened only with "--scene NAME".</summary>
public static class ToolScenes
{
    public static void Register()
    {
        LevelEditorScenes.Register();
        SceneRegistry.Register(WsControlLayout.SceneName, _ => WsControlLayout.Build());
        TestScenes.Register();
    }

    [GalleryPictures]
    static void Pictures()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("editors/ws-console", _ => WsControlLayout.Build(), all);
        Gallery.Register("editors/debug-panel", _ => DebugPanel(open: false), all);
        Gallery.Register("editors/debug-panel-open", _ => DebugPanel(open: true), all);
    }

    /// <summary>Marks today's wheel and sign-in as seen in the save, so that the menu opens with nothing over it.</summary>
    public static void SeenTodaysNotices()
    {
        var today = Invariant.Text(TimeManager.DeviceLocalNow());
        Prefs.SetString(PrefKeys.PopStartTime, today);
        Prefs.SetInt(PrefKeys.IsPopSpinDaily, 1);
        Prefs.SetString(PrefKeys.SignLastRcvDt, today);
        Prefs.SetString(PrefKeys.SignLastRfrshDt, today);
        Prefs.SetInt(PrefKeys.SignRcvCount, 1);
    }

    /// <summary>The main menu as "--debug" shows it, with the debug buttons folded out or not.</summary>
    static void DebugPanel(bool open)
    {
        var was = GameConfig.isDebug;
        GameConfig.isDebug = true;
        SeenTodaysNotices();
        MenuGallery.Menu();
        // The duel modes played before, so no mode guide dims the menu.
        GameDataManager.isUnlockRush = 3;
        GameDataManager.isUnlockBattle = 3;
        GameDataManager.rushPlayCount = 1;
        GameDataManager.roundPlayCount = 1;
        PopDataManager.GetInstance().isPopChestGuid = 1;
        MenuGallery.Recount();
        new SceneObject("galleryDebug").AddComponent<GalleryStep>().action = () =>
        {
            // The day's offer, drawn at random, is closed as a player would close it.
            for (var n = UIBaseManager.GetBorderCount(); n > 0; n--)
                UIBaseManager.PopBorder();
            if (open)
                SceneObject.Find("DebugOption")?.GetComponent<DebugOption>()?.ClickShowDebug();
            GameConfig.isDebug = was;
        };
    }
}
