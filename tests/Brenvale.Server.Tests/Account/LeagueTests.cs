/*
 * Checks the weekly league, the trophy board, the match search and the load driver against a
 * running server, and the week numbers by calling LeagueWeek directly. Players upload winnings
 * with "upwn" and read their group from its answer, while "qwkt" gives the ranking of a week.
 * Tests that need a server start their own, so the ranks they expect depend only on the players
 * they create.
 */
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

public class LeagueTests
{
    [Fact]
    public async Task Winnings_add_up_and_the_group_lists_at_least_two_members_most_first()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        var week = (await p.Ok("ast")).I("week");
        var up = new JsonObject
        {
            ["week"] = week.ToString(),
            ["leagueno"] = "0",
            ["name"] = "Me",
            ["winning"] = "40",
        };
        await p.Ok("upwn", up);
        // The second upload of 40 has to be added to the first, which gives the 80 checked below;
        // replacing it would leave 40.
        var alone = await p.Ok("upwn", (JsonObject)up.DeepClone());
        Assert.Equal(week, alone.I("week"));
        Assert.NotEqual(0, alone.I("leagueno"));
        var members = ((JsonArray)alone["members"]!).Select(m => m!.AsObject()).ToList();
        // Only one player has uploaded so far, so any further members are supplied by the server.
        Assert.True(members.Count >= 2);
        Assert.Equal(80, members[0].I("winning"));
        Assert.Equal("Me", Body.Str(members[0], "name"));
        Assert.Equal(1, alone.I("rank"));

        var (rival, _, _) = await f.NewPlayerAsync();
        await using var _2 = rival;
        up["name"] = "Rival";
        up["winning"] = "100";
        var both = await rival.Ok("upwn", up);
        // The rival lands in the same group, and its 100 puts it ahead of the 80.
        Assert.Equal(alone.I("leagueno"), both.I("leagueno"));
        Assert.Equal(1, both.I("rank"));
        // The list is compared as a whole: with two real players in the group, no supplied members
        // may remain.
        Assert.Equal(
            [100, 80],
            ((JsonArray)both["members"]!).Select(m => m!.AsObject().I("winning"))
        );
        // The first player was at rank 1 when alone and is now second, which shows that ranks are
        // worked out from the current totals.
        var total = await p.Ok("qwkt", new JsonObject { ["week"] = week.ToString() });
        Assert.Equal(2, total.I("rank"));
    }

    /// <summary>
    /// The new player has uploaded nothing, so it has joined neither of these groups. Finishing
    /// must still give a list of two or more, with the player first.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("7", "3")]
    public async Task Finishing_any_week_or_group_succeeds(string week, string group)
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        var done = await p.Ok("fwlg", new JsonObject { ["week"] = week, ["leagueno"] = group });
        Assert.True(((JsonArray)done["members"]!).Count >= 2);
        Assert.Equal(1, done.I("rank"));
    }

    [Fact]
    public async Task Week_numbers_turn_on_tuesday_at_eleven_and_are_never_zero()
    {
        Assert.Equal(1, LeagueWeek.At(new DateTime(2017, 1, 1)));
        // Despite its name, the variable holds the week number for a Tuesday at 10:59, one minute
        // before the turn. From 11:00 the number is one higher, and it stays so until 10:59 on the
        // next Tuesday, across the change of year.
        var monday = LeagueWeek.At(new DateTime(2026, 12, 29, 10, 59, 0));
        Assert.Equal(monday + 1, LeagueWeek.At(new DateTime(2026, 12, 29, 11, 0, 0)));
        Assert.Equal(monday + 1, LeagueWeek.At(new DateTime(2027, 1, 5, 10, 59, 0)));
        await Task.CompletedTask;
    }

    [Fact]
    public async Task The_trophy_board_and_a_match_never_show_another_players_id()
    {
        await using var f = await ServerFixture.StartAsync();
        var (other, _, otherAccount) = await f.NewPlayerAsync();
        await using var _1 = other;
        await other.Ok(
            "utp",
            new JsonObject
            {
                ["trophies"] = "[ \"50\" ]",
                ["version"] = "2",
                ["total"] = "50",
                ["name"] = "Other",
                ["head"] = "9",
                ["country"] = "4",
            }
        );
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _2 = p;
        var board = await p.Ok("qatr", new JsonObject { ["min"] = "0", ["max"] = "51" });
        Assert.Equal("Other", Body.Str(((JsonArray)board["ranks"]!)[0]!.AsObject(), "name"));
        Assert.DoesNotContain(otherAccount, board.ToJsonString());

        // A search may end in a match or in MatchFailed, and both must turn up. Since only these
        // two codes are allowed, two distinct entries mean that both were seen; up to 40 tries
        // leave room for chance.
        var seen = new HashSet<int>();
        for (var i = 0; i < 40 && seen.Count < 2; i++)
        {
            var (code, data) = await p.Ask(
                "mcp",
                new JsonObject { ["mode"] = "2", ["stage"] = "1" }
            );
            seen.Add(code);
            Assert.True(code is 0 or RetCode.MatchFailed);
            // A failed search has no rival to examine.
            if (code != 0)
                continue;
            var rival = ((JsonArray)data["playsers"]!)[0]!.AsObject();
            Assert.DoesNotContain(otherAccount, data.ToJsonString());
            // The rival keeps the uploaded country 4 and 50 trophies, but not what would identify
            // the player: the name differs, and the head is 0 to 3 where 9 was uploaded.
            Assert.NotEqual("Other", Body.Str(rival, "name"));
            Assert.InRange(rival.I("head"), 0, 3);
            Assert.Equal(4, rival.I("country"));
            Assert.Equal(50, rival.I("trophies"));
            Assert.InRange(rival.I("order"), 1, 2);
            Assert.Equal([1, 2, 3, 4, 5], rival.Items("equips"));
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public async Task The_load_driver_reports_every_answer()
    {
        await using var f = await ServerFixture.StartAsync();
        var result = await new AccountLoadDriver
        {
            Clients = 5,
            Interval = TimeSpan.FromMilliseconds(50),
            Duration = TimeSpan.FromMilliseconds(300),
        }.RunAsync(f.Server.Url, ServerFixture.Timeout());
        // Five requests are what five clients make if each sends just one in the 300 ms.
        Assert.True(result.Requests >= 5);
        Assert.Equal(0, result.Failures);
        Assert.True(result.P99 >= result.P50);
    }

    [Fact]
    public async Task Requests_sent_during_a_match_search_are_answered_before_it()
    {
        // The delay keeps the search open long enough for the later request to overtake it.
        await using var f = await ServerFixture.StartAsync(matchDelay: 1);
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _p = p;
        await p.SendTextAsync(
            "{\"msgid\":\"mcp\",\"cseq\":\"50\",\"data\":{\"mode\":\"2\",\"stage\":\"1\"}}"
        );
        await p.SendTextAsync("{\"msgid\":\"qss\",\"cseq\":\"51\",\"data\":{}}");
        var first = await p.ReceiveAsync(ServerFixture.Timeout());
        var second = await p.ReceiveAsync(ServerFixture.Timeout());
        // "mcp" was sent first but is answered second, so a client cannot pair answers with
        // requests by their order.
        Assert.Equal(("qss", "mcp"), (Body.Str(first, "msgid"), Body.Str(second, "msgid")));
    }
}
