/*
 * Pins down the rules of a round-mode duel: its length, early finish, shoot-offs, status delays,
 * and the aim and speed of arrows. Most tests build a RoundDuel, move it to a position with At,
 * and call one controller method; the later ones call static formulas that need no duel. Results
 * travel through RoundDataManager's static fields, so a test that skips the normal flow sets
 * gameResult or the distances itself first.
 */
namespace Brenvale.Game.Tests.Modes.Round;

[Collection(GameState.Name)]
public class RoundRulesTests
{
    [Theory]
    [InlineData(1, TargetFamily.classic, 3)]
    [InlineData(1, TargetFamily.people, 5)]
    [InlineData(2, TargetFamily.classic, 5)]
    public void Arena_one_on_rings_has_three_rounds_and_every_other_duel_five(
        int arena,
        TargetFamily family,
        int rounds
    )
    {
        using var duel = new RoundDuel(arena, family: family);
        Assert.Equal(rounds, duel.Control.GetTotalRound());
    }

    [Theory]
    // 3-round classic, after round 2 with both arrows: 5 + 10 < 25 ends it.
    [InlineData(1, TargetFamily.classic, 1, 2, 25, 5, 2, true)]
    [InlineData(1, TargetFamily.classic, 1, 2, 15, 5, 2, false)]
    // 5-round classic after round 3: 5 + 20 < 27.
    [InlineData(2, TargetFamily.classic, 1, 3, 27, 5, 2, true)]
    // Only the player, who opens, has shot: the opponent still has this round's arrow.
    [InlineData(2, TargetFamily.classic, 1, 3, 34, 5, 1, false)]
    [InlineData(2, TargetFamily.classic, 1, 3, 36, 5, 1, true)]
    // The opponent opens and has shot: the player has one arrow more to catch up.
    [InlineData(2, TargetFamily.classic, 2, 3, 5, 34, 1, false)]
    // People score up to 12 an arrow.
    [InlineData(2, TargetFamily.people, 1, 3, 27, 5, 2, false)]
    [InlineData(2, TargetFamily.people, 1, 3, 30, 5, 2, true)]
    // Bingo, fruit and animals never finish early; neither does a shoot-off.
    [InlineData(2, TargetFamily.bingo, 1, 4, 80, 0, 2, false)]
    [InlineData(2, TargetFamily.fruit, 1, 4, 80, 0, 2, false)]
    [InlineData(2, TargetFamily.classic, 1, 6, 80, 0, 2, false)]
    public void A_duel_ends_early_only_when_the_trailing_side_cannot_catch_up(
        int arena,
        TargetFamily family,
        int self,
        int round,
        int player,
        int opponent,
        int shot,
        bool ends
    )
    {
        using var duel = new RoundDuel(arena, self, family);
        // With one arrow shot, self tells whose arrow is missing: 1 means the player opened, 2 the
        // opponent. After round 3 of 5 a side that has still to shoot has three arrows left: 5 +
        // 30 = 35 can pass 34 but not 36. With both arrows shot on people, 5 + 2 × 12 = 29 reaches
        // 27 but not 30. A total that can still be equalled keeps the duel going, as 5 + 10 = 15
        // against 15 shows.
        duel.At(round, player, opponent, shot);
        Assert.Equal(ends, duel.Control.CheckFinishAdvance());
        // The answer is also kept in the field, and the two must agree.
        Assert.Equal(ends, duel.Control.isFinishAdvance);
    }

    [Theory]
    [InlineData(TargetFamily.fruit, GameResult.draw, true)]
    [InlineData(TargetFamily.classic, GameResult.draw, false)]
    [InlineData(TargetFamily.bingo, GameResult.draw, false)]
    [InlineData(TargetFamily.classic, GameResult.win, true)]
    public void A_tied_duel_goes_to_shoot_off_rounds_except_on_fruit(
        TargetFamily family,
        GameResult result,
        bool over
    )
    {
        using var duel = new RoundDuel(2, family: family);
        duel.At(5, 30, 30, 2);
        // The totals stay at 30 each even in the win case, so the verdict has to follow gameResult
        // and not a fresh comparison of scores.
        RoundDataManager.gameResult = result;
        Assert.Equal(over, duel.Control.IsDuelOver());
    }

    [Fact]
    public void Bingo_shoot_offs_are_decided_by_the_totals_and_rings_by_distance()
    {
        // The block disposes this duel before the next is built, since a live host keeps the next
        // one waiting for its turn.
        using (var bingo = new RoundDuel(2, family: TargetFamily.bingo))
            Assert.False(bingo.Control.IsJudgeByDistance());
        using var rings = new RoundDuel(2, family: TargetFamily.people);
        Assert.True(rings.Control.IsJudgeByDistance());
    }

    [Fact]
    public void A_drawn_shoot_off_round_is_followed_by_another_without_a_countdown()
    {
        using var duel = new RoundDuel(2);
        duel.At(6, 40, 40, 2);
        // Neither side has a distance, so judging by distance gives a draw although both arrows
        // are shot.
        RoundDataManager.extraDist = [-1, -1];
        // With both arrows shot, this call judges the round and moves on to nextRound instead of
        // to another arrow.
        duel.Control.NextArrowPrapre();
        Assert.Equal(ShootStatus.nextRound, duel.Control.status);
        Assert.Equal(GameResult.draw, RoundDataManager.gameResult);
        duel.Control.GotoNextRound();
        Assert.Equal(7, RoundDataManager.gameRound);
        // From round 6 to 7 the turn starts at once; the countdown belongs to the step from 5 to
        // 6.
        Assert.Equal(ShootStatus.selfTurn, duel.Control.status);
    }

    [Fact]
    public void The_first_shoot_off_round_starts_with_the_countdown()
    {
        using var duel = new RoundDuel(2);
        duel.At(5, 40, 40, 2);
        // The tie must already be recorded, because GotoNextRound is called here without the
        // judging step before it.
        RoundDataManager.gameResult = GameResult.draw;
        duel.Control.GotoNextRound();
        Assert.Equal(6, RoundDataManager.gameRound);
        Assert.Equal(ShootStatus.overTimePrepaer, duel.Control.status);
    }

    [Theory]
    [InlineData(ShootStatus.showResult, true, 0.3f)]
    [InlineData(ShootStatus.showResult, false, 0.7f)]
    [InlineData(ShootStatus.moveToBridleCenter, true, 1.6f)]
    [InlineData(ShootStatus.nextRound, true, 0.8f)]
    [InlineData(ShootStatus.aimTimeOut, true, 2f)]
    public void Each_status_waits_its_own_delay(ShootStatus status, bool hit, float delay)
    {
        using var duel = new RoundDuel(2);
        duel.Control.status = status;
        duel.Control.isHitBridle = hit;
        // The last argument is the number of decimals compared, not a tolerance.
        Assert.Equal(delay, duel.Control.NextStatusDelay()!.Value, 3);
    }

    [Fact]
    public void The_result_pause_is_shorter_once_the_duel_is_decided()
    {
        using var duel = new RoundDuel(2);
        duel.At(2, 0, 0, 2);
        duel.Control.status = ShootStatus.judgeWhoWin;
        Assert.Equal(3f, duel.Control.NextStatusDelay()!.Value, 3);
        // The totals stay at 0 and only the round moves, from 2 to the last of five, which halves
        // the pause from 3 s to 1.5 s.
        RoundDataManager.gameRound = 5;
        Assert.Equal(1.5f, duel.Control.NextStatusDelay()!.Value, 3);
    }

    [Fact]
    public void A_timed_out_arrow_scores_nothing_and_keeps_no_distance()
    {
        using var duel = new RoundDuel(2);
        duel.At(1, 7, 0, 0);
        // Zero points leave the 7 untouched, and the distance stays at -1, the mark for none,
        // which a later comparison must not take for a perfect hit.
        duel.Control.ScoreProc(0, 0);
        Assert.Equal(7, RoundDataManager.selfScore);
        Assert.Equal(-1, RoundDataManager.GetExtalDist(true));
    }

    [Theory]
    [InlineData(11f, 0f)]
    [InlineData(7.2f, 3.8f)]
    [InlineData(10.5f, 0.5f)]
    public void A_ring_plan_lands_that_many_ring_widths_from_the_centre(float planned, float rings)
    {
        using var duel = new RoundDuel(2);
        duel.Control.opponentScore = planned;
        // (0.6, 0.8) has length 1, so after scaling the vector is one ring width of 0.1 long. The
        // offset is 11 minus the planned score in such widths: 7.2 gives 3.8 × 0.1 = 0.38 from the
        // centre, and 11 hits it exactly.
        duel.Control.rivalHitDirection = new Vector2(0.6f, 0.8f) * 0.1f;
        var p = duel.Control.CalOtherHitPosA(new Vector3(1, 2, 20));
        Assert.Equal(rings * 0.1f, new Vector2(p.X - 1, p.Y - 2).Length(), 4);
        // The plan shifts the point within the target's plane; its depth must not change.
        Assert.Equal(20, p.Z);
    }

    [Fact]
    public void A_people_plan_off_the_body_aims_inside_its_band()
    {
        // The position is drawn at random, so many draws are taken: a single one could land in the
        // band by luck.
        for (var i = 0; i < 200; i++)
        {
            var head = RoundControl.PeopleRingPosition(12);
            Assert.InRange(head, 10.1f, 10.95f);
            Assert.InRange(RoundControl.PeopleRingPosition(5), 6.1f, 8.95f);
        }
    }

    /// <summary>
    /// The prompt is shifted by 100 from the press. At 836 it still goes up, to 936, which is 200
    /// below the height of 1136; at 1000 it goes down to 900.
    /// </summary>
    [Theory]
    [InlineData(500, 600)]
    [InlineData(1000, 900)]
    [InlineData(836, 936)]
    public void The_not_your_turn_prompt_sits_above_a_press_or_below_near_the_top(
        float y,
        float shown
    ) => Assert.Equal(shown, RoundControl.PromptPoint(new Vector2(50, y), 1136).Y);

    [Fact]
    public void The_player_arrow_uses_the_standard_distance_and_the_opponent_ten()
    {
        // 20 m, strength 2: t = (0.5 + 0.5 × 11/9) / 2 = 0.5556; speed = 20/9 × 10 / t.
        Assert.Equal(40f, RoundControl.ArrowSpeed(20, 2, 9, 21, false), 2);
        // 20 m at 10: t = (0.5 + 0.5) / 2 = 0.5; speed = 20 / 0.5.
        Assert.Equal(40f, RoundControl.ArrowSpeed(20, 2, 10, 30, false), 2);
        // A strong bow on a limited target is held to the floor time.
        Assert.Equal(
            20f / 9 * 10 / (20f / 21 * 0.5f),
            RoundControl.ArrowSpeed(20, 100, 9, 21, true),
            2
        );
    }
}
