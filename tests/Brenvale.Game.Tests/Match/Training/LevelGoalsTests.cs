/*
 * Feeds scripted shots into the static GameLevTargetManager and checks when goals pass, when they
 * fail early, and which stars and gold follow. Stage writes the goals into stage 1's row and
 * resets the tracker, Play turns each shot into the reports a match would send, and the tests then
 * read the verdicts. A reset wipes what Play has counted, so it has to come first. The award
 * depends on starCount, which the tests store themselves before they ask for the balance.
 */
using System.Globalization;
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match.Training;

[Collection(GameState.Name)]
public class LevelGoalsTests
{
    /// <summary>
    /// Plays a script of shots into the goal tracker as the controllers feed it: "7" a 7-point shot,
    /// "X" a 10-point hit in the X ring, "0" a miss, "g3" three gifts left, "c2" a right hit of colour 2,
    /// "a1" an animal of kind 1 hit, "r" a target past the red line.
    /// </summary>
    static void Play(string shots)
    {
        // Empty entries are dropped, so an empty script reports nothing and leaves the tracker as
        // the reset left it.
        foreach (var shot in shots.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The digits after the first character are the argument, so "g3" gives 3, and
            // one-character tokens give 0. A plain score passes through here too, "10" giving 0,
            // but the default branch ignores n and parses the whole token.
            var n = shot.Length > 1 ? int.Parse(shot[1..], CultureInfo.InvariantCulture) : 0;
            switch (shot[0])
            {
                // An X is reported twice, as a 10 and then as a hit on the X ring itself. That is
                // why "10 9" leaves a HitBullEye goal of 1 unmet while "10 X" meets it.
                case 'X':
                    GameLevTargetManager.CheckChangeTargetRecWithRing(10);
                    GameLevTargetManager.CheckChangeTargetRecHitSomeThing();
                    break;
                case 'g':
                    GameLevTargetManager.CheckGiftLeft(n);
                    break;
                case 'c':
                    GameLevTargetManager.CheckHitColorGift(n);
                    break;
                case 'a':
                    GameLevTargetManager.CheckDontShotBanTraget(n);
                    break;
                case 'r':
                    GameLevTargetManager.CheckTargetPassRedLine();
                    break;
                // Any other token has to be a whole number, or the parse throws and the test
                // stops. Zero and below count as a miss.
                default:
                    var s = int.Parse(shot, CultureInfo.InvariantCulture);
                    if (s <= 0)
                        GameLevTargetManager.CheckChangeTargetRecOutObj();
                    else
                        GameLevTargetManager.CheckChangeTargetRecWithRing(s);
                    break;
            }
        }
    }

    /// <summary>A profile whose stage 1 carries the given goals, with tracking started on it.</summary>
    sealed class Stage : IDisposable
    {
        /// <summary>
        /// The field initialiser runs before the constructor's body, so the profile exists by the
        /// time its first row is changed.
        /// </summary>
        readonly ProfileGame game = new();

        public Stage(bool overAdvance, params GameTargetData[] goals)
        {
            // Rows count from 0 and stages from 1, so stage 1 is row 0.
            var row = GameDataManager.trainLevDatas[0];
            row.gameTargetList = [.. goals];
            row.isOverAdvance = overAdvance;
            GameDataManager.gameMode = GameMode.train;
            GameDataManager.curTrainLevel = 1;
            // No bounds bonus from the gear, so gold is the stage's reward by stars.
            EquipDataManager.equipConfData.equipDataList[4].levelDataList.Clear();
            GameLevTargetManager.ResetTargetData();
        }

        public void Dispose()
        {
            // The goals and the tracker are cleared while the profile is still open, which is why
            // the profile is disposed last.
            GameDataManager.trainLevDatas[0].gameTargetList = [];
            GameLevTargetManager.ResetTargetData();
            game.Dispose();
        }
    }

    /// <summary>
    /// Builds one goal. cond holds what some types compare a hit with, such as a ring, a colour or
    /// an animal's kind, and pass is the score or count the goal is measured against. Goals are
    /// necessary unless the caller says otherwise.
    /// </summary>
    static GameTargetData Goal(
        GameTargetType type,
        int pass,
        int cond = 0,
        bool necessary = true
    ) =>
        new()
        {
            type = type,
            passData = pass,
            condData = cond,
            isNecessary = necessary,
        };

    // Columns: goal type, condData, passData, shots, passes during play, passes at the end, failed early.
    [Theory]
    [InlineData(GameTargetType.RequireSocre, 0, 20, "9 0 10", false, false, false)]
    [InlineData(GameTargetType.RequireSocre, 0, 20, "9 0 10 1", true, true, false)]
    [InlineData(GameTargetType.RequireSocre, 0, 0, "", true, true, false)]
    [InlineData(GameTargetType.MissArrowLessThan, 0, 2, "0 10", false, true, false)]
    [InlineData(GameTargetType.MissArrowLessThan, 0, 2, "0 10 0", false, false, true)]
    [InlineData(GameTargetType.MoreTanRings, 10, 2, "X 9 10", true, true, false)]
    [InlineData(GameTargetType.MoreTanRings, 10, 2, "X 9 8", false, false, false)]
    [InlineData(GameTargetType.HitBullEye, 0, 1, "10 9", false, false, false)]
    [InlineData(GameTargetType.HitBullEye, 0, 1, "10 X", true, true, false)]
    [InlineData(GameTargetType.JustSocre, 0, 30, "10 10 9", false, false, false)]
    [InlineData(GameTargetType.JustSocre, 0, 30, "10 10 10", true, true, false)]
    [InlineData(GameTargetType.JustSocre, 0, 30, "10 10 10 1", false, false, true)]
    [InlineData(GameTargetType.AtRing, 10, 1, "9 X", true, true, false)]
    [InlineData(GameTargetType.AtRing, 8, 1, "9 X", false, false, false)]
    [InlineData(GameTargetType.RushShoot, 30, 15, "8 7", true, true, false)]
    [InlineData(GameTargetType.hitColorGift, 2, 2, "c2 c1 c2", true, true, false)]
    [InlineData(GameTargetType.hitColorBottle, 2, 2, "c2 c1", false, false, false)]
    [InlineData(GameTargetType.giftNotMoreThan, 0, 3, "g2", true, true, false)]
    [InlineData(GameTargetType.giftNotMoreThan, 0, 3, "0", false, false, false)]
    [InlineData(GameTargetType.bottleNotMoreThan, 0, 3, "", false, false, false)]
    [InlineData(GameTargetType.giftNotMoreThan, 0, 3, "g2 g3", false, false, false)]
    [InlineData(GameTargetType.bottleNotMoreThan, 0, 3, "g5 g1", true, true, false)]
    [InlineData(GameTargetType.dontShotAnimal, 1, 1, "a2 10", false, true, false)]
    [InlineData(GameTargetType.dontShotAnimal, 1, 1, "a2 a1", false, false, true)]
    [InlineData(GameTargetType.dontPassRedLine, 0, 2, "r", false, true, false)]
    [InlineData(GameTargetType.dontPassRedLine, 0, 2, "r r", false, false, true)]
    [InlineData(GameTargetType.None, 0, 0, "10 0", true, true, false)]
    [InlineData(GameTargetType.None, 0, 1, "10 0", false, false, false)]
    public void A_run_of_shots_meets_or_fails_a_goal(
        GameTargetType type,
        int cond,
        int pass,
        string shots,
        bool inPlay,
        bool atEnd,
        bool failedEarly
    )
    {
        // Early ending is allowed here and the one goal is necessary, so the level's own verdicts
        // below have to agree with the goal's.
        using var stage = new Stage(true, Goal(type, pass, cond));
        Play(shots);
        // False asks during play and true at the end. Goals with an upper limit need both: with
        // MissArrowLessThan at 2, "0 10" is one miss, which is still open in play but passes at
        // the end, while the second miss in "0 10 0" fails it at once.
        Assert.Equal(inPlay, GameLevTargetManager.IsPassTarget(0, false));
        // Gift and bottle goals go by the latest count and need fewer than passData. With a limit
        // of 3, "g5 g1" passes and "g2 g3" does not, and without any report the goal stays unmet
        // even at the end.
        Assert.Equal(atEnd, GameLevTargetManager.IsPassTarget(0, true));
        // JustSocre wants the exact total: with 30 to reach, 29 is still open, 30 passes and 31
        // has failed early. A gift count that is too high does not fail early, since a later
        // report can still lower it.
        Assert.Equal(failedEarly, GameLevTargetManager.IsFailedAdvance(0));
        Assert.Equal(inPlay, GameLevTargetManager.CheckGameSuccessAdvance());
        Assert.Equal(failedEarly, GameLevTargetManager.CheckGameFailedAdvance());
        Assert.Equal(atEnd, GameLevTargetManager.IsPassThisLev(true));
    }

    [Fact]
    public void Only_a_level_that_may_end_early_ends_early()
    {
        // The goal is exactly 10 points, so the first shot passes the level and the extra point
        // then fails it. With early ending off, neither turn may end the level.
        using var stage = new Stage(false, Goal(GameTargetType.JustSocre, 10));
        Play("10");
        Assert.True(GameLevTargetManager.IsPassThisLev(false));
        Assert.False(GameLevTargetManager.CheckGameSuccessAdvance());
        Play("1");
        Assert.True(GameLevTargetManager.IsFailedThisLev());
        Assert.False(GameLevTargetManager.CheckGameFailedAdvance());
    }

    [Fact]
    public void Goals_that_are_not_necessary_never_block_and_never_fail_early()
    {
        // Two misses break the optional goal's limit of 1 and 6 points meet the necessary one. The
        // level therefore passes with one star, but not all of its goals are finished.
        using var stage = new Stage(
            true,
            Goal(GameTargetType.RequireSocre, 5),
            Goal(GameTargetType.MissArrowLessThan, 1, necessary: false)
        );
        Play("0 0 6");
        Assert.False(GameLevTargetManager.CheckGameFailedAdvance());
        Assert.True(GameLevTargetManager.IsPassThisLev(true));
        Assert.Equal(1, GameLevTargetManager.GetFinishStar(true));
        Assert.False(GameLevTargetManager.IsFinishTargets());
        // Two misses against a limit of 1 give 2 / 1 = 2, so the share is not capped at 1.
        Assert.Equal(2f, GameLevTargetManager.GetPercentData(1));
    }

    // Stage 1's reward is 100 gold; the three goals are scores of 10, 20 and 30, the last two optional.
    [Theory]
    [InlineData("9", 0, false, 0)]
    [InlineData("10", 1, true, 100)]
    [InlineData("10 9 0", 1, true, 100)]
    [InlineData("10 10", 2, true, 110)]
    [InlineData("10 10 0 10", 3, true, 140)]
    public void A_training_stage_earns_stars_and_gold_from_its_three_scores(
        string shots,
        int stars,
        bool passed,
        int gold
    )
    {
        // One star pays the plain 100, the second adds 10 and the third 30 more, which makes 110
        // and 140. "10 9 0" totals 19, one point short of the second goal, so it still pays for
        // one star.
        using var stage = new Stage(
            false,
            Goal(GameTargetType.RequireSocre, 10),
            Goal(GameTargetType.RequireSocre, 20, necessary: false),
            Goal(GameTargetType.RequireSocre, 30, necessary: false)
        );
        Play(shots);
        Assert.Equal(passed, GameLevTargetManager.IsPassThisLev(true));
        Assert.Equal(passed, GameLevTargetManager.IsFinishTrain());
        // Ten times the stars is the score of the highest goal reached, so only 30 meets all three
        // goals; 0, 10 and 20 fall short.
        Assert.Equal(stars == 3, GameLevTargetManager.CheckFinishTrainAllTarget(10 * stars));
        // The stars have to be stored before the balance, which pays by them. In the failed row
        // starCount keeps the 0 of the reset.
        if (passed)
            GameLevTargetManager.starCount = GameLevTargetManager.GetFinishStar(true);
        GameLevTargetManager.BalanceAwardWhenFinish(passed);
        Assert.Equal(stars, GameLevTargetManager.starCount);
        Assert.Equal(gold, GameLevTargetManager.award);
        Assert.Equal(stars == 3, GameLevTargetManager.IsFinishTargets());
    }

    /// <summary>
    /// Balances the same stage three times: failed in training it pays 0, passed in mission mode it
    /// also pays 0, and passed in training with one star it pays 100.
    /// </summary>
    [Fact]
    public void Gold_is_paid_only_for_a_passed_training_stage_and_a_reset_clears_it()
    {
        using var stage = new Stage(false, Goal(GameTargetType.RequireSocre, 1));
        Play("5");
        GameLevTargetManager.starCount = 1;
        GameLevTargetManager.BalanceAwardWhenFinish(false);
        Assert.Equal(0, GameLevTargetManager.award);
        GameDataManager.gameMode = GameMode.mission;
        GameLevTargetManager.BalanceAwardWhenFinish(true);
        Assert.Equal(0, GameLevTargetManager.award);
        GameDataManager.gameMode = GameMode.train;
        GameLevTargetManager.BalanceAwardWhenFinish(true);
        // The result and the passed flag are set by hand so that the reset below has them to
        // clear, along with the award, the stars and the 5 points counted.
        GameLevTargetManager.result = true;
        GameLevTargetManager.SetPassed(0, true);
        Assert.Equal(100, GameLevTargetManager.award);
        GameLevTargetManager.ResetTargetData();
        Assert.Equal(
            (0, false, 0, 0f),
            (
                GameLevTargetManager.award,
                GameLevTargetManager.result,
                GameLevTargetManager.starCount,
                GameLevTargetManager.GetPercentData(0)
            )
        );
        Assert.False(GameLevTargetManager.IsPassed(0));
        // The tracker writes nothing to the profile.
        Assert.Equal(0, GameDataManager.GetTrainStar(1));
    }

    /// <summary>
    /// The rows match difficulty × 50: 0.25 gives 12.5, which goes down to 12, 0.75 gives 37.5,
    /// which goes up to 38, and 2.5 gives exactly 125.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 12)]
    [InlineData(0.75f, 38)]
    [InlineData(2.5f, 125)]
    public void Mission_reward_by_difficulty_rounds_halves_to_even(float difficulty, int reward) =>
        Assert.Equal(reward, GameLevTargetManager.BalanceMissionReward(difficulty));
}
