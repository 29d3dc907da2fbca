using System.Collections;

namespace Brenvale.Game;

/// <summary>Switches scenes for the screens and finds the venue scene of the level about to be played.</summary>
public class SceneOperator : Component
{
    /// <summary>The last game-scene load started.</summary>
    public static SceneLoad? async;

    /// <summary>The venue scenes by venue number 1 to 9.</summary>
    public static readonly string[] VenueScenes =
    [
        "SpringparkScene",
        "Urban",
        "TrainCenterScene",
        "Sandy beach",
        "OlympicsCenter",
        "Field",
        "AutumnparkScene",
        "WinterparkScene",
        "SummerparkScene",
    ];

    /// <summary>The tutorial course's scene, and the scene of any venue number out of range.</summary>
    public const string CourseScene = "Sandy beach";

    public static void GotoScene(string sceneName) => SceneManager.Load(sceneName);

    /// <summary>The scene number whose music the level about to be played plays to: its venue's; the course plays to venue 1's.</summary>
    public static int CurrentMusicScene() =>
        GameDataManager.gameMode == GameMode.course ? 1 : CurrentVenue();

    /// <summary>Starts making, off the main thread, what the current level's scene plays as it comes in: its music.</summary>
    public static void PrepareGameScene() => MusicManager.PrepareBGM(CurrentMusicScene());

    /// <summary>Loads the current level's scene and waits until it has come in.</summary>
    public static IEnumerator loadScene()
    {
        PrepareGameScene();
        async = SceneManager.LoadAsync(GetGameSceneName());
        yield return async;
    }

    /// <summary>Starts loading the current level's scene held back; the caller lets it in.</summary>
    public static SceneLoad loadSceneAndWait()
    {
        PrepareGameScene();
        async = SceneManager.LoadAsync(GetGameSceneName());
        async.AllowActivation = false;
        return async;
    }

    public static string GetGameSceneName()
    {
        if (GameDataManager.gameMode == GameMode.course)
            return CourseScene;
        return SceneOfVenue(CurrentVenue());
    }

    /// <summary>The venue number of the level about to be played; 0 when there is none.</summary>
    public static int CurrentVenue() =>
        GameDataManager.gameMode switch
        {
            GameMode.classicsolo => ClassicDataManager.GetCurClassicLevelData()?.scene ?? 0,
            GameMode.rush => RushDataManager.GetCurRushLevelData()?.scene ?? 0,
            GameMode.round => RoundDataManager.GetCurRoundLevelData()?.scene ?? 0,
            GameMode.classicOline => ClassicOnlineDataManager.GetInstance().GetCurLevData().scene,
            _ => GameDataManager.GetGameLevData()?.scene ?? 0,
        };

    public static string SceneOfVenue(int venue) =>
        venue >= 1 && venue <= VenueScenes.Length ? VenueScenes[venue - 1] : CourseScene;

    /// <summary>Switches at once to the current level's scene.</summary>
    public static void RestartScene() => GotoScene(GetGameSceneName());
}
