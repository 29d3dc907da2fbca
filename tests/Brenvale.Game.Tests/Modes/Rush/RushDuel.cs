/*
 * Sets up a rush-mode match without a scene for the tests of its rules. The constructor resets the
 * game state, fills the arena, trophy and opponent tables, then creates the controller and starts
 * the match data with InitRushData. These tables are static, so the order matters: what the
 * controller or the initialisation reads must be there before. Dispose puts equipment and game
 * mode back and releases the host, which later tests need.
 */
namespace Brenvale.Game.Tests.Modes.Rush;

/// <summary>A Rush controller on a bare object with arenas of a 45 s match, for the duel's rules.</summary>
sealed class RushDuel : IDisposable
{
    public HeadlessHost Host { get; }
    public RushControl Control { get; }
    /// <summary>
    /// Captured before the constructor body runs, so these are the values from before the reset and
    /// the change of mode.
    /// </summary>
    readonly int[][] savedEquips = EquipDataManager.curEquipsIds;
    readonly GameMode savedMode = GameDataManager.gameMode;

    public RushDuel(int arena = 1)
    {
        GameState.Fresh();
        GameDataManager.gameMode = GameMode.rush;
        CDManager.lastMultiScoreSumitTime = "";
        // Offline, the game clock is the device's (the manual clock).
        GameConfig.isOnline = false;
        Host = new HeadlessHost(0.1f);
        Shooting.ShotRig.WearFirstOfEachKind();
        // At least three arenas exist whichever is asked for. Arena i plays for trophy stage i +
        // 1, so arena 1 changes the trophies of stage 2.
        RushDataManager.rushDatas =
        [
            .. Enumerable
                .Range(1, Math.Max(arena, 3))
                .Select(i => new RushData
                {
                    id = i,
                    self = 1,
                    fee = 200,
                    totalTime = 45,
                    stage = i + 1,
                }),
        ];
        GameDataManager.trophyStageDatas =
        [
            .. Enumerable
                .Range(1, 8)
                .Select(i => new MultiStageTrophy
                {
                    stage = i,
                    maxTrophy = 100 * i,
                    winTrophy = 10,
                    loseTrophy = 5,
                    // Only the first stage is open, so no stage opens during a test.
                    unlockTrophy = i == 1 ? 0 : 100_000,
                }),
        ];
        // One entry for each of the eight stages above, all at 20, so a change shows which stage
        // was touched.
        GameDataManager.multiTrophys = [.. Enumerable.Repeat(20, 8)];
        RushDataManager.curLevel = arena;
        var ai = RushDentargMatch.GetInstance();
        ai.aiMatchDatas = JsonUtil.ParseRushAiMatchADatas();
        // The match tables are assigned before InitData, and the arena number after it.
        ai.InitData();
        ai.curGameLev = arena;
        RushDataManager.curLevelData = new RushLevData { distBridle = 20 };
        Control = new SceneObject("RushController").AddComponent<RushControl>();
        RushDataManager.InitRushData();
    }

    public void Dispose()
    {
        EquipDataManager.curEquipsIds = savedEquips;
        GameDataManager.gameMode = savedMode;
        Host.Dispose();
    }
}
