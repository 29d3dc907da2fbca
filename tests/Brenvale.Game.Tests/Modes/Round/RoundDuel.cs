/*
 * Sets up a round-mode duel without a scene, so that tests can call the controller's rules
 * directly. The constructor resets the game state, fills the static arena data, builds the
 * controller with its targets and finishes with InitData. At then jumps to any point of the duel
 * by writing the static round data and the controller's arrow count together. Tests must dispose
 * the duel, because equipment, game mode and host outlive it otherwise.
 */
namespace Brenvale.Game.Tests.Modes.Round;

/// <summary>A Battle controller on a bare object, with one arena and a target family, for the duel's rules.</summary>
sealed class RoundDuel : IDisposable
{
    public HeadlessHost Host { get; }
    public RoundControl Control { get; }

    /// <summary>
    /// Field initializers run before the constructor body, so both values are captured before the
    /// constructor changes them.
    /// </summary>
    readonly int[][] savedEquips = EquipDataManager.curEquipsIds;
    readonly GameMode savedMode = GameDataManager.gameMode;

    public RoundDuel(int arena = 2, int self = 1, TargetFamily family = TargetFamily.classic)
    {
        GameState.Fresh();
        GameDataManager.gameMode = GameMode.round;
        Host = new HeadlessHost();
        Shooting.ShotRig.WearFirstOfEachKind();
        RoundDataManager.roundDatas =
        [
            .. Enumerable
                .Range(1, Math.Max(arena, 2))
                .Select(i => new RoundData
                {
                    id = i,
                    self = self,
                    roundCount = 5,
                    fee = 100 * i,
                }),
        ];
        RoundDataManager.curLevel = arena;
        RoundDataManager.curLevelData = new RoundLevData { distBridle = 20 };
        Control = new SceneObject("RoundController").AddComponent<RoundControl>();
        Control.targetsControl = new SceneObject("Targets").AddComponent<TargetsControl>();
        Control.targetsControl.family = family;
        RoundDataManager.InitData();
    }

    /// <summary>Moves to a round with the given totals and the number of arrows already shot in it.</summary>
    public RoundDuel At(int round, int self, int other, int shot)
    {
        RoundDataManager.gameRound = round;
        RoundDataManager.selfScore = self;
        RoundDataManager.otherScore = other;
        Control.comleteCount = shot;
        // Index 1 is the second shooter. After one arrow the index stays at 0, as the opener's
        // turn has not been handed over yet.
        RoundDataManager.curPlayerIndex = shot == 2 ? 1 : 0;
        return this;
    }

    public void Dispose()
    {
        EquipDataManager.curEquipsIds = savedEquips;
        GameDataManager.gameMode = savedMode;
        Host.Dispose();
    }
}
