/*
 * Checks what the server holds for an account: its starting values, how later uploads replace or
 * fail to replace stored records, and what the game's tables supply. The server tests create a
 * player, send uploads and read the result back through the query messages on the same connection.
 * The last test needs no server and loads the tables directly.
 */
using System.Text.Json.Nodes;
using Brenvale.Server.Account;

namespace Brenvale.Server.Tests.Account;

public class ProfileTests
{
    [Fact]
    public async Task A_created_account_downloads_the_games_own_defaults()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        var qac = await p.Ok("qac");
        // Values and names are matched by position, so a new entry goes in the same place in both
        // lists. Coins start at 1500, level and league at 1.
        Assert.Equal(
            [1500, 0, 0, 1, 3, 3, 3, 3, 1, 3, 0],
            new[]
            {
                "coin",
                "diamond",
                "exp",
                "level",
                "nowind",
                "roomin",
                "bullseye",
                "stopmove",
                "leagueLev",
                "norm",
                "epic",
            }.Select(qac.I)
        );
        var qes = await p.Ok("qes", new JsonObject { ["lcount"] = "12" });
        // The first five cards are owned once and the rest not at all, yet all twelve report level
        // 1.
        Assert.Equal([1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0], qes.Items("equipcounts"));
        Assert.Equal(Enumerable.Repeat(1, 12), qes.Items("equiplevs"));
        var qir = await p.Ok("qir");
        Assert.Equal(1, qir.I("version"));
        Assert.Equal(1, qir.I("rmadv"));
        Assert.Equal(0, qir.I("first"));
        // Range(2, 7) means seven numbers starting at 2, so stages 2 to 8.
        Assert.All(Enumerable.Range(2, 7), stage => Assert.Equal(3, qir.I("stage" + stage)));
        // Records that were never uploaded come back as an empty object, not as one filled with
        // zeros.
        foreach (var never in new[] { "qtr", "qmsmap", "qav", "qtp" })
            Assert.Empty(await p.Ok(never));
    }

    /// <summary>
    /// A version decides between copies: lower is ignored, equal or higher is accepted. The ignored
    /// uploads still answer with success, so the stored values have to be read back to see the
    /// difference.
    /// </summary>
    [Fact]
    public async Task Versioned_uploads_keep_the_higher_version_and_accept_an_equal_one()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        JsonObject Trophies(int version, string list) =>
            new()
            {
                ["trophies"] = list,
                ["lockstatus"] = "[ \"1\" ]",
                ["version"] = version.ToString(),
            };
        await p.Ok("utp", Trophies(3, "[ \"30\" ]"));
        await p.Ok("utp", Trophies(3, "[ \"25\" ]")); // a deduction keeps the version
        await p.Ok("utp", Trophies(2, "[ \"99\" ]")); // an older copy is ignored
        var qtp = await p.Ok("qtp");
        Assert.Equal(3, qtp.I("version"));
        Assert.Equal("[ \"25\" ]", Body.Str(qtp, "trophies"));

        // Training records and the mission bitmap share one version.
        await p.Ok(
            "utr",
            new JsonObject
            {
                ["trainsver"] = "4",
                ["version"] = "4",
                ["newlev"] = "9",
                ["stars"] = "[ \"3\", \"2\" ]",
            }
        );
        // The training upload set the shared version to 4, so this map at version 3 is dropped;
        // the next, at 4, is stored.
        await p.Ok("smbm", new JsonObject { ["trainsver"] = "3", ["bitmap"] = "7,0" });
        await p.Ok("smbm", new JsonObject { ["trainsver"] = "4", ["bitmap"] = "5,1" });
        // Raises the version to 5, while the all-zero map leaves the stored "5,1" as it was.
        await p.Ok("smbm", new JsonObject { ["trainsver"] = "5", ["bitmap"] = "0,0" });
        var qmsmap = await p.Ok("qmsmap");
        Assert.Equal("5,1", Body.Str(qmsmap, "bitmap"));
        Assert.Equal(5, qmsmap.I("trainsver"));
        // The map uploads moved the shared version but left the training records alone.
        var qtr = await p.Ok("qtr");
        Assert.Equal("[ \"3\", \"2\" ]", Body.Str(qtr, "stars"));
        Assert.Equal(9, qtr.I("newlev"));
    }

    [Fact]
    public async Task An_upload_of_offer_states_never_undoes_a_sale()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        await p.Ok(
            "ira",
            new JsonObject
            {
                ["iapRec"] = new JsonObject { ["rmadv"] = "0" },
                ["price"] = "1.99",
            }
        );
        // Tries to set rmadv back to 1 after the sale made it 0. The other members are ordinary
        // changes from the defaults, first from 0 and stage3 from 3, and show that the upload as a
        // whole was accepted.
        await p.Ok(
            "uir",
            new JsonObject
            {
                ["first"] = "1",
                ["rmadv"] = "1",
                ["stage3"] = "1",
                ["version"] = "2",
            }
        );
        var qir = await p.Ok("qir");
        Assert.Equal(0, qir.I("rmadv"));
        Assert.Equal(1, qir.I("first"));
        Assert.Equal(1, qir.I("stage3"));
        Assert.Equal(2, qir.I("version"));
        Assert.Equal(0, (await p.Ok("qac")).I("iapTotal")); // remove-ads adds nothing to the paid total
    }

    [Fact]
    public void The_games_own_tables_give_the_starter_items_and_stage_count()
    {
        var d = GameDefaults.Load(GameDefaults.FindConfFolder());
        Assert.True(d.EquipCount > 5);
        Assert.Equal(5, d.StarterEquips.Count);
        // Card ids start at 1, so EquipCount itself is a valid id and 0 is not.
        Assert.All(d.StarterEquips, id => Assert.InRange(id, 1, d.EquipCount));
        Assert.True(d.StageCount >= 2);
    }
}
