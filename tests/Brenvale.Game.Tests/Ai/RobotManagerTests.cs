/*
 * Checks the roster of computer opponents that RobotManager builds and the rules for picking from
 * it. Init fills the static list; GetRobot returns an entry, while the two configuring methods
 * leave their choice in curRobot, where the tests read it. As both are static, each test saves
 * them on construction and restores them in Dispose. Random draws are seeded and repeated
 * thousands of times, so the share and range checks are stable.
 */
namespace Brenvale.Game.Tests.Ai;

[Collection(GameState.Name)]
public class RobotManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so these are taken before that case runs and
    /// put back after it.
    /// </summary>
    readonly List<RobotInfo> savedList = RobotManager.robotList;
    readonly RobotInfo? savedRobot = RobotManager.curRobot;

    public void Dispose()
    {
        RobotManager.robotList = savedList;
        RobotManager.curRobot = savedRobot;
    }

    [Fact]
    public void The_roster_has_the_promised_shape_and_is_rebuilt_not_doubled()
    {
        RobotManager.Init();
        // Copied into tuples before the second Init, so the comparison does not depend on the list
        // being reused.
        var first = RobotManager.robotList.Select(r => (r.name, r.country, r.head)).ToList();
        RobotManager.Init();
        var list = RobotManager.robotList;

        Assert.Equal(544, RobotManager.GetRobotCount());
        Assert.Equal(first, list.Select(r => (r.name, r.country, r.head)));
        Assert.All(list, r => Assert.InRange(r.name.Length, 2, 20));
        Assert.All(list, r => Assert.InRange(r.country, 1, 70));
        Assert.All(list, r => Assert.InRange(r.head, 0, 11));
        Assert.Equal(96, list.Count(r => r.name.Any(c => c > 127)));

        var byName = list.GroupBy(r => r.name).ToList();
        Assert.Equal(509, byName.Count);
        // The counts fit together: 33 names used twice and one used three times make 35 extra
        // entries, and 509 + 35 = 544.
        Assert.Equal(34, byName.Count(g => g.Count() > 1));
        Assert.Equal(1, byName.Count(g => g.Count() == 3));
        // Counts entries that repeat an earlier one in name, country and head; the first of each
        // group is not counted.
        var exact = list.Select((r, i) => (r, i))
            .Count(x =>
                list.Take(x.i)
                    .Any(e => (e.name, e.country, e.head) == (x.r.name, x.r.country, x.r.head))
            );
        Assert.Equal(7, exact);

        var countries = list.GroupBy(r => r.country)
            .OrderByDescending(g => g.Count())
            .Select(g => g.Key);
        Assert.Equal([1, 23, 3], countries.Take(3));
        Assert.InRange(list.Count(r => r.head == 0), 190, 250);
    }

    [Fact]
    public void Draws_keep_the_reserved_entries_for_higher_stages()
    {
        RobotManager.Init();
        Rng.Seed(7);
        var list = RobotManager.robotList;
        for (var i = 0; i < 2000; i++)
        {
            // -1 and 544 lie just outside the indexes 0 to 543, so both ask for a random entry,
            // which must skip the first 50.
            Assert.True(list.IndexOf(RobotManager.GetRobot(i % 2 == 0 ? -1 : 544)) >= 50);
            RobotManager.GeneralConfRobotInfo(5);
            Assert.True(list.IndexOf(RobotManager.curRobot!) >= 30);
        }
        // From stage 6 the first 30 entries are open, so one of them should turn up within 3000
        // draws.
        var high = Enumerable
            .Range(0, 3000)
            .Select(_ =>
            {
                RobotManager.GeneralConfRobotInfo(6);
                return list.IndexOf(RobotManager.curRobot!);
            });
        Assert.Contains(high, i => i < 30);
        // A valid index returns that very entry, even one that random draws skip.
        Assert.Same(list[10], RobotManager.GetRobot(10));
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2, 3 })]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5, 7 })]
    [InlineData(-2, new[] { 0, 1, 2, 3, 4, 5, 7 })]
    [InlineData(8, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void A_named_opponent_gets_head_0_half_the_time_and_otherwise_one_of_its_stage(
        int stage,
        int[] heads
    )
    {
        Rng.Seed(11);
        var seen = new List<int>();
        var countryZero = false;
        for (var i = 0; i < 4000; i++)
        {
            RobotManager.GeneralGoogleRobotInfo("Player 123456", stage);
            seen.Add(RobotManager.curRobot!.head);
            // Country 0 lies outside the roster's 1 to 70, and has to appear at least once here.
            countryZero |= RobotManager.curRobot.country == 0;
            Assert.Equal("Player 123456", RobotManager.curRobot.name);
        }
        Assert.Equal(heads, seen.Distinct().Order());
        // Of 4000 draws, 45 to 60 per cent must be head 0.
        Assert.InRange(seen.Count(h => h == 0), 1800, 2400);
        Assert.True(countryZero);
    }
}
