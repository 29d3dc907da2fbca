/*
 * Checks how a finished rush match is settled: result, gold, trophies, experience and win
 * counters. Finish sets the scores, calls FinishGame and lets the host run until the controller
 * reaches gameOver; the tests then compare GameDataManager with values read beforehand. Finished
 * builds the duel as well, for tests that need no step between the two.
 */
namespace Brenvale.Game.Tests.Modes.Rush;

[Collection(GameState.Name)]
public class RushFinishTests
{
    static RushDuel Finished(int self, int other, int arena = 1)
    {
        var duel = new RushDuel(arena);
        try
        {
            Finish(duel, self, other);
        }
        catch
        {
            // Its host would hold every later test of this process waiting for its turn.
            duel.Dispose();
            throw;
        }
        return duel;
    }

    static void Finish(RushDuel duel, int self, int other)
    {
        // A fixed purse lets the tests compare gold with plain numbers such as 1000 + 200.
        GameDataManager.SetGold(1000);
        // Set to fail beforehand, so a match that is not settled can be told from one that was
        // won.
        RushDataManager.gameResult = GameResult.fail;
        RushDataManager.selfScore = self;
        RushDataManager.otherScore = other;
        duel.Control.status = ShootStatus.finish;
        duel.Control.FinishGame();
        Assert.Equal(ShootStatus.waitForOver, duel.Control.status);
        // Brackets the wait of about 2 s: still waiting at 1.9 s, over by 2.2 s.
        duel.Host.Seconds(1.9f);
        Assert.Equal(ShootStatus.waitForOver, duel.Control.status);
        duel.Host.Seconds(0.3f);
        Assert.Equal(ShootStatus.gameOver, duel.Control.status);
    }

    [Fact]
    public void A_draw_refunds_the_fee_and_counts_as_a_win()
    {
        // Read before Finished, which returns only once the match has been settled.
        var exp = GameDataManager.exp;
        var wins = GameDataManager.rushWinCount;
        var streak = GameDataManager.winSteakCount;
        using var duel = Finished(7, 7, arena: 3);
        Assert.Equal(GameResult.draw, RushDataManager.gameResult);
        // The 200 is arena 3's fee coming back, without any winnings on top.
        Assert.Equal(1200, GameDataManager.gold);
        Assert.Equal(wins + 1, GameDataManager.rushWinCount);
        Assert.Equal(streak + 1, GameDataManager.winSteakCount);
        Assert.Equal((int)MathF.Floor(RushControl.BaseExp(3) * 0.75f), GameDataManager.exp - exp);
    }

    [Fact]
    public void A_win_pays_the_fee_times_two_and_the_gear_bonus()
    {
        var won = GameDataManager.timeWinGold;
        using var duel = new RushDuel();
        // Stands in for the deduction at the start of a match. It has to fall between building the
        // duel and finishing it, which is why Finished is not used here.
        GameDataManager.DeducteMultiTrophy(2);
        Finish(duel, 9, 4);
        Assert.Equal(GameResult.win, RushDataManager.gameResult);
        // The fee of 200 is raised by the worn gear's bonus and rounded down; half of the result,
        // again rounded down, goes to timeWinGold.
        var g = (int)MathF.Floor((EquipDataManager.GetPropAdd(PropType.bounds) + 1) * 200);
        Assert.Equal(1000 + g, GameDataManager.gold);
        Assert.Equal(won + g / 2, GameDataManager.timeWinGold);
        // Arena 1 plays for trophy stage 2: deducted at the start, here only the win is added.
        Assert.Equal(30, GameDataManager.GetMultiTrophy(2));
        Assert.Equal(20, GameDataManager.GetMultiTrophy(1));
    }

    [Fact]
    public void A_loss_resets_the_streak_and_keeps_the_win_count()
    {
        using var duel = new RushDuel();
        // Set after the duel is built, so that the later 0 can only come from the loss.
        GameDataManager.SetStaticData(GameStasticsType.winSteak, 4);
        var wins = GameDataManager.rushWinCount;
        Finish(duel, 3, 9);
        Assert.Equal(GameResult.fail, RushDataManager.gameResult);
        Assert.Equal(0, GameDataManager.winSteakCount);
        Assert.Equal(wins, GameDataManager.rushWinCount);
        Assert.Equal(1000, GameDataManager.gold);
    }

    [Fact]
    public void A_second_win_within_thirty_seconds_is_not_settled()
    {
        using var duel = Finished(9, 4);
        // Little more than 2 s of host time separate the two wins. Finish puts gold back to 1000
        // and the result to fail, and both must stay so, which shows that the second win paid
        // nothing.
        Finish(duel, 9, 4);
        Assert.Equal(GameResult.fail, RushDataManager.gameResult);
        Assert.Equal(1000, GameDataManager.gold);
    }
}
