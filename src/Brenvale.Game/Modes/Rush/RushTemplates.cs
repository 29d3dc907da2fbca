namespace Brenvale.Game;

/// <summary>Registers the Rush duel's match templates.</summary>
public static class RushTemplates
{
    /// <summary>The Rush controller's template.</summary>
    public static readonly string ControllerPath =
        ResourceManager.pathGameCorePref + "RushController";

    /// <summary>The Rush display's template.</summary>
    public static readonly string UiPath = ResourceManager.pathGameCorePref + "RushUiController";

    public static void Register()
    {
        Templates.Register(ControllerPath, Controller);
        Templates.Register(UiPath, RushUiLayout.Build);
    }

    /// <summary>The Rush controller: its state table and the two shooters, the player's first, side by side at one target.</summary>
    static SceneObject Controller()
    {
        var root = new SceneObject("RushController");
        var machine = root.AddComponent<RushStateMachine>();
        var control = root.AddComponent<RushControl>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.rushStateMachine = machine;
        ShooterRig.Fit(root, 0, 1.2f);
        return root;
    }
}
