/*
 * Steps the classic match controller through sets, the shoot-off, the opponent's choice of target
 * and a time-out. Each test disposes its ClassicRig, which supplies the controller and the host
 * that runs frames. Scores, set number and arrow count live in the static ClassicDataManager, so
 * tests write them there and then call the controller. NextArrowPrapre has to come before
 * NextRoundPrapre: the first closes the arrow and judges the set, the second moves on or finishes
 * the match.
 */
namespace Brenvale.Game.Tests.Modes.Classic;

[Collection(GameState.Name)]
public class ClassicControlTests
{
    static readonly GameResult W = GameResult.win,
        D = GameResult.draw,
        L = GameResult.fail;

    /// <summary>Plays the set results in order through the controller's set step; returns the status it ends in.</summary>
    static ShootStatus PlaySets(ClassicControl c, params GameResult[] sets)
    {
        foreach (var r in sets)
        {
            // One arrow left makes the next NextArrowPrapre call end the set, so no shots need to
            // be played.
            ClassicDataManager.arrowCount = 1;
            // The set number counts from 1 and the score arrays from 0. It is read here because
            // NextRoundPrapre may move it on.
            var i = ClassicDataManager.gameRound - 1;
            ClassicDataManager.selfScore[i] =
                r == W ? 20
                : r == D ? 15
                : 10;
            ClassicDataManager.otherScore[i] = 15;
            c.NextArrowPrapre();
            c.NextRoundPrapre();
            // A decided match takes no more sets, so gameRound stays at the set that decided it.
            if (c.status == ShootStatus.finish)
                break;
        }
        return c.status;
    }

    [Fact]
    public void A_match_counts_its_play_as_it_starts_even_outside_the_games_own_scene()
    {
        using var rig = new ClassicRig();
        var played = GameDataManager.classicPlayCount;
        var c = rig.Controller();
        rig.Host.Frame();
        // There is no scene initialiser here, so the count can't depend on one.
        Assert.Null(c.senceInitor);
        Assert.Equal(played + 1, GameDataManager.classicPlayCount);
    }

    /// <summary>
    /// The numbers are GameResult values: 0 a win, 1 a draw, 2 a loss. A win and a draw lead by
    /// only one set, so a third is played, and after it that same lead is enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, GameResult.win, 2)]
    [InlineData(new[] { 2, 2 }, GameResult.fail, 2)]
    [InlineData(new[] { 0, 1, 0 }, GameResult.win, 3)]
    [InlineData(new[] { 0, 1, 1 }, GameResult.win, 3)]
    [InlineData(new[] { 1, 1, 2 }, GameResult.fail, 3)]
    public void Two_sets_ahead_or_a_lead_after_three_decide_the_match(
        int[] sets,
        GameResult result,
        int lastSet
    )
    {
        using var rig = new ClassicRig();
        var c = rig.Controller();
        Assert.Equal(ShootStatus.finish, PlaySets(c, [.. sets.Select(s => (GameResult)s)]));
        Assert.Equal(result, ClassicDataManager.gameResult);
        Assert.Equal(lastSet, ClassicDataManager.gameRound);
    }

    [Fact]
    public void A_level_score_after_three_sets_leads_to_a_shoot_off_that_a_draw_repeats()
    {
        using var rig = new ClassicRig();
        var c = rig.Controller();
        // A win, a draw and a loss leave one set each and 45 points each, so nothing separates the
        // sides.
        Assert.Equal(ShootStatus.overTimePrepaer, PlaySets(c, W, D, L));
        Assert.Equal(4, ClassicDataManager.gameRound);
        c.OverTimeEndProc();

        // Neither side hits: the shoot-off is played again at once, still set 4.
        ClassicDataManager.arrowCount = 1;
        c.NextArrowPrapre();
        Assert.Equal(ShootStatus.nextRound, c.status);
        c.NextRoundPrapre();
        Assert.Equal(4, ClassicDataManager.gameRound);
        // A distance of -1 stands for no hit, and both sides start the repeat with it.
        Assert.Equal(-1, ClassicDataManager.extraDist[0]);
        Assert.NotEqual(ShootStatus.finish, c.status);

        // The nearer arrow wins it.
        ClassicDataManager.arrowCount = 1;
        ClassicDataManager.SetExtalDist(true, 12);
        ClassicDataManager.SetExtalDist(false, 30);
        c.NextArrowPrapre();
        // A decided shoot-off goes to judgeWhoWin, where the drawn one above went to nextRound.
        // NextRoundPrapre follows in both cases.
        Assert.Equal(ShootStatus.judgeWhoWin, c.status);
        c.NextRoundPrapre();
        Assert.Equal(ShootStatus.finish, c.status);
        Assert.Equal(GameResult.win, ClassicDataManager.gameResult);
    }

    [Theory]
    [InlineData(11f, 0f)]
    [InlineData(10.95f, 0.05f)]
    [InlineData(7f, 4f)]
    [InlineData(1f, 10f)]
    public void The_planned_ring_lands_that_many_ring_widths_from_the_centre(
        float planned,
        float rings
    )
    {
        using var rig = new ClassicRig();
        var c = rig.Controller();
        c.opponentScore = planned;
        // The vector (0.6, 0.8) has length 1, so the direction is exactly one ring width long. An
        // 11 is the dead centre and the offset is 11 minus the plan: a planned 7 lands 4 widths
        // out.
        c.rivalHitDirection = new Vector2(0.6f, 0.8f) * GameConfig.radiusPerRing;
        var centre = new Vector3(1, 2, 20);
        var hit = c.CalOtherHitPosA(centre);
        Assert.Equal(20, hit.Z);
        Assert.Equal(rings * GameConfig.radiusPerRing, Vector3.Distance(centre, hit), 4);
    }

    /// <summary>
    /// For loseGiveUp in set 3, a player's lead of 10 (20 to 10) turns the shot on and a lead of 9
    /// does not, nor does the same 10 with the player in position 2. The two normal rows stay false
    /// although the player hit the frame: one is in set 3, the other is level at 10.
    /// </summary>
    [Theory]
    [InlineData(AiBehavior.winWithProvocation, 1, 2, 0, 0, false, 1, true)]
    [InlineData(AiBehavior.winWithProvocation, 1, 1, 0, 0, false, 1, false)]
    [InlineData(AiBehavior.winWithProvocationAhead, 2, 2, 0, 0, false, 1, true)]
    [InlineData(AiBehavior.loseGiveUp, 3, 1, 20, 10, false, 1, true)]
    [InlineData(AiBehavior.loseGiveUp, 3, 1, 19, 10, false, 1, false)]
    [InlineData(AiBehavior.loseGiveUp, 3, 1, 20, 10, false, 2, false)]
    [InlineData(AiBehavior.normal, 3, 2, 8, 10, true, 1, false)]
    [InlineData(AiBehavior.normal, 2, 2, 10, 10, true, 1, false)]
    public void The_opponent_aims_at_the_players_target_only_by_its_rules(
        AiBehavior behaviour,
        int set,
        int arrows,
        int player,
        int opponent,
        bool playerHitItsFrame,
        int self,
        bool expected
    )
    {
        using var rig = new ClassicRig();
        var c = rig.Controller(self: self);
        ClassicDentargMatch.GetInstance().behavio = behaviour;
        ClassicDataManager.gameRound = set;
        ClassicDataManager.arrowCount = arrows;
        ClassicDataManager.selfScore[set - 1] = player;
        ClassicDataManager.otherScore[set - 1] = opponent;
        // Set one is recorded as lost by the player, which puts the opponent ahead for the rows in
        // later sets.
        ClassicDataManager.isWin[0] = GameResult.fail;
        c.isPlayerHitOtherBrilde = playerHitItsFrame;
        Assert.Equal(expected, c.IsAiShootOtherTarget());
        // The answer is also kept in the controller's flag, for false as well as true.
        Assert.Equal(expected, c.isAiHitOtherBrilde);
    }

    [Fact]
    public void The_opponent_answers_an_arrow_in_its_frame_only_while_it_leads_set_one_or_two()
    {
        using var rig = new ClassicRig();
        var c = rig.Controller();
        ClassicDentargMatch.GetInstance().behavio = AiBehavior.normal;
        ClassicDataManager.gameRound = 2;
        ClassicDataManager.arrowCount = 1;
        ClassicDataManager.selfScore[1] = 8;
        ClassicDataManager.otherScore[1] = 10;
        var answered = Enumerable
            .Range(0, 200)
            .Count(_ =>
            {
                // The call stores its answer in this flag, so both flags are set again to give
                // each toss the same start.
                c.isAiHitOtherBrilde = false;
                c.isPlayerHitOtherBrilde = true;
                return c.IsAiShootOtherTarget();
            });
        // A coin toss each time.
        Assert.InRange(answered, 60, 140);
    }

    [Fact]
    public void A_time_out_scores_nothing_and_hands_the_pair_on()
    {
        using var rig = new ClassicRig();
        var c = rig.Controller();
        c.shooterManager = null;
        c.aimTime = GameConfig.maxAimTime - 0.05f;
        rig.Host.Frame();
        // Reaching the limit exactly already counts as timed out.
        c.aimTime = GameConfig.maxAimTime;
        Assert.True(c.CheckTimeOut());
        Assert.Equal(ShootStatus.aimTimeOut, c.status);
        Assert.Equal(1, c.comleteCount);
        Assert.Equal(0, ClassicDataManager.GetScore(false));
        // The distance is -1 and not 0, because 0 would be a hit on the centre.
        Assert.Equal(-1, ClassicDataManager.GetExtalDist(false));
    }
}
