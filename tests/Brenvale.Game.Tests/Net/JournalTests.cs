namespace Brenvale.Game.Tests.Net;

[Collection(GameState.Name)]
public class JournalTests
{
    static TransactonData Pack500() =>
        new()
        {
            iId = 3,
            diamond = 500,
            price = 4.99f,
        };

    [Fact]
    public void A_confirmed_purchase_leaves_the_journal_after_its_callback_saw_it()
    {
        using var peer = new ScriptedPeer { Responder = _ => (100, JsonNode.NewObject()) };
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        TransSeqData? during = null;
        NetAckData? ack = null;
        rig.Net.SendTransToWs(
            "id3",
            Pack500(),
            a =>
            {
                ack = a;
                during = rig.Net.GetTransSeqData(a.cseq, a.msgId);
            },
            null,
            20,
            false
        );
        rig.Pump(() => ack != null, "answer");
        Assert.NotNull(during);
        Assert.Equal(0, rig.Net.transControl!.GetTransDataCount());
        Assert.False(Prefs.HasKey(during!.Key));
        rig.Start();
        Assert.Equal(0, rig.Net.transControl!.GetTransDataCount());
        Assert.Empty(JsonNode.Parse(Prefs.GetString("transKeys")).Items);
    }

    [Fact]
    public void A_purchase_reaches_the_server_only_once_the_frame_that_journalled_it_is_saved()
    {
        // A kill before the frame's commit would lose the journal entry and its number while the server applies the
        // purchase; the next start would then deliver the paid order again under a new number. The store's answer, which
        // sends the purchase, is posted to the start of a frame, before the frame's own updates.
        using var peer = new ScriptedPeer { Responder = _ => (0, JsonNode.NewObject()) };
        var journalled = false;
        bool? arrivedBeforeCommit = null;
        // A slow disk: whatever is already on its way has the time to reach the server before the commit ends.
        var store = new MemoryPrefsStore
        {
            BeforeCommit = () =>
            {
                if (!journalled || arrivedBeforeCommit != null)
                    return;
                var watch = System.Diagnostics.Stopwatch.StartNew();
                while (peer.Requests("id3").Count == 0 && watch.ElapsedMilliseconds < 300)
                    Thread.Sleep(5);
                arrivedBeforeCommit = peer.Requests("id3").Count > 0;
            },
        };
        using var rig = new NetRig(peer.Url, store: store);
        Assert.True(rig.Connect());
        EngineHost.Post(() =>
        {
            rig.Net.SendTransToWs("id3", Pack500(), null, null, 20, false);
            journalled = true;
        });
        rig.Host.Frame(0f);
        Assert.False(arrivedBeforeCommit);
        rig.Pump(() => rig.Net.transControl!.GetTransDataCount() == 0, "the answer");
        Assert.Single(peer.Requests("id3"));
    }

    [Fact]
    public void A_purchase_the_downloaded_profile_holds_is_not_granted_again_when_its_resend_is_already_applied()
    {
        // Killed after the server applied the pack and before the game heard so: the next start downloads balances that
        // hold it, and the journal's re-send is answered "already applied".
        using var peer = new ScriptedPeer { Responder = _ => null };
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        Assert.True(rig.Connect());
        rig.Net.SendTransToWs("id3", Pack500(), null, null, 20, false);
        rig.Pump(() => peer.Requests("id3").Count == 1, "the first sending");
        rig.Net.wsControl!.AntiInit();
        rig.Start();
        Assert.True(rig.Connect());
        var account = JsonNode.NewObject();
        account["diamond"] = 500;
        account["iapTotal"] = 4.99f;
        BusinessDataParser.GetInstance().DecustructQueryAccout(account);

        // A pack bought after the download whose answer also says "already applied" (its first answer was lost) is not
        // in the downloaded balances, so it is granted.
        peer.Responder = _ => (100, JsonNode.NewObject());
        rig.Net.SendTransToWs("id3", Pack500(), null, null, 20, false);
        rig.Net.ReapetTransToWs(rig.Net.transControl!.GetTransData(0), null, null, 30f);
        rig.Pump(() => rig.Net.transControl!.GetTransDataCount() == 0, "both answers");
        Assert.Equal(1000, GameDataManager.diamond);
        Assert.Equal(9.98f, GameSDKManager.GetIapIns().iapAddCount, 3);
    }

    [Fact]
    public void A_refused_purchase_survives_a_restart_and_is_sent_again_with_its_first_number_and_body()
    {
        using var peer = new ScriptedPeer { Responder = _ => (102, JsonNode.NewObject()) };
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        var codes = new List<int>();
        rig.Net.SendTransToWs("id3", Pack500(), a => codes.Add(a.code), null, 20, false);
        rig.Pump(() => codes.Count == 1);
        Assert.Equal([102], codes);
        var first = peer.Requests("id3")[0];

        rig.Net.wsControl!.AntiInit();
        peer.Responder = null;
        rig.Start();
        Assert.Equal(1, rig.Net.transControl!.GetTransDataCount());
        Assert.True(rig.Connect());
        rig.Net.CheckAfterInit();
        rig.Pass(55);
        Assert.Single(peer.Requests("id3"));
        // The re-send is due a minute after the first try, by the game's clock, which the server's time sets once it
        // answers (later than this on a busy machine, putting the clock back): a few more seconds at most.
        rig.PassUntil(() => peer.Requests("id3").Count == 2, 20, "re-send");
        var again = peer.Requests("id3")[1];
        Assert.Equal(first["cseq"].AsInt, again["cseq"].AsInt);
        Assert.Equal(first["data"].ToString(), again["data"].ToString());
    }

    [Fact]
    public void A_purchase_paid_while_unconnected_is_journalled_and_delivered_later()
    {
        using var peer = new ScriptedPeer { Responder = _ => (0, JsonNode.NewObject()) };
        using var rig = new NetRig(peer.Url);
        rig.Net.SetAccount("SECRET");
        var codes = new List<int>();
        rig.Net.SendTransToWs("id3", Pack500(), a => codes.Add(a.code), null, 20, false);
        Assert.Equal([3], codes);
        rig.Net.isSelectOnline = false;
        rig.Net.SendTransToWs(
            "ius",
            new TransactonData { price = 9.99f },
            a => codes.Add(a.code),
            null,
            20,
            false
        );
        Assert.Equal([3], codes);
        Assert.Equal(2, rig.Net.transControl!.GetTransDataCount());

        rig.Net.isSelectOnline = true;
        Assert.True(rig.Connect());
        rig.Net.CheckAfterInit();
        rig.Pass(70);
        rig.Pump(() => rig.Net.transControl!.GetTransDataCount() == 0, "both delivered");
        Assert.Equal(
            ["id3", "ius"],
            peer.Received.Select(r => r["msgid"].AsString).Where(m => m != "ast")
        );
        // The account id is also the take-over code: no log line may carry it.
        Assert.DoesNotContain(
            rig.Logs.lines,
            l => l.text.Contains("SECRET", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_purchase_due_again_while_the_connection_is_down_goes_out_at_the_first_check_once_it_is_back()
    {
        // A re-send with no connection would wait for an answer that cannot come, and the next due time would be a
        // minute after it.
        using var peer = new ScriptedPeer { Responder = _ => (0, JsonNode.NewObject()) };
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        rig.Net.CheckAfterInit();
        rig.Net.wsControl!.AntiInit();
        var codes = new List<int>();
        rig.Net.SendTransToWs("id3", Pack500(), a => codes.Add(a.code), null, 20, false);
        Assert.Equal([3], codes);
        rig.Pass(70);
        Assert.DoesNotContain(rig.Net.netSeqs, s => s.isTransaction);

        Assert.True(rig.Connect());
        rig.Pass(6);
        rig.Pump(() => rig.Net.transControl!.GetTransDataCount() == 0, "the re-send answered");
        Assert.Single(peer.Requests("id3"));
    }

    [Fact]
    public void A_connection_an_earlier_run_left_open_does_not_reconnect_the_next_run_when_it_drops()
    {
        // A journey ends with its game still connected. Its server going away once the next run has started raised the
        // drop in the new run, whose reconnect then sent a purchase due again while its own connection was down.
        var earlierPeer = new ScriptedPeer { Responder = _ => (0, JsonNode.NewObject()) };
        var earlier = new NetRig(earlierPeer.Url);
        Assert.True(earlier.Connect());
        var earlierSocket = earlier.Net.wsControl!.webSocket!;
        GameDataManager.isGameInit = true;
        earlier.Host.Dispose();
        try
        {
            using var peer = new ScriptedPeer { Responder = _ => (0, JsonNode.NewObject()) };
            using var rig = new NetRig(peer.Url);
            Assert.True(rig.Connect());
            rig.Net.CheckAfterInit();
            rig.Net.wsControl!.AntiInit();
            rig.Net.SendTransToWs("id3", Pack500(), null, null, 20, false);
            earlierPeer.Dispose();
            rig.Pump(() => !earlierSocket.IsOpen, "the earlier connection's drop");
            for (var i = 0; i < 280; i++)
            {
                rig.Host.Frame(0.25f);
                Thread.Sleep(1);
            }
            Assert.Equal(1, peer.Connections);
            Assert.False(rig.Net.isReconnecting);
            Assert.Empty(peer.Requests("id3"));
        }
        finally
        {
            GameDataManager.isGameInit = false;
            earlier.Dispose();
            earlierPeer.Dispose();
        }
    }

    [Fact]
    public void Equipment_grants_of_one_id_merge()
    {
        var t = new TransactonData();
        TransactionManager.AddEquipTrans(t, new EquipTrans(7, 2));
        TransactionManager.AddEquipTrans(t, new EquipTrans(9, 1));
        TransactionManager.AddEquipTrans(t, new EquipTrans(7, 3));
        Assert.Equal([(7, 5), (9, 1)], t.equips!.Select(e => (e.equipId, e.count)));
    }
}
