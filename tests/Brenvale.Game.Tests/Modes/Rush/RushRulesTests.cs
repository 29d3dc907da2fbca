/*
 * Checks the rules of a Rush match by setting a status on the control, then driving it through
 * frames, direct hit calls or its static rule functions. Tests that need a running match build
 * their own RushDuel, whose Host advances time and whose Control holds the status. Scores are read
 * from static members of RushDataManager, and the expected totals count from zero, so a new duel
 * has to start with them cleared.
 */
namespace Brenvale.Game.Tests.Modes.Rush;

[Collection(GameState.Name)]
public class RushRulesTests
{
    [Fact]
    public void The_clock_runs_in_scaled_time_and_finishes_the_match_at_its_length()
    {
        using var duel = new RushDuel();
        duel.Control.status = ShootStatus.aiming;
        duel.Control.isCutDown = true;
        // The two steps bracket the end of the match: 44.8 seconds must leave it aiming, and 0.4
        // more, 45.2 in total, must finish it and clear isCutDown.
        duel.Host.Seconds(44.8f);
        Assert.Equal(ShootStatus.aiming, duel.Control.status);
        duel.Host.Seconds(0.4f);
        Assert.False(duel.Control.isCutDown);
        Assert.Equal(ShootStatus.finish, duel.Control.status);
    }

    [Theory]
    [InlineData(ShootStatus.finish)]
    [InlineData(ShootStatus.waitForOver)]
    [InlineData(ShootStatus.gameOver)]
    public void An_arrow_landing_after_the_clock_stopped_scores_but_keeps_the_match_over(
        ShootStatus stopped
    )
    {
        using var duel = new RushDuel();
        duel.Control.status = stopped;
        duel.Control.SelfHitBridlePorc(9, 9, 2, 9.5f);
        Assert.Equal(9, RushDataManager.selfScore);
        Assert.Equal(stopped, duel.Control.status);
        // The collision call comes after the hit, so it too must leave a stopped status alone.
        duel.Control.SelfHitCollision();
        Assert.Equal(stopped, duel.Control.status);
    }

    [Fact]
    public void A_hit_during_the_match_shows_its_result()
    {
        using var duel = new RushDuel(2);
        duel.Control.status = ShootStatus.shooting;
        // Precision 7.4 leads to showResult while 8.5 goes straight to nextRound. Both hits score,
        // 7 + 8 = 15.
        duel.Control.SelfHitBridlePorc(7, 7, 10, 7.4f);
        Assert.Equal(ShootStatus.showResult, duel.Control.status);
        duel.Control.SelfHitBridlePorc(8, 8, 5, 8.5f);
        Assert.Equal(ShootStatus.nextRound, duel.Control.status);
        Assert.Equal(15, RushDataManager.selfScore);
    }

    /// <summary>
    /// The precision needed depends on the arena: 8.5 is too low in arena 1 but enough in arena 2.
    /// </summary>
    [Theory]
    [InlineData(1, 8.5f, false)]
    [InlineData(2, 8.5f, true)]
    [InlineData(1, 9f, true)]
    [InlineData(3, 7.9f, false)]
    public void A_close_hit_skips_the_view_of_the_target(int arena, float precision, bool quick) =>
        Assert.Equal(quick, RushControl.IsQuickReturn(arena, precision));

    [Fact]
    public void The_opponents_hits_add_to_its_total_and_leave_the_player_alone()
    {
        using var duel = new RushDuel();
        duel.Control.status = ShootStatus.aiming;
        duel.Control.isAiShooting = true;
        duel.Control.OtherHitBridlePorc(6, 6, 12, 6.3f);
        Assert.Equal(6, RushDataManager.otherScore);
        Assert.False(duel.Control.isAiShooting);
        Assert.Equal(ShootStatus.aiming, duel.Control.status);
    }

    [Theory]
    [InlineData(1, GameDifficult.low)]
    [InlineData(2, GameDifficult.low)]
    [InlineData(5, GameDifficult.normal)]
    [InlineData(6, GameDifficult.hard)]
    public void The_burst_meter_counts_harder_in_later_arenas(int arena, GameDifficult d) =>
        Assert.Equal(d, RushControl.Difficulty(arena));

    [Fact]
    public void The_opponent_aims_that_many_rings_from_the_centre()
    {
        // Ring 10.5 gives an offset of 0.05, half the 0.1 passed in, all of it along X because the
        // direction is (1, 0); Y and Z keep the centre's values.
        var p = RushControl.AimPoint(new Vector3(0, 1, 20), 0.1f, 10.5f, new Vector2(1, 0));
        Assert.Equal(0.05f, p.X, 4);
        Assert.Equal(1, p.Y, 4);
        Assert.Equal(20, p.Z);
    }

    [Fact]
    public void The_opponent_waits_while_the_player_arrow_is_on_its_way()
    {
        using var duel = new RushDuel();
        var player = new SceneObject("ShootPlayer").AddComponent<ShooterManager>();
        duel.Control.shooterManager = player;
        // This flag is what marks the player's arrow as under way; the routine then gets a full
        // second of frames and must still not start a shot.
        player.isArrowNew = false;
        duel.Control.isCutDown = true;
        duel.Control.StartRoutine(duel.Control.AiShoot(0));
        duel.Host.Seconds(1);
        Assert.False(duel.Control.isAiShooting);
    }
}
