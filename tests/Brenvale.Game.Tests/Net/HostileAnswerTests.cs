/*
 * Checks that bad numbers, whether from the server or from adding up gains, cannot corrupt the
 * game's balances or league boards. The network tests script the peer's reply, load a game with
 * known values, connect, send one request and pump frames until the callback has stored a code;
 * only then is the state compared. Balances and boards live in static or singleton objects, so
 * each test sets its starting values itself, after LoadGame.
 */
namespace Brenvale.Game.Tests.Net;

/// <summary>
/// An account server that answers what it likes, over a real socket: the game takes only answers it can read, and
/// keeps its own balances when an answer's numbers are out of range or of the wrong kind.
/// </summary>
[Collection(GameState.Name)]
public class HostileAnswerTests
{
    /// <summary>
    /// These differ from the 2000 and 40 that the scripted answers carry, so an answer applied even
    /// in part shows up in the comparison.
    /// </summary>
    const int Gold = 1500;
    const int Diamonds = 300;

    /// <summary>Connects a game holding 1500 gold and 300 diamonds to a server that answers "qac" with this frame's code and body.</summary>
    static (int Code, int Gold, int Diamonds) AskAccount(string code, string data)
    {
        // Code and data are pasted into the frame as raw JSON, so each row chooses the kind as
        // well as the value: "0" in quotes, a bare 0, or an object. The cseq repeats the request's
        // number so that the frame answers this request.
        using var peer = new ScriptedPeer
        {
            RawResponder = f =>
                $"{{\"msgid\":\"qac\",\"cseq\":\"{f["cseq"].AsInt}\",\"sseq\":\"1\",\"code\":{code},\"data\":{data}}}",
        };
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        GameDataManager.SetGold(Gold);
        GameDataManager.SetDiamond(Diamonds);
        Assert.True(rig.Connect());
        // Null stands for no answer yet, since 0 is itself a real code, the one for success.
        int? answered = null;
        rig.Net.SendMsgToWs("qac", a => answered = a.code, null, 30, 0);
        rig.Pump(() => answered != null, "the answer");
        return (answered!.Value, GameDataManager.gold, GameDataManager.diamond);
    }

    /// <summary>
    /// A single bad member must reject the whole answer: with coin 2000 and diamond -99999, gold
    /// has to stay at 1500 too. The value 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    // What a sound server says is taken.
    [InlineData("\"0\"", "{\"coin\":\"2000\",\"diamond\":\"40\"}", true)]
    [InlineData("0", "{\"coin\":2000,\"diamond\":40}", true)]
    // Numbers out of range or of the wrong kind.
    [InlineData("\"0\"", "{\"coin\":\"-5\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"2000\",\"diamond\":\"-99999\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"2147483648\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"99999999999999999999\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"12.5\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"1e3\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"lots\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":{},\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":[1],\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":true,\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":null,\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"2000\",\"diamond\":\"40\",\"iapTotal\":\"-1\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"2000\",\"diamond\":\"40\",\"iapTotal\":\"1e999\"}", false)]
    [InlineData("\"0\"", "{\"coin\":\"2000\",\"diamond\":\"40\",\"nowind\":\"-3\"}", false)]
    // Codes that cannot be read are no success, and neither is a body that is not an object.
    [InlineData("\"2147483648\"", "{\"coin\":\"2000\",\"diamond\":\"40\"}", false)]
    [InlineData("{}", "{\"coin\":\"2000\",\"diamond\":\"40\"}", false)]
    [InlineData("[]", "{\"coin\":\"2000\",\"diamond\":\"40\"}", false)]
    [InlineData("true", "{\"coin\":\"2000\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0.0\"", "{\"coin\":\"2000\",\"diamond\":\"40\"}", false)]
    [InlineData("\"ok\"", "{\"coin\":\"2000\",\"diamond\":\"40\"}", false)]
    [InlineData("\"0\"", "\"coin\"", false)]
    [InlineData("\"0\"", "[]", false)]
    public void An_answer_is_taken_only_when_its_code_and_numbers_can_be_read(
        string code,
        string data,
        bool taken
    )
    {
        var (answered, gold, diamonds) = AskAccount(code, data);
        // A refused answer must reach the callback with a non-zero code even when the frame itself
        // said 0. Comparing answered != 0 with true leaves open which code that is.
        if (taken)
            Assert.Equal((0, 2000, 40), (answered, gold, diamonds));
        else
            Assert.Equal((true, Gold, Diamonds), (answered != 0, gold, diamonds));
    }

    [Theory]
    [InlineData(
        "qatr",
        "{\"rank\":\"1\",\"ranks\":[{\"name\":\"A\",\"total\":\"9\",\"country\":\"1\",\"head\":\"99999\"}]}"
    )]
    [InlineData("qatr", "{\"rank\":\"-1\",\"ranks\":[]}")]
    [InlineData(
        "qwkt",
        "{\"rank\":\"1\",\"ranks\":[{\"name\":{},\"winning\":\"9\",\"country\":\"1\"}]}"
    )]
    [InlineData("qwkt", "{\"rank\":\"1\",\"ranks\":\"[1]\"}")]
    public void A_board_with_a_row_that_does_not_fit_leaves_the_board_as_it_was(
        string msgid,
        string data
    )
    {
        using var peer = new ScriptedPeer
        {
            RawResponder = f =>
                $"{{\"msgid\":\"{msgid}\",\"cseq\":\"{f["cseq"].AsInt}\",\"code\":\"0\",\"data\":{data}}}",
        };
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        var league = LeagueLevDataManager.GetInstance();
        // Both boards are seeded and both are checked, so a bad answer for one may not disturb the
        // other either.
        league.trophiesRanks = [new LeagueMemberInfo("Kept", 5, 0, 0)];
        league.weekTotalList = [new LeagueMemberInfo("Kept", 5, 0, 0)];
        Assert.True(rig.Connect());
        int? answered = null;
        rig.Net.SendMsgToWs(msgid, a => answered = a.code, null, 30, 0);
        rig.Pump(() => answered != null, "the answer");
        // The frame carries code 0, so a non-zero code here can only come from the game refusing
        // the body.
        Assert.NotEqual(0, answered);
        Assert.Equal("Kept", league.trophiesRanks.Single().name);
        Assert.Equal("Kept", league.weekTotalList.Single().name);
    }

    /// <summary>
    /// In the third row 1500 + (2147483647 - 1500) lands exactly on the largest int, and the
    /// repeated gain must then stay there. In the last row 1500 - 1500 reaches 0, the lowest
    /// balance expected here.
    /// </summary>
    [Theory]
    [InlineData(0, int.MaxValue, int.MaxValue)]
    [InlineData(Gold, int.MaxValue, int.MaxValue)]
    [InlineData(Gold, int.MaxValue - Gold, int.MaxValue)]
    [InlineData(Gold, -Gold, 0)]
    public void Gains_stop_at_the_largest_balance_instead_of_wrapping(int start, int gain, int end)
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        GameDataManager.SetGold(start);
        Assert.True(GameDataManager.ChangeGold(gain, true));
        // A positive gain is applied twice to push past the limit. The negative row adds 0
        // instead, because its balance is already spent.
        Assert.True(GameDataManager.ChangeGold(gain > 0 ? gain : 0, true));
        Assert.Equal(end, GameDataManager.gold);
        // Even the largest balance cannot cover this: 2147483647 - 2147483648 is -1, so the change
        // must return false and leave the gold as it was.
        Assert.False(GameDataManager.ChangeGold(int.MinValue, true));
        Assert.Equal(end, GameDataManager.gold);
    }

    [Fact]
    public void Offline_gains_merged_into_a_download_stop_at_the_largest_balance()
    {
        using var peer = new ScriptedPeer
        {
            Responder = _ =>
                (0, JsonNode.Parse("{\"coin\":\"" + Gold + "\",\"diamond\":\"" + Diamonds + "\"}")),
        };
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        GameDataManager.SetGold(0);
        // Both gains happen before Connect, so they are still to be merged when the download
        // arrives. Plain int addition would turn their sum into -2, and 1500 plus one of them into
        // -2147482149.
        GameDataManager.ChangeGold(int.MaxValue, true);
        GameDataManager.ChangeGold(int.MaxValue, true);
        Assert.True(rig.Connect());
        int? answered = null;
        rig.Net.SendMsgToWs("qac", a => answered = a.code, null, 30, 0);
        rig.Pump(() => answered != null, "the answer");
        Assert.Equal(int.MaxValue, GameDataManager.gold);
    }
}
