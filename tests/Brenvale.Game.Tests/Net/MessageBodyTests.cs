/*
 * Checks the JSON bodies that BusinessDataParser builds for outgoing messages and the way it
 * applies answers to the game's state. ConstructData turns a message id, and for purchases a
 * TransactonData, into a body; DeconstructData takes the answer and the request body and writes
 * the result into the data managers. Nothing here connects to the peer: NetRig is built for its
 * fresh game state, and LoadGame is called where a test needs the tables and the saved profile.
 */
namespace Brenvale.Game.Tests.Net;

[Collection(GameState.Name)]
public class MessageBodyTests
{
    /// <summary>
    /// Both ids pay out the same 120 coins, so the gold assertion holds for the two rows alike and
    /// only the gift counter tells them apart: it rises by 1 for vfc and stays put for rdc.
    /// </summary>
    [Theory]
    [InlineData("vfc", 1)]
    [InlineData("rdc", 0)]
    public void Only_the_video_gift_counts_a_video_gift(string msgid, int gifts)
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        var advGifts = AdvGiftDataManager.GetInstance();
        advGifts.LoadLocalData();
        var before = advGifts.receiveCount;
        var gold = GameDataManager.gold;
        var chest = GameChestDataManager.GetInstance();
        // The award has to be in the chest before ConstructData runs, because the coin value in
        // the body is read from there and DeconstructData later pays out of that same body.
        chest.FillChestAwards(chest.GetChestAwards(), JsonNode.Parse("{\"coin\":\"120\"}"));
        var body = BusinessDataParser.GetInstance().ConstructData(msgid, -1);
        Assert.Equal("120", body!["coin"].AsString);
        BusinessDataParser.GetInstance().DeconstructData(msgid, JsonNode.NewObject(), body);
        Assert.Equal(before + gifts, advGifts.receiveCount);
        Assert.Equal(gold + 120, GameDataManager.gold);
    }

    [Fact]
    public void The_mission_upload_carries_the_saved_missions_even_before_any_completion_this_run()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        // Missions completed before the account existed: saved, but none completed since the game started.
        MissionDataManager.mapsetMission = [5, 1];
        // With the run's own bitmap empty, the body can only get its list from mapsetMission,
        // whose order is kept: [5, 1] becomes "5,1".
        MissionDataManager.netMissionBitmap = "";
        var body = BusinessDataParser.GetInstance().ConstructData("smbm", -1)!;
        Assert.Equal("5,1", body["bitmap"].AsString);
    }

    [Fact]
    public void Purchase_bodies_put_the_sold_offer_first_and_write_every_value_as_text()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.Net.SetAccount("QWERTY");
        var parser = BusinessDataParser.GetInstance();
        var pack = parser.ConstructData(
            "id4",
            new TransactonData { diamond = 500, price = 4.99f }
        )!;
        Assert.Equal(["account", "diamond", "price", "time"], pack.Keys);
        Assert.Equal("500", pack["diamond"].AsString);
        Assert.Equal("4.99", pack["price"].AsString);
        var stage = parser.ConstructData("is3", new TransactonData { price = 1.99f })!;
        Assert.Equal("iapRec", stage.Keys.First());
        Assert.Equal("2", stage["iapRec"]["stage3"].AsString);
        // A stage id with no offer gives null instead of a body, so callers have to check the
        // result before sending.
        Assert.Null(parser.ConstructData("is9", new TransactonData()));
        var spin = parser.ConstructData("dsp", new TransactonData { coin = 500, cost = 7 })!;
        Assert.Equal(["account", "coin", "cost", "time"], spin.Keys);
        // The transaction says 7 but the body says 100: for dsp the cost is not taken from the
        // caller, while coin is still listed as a key.
        Assert.Equal("100", spin["cost"].AsString);
    }

    [Fact]
    public void An_account_code_without_a_network_answers_at_once_and_never_waits()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        var border = new SceneObject("DataLoadBorder").AddComponent<LoadDataBorder>();
        border.code = "ABCDE";
        // Five letters are refused and six accepted. The empty netSeqs afterwards shows that the
        // accepted code left no request pending, so nothing is waiting for an answer.
        Assert.False(border.CheckInput());
        border.code = "ABCDEF";
        Assert.True(border.CheckInput());
        Assert.Empty(rig.Net.netSeqs);
        GameConfig.isOnline = false;
        Assert.True(border.CheckInput());
        Assert.Empty(rig.Net.netSeqs);
        Assert.False(rig.Net.isReconnecting);
    }

    [Fact]
    public void A_login_answer_whose_time_cannot_be_read_still_keeps_the_account_and_the_device_id()
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        var now = TimeManager.GetInstance().Now();
        BusinessDataParser
            .GetInstance()
            .DeconstructData(
                "lgn",
                JsonNode.Parse(
                    "{\"account\":\"KQWRTZ\",\"mac\":\"device-7\",\"mtime\":\"soon\",\"week\":\"3\"}"
                ),
                null
            );
        Assert.Equal("KQWRTZ", rig.Net.userAccount);
        Assert.Equal("device-7", GameDataManager.macaddr);
        Assert.Equal(3, LeagueLevDataManager.GetInstance().gameWeek);
        // "soon" is no time, so the game clock must stay where it was; the minute only allows for
        // the test's own running time. The week sent as the text "3" is still read as a number.
        Assert.True((TimeManager.GetInstance().Now() - now).Duration() < TimeSpan.FromMinutes(1));
    }
}
