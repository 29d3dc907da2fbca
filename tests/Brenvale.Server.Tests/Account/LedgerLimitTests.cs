/*
 * Checks the edges of the account ledger: repeated purchase numbers, amounts at or past the ends
 * of the 32-bit range, and costs too large to pay. A purchase's number is the cseq of its message,
 * which the tests set themselves to make it a repeat or a new one. Repeats and Amounts supply the
 * cases, and the results are read back with later requests, so they show what the server holds and
 * not merely what it answered.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>A purchase is applied once whatever is sent under its number, and no amount wraps or goes below 0.</summary>
public class LedgerLimitTests
{
    /// <summary>
    /// Each call parses a new tree, so no two requests share a node. AsObject throws for JSON that
    /// is not an object.
    /// </summary>
    static JsonObject J(string json) => JsonNode.Parse(json)!.AsObject();

    const string Bought = "{\"diamond\":\"100\",\"price\":\"0.99\",\"time\":\"12:00\"}";

    /// <summary>A second body under the number of a purchase already applied, and the code it gets.</summary>
    public static TheoryData<string, string, int> Repeats =>
        new()
        {
            { "the same body", Bought, RetCode.TransHasSuc },
            {
                "its members in another order",
                "{\"time\":\"12:00\",\"price\":\"0.99\",\"diamond\":\"100\"}",
                RetCode.TransHasSuc
            },
            {
                "one extra member",
                "{\"diamond\":\"100\",\"price\":\"0.99\",\"time\":\"12:00\",\"coin\":\"1\"}",
                RetCode.TransFailed
            },
            {
                "another amount",
                "{\"diamond\":\"1000\",\"price\":\"0.99\",\"time\":\"12:00\"}",
                RetCode.TransFailed
            },
            { "an empty body", "{}", RetCode.TransFailed },
        };

    /// <summary>
    /// The argument named what only labels the case in the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repeats))]
    public async Task A_purchase_number_already_applied_is_never_applied_again_whatever_its_body(
        string what,
        string repeat,
        int code
    )
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        Assert.Equal(0, (await p.Ask("id1", J(Bought), cseq: 500)).Code);
        // The code depends on content and not on text: the same members in another order count as
        // the same purchase, while an extra, changed or missing member gives TransFailed.
        Assert.True(code == (await p.Ask("id1", J(repeat), cseq: 500)).Code, what);
        // And the first body again after it.
        Assert.Equal(RetCode.TransHasSuc, (await p.Ask("id1", J(Bought), cseq: 500)).Code);
        var qac = await p.Ok("qac");
        // Three messages were sent under the number but only the first may count. A second
        // application of the same body would give 200 diamonds and a total of 1.98.
        Assert.Equal(100, qac.I("diamond"));
        Assert.Equal(0.99, Body.Float(qac, "iapTotal"), 3);
        // Only a body that differs from the first is logged as refused; a plain repeat is not
        // checked for it.
        if (code == RetCode.TransFailed)
            Assert.Contains(f.Logged, l => l.Contains("purchase refused"));
    }

    /// <summary>
    /// The largest int, kept as text because the bodies carry numbers as strings and the results
    /// are compared as strings.
    /// </summary>
    const string Max = "2147483647";

    /// <summary>A message sent twice with the largest amount, or once with a negative one, and what it leaves.</summary>
    public static TheoryData<string, string, string, string> Amounts =>
        new()
        {
            { "rfc", $"{{\"coin\":\"{Max}\"}}", "coin", Max },
            { "vfc", $"{{\"diamond\":\"{Max}\"}}", "diamond", Max },
            { "id3", $"{{\"diamond\":\"{Max}\",\"price\":\"4.99\"}}", "diamond", Max },
            { "dbc", $"{{\"coin\":\"{Max}\",\"cost\":\"0\"}}", "coin", Max },
            { "dbs", $"{{\"stamina\":\"{Max}\",\"cost\":\"0\"}}", "stamina", Max },
            { "dbt", $"{{\"nowind\":\"{Max}\",\"cost\":\"0\"}}", "nowind", Max },
            { "vdc", $"{{\"equips\":[{{\"equipId\":\"7\",\"count\":\"{Max}\"}}]}}", "card7", Max },
            { "upwn", $"{{\"name\":\"Me\",\"winning\":\"{Max}\"}}", "winning", Max },
            { "id1", "{\"diamond\":\"1\",\"price\":\"3e38\"}", "iapTotal", "finite" },
            { "sgd", "{\"coin\":\"-5\"}", "coin", "0" },
            // Numbers past the 32-bit range are held at its end, not read as 0.
            { "sgd", "{\"coin\":\"3000000000\"}", "coin", Max },
            { "sdm", "{\"diamond\":99999999999}", "diamond", Max },
            { "rfc", "{\"coin\":\"99999999999999999999999\"}", "coin", Max },
            { "sdm", "{\"diamond\":\"-999600\"}", "diamond", "0" },
            { "uoe", "{\"equipId\":\"7\",\"count\":\"-3\",\"lev\":\"-1\"}", "card7", "0" },
        };

    [Theory]
    [MemberData(nameof(Amounts))]
    public async Task Amounts_stop_at_the_largest_32_bit_value_and_at_0_instead_of_wrapping(
        string msgid,
        string body,
        string key,
        string expected
    )
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        // The issue's purchase was made from a negative balance, as an older server let one be saved.
        if (msgid == "id3")
            await p.Ok("sdm", J("{\"diamond\":\"-999600\"}"));
        // The largest amount is sent twice because the second addition is the one that could wrap:
        // 2147483647 + 2147483647 is -2 in 32 bits. Once is enough for an amount that must end at
        // 0.
        for (var i = 0; i < (expected == "0" ? 1 : 2); i++)
        {
            // The numbers 700 and 701 differ, so the second purchase is a new one and is not
            // turned away as a repeat.
            var (code, _) = await p.Ask(msgid, J(body), cseq: 700 + i);
            Assert.Equal(0, code);
        }
        var held = await Read(p, key);
        // Two prices of 3e38 add up to 6e38, past the largest float of about 3.4e38. The total may
        // stop short of the sum, but it must be finite and no lower than one price.
        if (expected == "finite")
        {
            var total = double.Parse(held, CultureInfo.InvariantCulture);
            Assert.True(double.IsFinite(total) && total >= 3e38, held);
        }
        else
            Assert.Equal(expected, held);
    }

    /// <summary>A cost past the 32-bit range is more than any balance, not a cost of 0.</summary>
    [Theory]
    [InlineData("\"3000000000\"")]
    [InlineData("99999999999")]
    [InlineData("\"99999999999999999999999\"")]
    public async Task A_cost_too_large_to_pay_is_refused_and_gives_nothing(string cost)
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        await p.Ok("sdm", J("{\"diamond\":\"50\"}"));
        // The cost goes into the body as written, so the cases bring their own quotes and cover
        // both strings and bare numbers. Read as 0, such a cost would buy 1000 coins for nothing.
        var (code, _) = await p.Ask("dbc", J($"{{\"coin\":\"1000\",\"cost\":{cost}}}"));
        Assert.Equal(RetCode.InvalidOp, code);
        var qac = await p.Ok("qac");
        // Both sides of the trade are checked: the 1500 coins of a new account and the 50 diamonds
        // set above are unchanged.
        Assert.Equal((1500, 50), (qac.I("coin"), qac.I("diamond")));
    }

    /// <summary>
    /// Returns the held value as text, from the request that reports it: "qes" for cards, "qwkt"
    /// for winnings, and "qac" for the other keys.
    /// </summary>
    static async Task<string> Read(AccountProbe p, string key)
    {
        // Cards are numbered from 1 and the list from 0, so "card7" reads entry 6, within the 12
        // asked for.
        if (key.StartsWith("card", StringComparison.Ordinal))
            return Body.S(
                (await p.Ok("qes", new JsonObject { ["lcount"] = "12" })).Items("equipcounts")[
                    int.Parse(key[4..], CultureInfo.InvariantCulture) - 1
                ]
            );
        if (key == "winning")
        {
            // Uploading winnings of 0 returns the group without changing the total. The player is
            // alone with the largest winnings and so comes first in both lists, which must agree.
            var group = await p.Ok("upwn", J("{\"name\":\"Me\",\"winning\":\"0\"}"));
            var board = await p.Ok("qwkt", new JsonObject { ["week"] = Body.S(group.I("week")) });
            Assert.Equal(
                Body.Str(((JsonArray)group["members"]!)[0]!.AsObject(), "winning"),
                Body.Str(((JsonArray)board["ranks"]!)[0]!.AsObject(), "winning")
            );
            return Body.Str(((JsonArray)board["ranks"]!)[0]!.AsObject(), "winning")!;
        }
        return Body.Str(await p.Ok("qac"), key)!;
    }
}
