namespace Brenvale.Game;

/// <summary>Registers the mission screen, its row and prompts, and the mission level's controller and display.</summary>
public static class MissionTemplates
{
    public static void Register()
    {
        MenuScreens.Register("cvsMissionSelect", MissionSelectLayout.Build);
        Ui("mission/MissionItem", MissionSelectLayout.Row);
        Ui("txtGetReward", MissionSelectLayout.GetReward);
        Ui("imgFlagProm", MissionSelectLayout.FlagProm);
        Ui("btmTicket", MissionSelectLayout.Ticket);
        Templates.Register(
            ResourceManager.pathGameCorePref + "MissionController",
            MissionUiLayout.Controller
        );
        Templates.Register(
            ResourceManager.pathGameCorePref + "MissionUiController",
            MissionUiLayout.Build
        );
    }

    static void Ui(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
