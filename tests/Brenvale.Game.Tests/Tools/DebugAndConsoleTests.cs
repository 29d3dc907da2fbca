/*
 * Covers two developer tools in a headless host: the debug panel and the WebSocket console. The
 * panel tests switch the static `GameConfig.isDebug`, so they put the old value back in a
 * `finally`. The console tests talk to a scripted peer and wait with `Pump`, because the replies
 * arrive in real time and not in game time.
 */
namespace Brenvale.Game.Tests.Tools;

[Collection(GameState.Name)]
public class DebugAndConsoleTests
{
    [Fact]
    public void The_debug_panel_hides_itself_unless_debugging_and_folds_one_group_at_a_time()
    {
        var was = GameConfig.isDebug;
        try
        {
            using var host = new HeadlessHost();
            var root = Kit.Canvas("cvsTest");
            GameConfig.isDebug = false;
            var panel = DebugOptionLayout.Build(root.Transform);
            host.Frame();
            Assert.False(panel.SceneObject.ActiveSelf);
            // No frame runs between this call and the check, so the panel has to hide itself as it
            // is activated, not at its next update.
            panel.SceneObject.SetActive(true);
            Assert.False(panel.SceneObject.ActiveSelf);

            GameConfig.isDebug = true;
            panel.SceneObject.SetActive(true);
            Assert.True(panel.SceneObject.ActiveSelf);
            // Tuples here read (safe, danger). The safe group is open at first, and the two
            // buttons swap which group shows, so one is open at a time.
            Assert.Equal(
                (true, false),
                (panel.safe!.SceneObject.ActiveSelf, panel.danger!.SceneObject.ActiveSelf)
            );
            host.Tap("btnShowDebug");
            Assert.Equal(
                (false, true),
                (panel.safe.SceneObject.ActiveSelf, panel.danger.SceneObject.ActiveSelf)
            );
            host.Tap("btnHideDebug");
            Assert.Equal(
                (true, false),
                (panel.safe.SceneObject.ActiveSelf, panel.danger.SceneObject.ActiveSelf)
            );
        }
        finally
        {
            GameConfig.isDebug = was;
        }
    }

    [Fact]
    public void The_debug_button_on_the_main_menu_covers_no_other_control_even_offline()
    {
        var was = GameConfig.isDebug;
        // Set before the player reaches the menu, so the menu and the debug panel come up in debug
        // mode.
        GameConfig.isDebug = true;
        try
        {
            using var p = Player.OnMainMenu();
            p.Seconds(1);
            var debug = p.Host.Find("btnShowDebug").RectTransform!.ScreenRect;
            var menu = p.Host.Find(UIBaseManager.MainMenuCanvas);
            var panel = p.Host.Find("DebugOption").Transform;
            // Offline, the menu shows its reconnect button under the top bar.
            var reconnect = p.Host.FindAny("btmReconnect")!.GetComponent<Engine.Ui.Button>()!;
            // The panel's own buttons are left out, since the debug button would otherwise overlap
            // itself. Reconnect is appended by hand so that it is checked even if the menu search
            // does not return it; listing it twice would do no harm, as only emptiness is tested.
            // Names are selected so that a failure tells which control is covered.
            var covered = menu.GetComponentsInChildren<Engine.Ui.Button>()
                .Append(reconnect)
                .Where(b => !b.Transform.IsChildOf(panel))
                .Where(b => ((Engine.Ui.RectTransform)b.Transform).ScreenRect.Overlaps(debug))
                .Select(b => b.SceneObject.Name);
            Assert.Empty(covered);
        }
        finally
        {
            GameConfig.isDebug = was;
        }
    }

    /// <summary>Runs frames until the condition holds, for at most 10 s of real time.</summary>
    static void Pump(HeadlessHost host, Func<bool> condition, string what)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("still waiting: " + what);
            // A frame of zero length lets the console take in network events without moving game
            // time, however often the loop turns; the yield gives other threads a chance to
            // deliver them.
            host.Frame(0f);
            Thread.Yield();
        }
    }

    [Fact]
    public void A_refused_connection_shows_the_error_and_leaves_a_fresh_client()
    {
        using var peer = new Net.ScriptedPeer { RefuseWith = 403 };
        using var host = new HeadlessHost();
        var console = WsControlLayout.Build();
        console.url = peer.Url;
        host.Frame();
        // Kept so that the wait below can tell by reference when the refused client has been
        // replaced.
        var first = console.webSocket;
        Assert.NotNull(first);

        // Sending before `Connect` throws nothing and only writes a notice to the console.
        console.Send("hello");
        Assert.Equal("Message: not connected", console.console!.Value);

        console.Connect();
        Pump(host, () => console.webSocket != first, "the refusal");
        Assert.StartsWith("Message: Status Code from Server: 403", console.console.Value);
        // The replacement client is not yet open, so a further attempt needs its own `Connect`.
        Assert.False(console.webSocket!.IsOpen);
        console.ClearText();
        Assert.Equal(WsControl.NoMessage, console.console.Value);
    }

    [Fact]
    public void The_console_connects_sends_and_shows_the_reply()
    {
        using var peer = new Net.ScriptedPeer
        {
            Responder = _ => (0, Brenvale.Engine.Json.JsonNode.Text("pong")),
        };
        using var host = new HeadlessHost();
        var console = WsControlLayout.Build();
        console.url = peer.Url;
        host.Frame();
        host.Tap("btnConnect");
        // The opening has to be awaited before the send: until then a message would only produce
        // the "not connected" notice.
        Pump(host, () => console.console!.Value == "Message: Connected", "the opening");
        host.Tap("inputMsg").Type("{\"msgid\":\"ping\",\"cseq\":1}");
        host.Tap("btnSend");
        Pump(host, () => console.console!.Value.Contains("pong"), "the reply");
        // The reply is shown as a whole JSON object, not as the bare "pong" inside it.
        Assert.StartsWith("Message: {", console.console!.Value);
    }
}
