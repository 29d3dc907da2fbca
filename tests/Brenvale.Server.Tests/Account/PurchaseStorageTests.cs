/*
 * Checks what purchases leave in the server's SQLite database, by sending them through a test
 * server and then reading accounts.db directly. Bodies with unexpected content must leave no row,
 * accepted ones a short hash, and the number of rows is bounded per device. A purchase is
 * recognised by its device, sequence number and message, and the hash tells a true repeat from a
 * different body under the same number. The last test writes a database in the older layout by
 * hand and opens it with AccountStore to check the upgrade.
 */
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Microsoft.Data.Sqlite;

namespace Brenvale.Server.Tests.Account;

/// <summary>What a purchase leaves on the disk: a hash of its body, a bounded number of rows per device and per address.</summary>
public class PurchaseStorageTests
{
    static JsonObject J(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Large enough that a body stored whole would show up clearly in row lengths and file size.
    /// </summary>
    static readonly string Big = new('x', 200_000);

    /// <summary>Bodies with something the game never writes into a purchase.</summary>
    public static TheoryData<string, string, string> Foreign =>
        new()
        {
            { "id1", "a member of no purchase", $"{{\"diamond\":\"5\",\"pad\":\"{Big}\"}}" },
            {
                "id1",
                "a text far longer than the game's",
                $"{{\"diamond\":\"5\",\"time\":\"{Big}\"}}"
            },
            { "ifs", "another offer's record", "{\"diamond\":\"5\",\"iapRec\":{\"rmadv\":\"0\"}}" },
            { "ifs", "a record that is no object", "{\"diamond\":\"5\",\"iapRec\":\"first\"}" },
            {
                "ime",
                "a card with a member of its own",
                $"{{\"diamond\":\"5\",\"equips\":[{{\"equipId\":\"7\",\"count\":\"1\",\"x\":\"{Big}\"}}]}}"
            },
            {
                "ite",
                "cards that are no list",
                "{\"diamond\":\"5\",\"equips\":{\"equipId\":\"7\"}}"
            },
            {
                "id1",
                "every text at its cut: longer than any purchase the game writes",
                $"{{\"diamond\":\"5\",{string.Join(",", new[] { "account", "coin", "heads", "price", "time" }.Select(m => $"\"{m}\":\"{new string('9', AccountMessages.MaxPurchaseText)}\""))}}}"
            },
        };

    [Theory]
    [MemberData(nameof(Foreign))]
    public async Task A_purchase_with_members_the_game_never_sends_is_refused_and_keeps_nothing(
        string msgid,
        string what,
        string body
    )
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, mac, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        var before = (await p.Ok("qac")).I("diamond");
        // Written with Assert.True because it accepts a message, so a failure says which kind of
        // foreign content got through.
        Assert.True(RetCode.ErrorMsgData == (await p.Ask(msgid, J(body), cseq: 7)).Code, what);
        Assert.Equal(before, (await p.Ok("qac")).I("diamond"));
        // The refusal must not use up sequence number 7 either, which the request below checks by
        // sending a valid body under it.
        Assert.Empty(Rows(f, mac));
        // The game's own body under the same number is applied after it.
        Assert.Equal(0, (await p.Ask(msgid, J("{\"diamond\":\"5\"}"), cseq: 7)).Code);
    }

    [Fact]
    public async Task Only_a_hash_of_a_purchase_is_kept_and_a_repeat_is_still_told_from_another_body()
    {
        await using var f = await ServerFixture.StartAsync();
        var (p, mac, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        // The longest text the server accepts in a purchase, so the body is valid and yet as long
        // as this member can make it.
        var time = new string('t', AccountMessages.MaxPurchaseText);
        var body = J($"{{\"diamond\":\"5\",\"price\":\"0.99\",\"time\":\"{time}\"}}");
        Assert.Equal(0, (await p.Ask("id1", body, cseq: 3)).Code);
        Assert.True(Rows(f, mac).Single().Length < 100, "the body is kept whole");
        // The same members in another order count as the same purchase, so the hash cannot depend
        // on the order in which they were written.
        var reordered = J($"{{\"time\":\"{time}\",\"price\":\"0.99\",\"diamond\":\"5\"}}");
        Assert.Equal(RetCode.TransHasSuc, (await p.Ask("id1", reordered, cseq: 3)).Code);
        // Drops the first character and adds a "y", which keeps the length and changes only the
        // last character. The number is taken by another body, so the answer is TransFailed and
        // not TransHasSuc.
        var other = J($"{{\"diamond\":\"5\",\"price\":\"0.99\",\"time\":\"{time[1..]}y\"}}");
        Assert.Equal(RetCode.TransFailed, (await p.Ask("id1", other, cseq: 3)).Code);
        Assert.Equal(5, (await p.Ok("qac")).I("diamond"));
    }

    /// <summary>
    /// Six purchases use up the address's hour while the device keeps four rows, so the two limits
    /// can be seen apart.
    /// </summary>
    [Fact]
    public async Task A_device_keeps_its_newest_purchases_only_and_an_address_has_an_hourly_allowance()
    {
        await using var f = await ServerFixture.StartAsync(
            new AccountLimits
            {
                AppliedPerDevice = 4,
                PurchasesPerAddressHour = 6,
                LoopbackIsLocal = false,
            }
        );
        var (p, mac, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        var body = J("{\"diamond\":\"1\"}");
        for (var cseq = 1; cseq <= 6; cseq++)
            Assert.Equal(0, (await p.Ask("id1", body, cseq: cseq)).Code);
        Assert.Equal(4, Rows(f, mac).Count);
        // A repeat is still recognised once the allowance is spent, so a client that missed the
        // first answer can learn that its purchase went through.
        Assert.Equal(RetCode.TransHasSuc, (await p.Ask("id1", body, cseq: 6)).Code);
        // The address has used its six: a new purchase waits, from another device too.
        Assert.Equal(RetCode.UnderMaintenance, (await p.Ask("id1", body, cseq: 7)).Code);
        var (q, _, _) = await f.NewPlayerAsync();
        await using var _2 = q;
        Assert.Equal(RetCode.UnderMaintenance, (await q.Ask("id2", body, cseq: 1)).Code);
        // One diamond for each of the six applied purchases; neither the repeat nor the one put
        // off added any.
        Assert.Equal(6, (await p.Ok("qac")).I("diamond"));
    }

    [Fact]
    public async Task A_database_that_kept_whole_bodies_is_brought_to_hashes_and_still_refuses_their_repeats()
    {
        var folder = Directory.CreateTempSubdirectory("brenvale-old-").FullName;
        try
        {
            var body = $"{{\"diamond\":\"100\",\"price\":\"0.99\",\"time\":\"{Big}\"}}";
            // Pooling is off so that disposing the connection really closes the file before its
            // size is read and the store opens it.
            using (
                var old = new SqliteConnection($"Data Source={folder}/accounts.db;Pooling=False")
            )
            {
                old.Open();
                using var c = old.CreateCommand();
                // Sets no user_version, which SQLite then reports as 0, marking the file as older
                // than the current schema. One row holds a JSON body and the other text that
                // cannot be parsed, so the upgrade has to cope with both.
                c.CommandText =
                    "CREATE TABLE applied(mac TEXT NOT NULL, cseq INTEGER NOT NULL, msgid TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY(mac, cseq, msgid));"
                    + "INSERT INTO applied VALUES('M1', 500, 'id1', $b), ('M1', 501, 'id2', 'not json');"
                    + "CREATE TABLE accounts(id TEXT PRIMARY KEY, created INTEGER NOT NULL DEFAULT 0, doc TEXT);"
                    + "INSERT INTO accounts VALUES('QWERTY', 1, NULL);"
                    + "CREATE TABLE platforms(platform INTEGER NOT NULL, platid TEXT NOT NULL, account TEXT NOT NULL, PRIMARY KEY(platform, platid));"
                    + "INSERT INTO platforms VALUES(2, 'P9', 'QWERTY');";
                c.Parameters.AddWithValue("$b", body);
                c.ExecuteNonQuery();
            }
            var before = new FileInfo(Path.Combine(folder, "accounts.db")).Length;
            using (var store = new AccountStore(folder))
            {
                // The old row was written in another member order. Matching hashes show that the
                // upgrade hashes old bodies in the same way as new purchases, so a repeat sent
                // after it is still recognised.
                var reordered = J($"{{\"time\":\"{Big}\",\"diamond\":\"100\",\"price\":\"0.99\"}}");
                Assert.Equal(AccountStore.BodyHash(reordered), store.AppliedHash("M1", 500, "id1"));
                Assert.NotEqual(
                    AccountStore.BodyHash(J(body)),
                    store.AppliedHash("M1", 501, "id2")
                );
                // The row with unreadable text is kept too, so its sequence number stays taken.
                Assert.Equal(2, store.AppliedCount("M1"));
                Assert.True(store.IsCreated("QWERTY"));
                Assert.Equal("QWERTY", store.BoundAccount(2, "P9"));
            }
            Assert.Equal(AccountStore.SchemaVersion, UserVersion(folder));
            // SQLite by default keeps freed pages inside the file, so replacing the bodies would
            // not shrink it by itself; the space has to be given back as well.
            Assert.True(new FileInfo(Path.Combine(folder, "accounts.db")).Length < before / 2);
            // Opened again, nothing is left to change.
            using (var again = new AccountStore(folder))
                Assert.Equal(AccountStore.BodyHash(J(body)), again.AppliedHash("M1", 500, "id1"));
        }
        finally
        {
            // Lets go of any pooled connections first, because an open database file can prevent
            // the folder from being deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Opened read-only, so looking at the version can neither create the file nor alter it. SQLite
    /// integers arrive as long, hence the cast.
    /// </summary>
    static long UserVersion(string folder)
    {
        using var db = new SqliteConnection(
            $"Data Source={Path.Combine(folder, "accounts.db")};Mode=ReadOnly;Pooling=False"
        );
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = "PRAGMA user_version";
        return (long)c.ExecuteScalar()!;
    }

    /// <summary>The bodies of a device's applied purchases as they are stored.</summary>
    static List<string> Rows(ServerFixture f, string mac)
    {
        // A separate read-only connection to the file the running server uses, so the check sees
        // what was stored and not what the server reports. The query sets no order, so callers
        // should rely on the count or on a single row.
        using var db = new SqliteConnection(
            $"Data Source={Path.Combine(f.DataFolder, "accounts.db")};Mode=ReadOnly;Pooling=False"
        );
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = "SELECT body FROM applied WHERE mac=$m";
        c.Parameters.AddWithValue("$m", mac);
        using var r = c.ExecuteReader();
        var rows = new List<string>();
        while (r.Read())
            rows.Add(r.GetString(0));
        return rows;
    }
}
