/*
 * Keeps apart two six-letter ids: the account code held by NetManager, and the public id in
 * GameDataManager.account that room records show to other players. One test logs in to a local
 * account server, encodes room requests and then tries the public id as a code from a second
 * connection. The other calls BusinessDataParser.PublicId directly with usable and unusable
 * values.
 */
using System.Text;
using Brenvale.Protocol;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Game.Tests.Net;

/// <summary>What the game shows other players of itself is its public id; the take-over code stays with it and the server.</summary>
[Collection(GameState.Name)]
public class PublicIdTests
{
    static void LogIn(NetRig rig)
    {
        rig.LoadGame();
        var loading = new SceneObject("Loading").AddComponent<LoadingManager>();
        loading.StartRoutine(loading.ConnectServer());
        // Waiting for either outcome lets a failed start-up stop at the assertion below at once
        // instead of running into Pump's ten-second limit.
        rig.Pump(
            () => loading.netLoadingStatus is netProcStatus.success or netProcStatus.failed,
            "start-up"
        );
        Assert.Equal(netProcStatus.success, loading.netLoadingStatus);
    }

    [Fact]
    public async Task The_room_records_carry_the_public_id_which_opens_no_account()
    {
        await using var server = await LocalAccountServer.StartAsync();
        using var rig = new NetRig(server.Url);
        LogIn(rig);
        var code = rig.Net.userAccount;
        var pub = GameDataManager.account;
        Assert.Matches("^[A-Z]{6}$", code);
        Assert.Matches("^[A-Z]{6}$", pub);
        Assert.NotEqual(code, pub);

        var room = GameRoomDataManager.GetInstance();
        try
        {
            // The room manager is a shared instance, so it is initialised before use and again in
            // the finally block, or this player would leak into later tests.
            room.Init();
            room.selfId = 1;
            room.players[0].equips = [1, 2, 3, 4, 5];
            var encoder = new ArcheryEncoder();
            encoder.Init();
            var create = encoder.Encode(GameMsgId.Msg_CreateRoom)!;
            var join = encoder.Encode(GameMsgId.Msg_JoinRoom)!;
            var leave = encoder.Encode(GameMsgId.Msg_LeaveRoom)!;
            Assert.True(ProtoCodec.TryParse<CreateGameRoomReq>(create, out var c));
            Assert.True(ProtoCodec.TryParse<JoinRoomReq>(join, out var j));
            Assert.True(ProtoCodec.TryParse<LeaveRoomReq>(leave, out var l));
            Assert.Equal(pub, c.Player!.Account);
            Assert.Equal(pub, j.Player!.Account);
            Assert.Equal(pub, l.Accout);
            // The raw bytes are searched as well as the parsed fields, so the code would be caught
            // in a field that the assertions above do not read.
            foreach (var record in new[] { create, join, leave })
                Assert.DoesNotContain(code, Encoding.UTF8.GetString(record));
        }
        finally
        {
            room.Init();
        }

        // A stranger who read it from a room owns nothing with it.
        await using var stranger = await AccountProbe.ConnectAsync(server.Url);
        // The stranger has a login of its own, so the answer below is about the id it asks for and
        // not about a missing login.
        await stranger.LoginAsync();
        var tried = await stranger.AskAsync(
            "acd",
            new System.Text.Json.Nodes.JsonObject { ["code"] = pub }
        );
        Assert.Equal(RetCode.NotExists, Body.Int(tried, "code"));
    }

    /// <summary>
    /// An empty expected value marks the rows where an id has to be made: none given, one equal to
    /// the account code, and one that is not six capital letters. Only QWERTY is taken over as
    /// given.
    /// </summary>
    [Theory]
    [InlineData("QWERTY", "QWERTY")]
    [InlineData(null, "")]
    [InlineData("ABCDEF", "")]
    [InlineData("abc", "")]
    public void A_login_without_a_public_id_gives_the_rooms_one_of_the_saves_own_never_the_code(
        string? given,
        string expected
    )
    {
        using var peer = new ScriptedPeer();
        using var rig = new NetRig(peer.Url);
        var pub = BusinessDataParser.PublicId(given, "ABCDEF");
        Assert.Matches("^[A-Z]{6}$", pub);
        Assert.NotEqual("ABCDEF", pub);
        if (expected != "")
            Assert.Equal(expected, pub);
        else
            // The save keeps the one it made.
            Assert.Equal(pub, BusinessDataParser.PublicId(null, "ABCDEF"));
    }
}
