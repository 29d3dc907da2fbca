using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Brenvale.Engine;
using Brenvale.Engine.Json;
using Brenvale.Engine.Testing;
using Brenvale.Game;
using Brenvale.Protocol;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// A scripted account server that answers every request of the game's real request layer with garbage: numbers out of
/// range or of the wrong kind, unreadable codes, bodies and frames that are no objects. The game must not throw and must
/// keep its balances.
/// </summary>
sealed class GarbageServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentBag<TcpClient> clients = [];
    int answered;

    GarbageServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    string Url => $"ws://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    static readonly string[] Values =
    [
        "\"-5\"",
        "\"-99999\"",
        "\"2147483648\"",
        "-2147483649",
        "\"1e999\"",
        "\"NaN\"",
        "\"12.5\"",
        "\"lots\"",
        "{}",
        "[]",
        "[\"-1\"]",
        "\"[\\\"-3\\\", \\\"x\\\"]\"",
        "[{\"name\":{},\"winning\":\"-1\",\"head\":\"99999\",\"order\":\"7\"}]",
        "true",
        "null",
    ];

    static readonly string[] Keys =
    [
        "coin",
        "diamond",
        "exp",
        "level",
        "nowind",
        "roomin",
        "bullseye",
        "stopmove",
        "iapTotal",
        "leagueLev",
        "norm",
        "epic",
        "trainsver",
        "perfRecv",
        "trainscore",
        "newlev",
        "stars",
        "version",
        "owned",
        "achievelevs",
        "trophies",
        "lockstatus",
        "equipcounts",
        "equiplevs",
        "first",
        "mepic",
        "tepic",
        "stamina",
        "dblreward",
        "headgift",
        "rmadv",
        "stage2",
        "clswinnings",
        "bestwinsteak",
        "bulleye",
        "week",
        "leagueno",
        "rank",
        "members",
        "ranks",
        "playsers",
        "gameversion",
        "status",
        "account",
        "mtime",
        "stime",
        "mac",
        "gmAddr",
    ];

    static readonly string[] Codes =
    [
        "\"0\"",
        "0",
        "\"2147483648\"",
        "{}",
        "[]",
        "true",
        "1.5",
        "\"ok\"",
        "\"100\"",
    ];

    /// <summary>The n-th garbage answer to a request.</summary>
    static string Answer(int n, string msgid, int cseq)
    {
        var r = new Random(n);
        switch (n % 23)
        {
            case 0:
                return "not json";
            case 1:
                return "[1,2,3]";
            case 2:
                return $"{{\"msgid\":\"{msgid}\",\"cseq\":\"{cseq}\",\"code\":\"0\",\"data\":\"{new string('x', 300_000)}\"}}";
        }
        var body = new StringBuilder("{");
        foreach (var key in Keys)
            body.Append('"')
                .Append(key)
                .Append("\":")
                .Append(Values[r.Next(Values.Length)])
                .Append(',');
        body.Length--;
        body.Append('}');
        var data = n % 23 == 3 ? "\"body\"" : body.ToString();
        return $"{{\"msgid\":\"{msgid}\",\"cseq\":\"{cseq}\",\"sseq\":\"1\",\"code\":{Codes[r.Next(Codes.Length)]},\"data\":{data}}}";
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient tcp;
            try
            {
                tcp = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            clients.Add(tcp);
            _ = Task.Run(() => Serve(tcp));
        }
    }

    async Task Serve(TcpClient tcp)
    {
        try
        {
            var stream = tcp.GetStream();
            var head = new StringBuilder();
            var one = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            {
                if (await stream.ReadAsync(one) == 0)
                    return;
                head.Append((char)one[0]);
            }
            var key = head.ToString()
                .Split("\r\n")
                .First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[
                    18..
                ]
                .Trim();
            var accept = Convert.ToBase64String(
                SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
            );
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                        + $"Sec-WebSocket-Accept: {accept}\r\n\r\n"
                )
            );
            var ws = WebSocket.CreateFromStream(
                stream,
                isServer: true,
                subProtocol: null,
                TimeSpan.Zero
            );
            var buffer = new byte[64 * 1024];
            while (ws.State == WebSocketState.Open)
            {
                var got = await ws.ReceiveAsync(buffer, stop.Token);
                if (got.MessageType == WebSocketMessageType.Close)
                    return;
                var frame = JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, got.Count));
                var n = Interlocked.Increment(ref answered);
                var text = Answer(n, frame["msgid"].AsString ?? "", frame["cseq"].AsInt);
                await ws.SendAsync(
                    Encoding.UTF8.GetBytes(text),
                    WebSocketMessageType.Text,
                    true,
                    stop.Token
                );
            }
        }
        catch (Exception) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        foreach (var c in clients)
            c.Dispose();
    }

    /// <summary>The message ids whose answers the game reads.</summary>
    static readonly string[] Asked =
    [
        AccountMsgId.Login,
        AccountMsgId.CheckGameVersion,
        AccountMsgId.AdjustTime,
        AccountMsgId.QueryServerStatus,
        AccountMsgId.BindPlatAcc,
        AccountMsgId.QueryAccount,
        AccountMsgId.QueryTrainRec,
        AccountMsgId.QueryMissionBitmap,
        AccountMsgId.QueryHead,
        AccountMsgId.QueryAchieve,
        AccountMsgId.QueryTrophies,
        AccountMsgId.QueryAllEquips,
        AccountMsgId.QueryIapRec,
        AccountMsgId.QueryUserStats,
        AccountMsgId.MatchPlayer,
        AccountMsgId.UploadWeekWinnings,
        AccountMsgId.FinishWeekLeague,
        AccountMsgId.QueryTrophiesRanks,
        AccountMsgId.QueryWeekCountryRanks,
        AccountMsgId.QueryWeekTotalRanks,
    ];

    /// <summary>The game's request layer, on a headless engine and an empty save, asks <paramref name="rounds"/> times each.</summary>
    public static void Run(AbuseReport report, int rounds)
    {
        using var server = new GarbageServer();
        var savedIps = GameConfig.wsSvcs.ToList();
        var savedDns = GameConfig.wsSrvDnses.ToList();
        Prefs.Use(new MemoryPrefsStore());
        GameConfig.isOnline = true;
        using var host = new HeadlessHost(1f / 60f);
        SceneRegistry.Register("Loading", _ => { });
        GameConfig.wsSvcs.Clear();
        GameConfig.wsSvcs.Add(server.Url);
        GameConfig.wsSrvDnses.Clear();
        GameConfig.wsSrvDnses.Add(server.Url);
        var asked = 0;
        string? fault = null;
        // The game warns of every answer it refuses; the report counts them instead of printing each.
        var warnings = 0;
        var quiet = Log.ToConsole;
        Action<Brenvale.Engine.LogLevel, string> count = (level, _) =>
        {
            if (level >= Brenvale.Engine.LogLevel.Warn)
                Interlocked.Increment(ref warnings);
        };
        Log.ToConsole = false;
        Log.AddSink(count);
        try
        {
            NetManager.instance = null;
            TimeManager.instance = null;
            TimeManager.GetInstance().Init();
            var net = NetManager.GetInstance();
            net.LoadLocalData();
            net.Init();
            LoadGame();
            GameDataManager.SetGold(1500);
            GameDataManager.SetDiamond(300);
            bool? open = null;
            net.ConnectWsServer(ok => open = ok);
            Pump(host, () => open != null);
            if (open != true)
                throw new InvalidOperationException("the game could not reach the scripted server");
            net.StartNetseqExpireCheck();
            for (var round = 0; round < rounds; round++)
                foreach (var id in Asked)
                {
                    var done = false;
                    if (!net.IsWsConnected())
                    {
                        open = null;
                        net.ConnectWsServer(ok => open = ok);
                        Pump(host, () => open != null);
                    }
                    net.SendMsgToWs(id, _ => done = true, () => done = true, 1, 0);
                    asked++;
                    Pump(host, () => done);
                }
        }
        catch (Exception e)
        {
            fault = e.GetType().Name + ": " + e.Message;
        }
        finally
        {
            Log.RemoveSink(count);
            Log.ToConsole = quiet;
            NetManager.instance?.wsControl?.AntiInit();
            NetManager.instance = null;
            GameConfig.wsSvcs.Clear();
            GameConfig.wsSvcs.AddRange(savedIps);
            GameConfig.wsSrvDnses.Clear();
            GameConfig.wsSrvDnses.AddRange(savedDns);
        }
        var props = Enum.GetValues<GamePropType>().Min(GameDataManager.GetPropCount);
        var kept = GameDataManager.gold == 1500 && GameDataManager.diamond == 300;
        report.Add(
            "the game against an account server that answers garbage",
            fault == null && kept && props >= 0 && GameDataManager.exp >= 0,
            fault != null
                ? $"the game threw after {asked} requests: {fault}"
                : $"{asked} requests, {server.answered} garbage answers, {warnings} warnings logged; gold {GameDataManager.gold} (was 1500), diamonds {GameDataManager.diamond} (was 300), smallest prop count {props}, experience {GameDataManager.exp}"
        );
    }

    /// <summary>Runs frames until the condition holds, for at most 3 s of real time.</summary>
    static void Pump(HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < 3)
        {
            host.Frame();
            Thread.Yield();
        }
    }

    /// <summary>Everything the loading scene loads, as the game has it when answers come.</summary>
    static void LoadGame()
    {
        var loading = new SceneObject("Loading").AddComponent<LoadingManager>();
        DescManager.GetInstance().Init();
        loading.ReadConf();
        loading.InitSDK();
        loading.LoadLocalData();
        loading.InitDataManager();
    }
}
