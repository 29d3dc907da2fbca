namespace Brenvale.Game;

/// <summary>Registers the match controllers of training and the course, their displays and the display's pop-ups.</summary>
public static class MatchTemplates
{
    public static void Register()
    {
        Templates.Register(ResourceManager.pathGameCorePref + "GameController", TrainController);
        Templates.Register(
            ResourceManager.pathGameCorePref + "TrainUiController",
            TrainUiLayout.Build
        );
        Templates.Register(ResourceManager.pathGameCorePref + "CourseController", CourseController);
        Templates.Register(
            ResourceManager.pathGameCorePref + "CourseUiController",
            CourseUiLayout.Build
        );
        Templates.Register(ResourceManager.pathUiPref + "palCourseAward", CourseUiLayout.Award);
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
