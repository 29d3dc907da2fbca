/*
 * Checks the static rush-mode data: how level variants are grouped and chosen, the streak bonus
 * and the preselected arena. The tests fill RushDataManager's tables and the player's progress in
 * GameDataManager by hand. Grouping has to run before a variant is chosen, because the choice
 * reads the groups.
 */
namespace Brenvale.Game.Tests.Modes.Rush;

[Collection(GameState.Name)]
public class RushDataManagerTests
{
    [Fact]
    public void Variants_group_by_arena_and_the_first_four_matches_play_them_in_turn()
    {
        GameState.Fresh();
        RushDataManager.rushDatas = [new RushData { id = 1 }, new RushData { id = 2 }];
        RushDataManager.rushLevDatas =
        [
            new RushLevData { id = 0, stage = 1 },
            new RushLevData { id = 1, stage = 1 },
            new RushLevData { id = 2, stage = 2 },
            new RushLevData { id = 3, stage = 0 },
        ];
        // Stage 1 becomes the first group; the variant with stage 0 belongs to no arena and is
        // left out.
        RushDataManager.ArrayRushLevDatas();
        Assert.Equal(
            [
                [0, 1],
                [2],
            ],
            RushDataManager.rushLevDataGroupByStage
        );

        RushDataManager.curLevel = 1;
        var played = new List<int>();
        for (var k = 0; k < 4; k++)
        {
            // Arena 1 has two variants: counts 0 and 1 play them in order, 2 and 3 both give the
            // first.
            GameDataManager.rushPlayCount = k;
            RushDataManager.GeneralCurChildLevel();
            played.Add(RushDataManager.curLevelData!.id);
        }
        Assert.Equal([0, 1, 0, 0], played);
    }

    /// <summary>
    /// Up to a streak of 7 the rows fit 50 × (count - 1), with 0 held at no bonus; 8 jumps to 500.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 50)]
    [InlineData(7, 300)]
    [InlineData(8, 500)]
    public void Streak_bonus(int count, int gold) =>
        Assert.Equal(gold, RushDataManager.GetContunuityAward(count));

    [Theory]
    [InlineData(new[] { 2, 2, 2, 2, 2 }, 3)]
    [InlineData(new[] { 2, 2, 0, 2, 2 }, 1)]
    public void Arena_n_is_open_when_trophy_stage_n_plus_one_is(int[] stages, int arena)
    {
        GameState.Fresh();
        RushDataManager.rushDatas =
        [
            new RushData { id = 1, fee = 100 },
            new RushData { id = 2, fee = 200 },
            new RushData { id = 3, fee = 300 },
            new RushData { id = 4, fee = 5000 },
        ];
        GameDataManager.gold = 1000;
        // The list starts at stage 1, so arena n reads index n. In the second case index 2 is
        // closed, which shuts arena 2 and ends the run at 1 although arena 3 is open. In the
        // first, arena 4 is open but costs 5000.
        GameDataManager.unlockStageStatus = [.. stages];
        Assert.Equal(arena, RushDataManager.GetLastPlayIndex());
    }
}
