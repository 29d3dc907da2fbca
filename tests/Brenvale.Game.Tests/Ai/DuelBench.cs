/*
 * Puts the static duel managers into a known starting state for one test and restores them on
 * disposal. The field initialisers take the managers' values first, then the constructor installs
 * its own preference store, parsed stage tables, stage 1 and zeroed spending, and Dispose writes
 * the saved values back. Classic and Rush build models on whatever state is current, so a test
 * creates the bench before calling them.
 */
namespace Brenvale.Game.Tests.Ai;

/// <summary>A fresh save with the game's own duel tables loaded, and the shared managers put back afterwards.</summary>
public sealed class DuelBench : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the values from before the
    /// test. Lists are kept by reference, which works because the constructor assigns new lists
    /// instead of editing the old ones.
    /// </summary>
    readonly List<ClassicSoloData> classic = ClassicDataManager.classicSoloDatas;
    readonly List<RushData> rush = RushDataManager.rushDatas;
    readonly int classicLevel = ClassicDataManager.curLevel;
    readonly int rushLevel = RushDataManager.curLevel;
    readonly List<int> unlocks = GameDataManager.unlockStageStatus;
    readonly int videos = GameDataManager.videoCount;
    readonly List<IapData> iaps = GameSDKManager.GetIapIns().iapDatas;
    readonly float spent = GameSDKManager.GetIapIns().iapAddCount;
    public readonly IPrefsStore store = new MemoryPrefsStore();

    public DuelBench()
    {
        GameState.Fresh();
        Prefs.Use(store);
        ClassicDataManager.classicSoloDatas = JsonUtil.parseClassicSoloDatas();
        RushDataManager.rushDatas = JsonUtil.parseRushSoloDatas();
        ClassicDataManager.curLevel = 1;
        RushDataManager.curLevel = 1;
        GameDataManager.unlockStageStatus = [];
        GameDataManager.videoCount = 0;
        var iap = GameSDKManager.GetIapIns();
        // Six purchases priced 10, 20 and so on up to 60, so spending rules read the same prices
        // in each test.
        iap.iapDatas =
        [
            .. Enumerable.Range(1, 6).Select(i => new IapData { id = i, rmb = i * 10 }),
        ];
        iap.iapAddCount = 0;
    }

    /// <summary>A Classic model as the game starts it, on the current save.</summary>
    public static ClassicDentargMatch Classic()
    {
        // The level table is assigned before InitData, which needs it in place to prepare the
        // model.
        var m = new ClassicDentargMatch { aiMatchDatas = JsonUtil.ParseClassicAiMatchADatas() };
        m.InitData();
        return m;
    }

    public static RushDentargMatch Rush()
    {
        var m = new RushDentargMatch { aiMatchDatas = JsonUtil.ParseRushAiMatchADatas() };
        m.InitData();
        return m;
    }

    /// <summary>A stage table of AI levels with the given ratings, scores 5 to 10.</summary>
    public static DentargAiData Levels(params int[] minEvaluates) =>
        new()
        {
            id = 1,
            matchData =
            [
                .. minEvaluates.Select(
                    (e, i) =>
                        new GameAiMatch
                        {
                            id = i + 1,
                            minScore = 5 + i * 0.5f,
                            maxScore = 6 + i * 0.5f,
                            minEvaluate = e,
                        }
                ),
            ],
        };

    public void Dispose()
    {
        ClassicDataManager.classicSoloDatas = classic;
        RushDataManager.rushDatas = rush;
        ClassicDataManager.curLevel = classicLevel;
        RushDataManager.curLevel = rushLevel;
        GameDataManager.unlockStageStatus = unlocks;
        GameDataManager.videoCount = videos;
        GameSDKManager.GetIapIns().iapDatas = iaps;
        GameSDKManager.GetIapIns().iapAddCount = spent;
    }
}
