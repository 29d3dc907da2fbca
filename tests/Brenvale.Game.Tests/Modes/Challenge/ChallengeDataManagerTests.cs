/*
 * Checks the challenge run's static bookkeeping: the opening rank list, the gold paid for ring
 * bands and the gold a run earns. The first two tests call GameState.Fresh before they touch that
 * state, while the third sets its one input itself.
 */
namespace Brenvale.Game.Tests.Modes.Challenge;

[Collection(GameState.Name)]
public class ChallengeDataManagerTests
{
    [Fact]
    public void A_new_run_puts_the_player_behind_the_whole_field()
    {
        GameState.Fresh();
        ChallengeDataManager.ResetChallengeData();
        Assert.Equal(
            [1, 2, 3, 19, 20, 21, 22, 23, 24, 25],
            ChallengeDataManager.curRankList.Select(r => r.rank)
        );
        Assert.Equal(24, ChallengeDataManager.curRankList[^1].id);
        Assert.Equal(5, ChallengeDataManager.surplusArrowCount);
    }

    [Fact]
    public void Each_ring_band_pays_once_when_the_board_rank_improves()
    {
        GameState.Fresh();
        ChallengeDataManager.ReadLocalChallengeRecord();
        ChallengeDataManager.SaveChallengeBestRings(310);
        Assert.Equal(2700, ChallengeDataManager.CheckRewardGold(50));
        ChallengeDataManager.SaveGoogleHistRank(50);

        // Rank 50 is the saved rank by now, so asking with 50 again is no improvement and pays 0,
        // while 40 below is one.
        Assert.Equal(0, ChallengeDataManager.CheckRewardGold(50));
        ChallengeDataManager.SaveChallengeBestRings(430);
        Assert.Equal(5000, ChallengeDataManager.CheckRewardGold(40));
        Assert.Equal(430, ChallengeDataManager.GetChallengeOldRecord());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    public void The_runs_gold_is_half_the_rings_rounded_to_even(int rings, int gold)
    {
        ChallengeDataManager.curRings = rings;
        // Half of 5 is 2.5, which goes to the even 2, and half of 7 is 3.5, which goes to the even
        // 4.
        Assert.Equal(gold, ChallengeDataManager.BalanceReward());
    }
}
