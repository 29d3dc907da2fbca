/*
 * Tests NetManager's request layer against a ScriptedPeer, from numbering and sending to answers,
 * repeats, time-outs and connection changes. SendMsgToWs takes an answer callback, a time-out
 * callback, the seconds to wait and the number of repeats, and a request stays in netSeqs until it
 * is answered or expires. Code 3 is the answer the client itself gives when there is no
 * connection. Pump waits for the network without moving game time, while Pass moves game time so
 * that requests can expire, which needs StartNetseqExpireCheck first.
 */
namespace Brenvale.Game.Tests.Net;

[Collection(GameState.Name)]
public class RequestLayerTests
{
    /// <summary>
    /// The stored value is the last number used, so 56 gives 57 and 9,999,999 still gives
    /// 10,000,000. At the limit, or below zero, numbering starts again at 1. The new number is
    /// saved at once, so a restarted game goes on from it.
    /// </summary>
    [Theory]
    [InlineData(10_000_000, 1)]
    [InlineData(9_999_999, 10_000_000)]
    [InlineData(-4, 1)]
    [InlineData(56, 57)]
    public void Sequence_numbers_run_to_ten_million_and_start_again_at_1(int stored, int next)
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Prefs.SetInt("NetMsgSeq", stored);
        rig.Net.LoadLocalData();
        Assert.Equal(next, rig.Net.GeneralMsgSeq());
        Assert.Equal(next, Prefs.GetInt("NetMsgSeq"));
    }

    [Fact]
    public void Sending_without_a_connection_answers_3_inside_the_call_and_never_times_out()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        var codes = new List<int>();
        var timeouts = 0;
        rig.Net.SendMsgToWs("sgd", a => codes.Add(a.code), () => timeouts++, 5, 2);
        // No frame has run yet, so the answer must have come inside SendMsgToWs. Callers have to
        // be ready for their callback before the call returns.
        Assert.Equal([3], codes);
        rig.Net.StartNetseqExpireCheck();
        // Twenty seconds is longer than all three sendings of 5 s would take, so a request left
        // behind would have timed out by now.
        rig.Pass(20);
        Assert.Equal(0, timeouts);
        Assert.Empty(rig.Net.netSeqs);

        rig.Net.isSelectOnline = false;
        rig.Net.SendMsgToWs("sgd", a => codes.Add(a.code), null, 5, 2);
        // With online play not selected the callback is not called at all: the list still holds
        // only the first 3.
        Assert.Equal([3], codes);
    }

    [Fact]
    public void A_failure_code_is_sent_again_with_its_number_until_the_repeats_are_used()
    {
        using var peer = new ScriptedPeer { Responder = _ => (102, JsonNode.NewObject()) };
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        var codes = new List<int>();
        rig.Net.SendMsgToWs("sgd", a => codes.Add(a.code), null, 30, 2);
        rig.Pump(() => codes.Count == 1, "third failure");
        var sent = peer.Requests("sgd");
        Assert.Equal(3, sent.Count);
        // The repeats carry the same cseq as the first sending, so the server can recognise them
        // as one request. Two repeats make three sendings, and only the last failure reaches the
        // callback.
        Assert.Single(sent.Select(s => s["cseq"].AsInt).Distinct());
        Assert.Equal([102], codes);
        Assert.Empty(rig.Net.netSeqs);
    }

    [Fact]
    public void Without_an_answer_a_request_is_sent_repeat_plus_one_times_then_times_out()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        rig.Net.StartNetseqExpireCheck();
        var timeouts = 0;
        var acks = 0;
        rig.Net.SendMsgToWs("sgd", _ => acks++, () => timeouts++, 30, 2);
        rig.Net.SendMsgToWs("ssm", _ => acks++, () => timeouts++, 30, 0);
        // At 31 s ssm, with no repeats, has expired, while sgd has only been sent again. At 61 s
        // sgd goes out a third time, and at 91 s its last wait ends, which brings the count to 2.
        rig.Pass(31);
        Assert.Equal(1, timeouts);
        rig.Pass(30);
        Assert.Equal(1, timeouts);
        rig.Pass(30);
        // Time-outs follow game time but frames cross a real socket, so the third sending may
        // still be on its way and has to be waited for.
        rig.Pump(() => peer.Requests("sgd").Count == 3, "three sendings");
        Assert.Equal(2, timeouts);
        Assert.Equal(0, acks);
        Assert.DoesNotContain(rig.Net.netSeqs, s => s.msgId is "sgd" or "ssm");
    }

    [Fact]
    public void A_connection_error_answers_every_pending_request_with_3_oldest_first()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        var order = new List<string>();
        rig.Net.SendMsgToWs("sgd", a => order.Add(a.msgId + a.code), null, 30, 2);
        rig.Net.SendMsgToWs(
            "sdm",
            a =>
            {
                order.Add(a.msgId + a.code);
                // A callback may send while the list is being walked.
                rig.Net.SendMsgToWs("ssm", b => order.Add(b.msgId + b.code), null, 30, 0);
            },
            null,
            30,
            2
        );
        rig.Net.SendMsgToWs("ulv", a => order.Add(a.msgId + a.code), null, 30, 2);
        rig.Pump(() => peer.Received.Count == 3, "three sent");
        peer.Abort();
        rig.Pump(() => order.Count == 4, "answers");
        // The ssm sent from inside the sdm callback finds no connection and is answered within
        // that call, so it lands before ulv, which was already pending. The walk over the pending
        // requests has to survive such a change.
        Assert.Equal(["sgd3", "sdm3", "ssm3", "ulv3"], order);
        Assert.Empty(rig.Net.netSeqs);
        Assert.False(rig.Net.IsWsConnected());
    }

    [Fact]
    public void A_clean_close_by_the_server_is_only_logged_and_later_sends_answer_3()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        var codes = new List<int>();
        rig.Net.SendMsgToWs("sgd", a => codes.Add(a.code), null, 30, 0);
        rig.Pump(() => peer.Received.Count == 1);
        peer.CloseClean();
        rig.Pump(() => !rig.Net.IsWsConnected(), "closed");
        // Unlike an aborted connection, a clean close does not answer what is pending: sgd stays
        // in netSeqs, and only a send made after the close gets 3.
        Assert.Empty(codes);
        Assert.Single(rig.Net.netSeqs);
        rig.Net.SendMsgToWs("sdm", a => codes.Add(a.code), null, 30, 0);
        Assert.Equal([3], codes);
    }

    [Fact]
    public void A_success_is_applied_before_the_callback_and_stray_frames_change_nothing()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        string? seen = null;
        // The callback reads the account from NetManager, not from the answer, so it sees the new
        // value only if the body was applied first.
        rig.Net.SendMsgToWs("lgn", _ => seen = rig.Net.userAccount, null, 30, 0);
        rig.Pump(() => peer.Received.Count == 1);
        var cseq = peer.Requests("lgn")[0]["cseq"].AsInt;
        peer.Send("[\"not an object\"]");
        // No request has this number, so its account must not be applied even though the message
        // id matches; the frame is only logged.
        peer.Answer(cseq + 100, "lgn", 0, Body("{\"account\":\"WRONGX\"}"));
        peer.Answer(cseq, "lgn", 0, Body("{\"account\":\"ABCDEF\"}"));
        rig.Pump(() => seen != null, "login answer");
        Assert.Equal("ABCDEF", seen);
        Assert.Equal("ABCDEF", Prefs.GetString("userAccount"));
        Assert.Equal(1, rig.Logs.Count("not found net req:[msgid:lgn]"));
    }

    [Fact]
    public void A_diamond_spend_the_server_accepts_after_its_time_out_is_granted_once()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        Assert.True(rig.Connect());
        rig.Net.StartNetseqExpireCheck();
        GameDataManager.gold = 100;
        GameDataManager.diamond = 50;
        var stamina = GameDataManager.strenth;
        var nowind = GameDataManager.GetPropCount(GamePropType.nowind);
        var timeouts = 0;
        var acks = 0;
        void Spend(string msgid, TransactonData t) =>
            rig.Net.SendMsgToWs(msgid, t, _ => acks++, () => timeouts++, 10, 0);
        Spend("dbc", new TransactonData { coin = 1000, cost = 10 });
        Spend("dbt", new TransactonData { nowind = 3, cost = 8 });
        Spend("dbs", new TransactonData { stamina = 5, cost = 6 });
        rig.Pump(() => peer.Received.Count == 3, "three spends");
        // Eleven seconds passes the 10 s limit with no repeats, so all three spends have been
        // reported as timed out before the server answers any of them.
        rig.Pass(11);
        Assert.Equal(3, timeouts);
        int Seq(string msgid) => peer.Requests(msgid)[0]["cseq"].AsInt;
        peer.Answer(Seq("dbc"), "dbc", 0);
        // The same answer twice: the first one grants the coins and uses up the request, so the
        // second finds nothing and is logged as unknown.
        peer.Answer(Seq("dbc"), "dbc", 0);
        peer.Answer(Seq("dbt"), "dbt", 0);
        peer.Answer(Seq("dbs"), "dbs", 5);
        // A stray answer last: once it is logged, every answer before it has been taken.
        peer.Answer(0, "end", 0);
        rig.Pump(() => rig.Logs.Count("not found net req:[msgid:end]") == 1, "the answers");
        // Gold is 100 + 1000, and diamonds are 50 - 10 - 8 = 32. The dbs spend came back with code
        // 5, so neither its 6 diamonds nor its 5 stamina are booked.
        Assert.Equal(
            (1100, 32, nowind + 3, stamina),
            (
                GameDataManager.gold,
                GameDataManager.diamond,
                GameDataManager.GetPropCount(GamePropType.nowind),
                GameDataManager.strenth
            )
        );
        // The late answers change the balances but do not call the answer callback, since the
        // caller has already been told of a time-out.
        Assert.Equal(0, acks);
        Assert.Equal(1, rig.Logs.Count("not found net req:[msgid:dbc]"));
    }

    [Fact]
    public void Frames_leave_in_the_order_they_were_sent()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        for (var i = 0; i < 40; i++)
            rig.Net.SendMsgToWs("sgd", null, null, 30, 0);
        rig.Pump(() => peer.Received.Count == 40, "forty frames");
        var numbers = peer.Received.Select(r => r["cseq"].AsInt).ToList();
        // The numbers in order of arrival are compared with a sorted copy, so two frames that
        // changed places would show.
        Assert.Equal(numbers.Order(), numbers);
    }

    [Fact]
    public void A_failed_connect_reports_false_once_and_the_next_try_uses_the_host_name_list()
    {
        using var refusing = new ScriptedPeer { RefuseWith = 503 };
        using var byName = new ScriptedPeer();
        // The first address goes into the IP list and the second into the host name list, so the
        // peer that gets the second try shows which list was used.
        using var rig = new NetRig(refusing.Url, byName.Url);
        var errors = 0;
        rig.Net.wsControl!.SetErrCB(() => errors++);
        var results = new List<bool>();
        rig.Net.ConnectWsServer(ok => results.Add(ok));
        rig.Pump(() => results.Count == 1, "refused");
        // The extra second gives a duplicate report or a stray error callback time to turn up
        // before both are ruled out.
        rig.Pass(1);
        Assert.Equal([false], results);
        Assert.Equal(0, errors);
        Assert.True(rig.Connect());
        Assert.Equal(1, byName.Connections);
    }

    [Fact]
    public void A_replaced_connection_is_closed_and_silenced()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        var (acks, errors) = (0, 0);
        // A second Init drops the open connection. The answer sent next still comes from the old
        // one and must reach neither the old callbacks nor these new ones.
        rig.Net.wsControl!.Init(_ => acks++, () => errors++, null);
        peer.Answer(1, "sgd", 0);
        rig.Pass(1);
        Assert.False(rig.Net.IsWsConnected());
        Assert.Equal((0, 0), (acks, errors));
        Assert.True(rig.Connect());
    }

    [Fact]
    public void A_connect_retried_while_the_last_close_or_open_is_under_way_opens_a_fresh_connection()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        Assert.True(rig.Connect());
        rig.Net.CloseWsSock();
        // The close above has not finished yet, so this connect must not take the closing socket
        // for a usable one or be ended by its late close.
        Assert.True(rig.Connect());

        // A second try before the first has answered: only the newer handler hears of it.
        var first = new List<bool>();
        rig.Net.CloseWsSock();
        rig.Net.ConnectWsServer(first.Add);
        Assert.True(rig.Connect());
        rig.Pass(1);
        // The first handler is never told, not even of a failure, so code that connects again must
        // not wait on the earlier call.
        Assert.Empty(first);
        Assert.True(rig.Net.IsWsConnected());
    }

    [Fact]
    public void A_connect_before_any_initialisation_keeps_its_handler()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.Net.wsControl!.AntiInit();
        // Connect waits for the handler's result, so a handler lost during the late initialisation
        // would show up as a time-out and not as false.
        Assert.True(rig.Connect());
    }

    static JsonNode Body(string json) => JsonNode.Parse(json);
}
