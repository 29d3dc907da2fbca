namespace Brenvale.Game;

/// <summary>The game's start: registers its scenes and templates and opens its first scene.</summary>
public static class GameStartup
{
    /// <summary>Called once by the host after the engine starts and before the first frame.</summary>
    public static void Start()
    {
        Register();
        SceneManager.Load(GameScenes.Splash);
    }

    /// <summary>Whether <see cref="Register"/> has run in this process.</summary>
    public static bool IsRegistered { get; private set; }

    /// <summary>Registers every scene, screen and template of the game, without opening any.</summary>
    public static void Register()
    {
        IsRegistered = true;
        RegisterTemplates();
        GameScenes.Register();
        ToolScenes.Register();
    }

    /// <summary>Registers the game's screens, pop-ups, objects and pictures, without its scenes.</summary>
    public static void RegisterTemplates()
    {
        MenuArt.Register();
        UiSparkles.Register();
        StockBorders.Register();
        MenuTemplates.Register();
        TrainTemplates.Register();
        ChestTemplates.Register();
        EquipTemplates.Register();
        ShopTemplates.Register();
        ClassicTemplates.Register();
        DuelModeTemplates.Register();
        MatchTemplates.Register();
        ProgressionTemplates.Register();
        MissionTemplates.Register();
        PrizeTemplates.Register();
        ChallengeTemplates.Register();
        OnlineTemplates.Register();
    }
}
