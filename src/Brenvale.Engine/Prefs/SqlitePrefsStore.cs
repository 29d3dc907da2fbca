/*
 * Keeps preferences in a SQLite database with a full copy in memory: reads use values alone, while
 * writes change values at once and queue in pending until Commit puts them on disk in one
 * transaction. Open is the way in: it creates the folder, takes the lock file and loads the
 * database through TryLoad; if that finds it unreadable, SetAside moves it away and a fresh file
 * is started. The resulting store owns the connection and the lock stream until Dispose, which
 * commits first. Upgrade brings the table layout up to date during loading, before any row is
 * read.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brenvale.Engine;

/// <summary>The save file: preferences in SQLite in the player's data folder, readable by the owner only, one transaction per frame.</summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    /// <summary>The save file's name inside the data folder.</summary>
    public const string FileName = "prefs.sqlite";

    /// <summary>
    /// The open handle is the lock, not the file's existence, so a lock file left by a crash does
    /// not block the next start.
    /// </summary>
    const string LockName = "prefs.lock";

    readonly SqliteConnection connection;
    readonly FileStream folderLock;
    readonly Dictionary<string, PrefValue> values;
    /// <summary>
    /// The last change to each key since the last commit; null means the row is to be deleted.
    /// </summary>
    readonly Dictionary<string, PrefValue?> pending = new();
    /// <summary>
    /// Set when the table must be emptied before pending is written.
    /// </summary>
    bool deleteAll;

    SqlitePrefsStore(
        SqliteConnection connection,
        FileStream folderLock,
        Dictionary<string, PrefValue> values
    )
    {
        this.connection = connection;
        this.folderLock = folderLock;
        this.values = values;
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath => connection.DataSource;

    /// <summary>
    /// Opens or creates the save file in <paramref name="folder"/>. Another game holding the folder is refused with a message;
    /// an unreadable file is moved aside under a dated name (never overwritten) and a fresh one is started.
    /// </summary>
    public static PrefsOpenResult Open(string folder)
    {
        try
        {
            CreateOwnerOnlyFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PrefsOpenResult(
                null,
                $"The save folder {folder} cannot be created: {e.Message}",
                null
            );
        }
        FileStream folderLock;
        try
        {
            // Taken before the database is touched, so that two copies of the game do not load it
            // or set it aside at the same time; FileShare.None makes the second open fail.
            folderLock = new FileStream(
                System.IO.Path.Combine(folder, LockName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException)
        {
            return new PrefsOpenResult(
                null,
                $"Another copy of the game is already using the save folder {folder}. Close it, or start this one with another save folder (--data).",
                null
            );
        }
        catch (UnauthorizedAccessException e)
        {
            return new PrefsOpenResult(
                null,
                $"The save folder {folder} cannot be used: {e.Message}",
                null
            );
        }
        var path = System.IO.Path.Combine(folder, FileName);
        string? setAside = null;
        if (File.Exists(path))
        {
            var loaded = TryLoad(path);
            if (loaded is not null)
                return new PrefsOpenResult(
                    new SqlitePrefsStore(loaded.Value.connection, folderLock, loaded.Value.values),
                    null,
                    null
                );
            setAside = SetAside(path);
            Log.Error($"The save file could not be read and was moved to {setAside}");
        }
        try
        {
            // Creating the empty file first gives it owner-only access before SQLite writes to it.
            // SQLite accepts an empty file as a new database, and Upgrade then adds the table.
            CreateOwnerOnlyFile(path);
            var fresh =
                TryLoad(path) ?? throw new IOException("A new save file could not be created");
            return new PrefsOpenResult(
                new SqlitePrefsStore(fresh.connection, folderLock, fresh.values),
                null,
                setAside
            );
        }
        catch (Exception e)
            when (e is IOException or SqliteException or UnauthorizedAccessException)
        {
            // No store exists yet to own the lock, so it is released here; otherwise a retry in
            // the same process would be refused.
            folderLock.Dispose();
            return new PrefsOpenResult(
                null,
                $"The save file {path} cannot be written: {e.Message}",
                setAside
            );
        }
    }

    /// <summary>
    /// Returns an open connection that the caller must own, or null for an unreadable file, with
    /// the connection already closed so that the file can be moved.
    /// </summary>
    static (SqliteConnection connection, Dictionary<string, PrefValue> values)? TryLoad(string path)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        var c = new SqliteConnection(cs);
        try
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=WAL;");
            // In WAL mode NORMAL syncs at checkpoints rather than at each commit: a power cut may
            // lose the latest commits but leaves the database consistent.
            Exec(c, "PRAGMA synchronous=NORMAL;");
            using (var check = c.CreateCommand())
            {
                // A sound database answers with the single row "ok"; anything else is thrown as a
                // SqliteException to reach the same catch as other unreadable files.
                check.CommandText = "PRAGMA quick_check;";
                if (check.ExecuteScalar() as string != "ok")
                    throw new SqliteException("The save file is damaged", 11);
            }
            // Must come before the SELECT, since a fresh file has no prefs table yet.
            Upgrade(c);
            // The journal files hold preference data too. They are restricted this late because
            // the statements above can create them.
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix))
                    RestrictToOwner(path + suffix);
            var values = new Dictionary<string, PrefValue>();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT key, kind, value FROM prefs;";
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                // A row of unknown kind is left out of values but stays in the table until its key
                // is set or everything is deleted.
                var v = Decode(r.GetInt32(1), r.IsDBNull(2) ? null : r.GetValue(2));
                if (v is not null)
                    values[r.GetString(0)] = v;
            }
            return (c, values);
        }
        catch (Exception e)
            when (e is SqliteException or JsonException or InvalidCastException or FormatException)
        {
            // A single array row with malformed JSON is enough to bring the whole file here.
            Log.Warn($"Save file {path} is unreadable: {e.Message}");
            c.Dispose();
            SqliteConnection.ClearAllPools();
            return null;
        }
    }

    /// <summary>Moves an unreadable file (and its journal files) to a dated name that does not exist yet.</summary>
    static string SetAside(string path)
    {
        var stamp = WallClock.Now.ToString("yyyy-MM-dd-HHmmss", Invariant.Culture);
        var target = $"{path}.unreadable-{stamp}";
        // A name already taken gets -2, then -3, and so on.
        for (var n = 2; File.Exists(target); n++)
            target = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, target, overwrite: false);
        // The -wal file may hold commits not yet in the main file, and must not stay beside the
        // fresh database that takes the old name.
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix))
            {
                var side = target + suffix;
                if (!File.Exists(side))
                    File.Move(path + suffix, side, overwrite: false);
                else
                    File.Delete(path + suffix);
            }
        return target;
    }

    static void CreateOwnerOnlyFolder(string folder)
    {
        // An existing folder keeps the access rights it has.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder))
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
    }

    static void CreateOwnerOnlyFile(string path)
    {
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
            };
            // Given at creation, so the file does not exist even briefly with wider access.
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (new FileStream(path, options)) { }
        }
        RestrictToOwner(path);
    }

    static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>
    /// The save file's layout version, kept in <c>PRAGMA user_version</c>. Files written before versions were kept read 0
    /// and already hold the version 1 table. A change to the layout adds a step below and raises this number; a step
    /// never edits an earlier one, since saves of every earlier version are still on players' disks.
    /// </summary>
    public const int SchemaVersion = 1;

    /// <summary>The steps that bring a file from version N to N + 1, in order; step N runs on a file of version N.</summary>
    static readonly Action<SqliteConnection, SqliteTransaction>[] UpgradeSteps =
    [
        // 0 to 1: the one table of preferences (a file from before versions already has it).
        (c, tx) =>
            Exec(
                c,
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;",
                tx
            ),
    ];

    /// <summary>
    /// Runs the steps from the file's version to <see cref="SchemaVersion"/>, each with its new version in one
    /// transaction, so that a game stopped halfway resumes from the last finished step. A file of a newer game is read as it stands.
    /// </summary>
    static void Upgrade(SqliteConnection c)
    {
        for (var version = ReadVersion(c); version < SchemaVersion; version++)
        {
            using var tx = c.BeginTransaction();
            // The version is the index, so there must be one step for each version below
            // SchemaVersion: a file at 0 runs step 0 and is then marked 1.
            UpgradeSteps[version](c, tx);
            Exec(c, $"PRAGMA user_version={version + 1};", tx);
            tx.Commit();
        }
    }

    static int ReadVersion(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA user_version;";
        return Convert.ToInt32(cmd.ExecuteScalar(), Invariant.Culture);
    }

    static void Exec(SqliteConnection c, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = c.CreateCommand();
        // The library refuses a command without the transaction while one is open on its
        // connection.
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// These numbers are stored in the kind column, so changing one would misread existing saves; a
    /// new kind needs a new number and a case in both Decode and Encode.
    /// </summary>
    enum Kind
    {
        Int = 1,
        Float = 2,
        Text = 3,
        IntArray = 4,
        FloatArray = 5,
        TextArray = 6,
    }

    /// <summary>
    /// SQLite hands back long and double, which are narrowed here. A null yields 0, an empty text
    /// or an empty array, and an unknown kind yields null.
    /// </summary>
    static PrefValue? Decode(int kind, object? raw) =>
        (Kind)kind switch
        {
            Kind.Int => new PrefValue.Int((int)Convert.ToInt64(raw, Invariant.Culture)),
            Kind.Float => new PrefValue.Float((float)Convert.ToDouble(raw, Invariant.Culture)),
            Kind.Text => new PrefValue.Text(raw as string ?? ""),
            Kind.IntArray => new PrefValue.IntArray(
                JsonSerializer.Deserialize<int[]>(raw as string ?? "[]") ?? []
            ),
            Kind.FloatArray => new PrefValue.FloatArray(
                JsonSerializer.Deserialize<float[]>(raw as string ?? "[]") ?? []
            ),
            Kind.TextArray => new PrefValue.TextArray(
                JsonSerializer.Deserialize<string[]>(raw as string ?? "[]") ?? []
            ),
            _ => null,
        };

    /// <summary>
    /// Arrays become JSON text. Widening a float to double is exact, so Decode gets the same float
    /// back.
    /// </summary>
    static (Kind kind, object value) Encode(PrefValue v) =>
        v switch
        {
            PrefValue.Int i => (Kind.Int, i.Value),
            PrefValue.Float f => (Kind.Float, (double)f.Value),
            PrefValue.Text t => (Kind.Text, t.Value),
            PrefValue.IntArray a => (Kind.IntArray, JsonSerializer.Serialize(a.Value)),
            PrefValue.FloatArray a => (Kind.FloatArray, JsonSerializer.Serialize(a.Value)),
            PrefValue.TextArray a => (Kind.TextArray, JsonSerializer.Serialize(a.Value)),
            _ => throw new ArgumentException("Unknown preference kind", nameof(v)),
        };

    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value!);

    public void Set(string key, PrefValue value)
    {
        // Setting a key to 5 and then 7 before a commit leaves one pending entry, and only 7 is
        // written.
        values[key] = value;
        pending[key] = value;
    }

    public bool Delete(string key)
    {
        // A missing key queues nothing, and the false result tells Prefs that there is nothing to
        // commit.
        if (!values.Remove(key))
            return false;
        pending[key] = null;
        return true;
    }

    public void DeleteAll()
    {
        values.Clear();
        // Earlier changes are moot once the table is emptied; keys set after this queue again and
        // are written after the wipe.
        pending.Clear();
        deleteAll = true;
    }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Writes the changes since the last commit in one transaction.</summary>
    public void Commit()
    {
        if (pending.Count == 0 && !deleteAll)
            return;
        // If a statement throws, disposing the uncommitted transaction rolls it back, while
        // pending and deleteAll stay as they were, so the next Commit tries everything again.
        using var tx = connection.BeginTransaction();
        if (deleteAll)
        {
            using var del = connection.CreateCommand();
            del.Transaction = tx;
            del.CommandText = "DELETE FROM prefs;";
            del.ExecuteNonQuery();
        }
        using var upsert = connection.CreateCommand();
        upsert.Transaction = tx;
        // The kind is updated with the value, so a key can change from, say, an int to a text.
        upsert.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        var pk = upsert.Parameters.Add("$k", SqliteType.Text);
        var pt = upsert.Parameters.Add("$t", SqliteType.Integer);
        var pv = upsert.Parameters.Add("$v", SqliteType.Blob);
        using var remove = connection.CreateCommand();
        remove.Transaction = tx;
        remove.CommandText = "DELETE FROM prefs WHERE key = $k;";
        var rk = remove.Parameters.Add("$k", SqliteType.Text);
        foreach (var (key, value) in pending)
        {
            if (value is null)
            {
                rk.Value = key;
                remove.ExecuteNonQuery();
                continue;
            }
            var (kind, raw) = Encode(value);
            pk.Value = key;
            pt.Value = (int)kind;
            // The value column has no declared type, so SQLite keeps each value in the form it is
            // bound with; the parameter type is therefore chosen for each row.
            pv.SqliteType = raw switch
            {
                int => SqliteType.Integer,
                double => SqliteType.Real,
                _ => SqliteType.Text,
            };
            pv.Value = raw;
            upsert.ExecuteNonQuery();
        }
        tx.Commit();
        // Cleared only after the transaction has committed, or a failed write would lose the
        // changes.
        pending.Clear();
        deleteAll = false;
    }

    public void Dispose()
    {
        try
        {
            Commit();
        }
        finally
        {
            // Runs even when the commit throws, and that exception still reaches the caller. The
            // lock goes last, so another copy gets the folder only after this connection is
            // closed.
            connection.Dispose();
            folderLock.Dispose();
        }
    }
}
