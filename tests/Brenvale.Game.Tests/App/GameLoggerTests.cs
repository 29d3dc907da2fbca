/*
 * Sets the game's log level, writes one line through each GameLogger method and reads back from
 * the engine's log which lines arrived and at what severity. The game's levels and the engine's
 * are separate enums, hence the alias. They do not map one to one: DebufW arrives as Warn yet is
 * dropped at Warnning, and Mark passes at each level tested.
 */
using EngineLevel = Brenvale.Engine.LogLevel;

namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class GameLoggerTests
{
    [Theory]
    [InlineData(LogLevel.Debug, "DebugF Info DebufW Warnning Error Mark")]
    [InlineData(LogLevel.Info, "Info DebufW Warnning Error Mark")]
    [InlineData(LogLevel.Warnning, "Warnning Error Mark")]
    [InlineData(LogLevel.Error, "Error Mark")]
    [InlineData(LogLevel.Mak, "Mark")]
    public void Each_level_lets_through_what_it_should(LogLevel level, string written)
    {
        GameState.Fresh();
        GameConfig.logLev = level;
        using var log = new LogLines();
        GameLogger.DebugF("logger-test DebugF");
        GameLogger.Info("logger-test Info");
        GameLogger.DebufW("logger-test DebufW");
        GameLogger.Warnning("logger-test Warnning");
        GameLogger.Error("logger-test Error");
        GameLogger.Mark("logger-test Mark");
        // The level is static: it goes back to the value Fresh sets before the asserts, so a
        // failing one cannot leave it changed.
        GameConfig.logLev = LogLevel.Warnning;

        // The prefix keeps out lines logged by other code.
        var mine = log
            .lines.Where(l => l.text.StartsWith("logger-test ", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(written, string.Join(" ", mine.Select(l => l.text["logger-test ".Length..])));
        var severity = mine.ToDictionary(l => l.text["logger-test ".Length..], l => l.level);
        var expected = new Dictionary<string, EngineLevel>
        {
            ["DebugF"] = EngineLevel.Info,
            ["Info"] = EngineLevel.Info,
            ["DebufW"] = EngineLevel.Warn,
            ["Warnning"] = EngineLevel.Warn,
            ["Error"] = EngineLevel.Error,
            ["Mark"] = EngineLevel.Warn,
        };
        foreach (var (name, got) in severity)
            Assert.Equal(expected[name], got);
    }
}
