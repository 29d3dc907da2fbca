namespace Brenvale.Game.Tests.App;

/// <summary>Tests that share the game's static managers, the saved store and the clocks run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameState
{
    public const string Name = "Game state";

    /// <summary>An empty save, the device clock at <paramref name="deviceNow"/> (UTC zone), online play on and no clock yet.</summary>
    public static ManualClock Fresh(DateTime? deviceNow = null)
    {
        Prefs.Use(new MemoryPrefsStore());
        // The gold and diamonds earned offline and not yet sent are kept in memory beside the store: a fresh store
        // starts with none, or the next balance set adds an earlier test's.
        GameDataManager.ChangeOfflineGold(0);
        GameDataManager.ChangeOfflineDiamind(0);
        var clock = new ManualClock(deviceNow ?? new DateTime(2026, 3, 10, 10, 0, 0));
        WallClock.Provider = clock;
        GameConfig.isOnline = true;
        // The player's own choice of offline play outlives the engine with its manager: an earlier test's choice
        // would quietly drop every request.
        if (NetManager.instance is { } net)
            net.isSelectOnline = true;
        GameConfig.logLev = LogLevel.Warnning;
        TimeManager.instance = null;
        return clock;
    }

    /// <summary>A headless engine on the given store, as a new run of the game on the same save would see it.</summary>
    public static HeadlessHost Run(
        IPrefsStore store,
        float frameSeconds = 0.25f,
        bool watchUnseen = false
    )
    {
        if (watchUnseen)
            GameWatches.Install();
        var host = new HeadlessHost(frameSeconds, watchUnseen: watchUnseen);
        Prefs.Use(store);
        TimeManager.instance = null;
        return host;
    }
}
