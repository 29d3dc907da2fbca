using System.Diagnostics;

namespace Brenvale.Game.Tests.Net;

/// <summary>A headless game with its request layer pointed at a test server; time stands still while it waits for the network.</summary>
public sealed class NetRig : IDisposable
{
    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public IPrefsStore Store { get; }
    public NetManager Net { get; private set; } = null!;
    public LogLines Logs { get; } = new();

    readonly List<string> savedIps = [.. GameConfig.wsSvcs];
    readonly List<string> savedDns = [.. GameConfig.wsSrvDnses];

    public NetRig(string url, string? dnsUrl = null, IPrefsStore? store = null)
    {
        Clock = GameState.Fresh();
        Store = store ?? Prefs.Store;
        Host = GameState.Run(Store, 1f / 60f);
        SceneRegistry.Register("Loading", _ => { });
        GameConfig.wsSvcs.Clear();
        GameConfig.wsSvcs.Add(url);
        GameConfig.wsSrvDnses.Clear();
        GameConfig.wsSrvDnses.Add(dnsUrl ?? url);
        Start();
    }

    /// <summary>A new run of the game on the same save: a fresh request layer loads what was stored.</summary>
    public void Start()
    {
        NetManager.instance = null;
        TimeManager.GetInstance().Init();
        Net = NetManager.GetInstance();
        Net.LoadLocalData();
        Net.Init();
    }

    /// <summary>The part of the cold start the message bodies need: texts, tables and the saved profile.</summary>
    public void LoadGame()
    {
        DescManager.GetInstance().Init();
        GameDataManager.ReadConf();
        EquipDataManager.ReadConf();
        HeadManager.ReadConf();
        AchievementDataManager.ReadConf();
        LeagueLevDataManager.GetInstance().ReadConf();
        GameChestDataManager.GetInstance().ReadConf();
        GameSDKManager.GetIapIns().ReadConf();
        GameDataManager.LoadLocalData();
        GameChestDataManager.GetInstance().LoadLocalData();
        GameSDKManager.GetIapIns().InitLocalData();
        EquipDataManager.LoadLocalData();
        HeadManager.ReadLocalData();
        AchievementDataManager.LoadLocalData();
        LeagueLevDataManager.GetInstance().InitData();
    }

    /// <summary>Runs frames without game time until <paramref name="condition"/> holds, for at most 10 s of real time.</summary>
    public void Pump(Func<bool> condition, string what = "")
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("still waiting: " + what);
            Host.Frame(0f);
            Thread.Yield();
        }
        Host.Frame(0f);
    }

    /// <summary>Runs frames for some seconds of game time.</summary>
    public void Pass(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f)
            Host.Frame(0.25f);
    }

    /// <summary>
    /// Runs frames of a quarter second of game time until <paramref name="condition"/> holds, for at most
    /// <paramref name="seconds"/> of game time and 10 s of real time: for a step due after some game time, whose clock a
    /// server's answer arriving late (on a busy machine) may have set back.
    /// </summary>
    public void PassUntil(Func<bool> condition, float seconds, string what)
    {
        var sw = Stopwatch.StartNew();
        for (var t = 0f; !condition(); t += 0.25f)
        {
            if (t > seconds || sw.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("still waiting: " + what);
            Host.Frame(0.25f);
            Thread.Yield();
        }
    }

    public bool Connect()
    {
        bool? result = null;
        Net.ConnectWsServer(ok => result = ok);
        Pump(() => result != null, "connect");
        return result!.Value;
    }

    public void Dispose()
    {
        Net.wsControl?.AntiInit();
        NetManager.instance = null;
        Logs.Dispose();
        Host.Dispose();
        GameConfig.wsSvcs.Clear();
        GameConfig.wsSvcs.AddRange(savedIps);
        GameConfig.wsSrvDnses.Clear();
        GameConfig.wsSrvDnses.AddRange(savedDns);
    }
}
