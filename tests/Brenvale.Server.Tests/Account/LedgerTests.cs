/*
 * Drives a running test server through its message protocol and checks that what a message changed
 * on the account is still there after the server restarts. The table of cases pairs a message and
 * its body with flat name=value expectations. The theory sends the message, restarts, logs in
 * again with the same mac and compares those pairs with the dictionary that Download gathers from
 * the query messages. Two further tests cover refused diamond spends and repeated purchases.
 * Expected values build on a new account's starting state, such as 1500 coins and no diamonds, so
 * a change to those defaults shifts the sums here.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>What the player earned, bought, spent or claimed comes back the same after a restart and download.</summary>
public class LedgerTests
{
    /// <summary>
    /// Throws when the text is not a JSON object, so a mistyped body stops the test before anything
    /// is sent.
    /// </summary>
    static JsonObject J(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Has no outer braces, so that it can be spliced in among other members of a body. A new
    /// account owns neither card 7 nor card 8, so card7=0 in a case shows that the message ignored
    /// the cards it was sent, as "id1" does, and card8=0 for "dbe" shows that the first card alone
    /// was granted.
    /// </summary>
    const string Cards =
        "\"equips\":[{\"equipId\":\"7\",\"count\":\"2\"},{\"equipId\":\"8\",\"count\":\"1\"}]";

    /// <summary>Message, body as the game sends it, and the values the game holds afterwards (a fresh account first).</summary>
    public static TheoryData<string, string, string> Cases =>
        new()
        {
            { "sgd", "{\"coin\":\"2000\"}", "coin=2000" },
            { "sdm", "{\"diamond\":\"50\"}", "diamond=50" },
            { "ssm", "{\"stamina\":\"4\"}", "stamina=4" },
            { "ulv", "{\"exp\":\"120\",\"level\":\"3\"}", "exp=120 level=3" },
            {
                "upr",
                "{\"nowind\":\"1\",\"roomin\":\"2\",\"bullseye\":\"5\",\"stopmove\":\"0\"}",
                "nowind=1 roomin=2 bullseye=5 stopmove=0"
            },
            { "uia", "{\"iapTotal\":\"4.99\"}", "iapTotal=4.99" },
            { "ull", "{\"leagueLev\":\"2\"}", "leagueLev=2" },
            { "uoe", "{\"equipId\":\"7\",\"count\":\"3\",\"lev\":\"2\"}", "card7=3 lev7=2" },
            { "ses", "{\"norm\":\"10\",\"epic\":\"2\"}", "norm=10 epic=2" },
            {
                "uac",
                "{\"coin\":\"10\",\"diamond\":\"20\",\"exp\":\"30\",\"level\":\"4\",\"stamina\":\"5\",\"nowind\":\"6\",\"roomin\":\"7\",\"bullseye\":\"8\",\"stopmove\":\"9\",\"iapTotal\":\"2.5\",\"leagueLev\":\"3\"}",
                "coin=10 diamond=20 exp=30 level=4 stamina=5 nowind=6 roomin=7 bullseye=8 stopmove=9 iapTotal=2.5 leagueLev=3"
            },
            {
                "uae",
                "{\"lcount\":\"3\",\"equipIds\":\"[ \\\"1\\\", \\\"2\\\", \\\"3\\\" ]\",\"equipcounts\":\"[ \\\"4\\\", \\\"0\\\", \\\"2\\\" ]\",\"equiplevs\":\"[ \\\"3\\\", \\\"1\\\", \\\"2\\\" ]\"}",
                "card1=4 card2=0 card3=2 lev1=3 lev3=2 card12=0"
            },
            {
                "uus",
                "{\"winnings\":\"900\",\"classicWin\":\"4\",\"bulleye\":\"11\"}",
                "stat.winnings=900 stat.classicWin=4 stat.bulleye=11"
            },
            { "uuh", "{\"owned\":\"[ \\\"0\\\", \\\"3\\\" ]\",\"version\":\"1\"}", "heads=0,3" },
            {
                "uua",
                "{\"achievelevs\":\"[ \\\"2\\\", \\\"0\\\" ]\",\"version\":\"2\"}",
                "achieve=2,0"
            },
            {
                "utr",
                "{\"trainsver\":\"2\",\"trainscore\":\"40\",\"newlev\":\"6\",\"version\":\"2\",\"perfRecv\":\"5\",\"stars\":\"[ \\\"3\\\" ]\"}",
                "train.newlev=6 train.perfRecv=5 train.trainscore=40"
            },
            { "smbm", "{\"trainsver\":\"1\",\"bitmap\":\"3,0\"}", "bitmap=3,0" },
            {
                "utp",
                "{\"trophies\":\"[ \\\"12\\\" ]\",\"lockstatus\":\"[ \\\"1\\\", \\\"1\\\" ]\",\"version\":\"2\",\"total\":\"12\"}",
                "trophies=12 lockstatus=1,1"
            },
            {
                "rfc",
                $"{{\"coin\":\"100\",\"diamond\":\"5\",{Cards},\"time\":\"t\"}}",
                "coin=1600 diamond=5 card7=2 card8=1"
            },
            { "vdc", $"{{\"coin\":\"100\",{Cards}}}", "coin=1600 card7=2 card8=1" },
            { "vfc", "{\"diamond\":\"9\"}", "diamond=9" },
            { "rdc", "{\"coin\":\"1\"}", "coin=1501" },
            { "rtc", $"{{{Cards}}}", "card7=2 card8=1" },
            { "rsc", "{\"coin\":\"50\"}", "coin=1550" },
            { "vsc", "{\"diamond\":\"2\"}", "diamond=2" },
            { "tpc", "{\"coin\":\"300\"}", "coin=1800" },
            { "dsp", "{\"coin\":\"500\",\"cost\":\"100\"}", "coin=2000 diamond=0" },
            { "dbe", $"{{\"cost\":\"30\",{Cards}}}", "card7=2 card8=0 diamond=70" },
            { "dbe", "{\"cost\":\"30\"}", "diamond=100" },
            { "dbc", "{\"coin\":\"1000\",\"cost\":\"10\"}", "coin=2500 diamond=90" },
            { "dbn", "{\"coin\":\"1000\",\"cost\":\"10\"}", "coin=2500 diamond=90" },
            {
                "dbb",
                $"{{\"coin\":\"5\",\"diamond\":\"6\",{Cards},\"cost\":\"20\"}}",
                "coin=1505 diamond=86 card7=2 card8=1"
            },
            {
                "dbt",
                "{\"nowind\":\"2\",\"bullseye\":\"1\",\"cost\":\"15\"}",
                "nowind=5 bullseye=4 roomin=3 diamond=85"
            },
            {
                "dbh",
                "{\"heads\":\"[ \\\"0\\\", \\\"2\\\" ]\",\"cost\":\"20\"}",
                "heads=0,2 diamond=80"
            },
            { "dbs", "{\"stamina\":\"5\",\"cost\":\"8\"}", "stamina=14 diamond=92" },
            {
                "id1",
                $"{{\"coin\":\"7\",\"diamond\":\"80\",{Cards},\"price\":\"0.99\"}}",
                "diamond=80 coin=1500 card7=0 iapTotal=0.99"
            },
            {
                "id6",
                "{\"diamond\":\"16000\",\"price\":\"99.99\"}",
                "diamond=16000 iapTotal=99.99"
            },
            {
                "ifs",
                $"{{\"iapRec\":{{\"first\":\"2\"}},\"coin\":\"1000\",\"diamond\":\"50\",{Cards},\"price\":\"0.99\"}}",
                "coin=2500 diamond=50 card7=2 iap.first=2 iapTotal=0.99 iap.version=2"
            },
            {
                "ira",
                "{\"iapRec\":{\"rmadv\":\"0\"},\"price\":\"2.99\"}",
                "iap.rmadv=0 iapTotal=0"
            },
            {
                "ihp",
                $"{{\"iapRec\":{{\"headgift\":\"2\"}},\"coin\":\"10\",{Cards},\"heads\":\"[ \\\"1\\\" ]\",\"price\":\"1.99\"}}",
                "coin=1510 card7=0 heads=1 iap.headgift=2 iapTotal=1.99"
            },
            {
                "ime",
                $"{{\"iapRec\":{{\"mepic\":\"2\"}},{Cards},\"price\":\"4.99\"}}",
                "card7=2 iap.mepic=2 iapTotal=4.99"
            },
            {
                "ite",
                $"{{\"iapRec\":{{\"tepic\":\"2\"}},\"diamond\":\"30\",\"price\":\"4.99\"}}",
                "diamond=30 iap.tepic=2"
            },
            {
                "ius",
                "{\"iapRec\":{\"stamina\":\"2\"},\"price\":\"9.99\"}",
                "iap.stamina=2 iapTotal=9.99"
            },
            {
                "idr",
                "{\"iapRec\":{\"dblreward\":\"2\"},\"price\":\"3.99\"}",
                "iap.dblreward=2 iapTotal=3.99"
            },
            {
                "is3",
                $"{{\"iapRec\":{{\"stage3\":\"2\"}},\"coin\":\"200\",{Cards},\"price\":\"1.99\"}}",
                "coin=1700 card8=1 iap.stage3=2 iap.stage2=3"
            },
            { "is8", "{\"iapRec\":{\"stage8\":\"2\"},\"price\":\"1.99\"}", "iap.stage8=2" },
        };

    /// <summary>
    /// Used twice: the refusal test tries each of these, and the restart theory gives their cases
    /// 100 diamonds first. That is why "dbc" with a cost of 10 expects diamond=90, and why "dbe"
    /// without cards expects 100, since nothing was charged. A message missing from this list would
    /// start its case with no diamonds.
    /// </summary>
    static readonly string[] Spends = ["dsp", "dbe", "dbc", "dbn", "dbb", "dbt", "dbh", "dbs"];

    /// <summary>
    /// Brackets the balance from both sides: with 50 diamonds held, a cost of 51 is one too many
    /// and -5 would add diamonds if it were simply subtracted. The body also offers coins, stamina
    /// and cards, giving a refused message something it could wrongly grant.
    /// </summary>
    [Fact]
    public async Task A_spend_of_more_diamonds_than_the_account_holds_or_of_a_negative_cost_is_refused_and_changes_nothing()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, _, _) = await f.NewPlayerAsync();
        await using (p)
        {
            Assert.Equal(0, (await p.Ask("sdm", J("{\"diamond\":\"50\"}"))).Code);
            foreach (var msgid in Spends)
            foreach (var cost in new[] { "51", "-5" })
                Assert.Equal(
                    RetCode.InvalidOp,
                    (
                        await p.Ask(
                            msgid,
                            J($"{{\"coin\":\"9\",\"stamina\":\"3\",\"cost\":\"{cost}\",{Cards}}}")
                        )
                    ).Code
                );
            // Spending exactly the whole balance is allowed. It succeeds only if the sixteen
            // refusals before it left all 50 diamonds in place.
            Assert.Equal(0, (await p.Ask("dbs", J("{\"stamina\":\"3\",\"cost\":\"50\"}"))).Code);
            // 50 - 50 leaves 0 diamonds, and 1500 is the starting amount of coins, so none of the
            // refused messages added its 9.
            var qac = await p.Ok("qac");
            Assert.Equal((0, 1500), (qac.I("diamond"), qac.I("coin")));
        }
    }

    /// <summary>
    /// Each case gets a server and an account of its own, so its expected numbers never include the
    /// effect of another case. For "rfc", a body with 100 coins gives 1500 + 100 = 1600, whereas
    /// "sgd" replaces the amount and gives exactly the 2000 it sent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Every_change_survives_a_restart_and_its_download(
        string msgid,
        string body,
        string expected
    )
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, mac, _) = await f.NewPlayerAsync();
        await using (p)
        {
            // A spend of diamonds needs diamonds to spend.
            if (Spends.Contains(msgid))
                Assert.Equal(0, (await p.Ask("sdm", J("{\"diamond\":\"100\"}"))).Code);
            // Checked at once, so that a refused message fails here and is not mistaken later for
            // a change lost in the restart.
            Assert.Equal(0, (await p.Ask(msgid, J(body))).Code);
        }
        // The first connection is disposed by now. What is compared below therefore comes through
        // a new connection to the restarted server, with the mac as the link to the account.
        await f.RestartAsync();
        await using var again = await f.ConnectAsync();
        await again.LoginAsync(mac);
        var held = await Download(again);
        foreach (var pair in expected.Split(' '))
        {
            // Cuts at the first '=', so "iap.first=2" gives "iap.first" and "2". Pairs are
            // separated by single spaces, so an expected value must not contain one; lists are
            // written with commas, as in "heads=0,3".
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // Checked before the lookup below, because the dictionary would throw for a missing
            // key without saying which message was being tested.
            Assert.True(held.ContainsKey(key), $"{msgid}: no {key}");
            Assert.True(value == held[key], $"{msgid}: {key} is {held[key]}, expected {value}");
        }
    }

    /// <summary>Every downloaded value under one flat name: "coin", "card7", "iap.first", "heads" ...</summary>
    static async Task<Dictionary<string, string>> Download(AccountProbe p)
    {
        // Names get a prefix for each source because several answers use the same member names,
        // "version" among them, and would overwrite each other in one dictionary.
        var held = new Dictionary<string, string>();
        foreach (var (k, v) in await p.Ok("qac"))
            held[k] = Number(Body.Str((JsonObject)v!.Parent!, k)!);
        // The answer's length follows lcount, so asking for EquipRows brings the high card numbers
        // that the cases name into the dictionary.
        var qes = await p.Ok(
            "qes",
            new JsonObject { ["lcount"] = ServerFixture.EquipRows.ToString() }
        );
        var counts = qes.Items("equipcounts");
        var levs = qes.Items("equiplevs");
        // Card numbers start at 1 and the lists at 0: counts[6] becomes "card7". Both lists are
        // read with the same index, so levs must be at least as long as counts.
        for (var i = 0; i < counts.Count; i++)
        {
            held["card" + (i + 1)] = counts[i].ToString();
            held["lev" + (i + 1)] = levs[i].ToString();
        }
        // The var pattern matches whatever it is given; it is there to give the answer a name that
        // the loop body can use.
        foreach (var (k, _) in await p.Ok("qir") is var qir ? qir : [])
            held["iap." + k] = Body.Str(qir, k)!;
        var qus = await p.Ok("qus");
        foreach (var (k, _) in qus)
            held["stat." + k] = Body.Str(qus, k)!;
        var qtr = await p.Ok("qtr");
        foreach (var (k, _) in qtr)
            held["train." + k] = Body.Str(qtr, k)!;
        // The remaining values are lists or may be absent. One that the server does not return
        // gets no key, and a case expecting it then fails with "no" and the name.
        List(held, "heads", await p.Ok("qhd"), "owned");
        List(held, "achieve", await p.Ok("qav"), "achievelevs");
        var qtp = await p.Ok("qtp");
        List(held, "trophies", qtp, "trophies");
        List(held, "lockstatus", qtp, "lockstatus");
        if (Body.Str(await p.Ok("qmsmap"), "bitmap") is { } bitmap)
            held["bitmap"] = bitmap;
        return held;
    }

    /// <summary>
    /// Turns a list stored as text into a comma-joined value: [ "0", "3" ] under "owned" becomes
    /// "0,3" under "heads". Adds nothing when IntArrayText gives null.
    /// </summary>
    static void List(Dictionary<string, string> held, string name, JsonObject o, string key)
    {
        if (Body.IntArrayText(o, key) is { } items)
            held[name] = string.Join(",", items);
    }

    /// <summary>
    /// Brings different spellings of a number to one form, so "5.0" and "5" compare equal. The
    /// invariant culture keeps the point as decimal separator on any machine. Text that is not a
    /// number throws, so the "qac" answer must hold numbers throughout.
    /// </summary>
    static string Number(string text) =>
        double.Parse(text, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends one purchase three times under sequence number 41, the third time after a restart, so
    /// the record of applied purchases must outlive the process.
    /// </summary>
    [Fact]
    public async Task A_repeated_purchase_gets_100_and_is_not_applied_again_even_after_a_restart()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, mac, _) = await f.NewPlayerAsync();
        var body = J("{\"diamond\":\"500\",\"price\":\"4.99\",\"time\":\"12:00\"}");
        await using (p)
        {
            Assert.Equal(0, (await p.Ask("id3", body, cseq: 41)).Code);
            // A JsonNode can have just one parent, so each repeat gets a deep clone that is free
            // to be placed in a new message.
            Assert.Equal(
                RetCode.TransHasSuc,
                (await p.Ask("id3", body.DeepClone().AsObject(), cseq: 41)).Code
            );
        }
        await f.RestartAsync();
        await using var again = await f.ConnectAsync();
        await again.LoginAsync(mac);
        Assert.Equal(
            RetCode.TransHasSuc,
            (await again.Ask("id3", body.DeepClone().AsObject(), cseq: 41)).Code
        );
        // Another sequence number is another purchase.
        var other = J("{\"diamond\":\"80\",\"price\":\"0.99\",\"time\":\"12:05\"}");
        Assert.Equal(0, (await again.Ask("id3", other, cseq: 42)).Code);
        var qac = await again.Ok("qac");
        // 500 from the first purchase and 80 from the second. Applying either repeat would have
        // added another 500.
        Assert.Equal(580, qac.I("diamond"));
        // 4.99 + 0.99, compared to three decimals because sums of binary fractions are rarely
        // exact.
        Assert.Equal(5.98, Body.Float(qac, "iapTotal"), 3);
    }
}
