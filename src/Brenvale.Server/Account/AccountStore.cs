using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Brenvale.Server.Account;

/// <summary>The account database: devices, accounts and their progress, purchases already applied, league weeks.</summary>
public sealed class AccountStore : IDisposable
{
    readonly SqliteConnection db;
    static readonly JsonSerializerOptions Json = new() { IncludeFields = false };

    public AccountStore(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "accounts.db");
        db = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString()
        );
        db.Open();
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        Exec(
            """
            CREATE TABLE IF NOT EXISTS devices(mac TEXT PRIMARY KEY, account TEXT NOT NULL,
                code_tries INTEGER NOT NULL DEFAULT 0, tries_since INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS device_accounts(mac TEXT NOT NULL, account TEXT NOT NULL,
                PRIMARY KEY(mac, account));
            CREATE TABLE IF NOT EXISTS accounts(id TEXT PRIMARY KEY, created INTEGER NOT NULL DEFAULT 0,
                doc TEXT);
            CREATE TABLE IF NOT EXISTS platforms(platform INTEGER NOT NULL, platid TEXT NOT NULL,
                account TEXT NOT NULL, PRIMARY KEY(platform, platid));
            CREATE TABLE IF NOT EXISTS applied(mac TEXT NOT NULL, cseq INTEGER NOT NULL, msgid TEXT NOT NULL,
                body TEXT NOT NULL, PRIMARY KEY(mac, cseq, msgid));
            CREATE TABLE IF NOT EXISTS league(week INTEGER NOT NULL, account TEXT NOT NULL,
                leagueno INTEGER NOT NULL, winning INTEGER NOT NULL, name TEXT NOT NULL,
                country INTEGER NOT NULL, head INTEGER NOT NULL, PRIMARY KEY(week, account));
            CREATE INDEX IF NOT EXISTS league_group ON league(week, leagueno);
            CREATE TABLE IF NOT EXISTS trophies(account TEXT PRIMARY KEY, total INTEGER NOT NULL,
                name TEXT NOT NULL, head INTEGER NOT NULL, country INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS trophies_rank ON trophies(total DESC, account);
            CREATE INDEX IF NOT EXISTS league_rank ON league(week, winning DESC, account);
            CREATE INDEX IF NOT EXISTS league_country_rank ON league(week, country, winning DESC, account);
            CREATE TABLE IF NOT EXISTS public_ids(account TEXT PRIMARY KEY, pubid TEXT NOT NULL UNIQUE);
            """
        );
        Upgrade();
        writer = Task.Run(WriteLoop);
    }

    /// <summary>
    /// Runs one unit of work; it is committed before this returns. Work waiting at the same moment shares
    /// one commit, each in its own savepoint so that one failure undoes only its own changes.
    /// </summary>
    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var item = new Work(
            tx =>
            {
                tx.Save("w");
                try
                {
                    var result = work();
                    tx.Release("w");
                    return () => done.TrySetResult(result);
                }
                catch (Exception e)
                {
                    tx.Rollback("w");
                    return () => done.TrySetException(e);
                }
            },
            e => done.TrySetException(e)
        );
        if (!queue.Writer.TryWrite(item))
            done.TrySetException(new ObjectDisposedException(nameof(AccountStore)));
        return done.Task;
    }

    /// <summary>Most units of work committed together.</summary>
    const int BatchSize = 256;

    /// <summary>One unit of work: run inside the batch's transaction, or fail when the batch cannot commit.</summary>
    sealed record Work(Func<SqliteTransaction, Action> Run, Action<Exception> Fail);

    readonly System.Threading.Channels.Channel<Work> queue =
        System.Threading.Channels.Channel.CreateUnbounded<Work>(
            new System.Threading.Channels.UnboundedChannelOptions { SingleReader = true }
        );
    Task? writer;

    async Task WriteLoop()
    {
        var reader = queue.Reader;
        var batch = new List<Work>();
        var finish = new List<Action>();
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            finish.Clear();
            while (batch.Count < BatchSize && reader.TryRead(out var item))
                batch.Add(item);
            try
            {
                using var tx = db.BeginTransaction();
                current = tx;
                foreach (var item in batch)
                    finish.Add(item.Run(tx));
                tx.Commit();
            }
            catch (Exception e)
            {
                finish.Clear();
                foreach (var item in batch)
                    finish.Add(() => item.Fail(e));
            }
            finally
            {
                current = null;
            }
            foreach (var f in finish)
            {
                try
                {
                    f();
                }
                catch (Exception) { }
            }
        }
    }

    SqliteTransaction? current;

    SqliteCommand Cmd(string sql, params (string, object?)[] args)
    {
        var c = db.CreateCommand();
        c.CommandText = sql;
        c.Transaction = current;
        foreach (var (name, value) in args)
            c.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return c;
    }

    void Exec(string sql, params (string, object?)[] args)
    {
        using var c = Cmd(sql, args);
        c.ExecuteNonQuery();
    }

    object? Scalar(string sql, params (string, object?)[] args)
    {
        using var c = Cmd(sql, args);
        var v = c.ExecuteScalar();
        return v is DBNull ? null : v;
    }

    // Devices and accounts

    public string? AccountOf(string mac) =>
        Scalar("SELECT account FROM devices WHERE mac=$m", ("$m", mac)) as string;

    public void SetDevice(string mac, string account)
    {
        Exec(
            "INSERT INTO devices(mac, account) VALUES($m, $a) ON CONFLICT(mac) DO UPDATE SET account=$a",
            ("$m", mac),
            ("$a", account)
        );
        Exec(
            "INSERT OR IGNORE INTO device_accounts(mac, account) VALUES($m, $a)",
            ("$m", mac),
            ("$a", account)
        );
    }

    public bool DeviceHeld(string mac, string account) =>
        Scalar(
            "SELECT 1 FROM device_accounts WHERE mac=$m AND account=$a",
            ("$m", mac),
            ("$a", account)
        ) != null;

    public bool AccountExists(string id) =>
        Scalar("SELECT 1 FROM accounts WHERE id=$i", ("$i", id)) != null;

    public bool IsCreated(string id) =>
        Scalar("SELECT created FROM accounts WHERE id=$i", ("$i", id)) is long c && c == 1;

    /// <summary>A new account id of six upper-case letters, stored at once so that it is never issued twice, nor as a public id.</summary>
    public string NewAccount()
    {
        var id = FreeId();
        Exec("INSERT INTO accounts(id, created) VALUES($i, 0)", ("$i", id));
        return id;
    }

    /// <summary>
    /// The id other players see for an account, of the same form as its take-over code: six upper-case letters, made
    /// the first time it is asked for. No public id is ever an account id, so one opens nothing.
    /// </summary>
    public string PublicId(string account)
    {
        if (
            Scalar("SELECT pubid FROM public_ids WHERE account=$a", ("$a", account)) is string known
        )
            return known;
        var id = FreeId();
        Exec("INSERT INTO public_ids(account, pubid) VALUES($a, $p)", ("$a", account), ("$p", id));
        return id;
    }

    /// <summary>Six random upper-case letters that are neither an account id nor a public id.</summary>
    string FreeId()
    {
        while (true)
        {
            var id = RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 6);
            if (
                !AccountExists(id)
                && Scalar("SELECT 1 FROM public_ids WHERE pubid=$p", ("$p", id)) == null
            )
                return id;
        }
    }

    /// <summary>A device identification that cannot be guessed.</summary>
    public static string NewMac() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    public AccountProfile? Load(string id) =>
        Scalar("SELECT doc FROM accounts WHERE id=$i", ("$i", id)) is string doc
            ? JsonSerializer.Deserialize<AccountProfile>(doc, Json)
            : null;

    public void Save(string id, AccountProfile p, bool created = true) =>
        Exec(
            "UPDATE accounts SET doc=$d, created=MAX(created, $c) WHERE id=$i",
            ("$i", id),
            ("$d", JsonSerializer.Serialize(p, Json)),
            ("$c", created ? 1 : 0)
        );

    public (int tries, long since) CodeTries(string mac)
    {
        using var c = Cmd("SELECT code_tries, tries_since FROM devices WHERE mac=$m", ("$m", mac));
        using var r = c.ExecuteReader();
        return r.Read() ? (Int(r, 0), r.GetInt64(1)) : (0, 0);
    }

    public void SetCodeTries(string mac, int tries, long since) =>
        Exec(
            "UPDATE devices SET code_tries=$t, tries_since=$s WHERE mac=$m",
            ("$m", mac),
            ("$t", tries),
            ("$s", since)
        );

    public string? BoundAccount(int platform, string platid) =>
        Scalar(
            "SELECT account FROM platforms WHERE platform=$p AND platid=$i",
            ("$p", platform),
            ("$i", platid)
        ) as string;

    public void Bind(int platform, string platid, string account) =>
        Exec(
            "INSERT OR REPLACE INTO platforms(platform, platid, account) VALUES($p, $i, $a)",
            ("$p", platform),
            ("$i", platid),
            ("$a", account)
        );

    // Purchases already applied, by device, sequence number and message id. Only a hash of each body is kept: enough
    // to tell a repeat from another purchase under the same number, and the same size whatever the body.

    /// <summary>What the applied rows' body column holds before the hash, so that a row of either form is told apart.</summary>
    public const string HashPrefix = "sha256:";

    /// <summary>The hash kept of a purchase's body (members in any order count as the same body).</summary>
    public static string BodyHash(JsonNode? body) =>
        HashPrefix
        + Convert.ToHexStringLower(
            SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Canonical(body)))
        );

    /// <summary>A body written with every object's members in name order, so that two orders give one text.</summary>
    static string Canonical(JsonNode? node) =>
        node switch
        {
            JsonObject o => "{"
                + string.Join(
                    ",",
                    o.OrderBy(m => m.Key, StringComparer.Ordinal)
                        .Select(m =>
                            JsonValue.Create(m.Key).ToJsonString() + ":" + Canonical(m.Value)
                        )
                )
                + "}",
            JsonArray a => "[" + string.Join(",", a.Select(Canonical)) + "]",
            null => "null",
            _ => node.ToJsonString(),
        };

    public string? AppliedHash(string mac, int cseq, string msgid) =>
        Scalar(
            "SELECT body FROM applied WHERE mac=$m AND cseq=$c AND msgid=$i",
            ("$m", mac),
            ("$c", cseq),
            ("$i", msgid)
        ) as string;

    /// <summary>
    /// Records an applied purchase by the hash of its body; a device keeps its newest <paramref name="keep"/> rows, so
    /// that the numbers a game may still send again are known and one device cannot fill the disk.
    /// </summary>
    public void MarkApplied(string mac, int cseq, string msgid, string hash, int keep)
    {
        Exec(
            "INSERT INTO applied(mac, cseq, msgid, body) VALUES($m, $c, $i, $b)",
            ("$m", mac),
            ("$c", cseq),
            ("$i", msgid),
            ("$b", hash)
        );
        Exec(
            """
            DELETE FROM applied WHERE rowid IN
                (SELECT rowid FROM applied WHERE mac=$m ORDER BY rowid DESC LIMIT -1 OFFSET $k)
            """,
            ("$m", mac),
            ("$k", keep)
        );
    }

    /// <summary>Rows of applied purchases a device has.</summary>
    public int AppliedCount(string mac) =>
        (int)(long)Scalar("SELECT count(*) FROM applied WHERE mac=$m", ("$m", mac))!;

    /// <summary>
    /// The database's layout version, kept in <c>PRAGMA user_version</c>. A database from before versions were kept
    /// reads 0. A change to the layout adds a step to <see cref="UpgradeSteps"/> and raises this number; a step never
    /// edits an earlier one, since databases of every earlier version may still be opened.
    /// </summary>
    public const int SchemaVersion = 1;

    /// <summary>
    /// The steps that bring a database from version N to N + 1, in order; step N runs on a database of version N.
    /// Each returns whether it freed space worth giving back.
    /// </summary>
    static readonly Func<AccountStore, bool>[] UpgradeSteps =
    [
        // 0 to 1: the applied purchases' bodies, once kept whole, become their hashes.
        s => s.HashAppliedBodies(),
    ];

    /// <summary>
    /// Runs the steps from the database's version to <see cref="SchemaVersion"/>, each with its new version in one
    /// transaction, so that a server stopped halfway resumes from the last finished step; then gives back the space
    /// the steps freed.
    /// </summary>
    void Upgrade()
    {
        var freed = false;
        for (
            var version = (int)(long)Scalar("PRAGMA user_version")!;
            version < SchemaVersion;
            version++
        )
        {
            using var tx = db.BeginTransaction();
            current = tx;
            try
            {
                freed |= UpgradeSteps[version](this);
                Exec($"PRAGMA user_version={version + 1}");
                tx.Commit();
            }
            finally
            {
                current = null;
            }
        }
        if (freed)
            Exec("VACUUM");
    }

    /// <summary>Replaces each whole body in <c>applied</c> by its hash; whether any row changed.</summary>
    bool HashAppliedBodies()
    {
        // A few hundred rows at a time, so that a database grown large from whole bodies is not read into memory at once.
        var changed = false;
        var rows = new List<(long Row, string Body)>();
        long after = -1;
        do
        {
            rows.Clear();
            using (
                var read = Cmd(
                    "SELECT rowid, body FROM applied WHERE rowid>$r ORDER BY rowid LIMIT 256",
                    ("$r", after)
                )
            )
            using (var r = read.ExecuteReader())
                while (r.Read())
                    rows.Add((r.GetInt64(0), r.GetString(1)));
            foreach (var (row, body) in rows)
            {
                after = row;
                if (body.StartsWith(HashPrefix, StringComparison.Ordinal))
                    continue;
                Exec(
                    "UPDATE applied SET body=$b WHERE rowid=$r",
                    ("$b", HashOfStored(body)),
                    ("$r", row)
                );
                changed = true;
            }
        } while (rows.Count > 0);
        return changed;
    }

    /// <summary>The hash of a body kept whole by an earlier version; text that is no JSON hashes as it stands and matches no body.</summary>
    static string HashOfStored(string body)
    {
        try
        {
            return BodyHash(JsonNode.Parse(body));
        }
        catch (JsonException)
        {
            return HashPrefix
                + Convert.ToHexStringLower(
                    SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(body))
                );
        }
    }

    // League

    /// <summary>The player's group in a week, placing them in the first group with room when they have none.</summary>
    public int JoinWeek(int week, string account, string name, int country, int head, int groupSize)
    {
        if (
            Scalar(
                "SELECT leagueno FROM league WHERE week=$w AND account=$a",
                ("$w", week),
                ("$a", account)
            )
            is long g
        )
        {
            Exec(
                "UPDATE league SET name=$n, country=$c, head=$h WHERE week=$w AND account=$a",
                ("$w", week),
                ("$a", account),
                ("$n", name),
                ("$c", country),
                ("$h", head)
            );
            return (int)g;
        }
        var open =
            Scalar(
                "SELECT leagueno FROM league WHERE week=$w GROUP BY leagueno HAVING COUNT(*) < $s ORDER BY leagueno LIMIT 1",
                ("$w", week),
                ("$s", groupSize)
            ) as long?;
        var group =
            open
            ?? (
                Scalar("SELECT MAX(leagueno) FROM league WHERE week=$w", ("$w", week)) as long? ?? 0
            ) + 1;
        Exec(
            "INSERT INTO league(week, account, leagueno, winning, name, country, head) VALUES($w, $a, $g, 0, $n, $c, $h)",
            ("$w", week),
            ("$a", account),
            ("$g", group),
            ("$n", name),
            ("$c", country),
            ("$h", head)
        );
        return (int)group;
    }

    /// <summary>Adds to the week's winnings, held at the largest 32-bit value.</summary>
    public void AddWinning(int week, string account, int amount) =>
        Exec(
            "UPDATE league SET winning=MAX(0, MIN(2147483647, winning+$x)) WHERE week=$w AND account=$a",
            ("$w", week),
            ("$a", account),
            ("$x", amount)
        );

    public int? GroupOf(int week, string account) =>
        Scalar(
            "SELECT leagueno FROM league WHERE week=$w AND account=$a",
            ("$w", week),
            ("$a", account)
        )
            is long g
            ? (int)g
            : null;

    /// <summary>One row of a league group or a weekly board.</summary>
    public sealed record LeagueRow(string Account, int Winning, string Name, int Country, int Head);

    public List<LeagueRow> Group(int week, int leagueno) =>
        Rows(
            "SELECT account, winning, name, country, head FROM league WHERE week=$w AND leagueno=$g ORDER BY winning DESC, account",
            ("$w", week),
            ("$g", leagueno)
        );

    /// <summary>The first rows of a week's board, most winnings first, of one country or of all.</summary>
    public List<LeagueRow> WeekBoard(int week, int? country, int rows) =>
        Rows(
            "SELECT account, winning, name, country, head FROM league WHERE week=$w"
                + (country != null ? " AND country=$c" : "")
                + " ORDER BY winning DESC, account LIMIT $n",
            ("$w", week),
            ("$c", country),
            ("$n", rows)
        );

    /// <summary>A player's place on a week's board, 1 for the first; one past the last when not on it.</summary>
    public int WeekRank(int week, int? country, string account)
    {
        var where = "week=$w" + (country != null ? " AND country=$c" : "");
        var own = Scalar(
            $"SELECT winning FROM league WHERE {where} AND account=$a",
            ("$w", week),
            ("$c", country),
            ("$a", account)
        );
        return own is long w
            ? Count(
                $"SELECT COUNT(*) FROM league WHERE {where} AND (winning > $x OR (winning = $x AND account < $a))",
                ("$w", week),
                ("$c", country),
                ("$x", w),
                ("$a", account)
            ) + 1
            : Count($"SELECT COUNT(*) FROM league WHERE {where}", ("$w", week), ("$c", country))
                + 1;
    }

    int Count(string sql, params (string, object?)[] args) =>
        (int)Math.Min(int.MaxValue, Scalar(sql, args) as long? ?? 0);

    List<LeagueRow> Rows(string sql, params (string, object?)[] args)
    {
        using var c = Cmd(sql, args);
        using var r = c.ExecuteReader();
        var rows = new List<LeagueRow>();
        while (r.Read())
            rows.Add(
                new LeagueRow(r.GetString(0), Int(r, 1), r.GetString(2), Int(r, 3), Int(r, 4))
            );
        return rows;
    }

    public void SetTrophies(string account, int total, string name, int head, int country) =>
        Exec(
            "INSERT OR REPLACE INTO trophies(account, total, name, head, country) VALUES($a, $t, $n, $h, $c)",
            ("$a", account),
            ("$t", total),
            ("$n", name),
            ("$h", head),
            ("$c", country)
        );

    /// <summary>A page of the trophy board, most first: account, total, name, head, country.</summary>
    public List<(string Account, int Total, string Name, int Head, int Country)> TrophyBoard(
        int skip,
        int count
    )
    {
        using var c = Cmd(
            "SELECT account, total, name, head, country FROM trophies ORDER BY total DESC, account LIMIT $n OFFSET $o",
            ("$n", count),
            ("$o", skip)
        );
        using var r = c.ExecuteReader();
        var rows = new List<(string, int, string, int, int)>();
        while (r.Read())
            rows.Add((r.GetString(0), Int(r, 1), r.GetString(2), Int(r, 3), Int(r, 4)));
        return rows;
    }

    /// <summary>A player's place on the trophy board, 1 for the first; one past the last when not on it.</summary>
    public int TrophyRank(string account)
    {
        var own = Scalar("SELECT total FROM trophies WHERE account=$a", ("$a", account));
        return own is long t
            ? Count(
                "SELECT COUNT(*) FROM trophies WHERE total > $t OR (total = $t AND account < $a)",
                ("$t", t),
                ("$a", account)
            ) + 1
            : Count("SELECT COUNT(*) FROM trophies") + 1;
    }

    /// <summary>Another stored player to match against, or none: drawn by row number, without reading the whole table.</summary>
    public (string Account, int Total, int Head, int Country)? OtherPlayer(string account)
    {
        using var c = Cmd(
            """
            SELECT account, total, head, country FROM trophies
            WHERE account<>$a AND rowid >= (SELECT abs(random()) % (MAX(rowid) + 1) FROM trophies)
            UNION ALL SELECT * FROM (SELECT account, total, head, country FROM trophies WHERE account<>$a LIMIT 1)
            LIMIT 1
            """,
            ("$a", account)
        );
        using var r = c.ExecuteReader();
        return r.Read() ? (r.GetString(0), Int(r, 1), Int(r, 2), Int(r, 3)) : null;
    }

    /// <summary>A whole number of a row, held within 32 bits whatever an older server stored.</summary>
    static int Int(SqliteDataReader r, int column) =>
        (int)Math.Clamp(r.GetInt64(column), int.MinValue, int.MaxValue);

    public void Dispose()
    {
        queue.Writer.TryComplete();
        writer?.Wait(TimeSpan.FromSeconds(5));
        db.Dispose();
    }
}
