/*
 * Checks how the kinds of target score a hit and choose their next state. Spot targets and the
 * fruit frame are assembled by hand, given to a TargetRange with Own and shot with Fire, after
 * which the range's control holds the reported hits. The bingo board, gift shelf and group tables
 * are asked directly, with no arrow. The course pointer is run for a set time and compared with
 * the circle it should follow.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Shooting;

[Collection(GameState.Name)]
public class TargetFamiliesTests
{
    /// <summary>A body 2 m wide with two spots, 1 m apart, 0.06 m rings and 0.3 m reach each, 10 m downrange.</summary>
    static T Body<T>(TargetRange range, int maxScore = 10)
        where T : MultiChildsTargets, new()
    {
        // The component under test is added last, so the collider and both spots are in place
        // before it exists. The spots sit at x -0.5 and 0.5, in that order, which makes the
        // right-hand one spot 1.
        var o = new SceneObject("bridle");
        o.Transform.Position = new Vector3(0, 1.7f, 10);
        o.AddComponent<DiscCollider>().Radius = 1;
        var holder = ModelParts.Empty("ChildTargets", o, Vector3.Zero);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var c = ModelParts.Empty("spot", holder, new Vector3(x, 0, 0));
            var p = c.AddComponent<ChildTargetParam>();
            p.maxRange = 0.3f;
            p.maxScore = maxScore;
        }
        return range.Own(o.AddComponent<T>());
    }

    /// <summary>
    /// The expected precision fits 11 - off / 0.06: 0.05 gives 10.17, 0.15 gives 8.5 and 0.186
    /// gives 7.9. The whole part is the ring, and the second spot pays 12 for ring 10, 1 for ring 8
    /// and 0 for ring 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, 10, 10.17f)]
    [InlineData(1, 0.05f, 12, 10.17f)]
    [InlineData(1, 0.15f, 1, 8.5f)]
    [InlineData(1, 0.186f, 0, 7.9f)]
    public void A_spot_scores_by_its_own_rings_and_the_second_spot_pays_as_a_head(
        int spot,
        float off,
        int score,
        float precision
    )
    {
        using var range = new TargetRange();
        var t = Body<MultiChildsTargets>(range);
        range.Fire(t.GetBridleCenterPos(spot) + new Vector3(0, off, 0));
        var hit = Assert.Single(range.control.hits);
        Assert.Equal((score, score), (hit.Score, hit.Real));
        // The last argument compares to one decimal place, so 10.17 is matched as 10.2.
        Assert.Equal(precision, hit.Precision, 1);
        Assert.Equal(off * 100, hit.Cm, 1);
    }

    [Fact]
    public void A_hit_on_the_body_outside_every_spot_scores_the_off_spot_value_at_three_metres()
    {
        using var range = new TargetRange();
        var t = Body<MultiChildsTargets>(range);
        // 0.6 m above the middle is about 0.78 m from either spot, beyond their 0.3 m reach but
        // still on the body's 1 m disc. The 300 is a fixed distance in centimetres, not the
        // measured one.
        range.Fire(t.Transform.Position + new Vector3(0, 0.6f, 0));
        Assert.Equal((0, 0, 300f, 0f), Assert.Single(range.control.hits));
    }

    /// <summary>
    /// The offsets lie just either side of the first ring's 0.06 m edge. Both are within the spot's
    /// 0.3 m reach, yet the outer one earns only the 1 set as the off-spot score.
    /// </summary>
    [Theory]
    [InlineData(0.066f, 1)]
    [InlineData(0.059f, 15)]
    public void Dartboard_and_animal_spots_pay_in_full_only_for_a_central_hit(float off, int score)
    {
        using var range = new TargetRange();
        var board = Body<SmallDartboard>(range, 15);
        board.scoreWhenOutChildTarget = 1;
        range.Fire(board.GetBridleCenterPos(0) + new Vector3(off, 0, 0));
        Assert.Equal(score, Assert.Single(range.control.hits).Score);
        Assert.Equal(AnimalTarget.CallOf(AnimalType.rabbit), AnimalTarget.CallOf(AnimalType.deer));
    }

    /// <summary>
    /// At 0.1 from the centre the angle makes no difference: 0 and 180 degrees both give cell 15.
    /// At 0.5 a sector edge lies at the top, so one degree to either side separates cells 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 15)]
    [InlineData(0.1f, 180f, 15)]
    [InlineData(0.5f, -1f, 5)]
    [InlineData(0.5f, 1f, 6)]
    [InlineData(0.7f, 180f, 3)]
    [InlineData(0.3f, 100f, 12)]
    [InlineData(0.3f, -100f, 14)]
    [InlineData(0.65f, 30f, 1)]
    public void A_bingo_hit_lands_in_the_cell_of_its_ring_and_sector(
        float r,
        float clockwise,
        int cell
    )
    {
        using var range = new TargetRange();
        var board = new SceneObject("board").AddComponent<BingoTarget>();
        // The angle starts at the top and grows clockwise, so sine gives X and cosine gives Y: 0
        // degrees is straight up and 90 is along positive X.
        var a = clockwise * MathF.PI / 180;
        var p = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * r;
        Assert.Equal(cell, board.GetBingoHitIndex(p));
    }

    /// <summary>
    /// The number shown is held between 1 and 16: asking for 20 shows 16, and asking for 0 still
    /// shows 1.
    /// </summary>
    [Theory]
    [InlineData(20, 16)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void The_board_deals_every_number_once_and_keeps_16_and_1_hidden(
        int showCount,
        int shown
    )
    {
        using var range = new TargetRange();
        var board = new SceneObject("board").AddComponent<BingoTarget>();
        // The deal is random, so the rules are checked over 20 shuffles; seeding each one makes a
        // failure repeatable.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            board.showCount = showCount;
            board.isRandomSort = true;
            board.LoadBingoInfoConf();
            board.GeneralBingoInfo();
            var infos = board.bingoInfos;
            Assert.Equal(Enumerable.Range(1, 16), infos.Select(b => b.score).Order());
            Assert.Equal(shown, infos.Count(b => b.bingoStatus == BingoStatus.show));
            // With all 16 on show nothing can stay hidden, so this rule holds only for smaller
            // counts.
            if (shown < 16)
                Assert.All(
                    infos.Where(b => b.score is 1 or 16),
                    b => Assert.Equal(BingoStatus.hide, b.bingoStatus)
                );
        }
    }

    [Fact]
    public void An_arrow_in_the_fruit_frame_ends_the_shot()
    {
        using var range = new TargetRange();
        var frame = new SceneObject("bridle");
        frame.Transform.Position = new Vector3(0, 1.7f, 10);
        frame.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.1f);
        range.Own(frame.AddComponent<FruitFrameTarget>());
        range.Fire(frame.Transform.Position);
        // The shot has to end fully: a frame hit counted, the result state reached and the arrow
        // marked as having entered the target.
        Assert.Equal(1, range.control.frameHits);
        Assert.Equal(ShootStatus.showResult, range.control.status);
        Assert.True(range.control.isEnterBridle);
    }

    /// <summary>
    /// Types count from 1 in the order of giftLeft, and the search wraps round. With only purple
    /// left, starting from 2 passes 3 and 1 and comes back to 2; with nothing left 2 stays; a start
    /// of 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2, 2)]
    [InlineData(1, 1, 0, 3, 1)]
    [InlineData(0, 0, 0, 2, 2)]
    [InlineData(1, 1, 1, 0, 1)]
    public void Regular_indication_moves_on_to_the_next_colour_with_gifts_left(
        int blue,
        int purple,
        int red,
        int current,
        int next
    )
    {
        using var range = new TargetRange();
        var shelf = new SceneObject("shelf").AddComponent<GiftTargetGroup>();
        shelf.giftLeft = [blue, purple, red];
        shelf.curIndicateType = current;
        Assert.Equal(next, (int)shelf.GeneralNextIndicateRegular());
    }

    /// <summary>
    /// Positions count from 1, so 0 and n + 1 fall outside the table and give null. Both bottle
    /// types read the same table, and a stationary target has none.
    /// </summary>
    [Fact]
    public void Special_groups_are_looked_up_by_position_in_their_table()
    {
        SpecicalTargetsData.InitData();
        var n = SpecicalTargetsData.ballonDatas.Count;
        Assert.True(n > 0);
        Assert.Null(SpecicalTargetsData.GetBallonData(0));
        Assert.Null(SpecicalTargetsData.GetBallonData(n + 1));
        Assert.Same(SpecicalTargetsData.ballonDatas[0], SpecicalTargetsData.GetBallonData(1));
        Assert.Same(
            SpecicalTargetsData.GetSpecialData(TargetType.bottlePlat, 2),
            SpecicalTargetsData.GetSpecialData(TargetType.bottleMXN, 2)
        );
        Assert.Null(SpecicalTargetsData.GetSpecialData(TargetType.stationary, 1));
    }

    [Fact]
    public void The_course_pointer_circles_clockwise_from_120_degrees()
    {
        using var range = new TargetRange();
        var o = new SceneObject("pointer");
        o.Transform.Position = new Vector3(2, 0, 5);
        // Starting at x 2 around a centre at x 0 sets the radius of 2 used in the last check.
        var c = o.AddComponent<CircleMovement>();
        c.SetCircle(new Vector3(0, 0, 5));
        range.host.Frame();
        var start = c.w;
        range.host.Seconds(0.75f);
        var turned = start - c.w;
        // A quarter turn in 0.75 s is 120 degrees a second, and w falls as the pointer goes
        // clockwise, hence start minus w. The 0 compares to the whole degree.
        Assert.Equal(90, turned, 0);
        var w = c.w * MathF.PI / 180;
        Assert.Equal(new Vector3(2 * MathF.Cos(w), 2 * MathF.Sin(w), 5), o.Transform.Position);
    }
}
