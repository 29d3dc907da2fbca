/*
 * Calls GameControl's hit and scoring methods directly, without a built match scene, to check how
 * an arrow's hit reaches the score, the status and the level's goals. Control prepares stage 1's
 * goals and a zero total before it creates the controller, for the tests that need goals. Mode,
 * goals and ring counts are static, so the class runs in the GameState collection, and the tests
 * that touch the stage table open a ProfileGame first.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match;

[Collection(GameState.Name)]
public class HitMendTests
{
    /// <summary>A controller with no scene around it; the level's goals are reset for each case.</summary>
    static GameControl Control(GameMode mode, ShootStatus status)
    {
        GameDataManager.gameMode = mode;
        GameDataManager.curTrainLevel = 1;
        // The goals are 12, 16 and 21 points, so the single 8-point hit used below meets none of
        // them.
        GameDataManager.trainLevDatas[0].gameTargetList =
        [
            new() { type = GameTargetType.RequireSocre, passData = 12 },
            new() { type = GameTargetType.RequireSocre, passData = 16 },
            new() { type = GameTargetType.RequireSocre, passData = 21 },
        ];
        // The reset has to follow the mode, stage and goals, because tracking starts on the
        // current stage's row.
        GameLevTargetManager.ResetTargetData();
        RingsManager.totalScore = 0;
        var c = new SceneObject("GameController").AddComponent<GameControl>();
        c.status = status;
        return c;
    }

    /// <summary>
    /// In the shooting row the 8-point hit lifts the total from 0 to 8 and moves the status to
    /// showResult. In the other rows neither report may change anything.
    /// </summary>
    [Theory]
    [InlineData(GameMode.train, ShootStatus.shooting, true)]
    [InlineData(GameMode.train, ShootStatus.waitContinue, false)]
    [InlineData(GameMode.train, ShootStatus.finish, false)]
    [InlineData(GameMode.train, ShootStatus.Sucess, false)]
    [InlineData(GameMode.train, ShootStatus.Fail, false)]
    [InlineData(GameMode.train, ShootStatus.gameOver, false)]
    public void An_arrow_landing_after_a_level_stopped_counting_changes_no_score_or_status(
        GameMode mode,
        ShootStatus status,
        bool counts
    )
    {
        using var game = new ProfileGame();
        var c = Control(mode, status);
        c.SelfHitBridlePorc(8, 8, 20, 8.2f);
        Assert.Equal(counts ? 8 : 0, RingsManager.totalScore);
        Assert.Equal(counts ? ShootStatus.showResult : status, c.status);
        // The first report may have moved the status to showResult, so it is put back to give the
        // collision report the same starting point.
        c.status = status;
        c.SelfHitCollision();
        Assert.Equal(counts ? ShootStatus.showResult : status, c.status);
    }

    /// <summary>
    /// The same finish status is late in a mission but not in classicsolo, so the answer rests on
    /// the mode as well as the status.
    /// </summary>
    [Theory]
    [InlineData(GameMode.mission, ShootStatus.finish, true)]
    [InlineData(GameMode.classicsolo, ShootStatus.finish, false)]
    [InlineData(GameMode.rush, ShootStatus.waitContinue, false)]
    public void Only_training_and_missions_ignore_late_arrows(
        GameMode mode,
        ShootStatus status,
        bool late
    )
    {
        using var host = new HeadlessHost();
        GameDataManager.gameMode = mode;
        var c = new SceneObject("GameController").AddComponent<GameControl>();
        c.status = status;
        Assert.Equal(late, c.IsLateReport());
    }

    [Fact]
    public void The_last_fruit_passed_through_keeps_the_face_it_was_shot_at()
    {
        using var game = new ProfileGame();
        var c = Control(GameMode.train, ShootStatus.shooting);
        var layout = new SceneObject("layout");
        var targets = layout.AddComponent<TargetsControl>();
        var fruit = new SceneObject("target1", layout.Transform);
        fruit.Transform.Position = new System.Numerics.Vector3(0, 1.7f, 12);
        var param = fruit.AddComponent<TargetParam>();
        param.isValid = true;
        param.isLive = true;
        // The fruit is the one entry in both lists, so the hit empties the list and leaves no next
        // target to switch to.
        targets.targetList = [fruit];
        targets.targetParamlist = [param];
        c.targetsControl = targets;
        c.bridle = fruit;
        // This differs from the fruit's own z of 12, so a value copied from its position would
        // fail the last check.
        c.outBridleZ = 13;
        RingsManager.curRing = 0;

        c.HitFruitPorc(13, param.Index);

        Assert.Equal(13, RingsManager.curRing);
        Assert.Empty(targets.targetParamlist);
        Assert.Same(fruit, c.bridle);
        Assert.Equal(13, c.outBridleZ);
    }

    [Fact]
    public void A_gift_shot_reports_the_gifts_left_on_the_table_to_the_goals()
    {
        using var game = new ProfileGame();
        var c = Control(GameMode.train, ShootStatus.shooting);
        GameDataManager.trainLevDatas[0].gameTargetList =
        [
            new() { type = GameTargetType.giftNotMoreThan, passData = 3 },
        ];
        // Control has already started tracking its score goals, so a second reset is needed to
        // take up the gift goal.
        GameLevTargetManager.ResetTargetData();
        var row = new SceneObject("gifts").AddComponent<GiftTargetGroup>();
        c.bridleManager = row;
        RingsManager.curRing = 0;

        // Four flags are non-zero here, which is over the limit of 3; the second row below has
        // two, which is under it.
        row.giftsFlag = [1, 2, 3, 1, 0, 0, 0, 0, 0];
        c.ScoreProcWithLevModeGift();
        Assert.False(GameLevTargetManager.IsPassTarget(0, false));

        row.giftsFlag = [1, 0, 3, 0, 0, 0, 0, 0, 0];
        c.ScoreProcWithLevModeGift();
        Assert.True(GameLevTargetManager.IsPassTarget(0, false));
    }
}
