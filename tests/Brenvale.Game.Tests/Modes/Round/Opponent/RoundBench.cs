/*
 * Puts the shared opponent model and the static duel state into a known start and restores them on
 * Dispose. Field initialisers take the static values before the constructor body changes them; the
 * constructor then saves the model's fields by reflection, installs a new save and eight arenas,
 * and ends with Restart. Restart refills the one shared model instead of replacing it, so
 * references to it stay good. Duel sets up a single moment of a game, while PlannedOutcomes plays
 * many whole games through callbacks.
 */
using System.Reflection;
using Brenvale.Game.Tests.Ai;
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Modes.Round.Opponent;

/// <summary>A fresh save with the Battle tables loaded into the shared opponent model; the model and duel state are put back afterwards.</summary>
public sealed class RoundBench : IDisposable
{
    static readonly FieldInfo[] ModelFields = AllFields(typeof(RoundMatchBase));
    /// <summary>
    /// Holds one value per entry of ModelFields in the same order, since Dispose pairs them by
    /// index. Lists are saved by reference, and Restart then gives the model the field values of a
    /// new instance to work on.
    /// </summary>
    readonly object?[] savedModel;
    readonly List<RoundData> rounds = RoundDataManager.roundDatas;
    readonly RoundLevData? levelData = RoundDataManager.curLevelData;
    readonly (int, int, int, int) duel = (
        RoundDataManager.curLevel,
        RoundDataManager.gameRound,
        RoundDataManager.selfScore,
        RoundDataManager.otherScore
    );
    readonly GameResult result = RoundDataManager.gameResult;
    readonly (int, int, int) plays = (
        GameDataManager.classicPlayCount,
        GameDataManager.roundPlayCount,
        GameDataManager.rushPlayCount
    );
    readonly DuelBench duelBench;
    public readonly ManualClock clock;

    public RoundMatchBase Model => RoundMatchBase.GetInstance();

    public RoundBench(int roundGamesPlayed = 10)
    {
        var m = RoundMatchBase.GetInstance();
        savedModel = [.. ModelFields.Select(f => f.GetValue(m))];
        duelBench = new DuelBench();
        clock = GameState.Fresh();
        // Comes after GameState.Fresh, so that duelBench.store is the store in use when Restart
        // loads the model.
        Prefs.Use(duelBench.store);
        // Entries are looked up with arena - 1, so the ids 1 to 8 must stay in order and without
        // gaps.
        RoundDataManager.roundDatas =
        [
            .. Enumerable
                .Range(1, 8)
                .Select(i => new RoundData
                {
                    id = i,
                    self = 1,
                    roundCount = i == 1 ? 3 : 5,
                }),
        ];
        RoundDataManager.curLevelData = null;
        RoundDataManager.curLevel = 1;
        GameDataManager.roundPlayCount = roundGamesPlayed;
        GameDataManager.classicPlayCount = 5;
        GameDataManager.rushPlayCount = 0;
        // Must stay last: InitData acts on the play counts and the store set above, for example
        // when it decides whether win rates start afresh.
        Restart();
    }

    /// <summary>The model as a new run of the game on the same save starts it.</summary>
    public void Restart()
    {
        var m = RoundMatchBase.GetInstance();
        // The true argument lets a non-public constructor be used. The new object only supplies
        // starting values and is then dropped.
        var fresh = Activator.CreateInstance(typeof(RoundMatchBase), true)!;
        foreach (var f in ModelFields)
            f.SetValue(m, f.GetValue(fresh));
        // The tables are parsed again on each restart and set before InitData, so a test's edits
        // to them last only until the next Restart.
        m.aiMatchDatas = JsonUtil.ParseRoundAiMatchADatas();
        m.InitData();
    }

    static FieldInfo[] AllFields(Type? t)
    {
        var list = new List<FieldInfo>();
        // GetFields on a derived type leaves out the private fields of its base types, so each
        // type in the chain is asked for its own fields and the lists are joined.
        for (; t != null && t != typeof(object); t = t.BaseType)
            list.AddRange(
                t.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            );
        return [.. list];
    }

    /// <summary>
    /// Plays 25 games an arena against players of three accuracies, the player opening every other game, each on a
    /// strategy dealt afresh; gives how often the opponent won the games it planned to win and those it planned to lose.
    /// </summary>
    public (float win, float lose) PlannedOutcomes(
        Func<RoundAiStrategyBase> deal,
        Action<float, bool> play,
        ITestOutputHelper output
    )
    {
        var m = Model;
        var tally = new PlannedTally();
        foreach (var accuracy in new[] { 0.5f, 0.75f, 0.95f })
            for (var arena = 1; arena <= m.aiMatchDatas.Count; arena++)
            for (var game = 0; game < 25; game++)
            {
                // Games 0 to 24 give the player 13 openings and the opponent 12.
                var opens = game % 2 == 0;
                RoundDataManager.curLevel = arena;
                RoundDataManager.roundDatas[arena - 1].self = opens ? 1 : 2;
                // The resets come first, the strategy is in place before MatchAiForThisGame draws
                // the course, and RoundDataManager.InitData precedes play because neither this
                // loop nor the callbacks set the scores back.
                m.ResetAiPrepareData();
                m.ResetAiGameData();
                var s = deal();
                m.aiStrategy = s;
                s.Init();
                m.MatchAiForThisGame();
                RoundDataManager.InitData();
                play(accuracy, opens);
                // A draw counts as not won by the opponent, so 40 to 40 reaches BalanceEvaluate as
                // a win for the player.
                var opponentWon = RoundDataManager.otherScore > RoundDataManager.selfScore;
                m.BalanceEvaluate(!opponentWon, false);
                GameDataManager.roundPlayCount++;
                tally.Add(m.IsExpectWin(), opponentWon);
            }
        output.WriteLine(tally.ToString());
        return (tally.WinShare, tally.LoseShare);
    }

    /// <summary>Sets the duel's state as the opponent's arrow of a round is planned.</summary>
    public static void Duel(int arena, bool playerOpens, int round, int self, int other)
    {
        // The arena must be 1 to 8 on this bench. Both curLevel and curGameLev are set, so the
        // duel state and the model point at the same arena.
        RoundDataManager.curLevel = arena;
        RoundDataManager.roundDatas[arena - 1].self = playerOpens ? 1 : 2;
        RoundDataManager.gameRound = round;
        RoundDataManager.selfScore = self;
        RoundDataManager.otherScore = other;
        RoundMatchBase.GetInstance().curGameLev = arena;
    }

    public void Dispose()
    {
        var m = RoundMatchBase.GetInstance();
        // The model goes back first and the duelBench last, after the static values have their
        // earlier contents again.
        for (var i = 0; i < ModelFields.Length; i++)
            ModelFields[i].SetValue(m, savedModel[i]);
        RoundDataManager.roundDatas = rounds;
        RoundDataManager.curLevelData = levelData;
        (
            RoundDataManager.curLevel,
            RoundDataManager.gameRound,
            RoundDataManager.selfScore,
            RoundDataManager.otherScore
        ) = duel;
        RoundDataManager.gameResult = result;
        (
            GameDataManager.classicPlayCount,
            GameDataManager.roundPlayCount,
            GameDataManager.rushPlayCount
        ) = plays;
        duelBench.Dispose();
    }
}
