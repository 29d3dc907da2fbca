using System.Reflection;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Game.Tests.Net;

/// <summary>
/// Damaged frames both ways between the game and the account server, made from the requests the game really builds and
/// the server's real answers to them: the server answers every one and goes on serving, and the game's unpacking and
/// message bodies never throw.
/// </summary>
[Collection(GameState.Name)]
public class AccountFuzzTests
{
    const int Frames = 100_000;

    /// <summary>Every message id the game's bodies know.</summary>
    static List<string> MessageIds(BusinessDataParser parser) =>
        [
            .. (
                (Dictionary<string, Action<JsonNode, JsonNode>>)
                    typeof(BusinessDataParser)
                        .GetField("appliers", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(parser)!
            ).Keys,
        ];

    static TransactonData SomeRecord()
    {
        var t = new TransactonData
        {
            coin = 50,
            diamond = 5,
            cost = 10,
            stamina = 2,
            price = 0.99f,
            heads = "[ \"0\", \"2\" ]",
            extendSFiled = "ABCDEF",
        };
        TransactionManager.AddEquipTrans(t, new EquipTrans(3, 1));
        return t;
    }

    [Fact]
    public async Task The_account_server_and_the_games_message_bodies_each_survive_100_000_damaged_frames()
    {
        // The frames come as fast as the server answers: far over a player's request, frame and byte rates, whose limits are
        // tested with the server; here every frame must be read and answered.
        await using var server = await LocalAccountServer.StartAsync(
            new AccountLimits
            {
                RequestBurst = Frames * 2,
                RequestsPerSecond = Frames,
                FrameBurst = Frames * 2,
                FramesPerSecond = Frames,
                ByteBurst = Frames * 4096,
                BytesPerSecond = Frames * 4096,
            }
        );
        using var rig = new NetRig(server.Url);
        // Everything the loading scene loads, as the game has it when answers come.
        var loading = new SceneObject("Loading").AddComponent<LoadingManager>();
        DescManager.GetInstance().Init();
        loading.ReadConf();
        loading.InitSDK();
        loading.LoadLocalData();
        loading.InitDataManager();
        var parser = BusinessDataParser.GetInstance();
        var requests = new List<(string Id, string Text)>();
        var seq = 1;
        foreach (var id in MessageIds(parser))
        {
            var body = parser.ConstructData(id, 3) ?? parser.ConstructData(id, SomeRecord());
            requests.Add((id, WebScoketControl.Pack(id, seq++, body ?? JsonNode.NewObject())));
        }
        await using var first = await Player();
        var answers = new List<string>();
        foreach (var (_, text) in requests)
        {
            await first.SendTextAsync(text, Timeout());
            answers.Add((await first.ReceiveAsync(Timeout())).ToJsonString());
        }

        var m = new Mutator(29);
        await using (var p = await Player())
            // A batch at a time, then its answers: every damaged frame is answered, none closes the connection.
            for (var sent = 0; sent < Frames; sent += 250)
            {
                for (var i = 0; i < 250; i++)
                    await p.SendTextAsync(m.Json(m.Pick(requests).Text), Timeout());
                for (var i = 0; i < 250; i++)
                    await p.ReceiveAsync(Timeout());
            }

        // Still serving: the first connection and a new device are answered.
        Assert.Equal(0, Body.Int(await first.AskAsync("qac", ct: Timeout()), "code"));
        await using var late = await Player();
        Assert.Equal(0, Body.Int(await late.AskAsync("qac", ct: Timeout()), "code"));

        // The answers come for requests the game made, here after a training stage.
        GameDataManager.curTrainLevel = 1;
        for (var i = 0; i < Frames; i++)
        {
            // An answer to a request the game sent: the request's own body goes with it.
            var k = m.Rng.Next(requests.Count);
            var ack = WebScoketControl.UnPack(m.Json(answers[k]));
            if (ack is { code: 0 or (int)ServerRetCode.transHasSuc })
                parser.DeconstructData(
                    requests[k].Id,
                    ack.msgData,
                    JsonNode.Parse(requests[k].Text)["data"]
                );
            if (i % 100 == 0)
                rig.Host.Frame(0f);
        }

        async Task<AccountProbe> Player()
        {
            var p = await AccountProbe.ConnectAsync(server.Url, Timeout());
            await p.LoginAsync(ct: Timeout());
            await p.AskAsync("cac", ct: Timeout());
            return p;
        }
    }

    static CancellationToken Timeout() =>
        new CancellationTokenSource(TimeSpan.FromSeconds(20)).Token;
}
