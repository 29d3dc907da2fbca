namespace Brenvale.Game;

/// <summary>Registers the Battle duel's match templates.</summary>
public static class RoundTemplates
{
    /// <summary>The Battle controller's template.</summary>
    public static readonly string ControllerPath =
        ResourceManager.pathGameCorePref + "RoundController";

    /// <summary>The Battle display's template.</summary>
    public static readonly string UiPath = ResourceManager.pathGameCorePref + "RoundUiController";

    public static void Register()
    {
        Templates.Register(ControllerPath, Controller);
        Templates.Register(UiPath, RoundUiLayout.Build);
    }

    /// <summary>The Battle controller: its state table and the two shooters, the player's first, at one shared target.</summary>
    static SceneObject Controller()
    {
        var root = new SceneObject("RoundController");
        var machine = root.AddComponent<RoundStateMachine>();
        var control = root.AddComponent<RoundControl>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.roundStateMachine = machine;
        ShooterRig.Fit(root, 0, 0);
        return root;
    }
}
