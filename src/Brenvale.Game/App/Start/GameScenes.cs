namespace Brenvale.Game;

/// <summary>The game's scenes by name: the splash, the loading scene, the menus and the nine venues.</summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string Loading = "Loading";

    /// <summary>What a venue scene holds besides its initialiser: the scenery, shooters and targets of venue 1 to 9.</summary>
    public static Action<int, Scene>? BuildVenue;

    /// <summary>Set while the scene named on the command line is the first to open, before the loading scene has run.</summary>
    static bool openedFirst;

    /// <summary>Opens this scene in place of the splash, as "--scene NAME" asks.</summary>
    public static void OpenFirst(string name)
    {
        openedFirst = true;
        SceneManager.Load(name);
    }

    public static void Register()
    {
        MatchContent.Register();
        SceneRegistry.Register(Splash, _ => SplashLayout.Build());
        SceneRegistry.Register(Loading, _ => LoadingLayout.Build());
        SceneRegistry.Register(UIBaseManager.MainMenuScene, MenuScreens.BuildScene);
        for (int venue = 1; venue <= SceneOperator.VenueScenes.Length; venue++)
        {
            int v = venue;
            if (!SceneRegistry.Contains(SceneOperator.VenueScenes[v - 1]))
                SceneRegistry.Register(
                    SceneOperator.VenueScenes[v - 1],
                    scene => BuildGameScene(v, scene)
                );
        }
    }

    /// <summary>
    /// A venue scene: its scenery, then the initialiser that creates the mode's controller. Opened first from
    /// the command line, before the loading scene has run, the initialiser loads the game's data itself and
    /// plays training stage 1.
    /// </summary>
    static void BuildGameScene(int venue, Scene scene)
    {
        BuildVenue?.Invoke(venue, scene);
        var holder = new SceneObject("SenceInit");
        holder.SetActive(false);
        var initor = holder.AddComponent<GameSenceInitor>();
        var direct = openedFirst && !GameDataManager.isGameInit;
        openedFirst = false;
        if (direct)
        {
            initor.isTest = true;
            initor.gamemode = GameMode.train;
            initor.level = 1;
        }
        holder.SetActive(true);
    }
}
