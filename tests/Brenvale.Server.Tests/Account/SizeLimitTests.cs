/*
 * Runs requests with oversized or odd input against a real server and checks what it keeps and
 * sends back. The name tests send one name through a login, a league upload or a trophy upload,
 * then read it off the board that shows it, all inside Shown. The board test has 60 players upload
 * names of 100 KiB before a further player asks for the boards, and the table test sends a request
 * naming too much and reads the stored size back with a query. Each run starts its own
 * ServerFixture, so a board holds only the players its test made.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;

namespace Brenvale.Server.Tests.Account;

/// <summary>Names are held to the game's length, counts to their tables, and every answer fits its frame.</summary>
public class SizeLimitTests
{
    static JsonObject J(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>Where a name comes in: the login's nickname, the league upload, the trophy upload.</summary>
    public static TheoryData<string> NameDoors => ["lgn", "upwn", "utp"];

    [Theory]
    [MemberData(nameof(NameDoors))]
    public async Task A_long_name_is_cut_to_the_games_own_length_never_inside_a_character(
        string door
    )
    {
        // Letters outside the basic plane take two UTF-16 units each (and 12 bytes as the probe escapes them).
        var name = string.Concat(Enumerable.Repeat("😀", 10_000));
        // The fixture is started without limits here, so the defaults are the ones to compare
        // with. The limit counts whole emoji: at 20, the expected name is 20 emoji or 40 UTF-16
        // units, while cutting by unit would leave only 10.
        var limit = new AccountLimits().MaxNameLength;
        Assert.Equal(string.Concat(Enumerable.Repeat("😀", limit)), await Shown(door, name));
    }

    static string Times(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    /// <summary>A name as a player sends it, and as every other player is shown it.</summary>
    public static TheoryData<string, string, string> Names =>
        new()
        {
            { "a direction override", "Ar\u202Echer\u202C", "Archer" },
            { "line breaks, a tab and BEL", "Ar\\r\\nch\\ter\\u0007", "Archer" },
            { "zero-width characters and isolates", "A\u200Bb\u200Dc\u2066d\u2069\uFEFF", "Abcd" },
            { "a line separator", "Arch\u2028er", "Archer" },
            {
                "letters with their accents, counted as one each",
                Times("e\u0301", 25),
                Times("e\u0301", 20)
            },
            {
                "emoji with a skin tone",
                Times("\uD83D\uDC4D\uD83C\uDFFD", 25),
                Times("\uD83D\uDC4D\uD83C\uDFFD", 20)
            },
            { "a letter heaped with accents", "ab" + Times("\u0301", 300) + "c", "a" },
        };

    /// <summary>
    /// In the two repeated cases 25 characters go in and 20 come out, though 25 accented letters
    /// are 50 UTF-16 units and 25 toned emoji are 100. In the heaped case the b and its 300 accents
    /// are one character to a reader, and the expected name stops before it, losing the c as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_name_shown_to_others_has_no_hidden_characters_and_is_counted_as_a_reader_counts_it(
        string what,
        string sent,
        string shown
    )
    {
        // Shown pastes the sent text into JSON as it stands, so the expected text is parsed as
        // JSON too and an escape means the same character in both.
        var expected = (string)JsonNode.Parse($"\"{shown}\"")!;
        foreach (var door in NameDoors)
            Assert.True(expected == await Shown(door, sent), $"{what} through {door}");
    }

    /// <summary>A new player's name sent through one door (JSON escapes allowed), as the week or trophy board shows it.</summary>
    static async Task<string> Shown(string door, string name)
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        // The upload and the qwkt query below both name this week, so the row is looked for on the
        // board it was sent to.
        var week = (await p.Ok("ast")).I("week");
        await p.Ok("lgn", J($"{{\"mac\":\"\",\"nickname\":\"{(door == "lgn" ? name : "Me")}\"}}"));
        await p.Ok("cac");
        // Only the upwn door puts a name in this upload. For the lgn door it is left out, so the
        // week board has to fall back on the login's nickname.
        var upload = J(
            $"{{\"week\":\"{week}\",\"winning\":\"10\"{(door == "upwn" ? $",\"name\":\"{name}\"" : "")}}}"
        );
        await p.Ok("upwn", upload);
        await p.Ok(
            "utp",
            J($"{{\"version\":\"2\",\"total\":\"5\",\"name\":\"{(door == "utp" ? name : "Me")}\"}}")
        );
        // The server has a single player, so the first row is that player's.
        return door == "utp"
            ? Body.Str(((JsonArray)(await p.Ok("qatr"))["ranks"]!)[0]!.AsObject(), "name")!
            : Body.Str(
                (
                    (JsonArray)
                        (await p.Ok("qwkt", new JsonObject { ["week"] = Body.S(week) }))["ranks"]!
                )[0]!.AsObject(),
                "name"
            )!;
    }

    [Fact]
    public async Task The_boards_answer_within_a_frame_however_many_players_uploaded_long_names()
    {
        await using var f = await ServerFixture.StartAsync();
        var name = new string('N', 100 * 1024);
        JsonObject? week = null;
        // Totals run from 0 to 59 and wins from 1 to 60, so no two players tie on either board.
        for (var i = 0; i < 60; i++)
        {
            var (p, _, _) = await f.NewPlayerAsync();
            await using var _1 = p;
            // Only the first player asks for the week and the rest reuse it. Later bodies take a
            // clone because a JsonNode can have only one parent.
            week ??= new JsonObject { ["week"] = Body.S((await p.Ok("ast")).I("week")) };
            await p.Ok(
                "utp",
                new JsonObject
                {
                    ["version"] = "2",
                    ["total"] = Body.S(i),
                    ["name"] = name,
                }
            );
            await p.Ok(
                "upwn",
                new JsonObject
                {
                    ["week"] = week["week"]!.DeepClone(),
                    ["name"] = name,
                    ["winning"] = Body.S(i + 1),
                }
            );
        }
        var (reader, _, _) = await f.NewPlayerAsync();
        await using var _2 = reader;
        // The reader has uploaded nothing before this. The last request is itself an upload,
        // listed because its answer carries board rows too and must also fit.
        foreach (
            var (msgid, body) in new[]
            {
                ("qatr", J("{\"min\":\"0\",\"max\":\"51\"}")),
                ("qwkt", (JsonObject)week!.DeepClone()),
                ("qwkc", (JsonObject)week!.DeepClone()),
                ("upwn", J("{\"winning\":\"0\"}")),
            }
        )
        {
            var answer = await reader.Ok(msgid, body);
            // A single uncut name of 102,400 bytes would already break this bound.
            Assert.True(
                Encoding.UTF8.GetByteCount(answer.ToJsonString()) < 16 * 1024,
                $"{msgid}: {answer.ToJsonString().Length} characters"
            );
            // The rows come under ranks or members, depending on the message. At least one is
            // demanded, since an empty board would pass the size check without proving anything.
            var rows = (JsonArray)(answer["ranks"] ?? answer["members"])!;
            Assert.InRange(rows.Count, 1, AccountMessages.BoardRows);
        }
    }

    /// <summary>A request naming a count or an index past its table, and what the account holds after it.</summary>
    public static TheoryData<string, string, string> Counts =>
        new()
        {
            { "qes", "{\"lcount\":\"100000\"}", "equip rows 12" },
            { "uoe", "{\"equipId\":\"100000\",\"count\":\"5\",\"lev\":\"2\"}", "equip rows 12" },
            {
                "uae",
                "{\"equipcounts\":\"[ "
                    + string.Join(", ", Enumerable.Repeat("\\\"1\\\"", 5000))
                    + " ]\"}",
                "equip rows 12"
            },
            { "vdc", "{\"equips\":[{\"equipId\":\"99999\",\"count\":\"3\"}]}", "equip rows 12" },
            { "uuh", "{\"version\":\"2\",\"owned\":\"[ \\\"1\\\", \\\"999999\\\" ]\"}", "heads 1" },
            {
                "utr",
                "{\"trainsver\":\"2\",\"stars\":\"[ "
                    + string.Join(", ", Enumerable.Repeat("\\\"3\\\"", 5000))
                    + " ]\"}",
                "stars 1024"
            },
        };

    [Theory]
    [MemberData(nameof(Counts))]
    public async Task A_count_or_index_a_request_names_is_held_to_its_tables_size(
        string msgid,
        string body,
        string expected
    )
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        // Ok demands code 0, so the oversized request has to be accepted and trimmed; a refusal
        // fails the test.
        await p.Ok(msgid, J(body));
        // Splits at the last space because the label may hold spaces itself: "equip rows 12" gives
        // "equip rows" and "12".
        var (what, count) = (
            expected[..expected.LastIndexOf(' ')],
            expected[(expected.LastIndexOf(' ') + 1)..]
        );
        // The size is read back by a separate query, not from the answer to the request under
        // test. The equipment query itself asks for 100000 entries, so the 12 it must return is
        // the fixture's EquipRows, not the count asked for.
        var held = what switch
        {
            "equip rows" => (await p.Ok("qes", J("{\"lcount\":\"100000\"}")))
                .Items("equipcounts")
                .Count,
            "heads" => Body.IntArrayText(await p.Ok("qhd"), "owned")!.Count,
            _ => Body.IntArrayText(await p.Ok("qtr"), "stars")!.Count,
        };
        Assert.Equal(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture), held);
    }
}
