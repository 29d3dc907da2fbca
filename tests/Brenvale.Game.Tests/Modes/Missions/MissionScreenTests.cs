using Brenvale.Engine;
using Brenvale.Engine.Ui;
using Brenvale.Game.Tests.App;
using Brenvale.Game.Tests.Journeys;

namespace Brenvale.Game.Tests.Modes.Missions;

[Collection(GameState.Name)]
public class MissionScreenTests
{
    static Player OnMissions()
    {
        var p = Player.OnMainMenu();
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        return p;
    }

    static MissionUIManager Screen() =>
        SceneObject.Find(MissionUIManager.ScreenObjectName)!.GetComponent<MissionUIManager>()!;

    [Fact]
    public void The_screen_lists_the_pool()
    {
        using var p = OnMissions();
        var rows = Screen().LiveRows();
        Assert.Equal(5, rows.Count);
        Assert.Equal([0, 1, 2, 3, 4], rows.Select(r => r.index));
        Assert.StartsWith("CHALLENGE1", p.Text("txtMissionIdx"));
    }
}
