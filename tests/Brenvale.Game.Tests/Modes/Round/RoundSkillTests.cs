/*
 * Covers the skills a side can cast in a round-mode duel: whom they hit, in which round, and when
 * they end. UseSkill picks the victim from whose turn it is and stores a status and a round number
 * for that side in RoundDataManager; the controller's queries read these back. Expiry takes two
 * calls in order: ResetRoundData advances the round, then ResetSkillStatus clears what has passed.
 * Several tests write the status directly, to check an effect apart from the casting.
 */
namespace Brenvale.Game.Tests.Modes.Round;

[Collection(GameState.Name)]
public class RoundSkillTests
{
    [Theory]
    // The player opens and casts on the own turn: the opponent's arrow of this round.
    [InlineData(1, 0, 2, false, 2)]
    // The opponent opens, the player casts on the own (second) turn: the opponent's next round.
    [InlineData(2, 1, 2, false, 3)]
    // Cast in the opponent's turn: the player's own next arrow.
    [InlineData(1, 1, 2, true, 3)]
    [InlineData(2, 0, 2, true, 2)]
    public void A_skill_weighs_on_the_next_arrow_of_the_side_not_on_turn(
        int self,
        int curPlayerIndex,
        int round,
        bool onPlayer,
        int skillRound
    )
    {
        using var duel = new RoundDuel(2, self);
        RoundDataManager.gameRound = round;
        // The index counts shooters in order and self says who is first, so both are needed to
        // know who is on turn: index 0 is the player when self is 1 and the opponent when self is
        // 2. A victim who has already shot this round is hit in the next one, hence 3 instead of
        // 2.
        RoundDataManager.curPlayerIndex = curPlayerIndex;
        duel.Control.UseSkill(RoundSkillType.reduceAimTime);
        if (onPlayer)
        {
            Assert.Equal(RoundSkillType.reduceAimTime, RoundDataManager.selfSkillStatus);
            Assert.Equal(skillRound, RoundDataManager.selfSkillRound);
            Assert.Equal(RoundSkillType.none, RoundDataManager.rivalSkillStatus);
        }
        else
        {
            Assert.Equal(RoundSkillType.reduceAimTime, RoundDataManager.rivalSkillStatus);
            Assert.Equal(skillRound, RoundDataManager.rivalSkillRound);
            Assert.Equal(RoundSkillType.none, RoundDataManager.selfSkillStatus);
        }
    }

    [Fact]
    public void Reduce_aim_time_halves_the_opponents_clock_for_that_round_only()
    {
        using var duel = new RoundDuel(2, self: 1);
        RoundDataManager.gameRound = 2;
        duel.Control.UseSkill(RoundSkillType.reduceAimTime);
        // The player is still on turn here, and the caster's own clock must stay at the full 15 s.
        Assert.Equal(15f, duel.Control.AimLimit());
        RoundDataManager.curPlayerIndex = 1;
        Assert.Equal(7.5f, duel.Control.AimLimit());
        // The step count is random, so the range is checked over many draws.
        for (var i = 0; i < 50; i++)
            Assert.InRange(duel.Control.PlanAimSteps(), 4, 8);

        // The round has to advance first: the skill was set for round 2 and is dropped once the
        // duel stands at 3.
        RoundDataManager.ResetRoundData();
        duel.Control.ResetSkillStatus();
        Assert.Equal(RoundSkillType.none, RoundDataManager.rivalSkillStatus);
        Assert.Equal(15f, duel.Control.AimLimit());
    }

    [Fact]
    public void A_skill_meant_for_the_next_round_lasts_through_it()
    {
        using var duel = new RoundDuel(2, self: 2);
        RoundDataManager.gameRound = 2;
        // The opponent opened and has shot, so the player casting now aims at round 3.
        RoundDataManager.curPlayerIndex = 1;
        duel.Control.UseSkill(RoundSkillType.hideWindDirection);
        RoundDataManager.ResetRoundData();
        // Round 3 begins here, and this reset must leave the skill alone, as its round has only
        // just come.
        duel.Control.ResetSkillStatus();
        Assert.Equal(RoundSkillType.hideWindDirection, RoundDataManager.rivalSkillStatus);
        RoundDataManager.curPlayerIndex = 0;
        Assert.True(duel.Control.IsHideWind());
        RoundDataManager.ResetRoundData();
        duel.Control.ResetSkillStatus();
        Assert.Equal(RoundSkillType.none, RoundDataManager.rivalSkillStatus);
        // Only the status is cleared; the round number stays behind, so it cannot tell whether a
        // skill is active.
        Assert.Equal(3, RoundDataManager.rivalSkillRound);
    }

    [Fact]
    public void Reduce_power_halves_the_bow_and_its_expiry_restores_the_full_speed()
    {
        using var duel = new RoundDuel(2, self: 1);
        // Stores the speed for 20 m in arrowImplus, the reference for both comparisons below.
        duel.Control.CalArrowImplus(20);
        var full = duel.Control.arrowImplus;
        RoundDataManager.gameRound = 1;
        RoundDataManager.curPlayerIndex = 1;
        // Cast in the opponent's turn of round 1, so it weighs on the player's arrow in round 2.
        // The stored speed must change at once, without another CalArrowImplus call from the test.
        duel.Control.UseSkill(RoundSkillType.reducePower);
        var s = EquipDataManager.GetEquipPropData(duel.Control.GetBowData(), PropType.strength);
        Assert.Equal(RoundControl.ArrowSpeed(20, s / 2, 9, 21, false), duel.Control.arrowImplus, 3);
        Assert.True(duel.Control.arrowImplus < full);
        // Round 3 is past the skill's round, so the reset clears it and also has to bring the
        // stored speed back.
        RoundDataManager.gameRound = 3;
        duel.Control.ResetSkillStatus();
        Assert.Equal(RoundSkillType.none, RoundDataManager.selfSkillStatus);
        Assert.Equal(full, duel.Control.arrowImplus, 3);
    }

    /// <summary>
    /// An even score costs its side 3 and gives the other side 3: 8 becomes 5. Zero counts as even,
    /// and 0 and 2 stop at 0 rather than going negative, while the other side still gets the full
    /// 3. The odd 7 is left alone.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 3)]
    [InlineData(0, 0, 3)]
    [InlineData(2, 0, 3)]
    [InlineData(7, 7, 0)]
    public void A_banned_even_score_gives_the_other_side_three(int score, int kept, int given)
    {
        using var duel = new RoundDuel(2, self: 1);
        RoundDataManager.selfSkillStatus = RoundSkillType.banEvenNumbers;
        duel.Control.SelfHitBridlePorc(score, score, 1, score);
        Assert.Equal(kept, RoundDataManager.selfScore);
        Assert.Equal(given, RoundDataManager.otherScore);
    }

    [Fact]
    public void The_ban_weighs_only_on_its_side_turn()
    {
        using var duel = new RoundDuel(2, self: 1);
        RoundDataManager.rivalSkillStatus = RoundSkillType.banEvenNumbers;
        // The ban lies on the opponent, but the player is on turn, so an 8 is not affected yet.
        Assert.False(duel.Control.IsRivalBanEvenNumbers(8));
        RoundDataManager.curPlayerIndex = 1;
        Assert.True(duel.Control.IsRivalBanEvenNumbers(8));
        duel.Control.OtherHitBridlePorc(8, 8, 1, 8);
        Assert.Equal(5, RoundDataManager.otherScore);
        Assert.Equal(3, RoundDataManager.selfScore);
    }

    [Fact]
    public void No_sight_stops_the_zoom_whoever_is_on_turn()
    {
        using var duel = new RoundDuel(2);
        Assert.True(duel.Control.IsSightWork());
        RoundDataManager.selfSkillStatus = RoundSkillType.noSight;
        // The skill lies on the player while the opponent is on turn; unlike the ban on even
        // scores, it works regardless of that.
        RoundDataManager.curPlayerIndex = 1;
        Assert.False(duel.Control.IsSightWork());
    }
}
