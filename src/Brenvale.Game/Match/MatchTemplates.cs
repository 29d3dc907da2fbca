namespace Brenvale.Game;

/// <summary>Registers the match controllers of training and the course, their displays and the display's pop-ups.</summary>
public static class MatchTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string PalCourseAward = "palCourseAward";

    /// <summary>The training controller's template.</summary>
    public static readonly string TrainControllerPath =
        ResourceManager.pathGameCorePref + "GameController";

    /// <summary>The training display's template.</summary>
    public static readonly string TrainUiPath =
        ResourceManager.pathGameCorePref + "TrainUiController";

    /// <summary>The course controller's template.</summary>
    public static readonly string CourseControllerPath =
        ResourceManager.pathGameCorePref + "CourseController";

    /// <summary>The course display's template.</summary>
    public static readonly string CourseUiPath =
        ResourceManager.pathGameCorePref + "CourseUiController";

    public static void Register()
    {
        Templates.Register(TrainControllerPath, TrainController);
        Templates.Register(TrainUiPath, TrainUiLayout.Build);
        Templates.Register(CourseControllerPath, CourseController);
        Templates.Register(CourseUiPath, CourseUiLayout.Build);
        Templates.Register(ResourceManager.pathUiPref + PalCourseAward, CourseUiLayout.Award);
        MatchPopUps.Register();
    }

    /// <summary>The training controller: its state machine and the player's shooter.</summary>
    static SceneObject TrainController()
    {
        var root = new SceneObject("GameController");
        var machine = root.AddComponent<GameStateMachine>();
        var control = root.AddComponent<GameControl>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        ShooterRig.Fit(root);
        return root;
    }

    static SceneObject CourseController()
    {
        var root = new SceneObject("CourseController");
        var machine = root.AddComponent<CourseStateMachine>();
        var control = root.AddComponent<CourseControl>();
        machine.gameControl = control;
        control.gameStateMachine = machine;
        control.courseStateMachine = machine;
        ShooterRig.Fit(root);
        return root;
    }
}
