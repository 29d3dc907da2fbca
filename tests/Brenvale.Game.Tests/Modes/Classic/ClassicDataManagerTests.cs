/*
 * Tests the classic match's static scores and choices: who takes a set or the shoot-off, which
 * variant of a level is played and who opens. OneStage comes first in each test. It installs one
 * stage and its variants, groups them with ArrayClassicLevDatas, and only then picks level 1 and
 * starts the rounds.
 */
namespace Brenvale.Game.Tests.Modes.Classic;

[Collection(GameState.Name)]
public class ClassicDataManagerTests
{
    static void OneStage(int self = 1, int variants = 3)
    {
        GameState.Fresh();
        var stage = new ClassicSoloData { id = 1, self = self };
        // Three sets of three arrows are followed by a fourth of one arrow, the shoot-off.
        for (var i = 0; i < 4; i++)
            stage.roundDatas.Add(new ClassicRoundData { arrowCount = i < 3 ? 3 : 1 });
        ClassicDataManager.classicSoloDatas = [stage];
        ClassicDataManager.classicLevDatas =
        [
            .. Enumerable.Range(0, variants).Select(i => new ClassicLevData { id = i, stage = 0 }),
        ];
        ClassicDataManager.ArrayClassicLevDatas();
        ClassicDataManager.curLevel = 1;
        ClassicDataManager.InitRoundData();
    }

    [Theory]
    [InlineData(12f, 30f, GameResult.win)]
    [InlineData(30f, -1f, GameResult.win)]
    [InlineData(-1f, 5f, GameResult.fail)]
    [InlineData(-1f, -1f, GameResult.draw)]
    [InlineData(20f, 20f, GameResult.draw)]
    [InlineData(40f, 12f, GameResult.fail)]
    public void Shoot_off_goes_to_the_hit_nearer_the_centre(
        float player,
        float opponent,
        GameResult expected
    )
    {
        // The opponent shoots first here, so the distances sit in the other order.
        OneStage(self: 2);
        // Three resets lead from set 1 to set 4, whose result is stored at index 3.
        for (var set = 1; set < 4; set++)
            ClassicDataManager.ResetRoundData();
        ClassicDataManager.SetExtalDist(true, player);
        ClassicDataManager.SetExtalDist(false, opponent);

        // Slots follow the shooting order, so the opponent is in slot 0, while the result is still
        // the player's. A miss, -1, loses to any hit although it is the smaller number: 30 against
        // -1 is a win.
        Assert.Equal(opponent, ClassicDataManager.extraDist[0]);
        Assert.Equal(expected, ClassicDataManager.CalRoundResult());
        Assert.Equal(expected, ClassicDataManager.isWin[3]);
    }

    [Fact]
    public void Sets_add_up_by_score_and_a_repeated_shoot_off_stays_in_set_four()
    {
        OneStage();
        ClassicDataManager.RecordScore(true, 15);
        ClassicDataManager.RecordScore(false, 15);
        Assert.Equal(GameResult.draw, ClassicDataManager.CalRoundResult());

        // Five resets would reach set 6 if the number were not held at 4.
        for (var i = 0; i < 5; i++)
            ClassicDataManager.ResetRoundData();
        ClassicDataManager.SetExtalDist(true, 3);

        // Repeating the shoot-off clears both distances and restores its single arrow, but keeps
        // the scores of earlier sets.
        ClassicDataManager.ResetRoundData();
        Assert.Equal(4, ClassicDataManager.gameRound);
        Assert.Equal([-1f, -1f], ClassicDataManager.extraDist);
        Assert.Equal(1, ClassicDataManager.arrowCount);
        Assert.Equal(15, ClassicDataManager.selfScore[0]);
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(2, new[] { 0, 1, 0 })]
    public void The_first_three_games_play_the_variants_in_order(int variants, int[] expected)
    {
        OneStage(variants: variants);
        for (var played = 0; played < 3; played++)
        {
            // The number of games played picks the variant and wraps round: with two variants, the
            // third game is back at variant 0.
            GameDataManager.classicPlayCount = played;
            ClassicDataManager.GeneralCurChildLevel();
            Assert.Equal(expected[played], ClassicDataManager.curLevelData!.id);
        }
    }

    [Fact]
    public void The_first_game_always_opens_with_the_player()
    {
        // The stage puts the player second, so only the play count of 0 can make the player open.
        OneStage(self: 2);
        GameDataManager.classicPlayCount = 0;
        ClassicDataManager.GeneneralPlayOrder();
        Assert.True(ClassicDataManager.IsPlayerOnTheOffensive());
    }
}
