/*
 * Builds target layouts, balloons, bottle tables and gift boxes from their templates and checks
 * what comes out: how many targets, their scores and sizes, and how they move and pause. Each test
 * opens a TargetRange and registers the match content before it asks ResourceManager for a
 * template; tests that depend on tables load or replace those next. Frames are then stepped so
 * that components start, destroyed rows go and movement advances. Tables, stage choice and ring
 * score are static, so tests that set them put them back.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the game keeps
/// its tables and mode in static fields.
/// </summary>
[Collection(GameState.Name)]
public class LayoutTemplatesTests
{
    /// <summary>
    /// Walks the whole table in one test, building each layout by its id and removing it before the
    /// next.
    /// </summary>
    [Fact]
    public void Every_layout_of_the_table_builds_its_targets_with_a_face_for_the_player()
    {
        using var range = new TargetRange();
        MatchContent.Register();
        TargetsDataManager.GetInstance().Init();
        SpecicalTargetsData.InitData();
        var infos = TargetsDataManager.GetInstance().targetInfos;
        // An exact count, so adding or removing a layout row means changing this number as well.
        Assert.Equal(158, infos.Count);
        foreach (var info in infos)
        {
            // The row's id is the numeric TargetType, and the template name is derived from that
            // type.
            var obj = ResourceManager.CreateGameObj(
                TargetsControl.GetCompositeTargetName((TargetType)info.id)
            );
            Assert.True(obj != null, $"layout {info.id} {info.prefeb}");
            var control = obj!.GetComponent<TargetsControl>()!;
            control.Init();
            Assert.Equal(info.family, control.family);
            Assert.True(control.targetList.Count > 0, $"layout {info.id} has targets");
            // Without a current face or its BridleManager this is null, and the assertion below
            // then names the layout instead of the test stopping on a null reference. Shooter 0 is
            // the player.
            var face = control.GetCurBridle()?.GetComponent<BridleManager>();
            Assert.True(
                face != null && face.shooters.Contains(0),
                $"layout {info.id} {info.prefeb} faces the player"
            );
            // The miss line lies past every face, or one arrow would count as a miss and a hit.
            var deepest = control.targetList.Max(t => t.Transform.Position.Z);
            // outRange counts from the layout's own Z while deepest is a world Z, hence the sum.
            Assert.True(
                obj.Transform.Position.Z + control.outRange > deepest,
                $"layout {info.id} miss line"
            );
            // The frame after Destroy lets the removal take effect, so that targets of one layout
            // are not standing among those of the next.
            SceneObject.Destroy(obj);
            range.host.Frame();
        }
    }

    /// <summary>
    /// Aims a bare body along the line joining two balloons, so that a single flight meets both,
    /// and reads the result from the static ring score.
    /// </summary>
    [Fact]
    public void One_arrow_through_two_balloons_scores_two()
    {
        using var range = new TargetRange();
        MatchContent.Register();
        SpecicalTargetsData.InitData();
        var group = ResourceManager.CreateGameObj("target/model/balloonGroup")!;
        group.Transform.Position = new Vector3(0, 1.7f, 12);
        var balloons = group.GetComponentInChildren<BalloonGroup>()!;
        // Assigned before the first frame, because that frame runs the group's start.
        balloons.gameControl = range.control;
        // Its own start builds the rows of whatever level the profile is on: clear them for a known row.
        range.host.Frame();
        // ToList takes a copy, since destroying rows while walking the live child list could
        // disturb the walk.
        foreach (var row in balloons.Transform.Children.ToList())
            SceneObject.Destroy(row.SceneObject);
        range.host.Frame();
        // Row type 2: two lines of four; the arrow rises through one balloon of each line.
        var data = new SpecicalTargetData { rowCount = 1, childArray = 2 };
        balloons.BuildRows(data);
        range.host.Frame();
        // The score is static and adds up over hits, so it is cleared before the flight and again
        // after the check.
        RingsManager.curRing = 0;
        var slots = group
            .GetComponentsInChildren<BalloonTargets>()
            .Select(b => b.Transform.Position)
            .ToList();
        // low is the leftmost balloon of the bottom line. high is the one nearest to it sideways
        // among those more than 0.1 m above, a margin that keeps balloons of low's own line out.
        var low = slots.OrderBy(p => p.Y).ThenBy(p => p.X).First();
        var high = slots
            .Where(p => p.Y > low.Y + 0.1f)
            .OrderBy(p => MathF.Abs(p.X - low.X))
            .First();
        // Starts six gaps below low on the line through both balloons. With a gap of 0.5 m, the
        // arrow starts 3 m before low and reaches high 0.5 m after it.
        var from = low - (high - low) * 6;
        var arrow = new SceneObject("arrow") { Tag = "Arrow" };
        var body = arrow.AddComponent<Rigidbody>();
        arrow.Transform.Position = from;
        body.AddForce(Vector3.Normalize(high - low) * 30, ForceMode.VelocityChange);
        range.host.Frames(60);
        Assert.Equal(2, RingsManager.curRing);
        RingsManager.curRing = 0;
    }

    /// <summary>A bottle table from its template with the rows it was made with cleared, ready to build a layout.</summary>
    static BottleTargetGroup EmptiedBottleTable(TargetRange range, string template)
    {
        MatchContent.Register();
        var table = ResourceManager.CreateGameObj(template)!;
        var group = table.GetComponentInChildren<BottleTargetGroup>()!;
        range.host.Frame();
        // The frame above let the table make its rows; only children named bottleRow go, so the
        // rest of the table stays.
        foreach (
            var row in group.Transform.Children.Where(c => c.Name.StartsWith("bottleRow")).ToList()
        )
            SceneObject.Destroy(row.SceneObject);
        range.host.Frame();
        // The flags outlive the destroyed rows, and leftovers would be counted with those of the
        // next Build.
        group.giftsFlag.Clear();
        return group;
    }

    [Fact]
    public void A_fixed_regular_bottle_table_stands_red_green_blue_in_turn_all_of_the_first_size()
    {
        using var range = new TargetRange();
        var group = EmptiedBottleTable(range, "target/model/bottleTable");
        group.Build(new SpecicalTargetData { childArray = 1, arrayType = TargetArrayType.regular });
        // The three colour codes repeat in order along seven bottles, so the seventh is 1 again.
        Assert.Equal([1, 2, 3, 1, 2, 3, 1], group.giftsFlag);
        var bottles = group.GetComponentsInChildren<BottleTarget>();
        Assert.Equal(7, bottles.Count());
        Assert.All(bottles, b => Assert.Equal(3, b.score));
        Assert.Equal(7, group.GetGiftCountOnTheTable());
    }

    [Fact]
    public void A_changing_bottle_table_shuffles_three_bottles_onto_its_row_beside_the_plank_table()
    {
        using var range = new TargetRange();
        var group = EmptiedBottleTable(range, "target/model/bottleTableChanging");
        group.Build(new SpecicalTargetData { childArray = 2, isChange = 1 });
        // Build only draws up nine flags here; the table stays empty until ChangeBottle sets
        // bottles out.
        Assert.Equal(9, group.giftsFlag.Count);
        Assert.Equal(0, group.GetGiftCountOnTheTable());
        // The second round shows that new bottles replace the old ones: the count stays at 3 and
        // does not grow to 6.
        for (var round = 0; round < 2; round++)
        {
            group.ChangeBottle();
            range.host.Frames(30);
            Assert.Equal(3, group.GetGiftCountOnTheTable());
            Assert.Equal(3, group.GetComponentsInChildren<BottleTarget>().Count());
        }
    }

    /// <summary>
    /// Size 3 pays 9 at half scale and sits 12 lower, while sizes 0 and 4 both give 3 points at
    /// full scale with no drop. lowered is a distance downwards, so the check negates it.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 0.5f, 12)]
    [InlineData(0, 3, 1, 0)]
    [InlineData(4, 3, 1, 0)]
    public void A_smaller_gift_scores_more_and_sits_lower(
        int size,
        int score,
        float scale,
        float lowered
    )
    {
        using var range = new TargetRange();
        MatchContent.Register();
        var box = ResourceManager.CreateGameObj("target/redGiftBox")!;
        var shelf = new SceneObject("shelf").AddComponent<GiftTargetGroup>();
        var gift = box.Transform.Find("gift")!.SceneObject.GetComponent<GiftTargets>()!;
        gift.Init(range.control, shelf, GiftTargetType.redGiftBox, 1, size);
        Assert.Equal(score, gift.score);
        Assert.Equal(Vector3.One * scale, box.Transform.LocalScale);
        Assert.Equal(-lowered, box.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_sliding_face_stands_while_paused_and_carries_its_arrow_when_it_moves_on()
    {
        using var range = new TargetRange();
        MatchContent.Register();
        TargetsDataManager.GetInstance().Init();
        // No stage row: the layout keeps its own pace and place, whatever stage an earlier game left chosen.
        var (stages, mode) = (GameDataManager.trainLevDatas, GameDataManager.gameMode);
        // An assertion that fails inside SlideAFace throws, and the finally block still restores
        // both statics for later tests.
        try
        {
            (GameDataManager.trainLevDatas, GameDataManager.gameMode) = ([], GameMode.train);
            SlideAFace(range);
        }
        finally
        {
            (GameDataManager.trainLevDatas, GameDataManager.gameMode) = (stages, mode);
        }
    }

    /// <summary>
    /// Lets the line layout slide, pauses it, shoots its face and resumes. It expects the caller to
    /// have emptied the stage list and set the mode.
    /// </summary>
    static void SlideAFace(TargetRange range)
    {
        var layout = ResourceManager.CreateGameObj(
            TargetsControl.GetCompositeTargetName(TargetType.line)
        )!;
        layout.Transform.Position = new Vector3(0, 0, 12);
        var control = layout.GetComponent<TargetsControl>()!;
        control.Init();
        range.host.Seconds(0.5f);
        control.PauseTargetsMove();
        var face = control.GetCurBridle()!;
        range.Own(face.GetComponent<BridleManager>()!);
        var at = face.Transform.Position;
        // Fired while paused: the arrow must become a child of the face, and the face must still
        // be where it was before the flight.
        var arrow = range.Fire(at);
        Assert.Same(face.Transform, arrow.Transform.Parent);
        Assert.Equal(at, face.Transform.Position);
        var stuck = arrow.Transform.Position;
        control.ResumeTargetsMove();
        range.host.Seconds(0.5f);
        var moved = face.Transform.Position - at;
        // Checked before the arrow, since a face that stayed put would make the next check pass
        // with no movement at all.
        Assert.True(MathF.Abs(moved.X) > 0.1f, "the face slides on");
        // The arrow must shift by the same vector as the face, to within 0.1 mm.
        Assert.True(
            Vector3.Distance(stuck + moved, arrow.Transform.Position) < 1e-4f,
            "the arrow rides along"
        );
    }

    [Fact]
    public void A_balloon_group_moving_by_its_own_record_stands_while_the_targets_are_paused()
    {
        using var range = new TargetRange();
        MatchContent.Register();
        TargetsDataManager.GetInstance().Init();
        var (stages, balloons, mode, stage) = (
            GameDataManager.trainLevDatas,
            SpecicalTargetsData.ballonDatas,
            GameDataManager.gameMode,
            GameDataManager.curTrainLevel
        );
        // Four statics are replaced inside the try, so the finally block restores them whatever
        // fails.
        try
        {
            // Stage 37's rows: they hop up and down by their group record.
            GameDataManager.trainLevDatas =
            [
                new() { bridleMoveType = TargetType.baloon, specId = 1 },
            ];
            // specId 1 above picks the first record here, because group ids count from one.
            SpecicalTargetsData.ballonDatas =
            [
                new()
                {
                    rowCount = 3,
                    childArray = 3,
                    moveType = SpecTargetMoveType.heartbeat,
                    moveRange = 1,
                    moveCycle = 3,
                },
            ];
            (GameDataManager.gameMode, GameDataManager.curTrainLevel) = (GameMode.train, 1);
            // Created only after the tables are swapped, since the group builds its rows from the
            // level then chosen.
            var layout = ResourceManager.CreateGameObj(
                TargetsControl.GetCompositeTargetName(TargetType.baloon)
            )!;
            layout.Transform.Position = new Vector3(0, 0, 12);
            var control = layout.GetComponent<TargetsControl>()!;
            control.Init();
            range.host.Seconds(0.4f);
            var group = control.GetCurBridle()!;
            control.PauseTargetsMove();
            var at = group.Transform.Position;
            // A whole second passes under the pause, a third of the group's cycle of 3, so any
            // movement would show as a changed position.
            range.host.Seconds(1);
            Assert.Equal(at, group.Transform.Position);
            control.ResumeTargetsMove();
            range.host.Seconds(0.5f);
            Assert.NotEqual(at, group.Transform.Position);
        }
        finally
        {
            (GameDataManager.trainLevDatas, SpecicalTargetsData.ballonDatas) = (stages, balloons);
            (GameDataManager.gameMode, GameDataManager.curTrainLevel) = (mode, stage);
        }
    }
}
