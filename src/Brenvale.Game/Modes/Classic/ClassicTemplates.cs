namespace Brenvale.Game;

/// <summary>Registers the Classic duel's screens and match templates, with the duel screens they share.</summary>
public static class ClassicTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string ImgCup = "imgCup";
    public const string ImgNotYourTurn = "imgNotYourTurn";

    /// <summary>The Classic controller's template.</summary>
    public static readonly string ControllerPath =
        ResourceManager.pathGameCorePref + "ClassicController";

    /// <summary>The Classic display's template.</summary>
    public static readonly string UiPath = ResourceManager.pathGameCorePref + "ClassicUiController";

    public static void Register()
    {
        DuelTemplates.RegisterShared();
        ClassicArt.Register();
        Templates.Register(ControllerPath, Controller);
        Templates.Register(UiPath, ClassicUiLayout.Build);
        Templates.Register(ResourceManager.pathUiPref + ImgCup, ClassicUiLayout.Cup);
        Templates.Register(
            ResourceManager.pathUiPref + ImgNotYourTurn,
            ClassicUiLayout.NotYourTurn
        );
        MenuScreens.Register(
            "cvsClassicSelect",
            () =>
                DuelSelectLayout.Build<ClassicSleceUI>(
                    "cvsClassicSelect",
                    "ClSSLTUiManager",
                    ("Classic", "经典对决", "經典對決")
                )
        );
        MenuScreens.Register(
            "cvsClassicMatch",
            () => DuelMatchLayout.Build<ClassicMatchUi>("cvsClassicMatch")
        );
        MenuScreens.Register(
            "cvsClassicFinish",
            () => DuelFinishLayout.Build<ClassicFinishUi>("cvsClassicFinish")
        );
    }

    /// <summary>The Classic controller: its state table and the two shooters, the player's first, each square to its own target.</summary>
    static SceneObject Controller()
    {
        var root = new SceneObject("ClassicController");
        var machine = root.AddComponent<ClassicStateMachine>();
        var control = root.AddComponent<ClassicControl>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.classicStateMachine = machine;
        ShooterRig.Fit(root, -TargetLayouts.DuelHalfSpacing, TargetLayouts.DuelHalfSpacing);
        return root;
    }
}
