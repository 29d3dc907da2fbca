/*
 * Covers how the game notices a lost connection and recovers. NetManager's wsReCon either logs in
 * again by itself or shows a pop-up, and isReconnecting marks a recovery under way. Two watchdogs
 * call for a reload: NetWorkChecker by the time since its last tick, UiNetWorkChecker by counting
 * failed checks. Both are called directly here, without waiting for real pauses.
 */
namespace Brenvale.Game.Tests.Net;

[Collection(GameState.Name)]
public class ReconnectTests
{
    [Fact]
    public void A_dropped_connection_during_play_reconnects_and_logs_in_again()
    {
        using var peer = new ScriptedPeer
        {
            Responder = r =>
                (
                    0,
                    r["msgid"].AsString == "lgn"
                        ? JsonNode.Parse("{\"account\":\"ABCDEF\"}")
                        : JsonNode.NewObject()
                ),
        };
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        // This flag is static and outlives the rig, so the finally block clears it for the tests
        // that follow.
        GameDataManager.isGameInit = true;
        try
        {
            Assert.True(rig.Connect());
            rig.Net.NetEnable();
            peer.Abort();
            rig.Pump(() => !rig.Net.isNetReady, "drop noticed");
            // Pump's frames have zero length, so this half second is the only game time the
            // reconnect gets before the login is awaited.
            rig.Pass(0.5f);
            rig.Pump(() => rig.Net.isNetReady, "logged in again");
            Assert.False(rig.Net.isReconnecting);
            Assert.Single(peer.Requests("lgn"));
            Assert.Equal("ABCDEF", rig.Net.userAccount);
        }
        finally
        {
            GameDataManager.isGameInit = false;
        }
    }

    /// <summary>
    /// Borders are counted by the name an instantiated copy gets, so the template itself would not
    /// match.
    /// </summary>
    static int ReconnectPopups() =>
        UIBaseManager.listBorder.Count(b => b.name == "ReconnectBorder(Clone)");

    [Fact]
    public void One_reconnect_pop_up_opens_however_many_errors_come_and_opens_again_after_that_reconnect()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        StockBorders.Register();
        // The loading scene's own reconnect is under way.
        rig.Net.isReconnecting = true;
        // Two errors in a row while a reconnect is already marked: the second must find the pop-up
        // open and add none, and neither may send a login of its own.
        rig.Net.wsReCon!.Reconnect();
        rig.Net.wsReCon.Reconnect();
        rig.Pass(0.5f);
        Assert.Equal(1, ReconnectPopups());
        Assert.Empty(peer.Requests("lgn"));

        // It ends with a new screen; the next error shows the pop-up again.
        UIBaseManager.ClearAllBorders();
        rig.Net.isReconnecting = false;
        rig.Net.wsReCon.Reconnect();
        Assert.Equal(1, ReconnectPopups());
    }

    /// <summary>
    /// The limit is inclusive. With the last update at 1,000, a tick at 12,999 does nothing and one
    /// at 13,000 reloads.
    /// </summary>
    [Theory]
    [InlineData(11_999, false)]
    [InlineData(12_000, true)]
    public void The_match_watchdog_reloads_after_a_pause_of_12_s(long gap, bool reloads)
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        var dog = new SceneObject("dog").AddComponent<NetWorkChecker>();
        dog.lastUpdateTime = 1_000;
        Assert.Equal(reloads, dog.Tick(1_000 + gap));
        Assert.Equal(reloads, rig.Net.isReconnecting);
    }

    [Fact]
    public void The_screen_watchdog_leaves_after_17_failed_checks_in_a_row()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        var dog = new SceneObject("dog").AddComponent<UiNetWorkChecker>();
        for (var i = 0; i < 16; i++)
            Assert.True(dog.CheckNetWork());
        rig.Net.NetEnable();
        Application.ReachabilityOverride = true;
        try
        {
            // One good check, with the login enabled and the network reachable, sets the count
            // back to 0. The sixteen failures before it therefore do not count, and it takes
            // seventeen new ones to leave.
            Assert.True(dog.CheckNetWork());
            Assert.Equal(0, dog.networkUnreachTimes);
            rig.Net.NetDisable();
            for (var i = 0; i < 16; i++)
                Assert.True(dog.CheckNetWork());
            Assert.False(dog.CheckNetWork());
            Assert.True(rig.Net.isReconnecting);
        }
        finally
        {
            // The override is static, so it is removed even when an assertion fails; otherwise
            // later tests would see a reachable network.
            Application.ReachabilityOverride = null;
        }
    }
}
