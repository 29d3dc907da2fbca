using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>A real account server on a free loopback port, over a throw-away data folder and a small table set.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("brenvale-acc-").FullName;
    public string ConfFolder { get; }
    public AccountServer Server { get; private set; } = null!;

    /// <summary>Equipment ids 1 to 5 are the starter items of the table below.</summary>
    public const int EquipRows = 12;

    ServerFixture()
    {
        ConfFolder = Path.Combine(DataFolder, "Conf");
        Directory.CreateDirectory(ConfFolder);
        var rows = string.Join(",", Enumerable.Range(1, EquipRows).Select(i => $"{{\"id\":{i}}}"));
        File.WriteAllText(
            Path.Combine(ConfFolder, "EquipConf.txt"),
            $"{{\"newPlayerEquips\":[1,2,3,4,5],\"EquipDatas\":[{rows}]}}"
        );
        File.WriteAllText(
            Path.Combine(ConfFolder, "MultiTrophyData.txt"),
            "{\"MultiTrophyDatas\":[{},{},{},{},{},{},{},{}]}"
        );
        File.WriteAllText(
            Path.Combine(ConfFolder, "HeadConf.txt"),
            "{\"HeadtDatas\":[{},{},{},{}]}"
        );
    }

    /// <summary>Seconds a match search waits before its answer.</summary>
    double matchDelay;

    /// <summary>Changes a test makes to the server's options, limits among them.</summary>
    Action<AccountServerOptions>? configure;

    /// <summary>Every line the server logged.</summary>
    public ConcurrentQueue<string> Logged { get; } = new();

    public static async Task<ServerFixture> StartAsync(
        double matchDelay = 0,
        Action<AccountServerOptions>? configure = null
    )
    {
        var f = new ServerFixture { matchDelay = matchDelay, configure = configure };
        await f.RestartAsync();
        return f;
    }

    /// <summary>A server whose limits are these.</summary>
    public static Task<ServerFixture> StartAsync(AccountLimits limits) =>
        StartAsync(configure: o => o.Limits = limits);

    /// <summary>The key the server made beside its database, which the platform's stand-in signs with.</summary>
    public byte[] PlatformKey =>
        PlatformProof.ReadOrCreateKey(PlatformProof.DefaultKeyFile(DataFolder));

    /// <summary>A token the platform would give its user with this id.</summary>
    public string PlatformToken(int platform, string platid) =>
        PlatformProof.Issue(PlatformKey, platform, platid, DateTimeOffset.UtcNow);

    /// <summary>Stops the server if it runs and starts a new one on the same data.</summary>
    public async Task RestartAsync()
    {
        if (Server != null)
            await Server.StopAsync();
        var options = new AccountServerOptions
        {
            Port = 0,
            DataFolder = DataFolder,
            ConfFolder = ConfFolder,
            MatchDelay = (matchDelay, matchDelay),
            Log = Logged.Enqueue,
        };
        configure?.Invoke(options);
        Server = new AccountServer(options);
        await Server.StartAsync();
    }

    public Task<AccountProbe> ConnectAsync() => AccountProbe.ConnectAsync(Server.Url, Timeout());

    /// <summary>A logged-in device whose account has been created.</summary>
    public async Task<(AccountProbe Probe, string Mac, string Account)> NewPlayerAsync()
    {
        var p = await ConnectAsync();
        var login = await p.LoginAsync(ct: Timeout());
        await p.AskAsync("cac", ct: Timeout());
        return (p, Body.Str(login, "mac")!, Body.Str(login, "account")!);
    }

    public static CancellationToken Timeout() =>
        new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token;

    public async ValueTask DisposeAsync()
    {
        await Server.StopAsync();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException) { }
    }
}

/// <summary>Short forms for asking and reading answers in tests.</summary>
static class ProbeExtensions
{
    public static async Task<(int Code, JsonObject Data)> Ask(
        this AccountProbe p,
        string msgid,
        JsonObject? data = null,
        int? cseq = null
    )
    {
        var r = await p.AskAsync(msgid, data, cseq, ServerFixture.Timeout());
        Assert.Equal(msgid, Body.Str(r, "msgid"));
        return (Body.Int(r, "code"), (JsonObject)r["data"]!);
    }

    public static async Task<JsonObject> Ok(
        this AccountProbe p,
        string msgid,
        JsonObject? data = null
    )
    {
        var (code, body) = await p.Ask(msgid, data);
        Assert.Equal(0, code);
        return body;
    }

    public static int I(this JsonObject o, string key) => Body.Int(o, key);

    public static List<int> Items(this JsonObject o, string key) =>
        ((JsonArray)o[key]!).Select(Body.ToInt).ToList();
}
