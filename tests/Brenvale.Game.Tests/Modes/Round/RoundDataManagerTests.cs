/*
 * Checks the static round-mode data: how totals are kept, how a duel's result is judged and which
 * arena is preselected. The tests write RoundDataManager's static fields directly, so they start
 * from GameState.Fresh() and fill the arena table before asking for a result. The scoring tests
 * also need a chosen arena and InitData, which OneArena does in that order.
 */
namespace Brenvale.Game.Tests.Modes.Round;

[Collection(GameState.Name)]
public class RoundDataManagerTests
{
    static void OneArena(int self)
    {
        GameState.Fresh();
        RoundDataManager.roundDatas =
        [
            new RoundData
            {
                id = 1,
                self = self,
                roundCount = 5,
            },
        ];
        RoundDataManager.curLevel = 1;
        RoundDataManager.InitData();
    }

    [Fact]
    public void A_total_never_falls_below_zero()
    {
        OneArena(1);
        RoundDataManager.RecordScore(true, 2);
        RoundDataManager.RecordScore(true, -3);
        Assert.Equal(0, RoundDataManager.GetScore(true));
    }

    [Theory]
    [InlineData(0.4f, 1.2f, GameResult.win)]
    [InlineData(-1f, 3f, GameResult.fail)]
    [InlineData(-1f, -1f, GameResult.draw)]
    [InlineData(0.5f, 0.5f, GameResult.draw)]
    public void A_shoot_off_round_is_decided_by_distance(
        float player,
        float opponent,
        GameResult expected
    )
    {
        OneArena(2);
        RoundDataManager.RecordScore(true, 30);
        // One reset per regular round of the five-round arena, so the distances below belong to
        // the shoot-off.
        for (var round = 1; round <= 5; round++)
            RoundDataManager.ResetRoundData();
        RoundDataManager.SetExtalDist(true, player);
        RoundDataManager.SetExtalDist(false, opponent);

        // A distance of -1 means none was kept: it loses to 3 and draws with another -1.
        Assert.Equal(expected, RoundDataManager.CalRoundResult(true, 5));
        // Judged by totals, 30 to 0 wins in all four cases, even where the distance loses.
        Assert.Equal(GameResult.win, RoundDataManager.CalRoundResult(false, 5));
    }

    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 2, 0, 2 }, 1)]
    [InlineData(new[] { 1, 1, 1 }, 2)]
    public void The_preselected_arena_ends_the_run_that_is_open_and_affordable(
        int[] unlock,
        int arena
    )
    {
        GameState.Fresh();
        RoundDataManager.roundDatas =
        [
            new RoundData { id = 1, fee = 200 },
            new RoundData { id = 2, fee = 800 },
            new RoundData { id = 3, fee = 1500 },
        ];
        GameDataManager.gold = 1000;
        GameDataManager.unlockStageStatus = [.. unlock];
        Assert.Equal(arena, RoundDataManager.GetLastPlayIndex());

        GameDataManager.gold = 100;
        // 100 gold does not cover even the first fee of 200, yet the answer stays at arena 1.
        Assert.Equal(1, RoundDataManager.GetLastPlayIndex());
    }
}
