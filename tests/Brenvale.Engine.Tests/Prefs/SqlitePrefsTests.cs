/*
 * Tests how preferences are kept in a SQLite file and what happens when that file is locked,
 * unreadable, old or refused by the disk. Some tests go through the static Engine.Prefs, where
 * setters only stage values and a host frame or Close commits them; others open SqlitePrefsStore
 * directly and inspect its result. Each test works in its own temporary folder. Log sinks, the
 * clock and the current store are static, so a test that replaces one puts a harmless one back in
 * a finally block.
 */
using Brenvale.Engine.Testing;
using Microsoft.Data.Sqlite;

namespace Brenvale.Engine.Tests.Prefs;

public sealed class SqlitePrefsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name keeps tests from
    /// meeting in one folder.
    /// </summary>
    readonly string folder = System.IO.Path.Combine(
        System.IO.Path.GetTempPath(),
        "brenvale-prefs-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are closed, and Windows will
        // not delete an open file.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    static int CountRows(string file)
    {
        // A connection of its own sees only committed rows. Read-only mode keeps it from creating
        // a missing file, and without pooling the file is let go on return.
        using var c = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM prefs";
        return Convert.ToInt32(cmd.ExecuteScalar(), Invariant.Culture);
    }

    [Fact]
    public void Typed_keys_and_arrays_survive_a_restart_and_a_frame_commits_together()
    {
        using var host = new HeadlessHost();
        var result = Engine.Prefs.Open(folder);
        Assert.True(result.Ok, result.Refusal);
        var file = System.IO.Path.Combine(folder, SqlitePrefsStore.FileName);
        Engine.Prefs.SetInt("gold", 120);
        Engine.Prefs.SetFloat("volume", 0.25f);
        Engine.Prefs.SetString("name", "Ann \"the\" archer");
        Engine.Prefs.SetIntArray("stars", [3, 2, 0]);
        Engine.Prefs.SetFloatArray("best", [9.5f, 10]);
        Engine.Prefs.SetStringArray("orders", ["a", ""]);
        // The table already exists, or the query would throw, but the six values are not yet
        // committed.
        Assert.Equal(0, CountRows(file));
        host.Frame();
        Assert.Equal(6, CountRows(file));
        // No frame runs between the delete and Close, so Close itself has to commit what is
        // pending.
        Engine.Prefs.DeleteKey("name");
        Engine.Prefs.Close();

        Assert.True(Engine.Prefs.Open(folder).Ok);
        Assert.Equal(120, Engine.Prefs.GetInt("gold"));
        Assert.Equal(0.25f, Engine.Prefs.GetFloat("volume"));
        Assert.False(Engine.Prefs.HasKey("name"));
        Assert.Equal([3, 2, 0], Engine.Prefs.GetIntArray("stars"));
        Assert.Equal([9.5f, 10], Engine.Prefs.GetFloatArray("best"));
        Assert.Equal(["a", ""], Engine.Prefs.GetStringArray("orders"));
        Assert.Equal(7, Engine.Prefs.GetInt("missing", 7));
        Engine.Prefs.Close();

        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere only
        // the owner may read the saves: 0600 for the file and 0700 for the folder.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(file)
            );
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folder)
            );
        }
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused()
    {
        var first = SqlitePrefsStore.Open(folder);
        try
        {
            // Refusal comes back as a result with a message, not as an exception, and leaves the
            // first store in use.
            var second = SqlitePrefsStore.Open(folder);
            Assert.False(second.Ok);
            Assert.Contains("already using the save folder", second.Refusal);
        }
        finally
        {
            // Disposing the store gives up the folder, which the third open depends on.
            first.Store!.Dispose();
        }
        var third = SqlitePrefsStore.Open(folder);
        Assert.True(third.Ok);
        third.Store!.Dispose();
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_under_a_dated_name_and_never_overwritten()
    {
        using var host = new HeadlessHost();
        var old = WallClock.Provider;
        // The clock stands still, so both files are set aside at the same moment. Their names must
        // differ by more than the time, or the second would replace the first.
        WallClock.Provider = new FixedClock(new DateTimeOffset(2026, 5, 4, 3, 2, 1, TimeSpan.Zero));
        try
        {
            Directory.CreateDirectory(folder);
            var file = System.IO.Path.Combine(folder, SqlitePrefsStore.FileName);
            File.WriteAllText(file, "this is not a database, just some text that was here before");
            var first = SqlitePrefsStore.Open(folder);
            // Opening still succeeds: the bad file has been moved away and a fresh store takes its
            // place.
            Assert.True(first.Ok);
            Assert.NotNull(first.SetAsidePath);
            Assert.Contains("unreadable-", first.SetAsidePath);
            Assert.StartsWith("this is not", File.ReadAllText(first.SetAsidePath!));
            // The store has to be closed before the next line writes over its file.
            first.Store!.Dispose();

            File.WriteAllText(file, "broken again");
            var second = SqlitePrefsStore.Open(folder);
            Assert.NotEqual(first.SetAsidePath, second.SetAsidePath);
            Assert.StartsWith("this is not", File.ReadAllText(first.SetAsidePath!));
            Assert.Equal("broken again", File.ReadAllText(second.SetAsidePath!));
            second.Store!.Dispose();
        }
        finally
        {
            WallClock.Provider = old;
        }
    }

    [Fact]
    public void A_save_from_before_versions_is_brought_to_the_current_version_and_keeps_its_values()
    {
        Directory.CreateDirectory(folder);
        var file = System.IO.Path.Combine(folder, SqlitePrefsStore.FileName);
        // As the game wrote it before the file had a version.
        using (var old = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            old.Open();
            using var c = old.CreateCommand();
            // SQLite reports user_version as 0 unless it was set, which marks this file as older
            // than versioning. Kind 1 is read back below as an integer, 3 as text and 4 as an
            // integer array held as JSON text.
            c.CommandText =
                "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;"
                + "INSERT INTO prefs VALUES ('gold', 1, 120), ('name', 3, 'Ann'), ('stars', 4, '[3,2,0]');";
            c.ExecuteNonQuery();
        }
        // The first round upgrades the file, and the second opens one that is already current;
        // both must give the same values and version.
        for (var open = 0; open < 2; open++)
        {
            var result = SqlitePrefsStore.Open(folder);
            Assert.True(result.Ok, result.Refusal);
            // An old file must not be mistaken for an unreadable one and moved away.
            Assert.Null(result.SetAsidePath);
            var store = result.Store!;
            Assert.True(store.TryGet("gold", out var gold));
            Assert.Equal(new PrefValue.Int(120), gold);
            Assert.True(store.TryGet("name", out var name));
            Assert.Equal(new PrefValue.Text("Ann"), name);
            Assert.True(store.TryGet("stars", out var stars));
            // The array is compared by its elements, while the two values above are compared
            // whole.
            Assert.Equal([3, 2, 0], ((PrefValue.IntArray)stars).Value);
            store.Dispose();
            SqliteConnection.ClearAllPools();
            using var check = new SqliteConnection(
                $"Data Source={file};Mode=ReadOnly;Pooling=False"
            );
            check.Open();
            using var v = check.CreateCommand();
            v.CommandText = "PRAGMA user_version";
            Assert.Equal(
                SqlitePrefsStore.SchemaVersion,
                Convert.ToInt32(v.ExecuteScalar(), Invariant.Culture)
            );
        }
    }

    /// <summary>A store whose disk refuses writes while <see cref="Refusing"/> is set.</summary>
    sealed class RefusingStore : IPrefsStore
    {
        readonly MemoryPrefsStore inner = new();
        public bool Refusing = true;
        /// <summary>
        /// Counts only commits that went through; a refused one throws before reaching the
        /// increment.
        /// </summary>
        public int Commits;

        public bool TryGet(string key, out PrefValue value) => inner.TryGet(key, out value);

        public void Set(string key, PrefValue value) => inner.Set(key, value);

        public bool Delete(string key) => inner.Delete(key);

        public void DeleteAll() => inner.DeleteAll();

        public IEnumerable<string> Keys => inner.Keys;

        public void Commit()
        {
            if (Refusing)
                throw new IOException("No space left on device");
            Commits++;
        }

        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void A_refused_write_is_said_once_and_kept_until_the_disk_takes_it()
    {
        using var host = new HeadlessHost();
        var store = new RefusingStore();
        Engine.Prefs.Use(store);
        var lines = new List<(LogLevel level, string line)>();
        void Sink(LogLevel level, string line) => lines.Add((level, line));
        Log.AddSink(Sink);
        try
        {
            // Each of the five frames has a change to commit and fails. The exception must not
            // escape from the frame, and only the first failure may be logged as an error.
            for (var i = 0; i < 5; i++)
            {
                Engine.Prefs.SetInt("coin", i);
                host.Frame();
            }
            Assert.Single(lines, l => l.level == LogLevel.Error && l.line.Contains("save file"));
            store.Refusing = false;
            // Nothing is set before this frame, so the single commit shows that the earlier
            // changes were still pending and were tried again.
            host.Frame();
            Assert.Equal(1, store.Commits);
            Assert.Single(lines, l => l.line.Contains("save file is written again"));
        }
        finally
        {
            Log.RemoveSink(Sink);
            // Engine.Prefs outlives this test, so it must not keep the refusing store.
            Engine.Prefs.Use(new MemoryPrefsStore());
        }
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// TimeProvider derives local time from the UTC time and this zone, so dates come out the
        /// same on every machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
