/*
 * Runs the game's static profile managers through a full load against a temporary save folder. The
 * constructor sets the clock, writes the tables, resets process values and calls Start, which
 * opens Prefs, reads the tables, loads the saved values and then initialises the managers. Restart
 * closes the save, overwrites values in memory and calls Start again on the same folder, so what a
 * test sees afterwards came from the save or from a default. The managers are static, so two
 * instances must not be alive at once.
 */
using System.Reflection;

namespace Brenvale.Game.Tests.Data;

/// <summary>
/// The profile, heads, countries and equipment loaded as the start-up loads them, on a real save folder
/// and small tables; <see cref="Restart"/> reopens the same folder and loads again.
/// </summary>
public sealed class ProfileGame : IDisposable
{
    /// <summary>
    /// The same tables serve each load, so a difference after Restart comes from the save and not
    /// from the configuration.
    /// </summary>
    public readonly ConfFolder conf = new();
    public readonly ManualClock clock;
    /// <summary>
    /// A folder of its own for each instance, kept across Restart and deleted in Dispose.
    /// </summary>
    readonly string saves = Directory.CreateTempSubdirectory("brenvale-save-").FullName;
    HeadlessHost host;

    /// <summary>The engine the profile runs on, for tests that advance time.</summary>
    public HeadlessHost Host => host;

    public const string Stages = """
        {'trainLevData': [
          {'id': 1, 'reward': 100}, {'id': 2, 'reward': 33}, {'id': 3, 'reward': 500, 'chestid': 2},
          {'id': 4, 'reward': 10}, {'id': 5, 'reward': 10}, {'id': 6, 'reward': 10}
        ]}
        """;

    /// <summary>
    /// The numbers are small so that limits are reached quickly: one win in stage 1 is worth 15 but
    /// the total stops at 12, and that already passes the 10 needed by stages 2 and 3.
    /// </summary>
    public const string Trophies = """
        {'MultiTrophyDatas': [
          {'stage': 1, 'maxTrophy': 12, 'winTrophy': 15, 'loseTrophy': 10, 'unlockTrophy': 0},
          {'stage': 2, 'maxTrophy': 40, 'winTrophy': 10, 'loseTrophy': 5, 'unlockTrophy': 10},
          {'stage': 3, 'maxTrophy': 40, 'winTrophy': 10, 'loseTrophy': 5, 'unlockTrophy': 10}
        ]}
        """;

    /// <summary>
    /// Items 1 to 5 have one equipType each and are what a new player owns. Item 6 is the one to
    /// obtain and upgrade, with a characteristic and just two levels; items 7 to 9 carry prices and
    /// differing unlock values.
    /// </summary>
    public const string Equipment = """
        {'EquipDatas': [
          {'id': 1, 'equipType': 1, 'maxLev': 3, 'upCost': [0, 200, 300], 'Propetys': [{'type': 1, 'effectData': [1.5, 2, 2.5]}, {'type': 3, 'effectData': [0.1, 0.15, 0.2]}]},
          {'id': 2, 'equipType': 2, 'maxLev': 3, 'upCost': [0, 200, 300], 'Propetys': [{'type': 1, 'effectData': [1, 1.2, 1.4]}]},
          {'id': 3, 'equipType': 3, 'Propetys': [{'type': 2, 'effectData': [2, 3, 4]}]},
          {'id': 4, 'equipType': 4, 'Propetys': [{'type': 6, 'effectData': [0.1, 0.2]}, {'type': 8, 'effectData': [0.1, 0.15]}]},
          {'id': 5, 'equipType': 5, 'Propetys': [{'type': 4, 'effectData': [0.5, 0.6]}]},
          {'id': 6, 'equipType': 3, 'quality': 2, 'price': 300, 'currency': 1, 'chrct': 12, 'chrctEffect': [20, 30], 'chrctChance': [0.125, 0.135], 'maxLev': 2,
           'trade': {'first': [10, 2], 'own': [4, 1], 'cost': {'currency': 0, 'count': 50}}},
          {'id': 7, 'equipType': 1, 'quality': 1, 'price': 80, 'isThreshold': 1, 'unlock': 1, 'unlockCond': 5, 'requied': 1},
          {'id': 8, 'equipType': 2, 'quality': 2, 'price': 500, 'unlock': 3},
          {'id': 9, 'equipType': 5, 'quality': 2, 'price': 400, 'unlock': 9}
        ],
        'newPlayerEquips': [{'id': 1}, {'id': 2}, {'id': 3}, {'id': 4}, {'id': 5}]}
        """;

    public const string Properties = """
        {'propTypeDatas': [
          {'type': 1, 'limitData': 4}, {'type': 2, 'limitData': 200}, {'type': 3, 'limitData': 1}, {'type': 4, 'limitData': 1},
          {'type': 5, 'limitData': 1}, {'type': 6, 'limitData': 1}, {'type': 7, 'limitData': 1}, {'type': 8, 'limitData': 1}
        ]}
        """;

    /// <summary>
    /// GameConfig.isOnline is static, so the choice made here lasts until Dispose sets it back to
    /// true.
    /// </summary>
    public ProfileGame(bool online = false)
    {
        clock = GameState.Fresh(new DateTime(2026, 3, 10, 10, 0, 0));
        GameConfig.isOnline = online;
        conf.Table("TrainLevData", Stages)
            .Table("MultiTrophyData", Trophies)
            .Table("RoundModeData", "{'RoundDatas': [{'id': 1}, {'id': 2}, {'id': 3}]}")
            .Table(
                "HeadConf",
                "{'HeadtDatas': [{'id': 0}, {'id': 1, 'currency': 1, 'price': 50, 'effect': 10}, {'id': 2, 'price': 9}]}"
            )
            .Table("EquipConf", Equipment)
            .Table("EquipPropertyConf", Properties);
        FreshProcess();
        host = Start();
    }

    /// <summary>The values a new process holds before any load, for the fields whose load depends on them.</summary>
    static void FreshProcess()
    {
        GameDataManager.isPassCourse = 0;
        GameDataManager.ticket = 0;
        GameDataManager.lastMatchLev = 1;
        GameDataManager.isNeedRefreshData = false;
        EquipDataManager.curPlayerIndex = 0;
        EquipDataManager.tryLeft = 0;
        EquipDataManager.tryOnceId = -1;
        CountryManager.totalItem = 5;
        CountryManager.selectIndex = 0;
    }

    /// <summary>
    /// The order matters: tables first, then saved values, then the Init calls that work on both. A
    /// manager added to the profile needs its step in each of these phases.
    /// </summary>
    HeadlessHost Start()
    {
        var h = new HeadlessHost();
        var opened = Prefs.Open(saves);
        // The refusal text becomes the assertion message, so a save that will not open explains
        // itself in the test output.
        Assert.True(opened.Ok, opened.Refusal);
        TimeManager.instance = null;
        RoundDataManager.roundDatas = JsonUtil.parseRoundDatas();
        GameDataManager.ReadConf();
        HeadManager.ReadConf();
        EquipDataManager.ReadConf();
        GameDataManager.LoadLocalData();
        HeadManager.ReadLocalData();
        EquipDataManager.LoadLocalData();
        CountryManager.LoadLocalData();
        CountryManager.InitCountry();
        GameDataManager.LoadTrainData();
        GameDataManager.LoadMultiTrophy();
        GameSDKManager.GetIapIns().InitLocalData();
        GameDataManager.Init();
        HeadManager.Init();
        EquipDataManager.Init();
        // Stores what the load itself changed, such as the raised load count, before the test
        // begins.
        Prefs.Commit();
        return h;
    }

    /// <summary>Closes the save, spoils every number held in memory, then opens the folder again and loads.</summary>
    public void Restart()
    {
        // The save is closed before anything in memory is spoiled, so the -777 values cannot be
        // written into it.
        Prefs.Close();
        host.Dispose();
        // Only public static int fields that can be assigned are spoiled; arrays, strings, flags
        // and private fields keep their values. An int that the load fails to restore then shows
        // up as -777 instead of passing with its old value.
        foreach (
            var type in new[]
            {
                typeof(GameDataManager),
                typeof(EquipDataManager),
                typeof(HeadManager),
                typeof(CountryManager),
            }
        )
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.FieldType == typeof(int) && !f.IsLiteral && !f.IsInitOnly)
                f.SetValue(null, -777);
        // Assigned by name, so they are spoiled whether or not the loop above reaches them.
        GameDataManager.gold = -777;
        GameDataManager.diamond = -777;
        // Must follow the loop, which would otherwise leave -777 in the values that the load
        // depends on.
        FreshProcess();
        host = Start();
    }

    public void Dispose()
    {
        // The save is closed before its folder is deleted, since an open file can block the
        // deletion.
        Prefs.Close();
        host.Dispose();
        conf.Dispose();
        Directory.Delete(saves, true);
        GameConfig.isOnline = true;
    }
}
