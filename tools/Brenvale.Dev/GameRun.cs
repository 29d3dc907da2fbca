using Brenvale.Engine;
using Brenvale.Game;

namespace Brenvale.Dev;

/// <summary>Starts the game in this process as a new process of it would: its run-wide flags and stacks fresh, then its start-up scene.</summary>
static class GameRun
{
    /// <summary>A new run of the game on the save in use, with the run-wide flags and stacks as a fresh process has them.</summary>
    public static EngineHost Boot()
    {
        GameDataManager.isGameInit = false;
        GameDataManager.isGameDataPrepare = false;
        GameDataManager.isSettingLang = false;
        GameDataManager.isReloadOver = true;
        GameDataManager.isPassCourse = 0;
        CDManager.lastMultiScoreSumitTime = "";
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.UiInit(null, null, null);
        UIBaseManager.isParticlesShow = false;
        UIBaseManager.uiCvsManager = null;
        GameSDKManager.isPurchasing = false;
        MusicManager.gameMusicController = null;
        MusicManager.gameSoundController = null;
        // The old run's connection ends with it, as a process's sockets do.
        NetManager.instance?.wsControl?.AntiInit();
        NetManager.instance = null;
        ArcheryTcpManager.Forget();
        TimeManager.instance = null;
        var engine = new EngineHost();
        GameStartup.Start();
        return engine;
    }

    /// <summary>
    /// Marks a save as past the tutorial with the training guide followed and today's wheel and sign-in seen, so that
    /// the game opens on a quiet main menu.
    /// </summary>
    public static void PastTutorial()
    {
        Prefs.SetInt(PrefKeys.IsPassCourse, 1);
        Prefs.SetInt(PrefKeys.IsGuidTraining, 1);
        ToolScenes.SeenTodaysNotices();
        Prefs.Save();
        Prefs.Commit();
    }

    /// <summary>Whether the main menu is the screen in front, with the game's data loaded.</summary>
    public static bool OnMainMenu() =>
        GameDataManager.isGameInit
        && SceneManager.ActiveScene.Name == UIBaseManager.MainMenuScene
        && UIBaseManager.uiCvsManager?.curUi?.Name == UIBaseManager.MainMenuCanvas;
}
