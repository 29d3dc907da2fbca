namespace Brenvale.Game;

/// <summary>Registers the online duel's match templates: its room screens, its controller, its display and its result screen.</summary>
public static class OnlineTemplates
{
    /// <summary>The online duel controller's template.</summary>
    public static readonly string ControllerPath =
        ResourceManager.patOnlinehGameCorePref + "ClassicOnlineController";

    /// <summary>The online duel display's template.</summary>
    public static readonly string UiPath =
        ResourceManager.patOnlinehGameCorePref + "ClassicOnlineUiController";

    public static void Register()
    {
        RoomScreens.Register();
        Templates.Register(ControllerPath, Controller);
        Templates.Register(UiPath, Display);
        MenuScreens.Register(
            "cvsClassicOnlineFinish",
            () => DuelFinishLayout.Build<ClassicOnlineFinishUi>("cvsClassicOnlineFinish")
        );
    }

    /// <summary>The duel display with the online emote panel in place of the computer opponent's.</summary>
    static SceneObject Display()
    {
        var root = ClassicUiLayout.Build<ClassicOnlineUi>("ClassicOnlineUiController");
        var ui = root.GetComponent<ClassicOnlineUi>()!;
        var holder = ui.gameface?.SceneObject;
        if (holder != null && ui.gameface != null)
        {
            holder.RemoveComponent(ui.gameface);
            ui.gameface = null;
            ui.onlineFace = holder.AddComponent<OnlineGameFace>();
            ui.onlineFace.gameUi = ui;
        }
        return root;
    }

    /// <summary>The online controller with its state table and reconnection watcher, and the two shooters square to their targets.</summary>
    static SceneObject Controller()
    {
        var root = new SceneObject("ClassicOnlineController");
        var machine = root.AddComponent<ClassicOnlineStateMachine>();
        var control = root.AddComponent<ClassicOnlineControl>();
        var watcher = root.AddComponent<GameRecoonector>();
        // A match that stood still for 12 s or more is rebuilt through the loading scene.
        root.AddComponent<NetWorkChecker>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.classicOnlineStateMachine = machine;
        control.gameRecon = watcher;
        watcher.gameControl = control;
        ShooterRig.Fit(root, -TargetLayouts.DuelHalfSpacing, TargetLayouts.DuelHalfSpacing);
        control.shooterMoveControl = root.GetComponent<ShooterMoveControl>();
        if (control.shooterMoveControl != null)
            control.shooterMoveControl.gameControl = control;
        return root;
    }
}
