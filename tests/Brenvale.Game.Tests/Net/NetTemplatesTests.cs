/*
 * Checks that the network pop-up templates exist under the UI path once StockBorders.Register has
 * run, and that copies made from them are wired to their components. Buttons are pressed directly,
 * and the waiting screen is driven by frames of game time.
 */
namespace Brenvale.Game.Tests.Net;

[Collection(GameState.Name)]
public class NetTemplatesTests
{
    [Fact]
    public void The_login_failure_pop_up_takes_one_choice_and_its_buttons_reach_the_handlers()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        StockBorders.Register();
        foreach (
            var path in new[]
            {
                NetTemplates.LoginFail,
                NetTemplates.Reconnect,
                NetTemplates.GameUpdate,
                NetTemplates.Waiting,
                NetTemplates.NetFailed,
                NetTemplates.DataLoad,
            }
        )
            Assert.NotNull(Templates.Get(ResourceManager.pathUiPref + path));
        var border = SceneObject.Instantiate(
            Templates.Get(ResourceManager.pathUiPref + NetTemplates.LoginFail)!
        );
        border.SetActive(true);
        var (reconnects, offline) = (0, 0);
        border.GetComponent<LoginFailBorder>()!.Init(() => reconnects++, () => offline++);
        // The search includes inactive children, so a button is found even while it or its parent
        // is hidden.
        Button Press(string name) =>
            border.GetComponentsInChildren<Button>(true).First(b => b.SceneObject.Name == name);
        Press("btnReconnect").PerformClick();
        Press("btnOffline").PerformClick();
        // The second press reaches no handler: the first choice settles the pop-up, so
        // reconnecting and going offline cannot both start.
        Assert.Equal((1, 0), (reconnects, offline));

        var load = SceneObject
            .Instantiate(Templates.Get(ResourceManager.pathUiPref + NetTemplates.DataLoad)!)
            .GetComponent<LoadDataBorder>()!;
        Assert.NotNull(load.iptLoad);
        var shown = SceneObject.Instantiate(
            Templates.Get(ResourceManager.pathUiPref + NetTemplates.Waiting)!
        );
        shown.SetActive(true);
        var waiting = shown.GetComponent<WaitingServerResp>()!;
        rig.Host.Frame(0.1f);
        // The mask is still hidden after 0.1 s and visible after a further 1.5 s, so a quick
        // answer does not flash it.
        Assert.False(waiting.palMask!.ActiveSelf);
        rig.Pass(1.5f);
        Assert.True(waiting.palMask.ActiveSelf);
    }
}
