/*
 * Puts the clock in slow motion by hand, with a time scale of 0.2 and a fixed step of 0.02 × 0.2 =
 * 0.004 s, and checks that GameControl restores both when a level stops and when the controller is
 * destroyed. GameDataManager.fixedDeltaTime holds the step to return to, so it is set first.
 */
namespace Brenvale.Game.Tests.Match;

public class SlowMotionTests
{
    [Theory]
    [InlineData(ShootStatus.waitContinue)]
    [InlineData(ShootStatus.finish)]
    public void A_level_that_stops_mid_shot_runs_at_full_speed_again(ShootStatus status)
    {
        using var host = new HeadlessHost();
        GameDataManager.fixedDeltaTime = 0.02f;
        var control = new SceneObject("GameController").AddComponent<GameControl>();
        Time.TimeScale = 0.2f;
        Time.FixedDeltaTime = 0.004f;
        control.setShootStatus(status);
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void Leaving_the_match_scene_ends_the_slow_motion()
    {
        using var host = new HeadlessHost();
        GameDataManager.fixedDeltaTime = 0.02f;
        var root = new SceneObject("GameController");
        root.AddComponent<GameControl>();
        Time.TimeScale = 0.2f;
        Time.FixedDeltaTime = 0.004f;
        SceneObject.Destroy(root);
        host.Frame();
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }
}
