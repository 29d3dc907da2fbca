namespace Brenvale.Game;

/// <summary>Registers the mission screen, its row and prompts, and the mission level's controller and display.</summary>
public static class MissionTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string MissionItem = "mission/MissionItem";
    public const string TxtGetReward = "txtGetReward";
    public const string BtmTicket = "btmTicket";

    /// <summary>The mission level controller's template.</summary>
    public static readonly string ControllerPath =
        ResourceManager.pathGameCorePref + "MissionController";

    /// <summary>The mission level display's template.</summary>
    public static readonly string UiPath = ResourceManager.pathGameCorePref + "MissionUiController";

    public static void Register()
    {
        MenuScreens.Register("cvsMissionSelect", MissionSelectLayout.Build);
        Ui(MissionItem, MissionSelectLayout.Row);
        Ui(TxtGetReward, MissionSelectLayout.GetReward);
        Ui(MenuTemplates.ImgFlagProm, MissionSelectLayout.FlagProm);
        Ui(BtmTicket, MissionSelectLayout.Ticket);
        Templates.Register(ControllerPath, MissionUiLayout.Controller);
        Templates.Register(UiPath, MissionUiLayout.Build);
    }

    static void Ui(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
