namespace Brenvale.Engine;

/// <summary>The save file: preferences in SQLite in the player's data folder.</summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    readonly MemoryPrefsStore fallback = new();

    SqlitePrefsStore() { }

    /// <summary>Opens or creates the save file in <paramref name="folder"/>.</summary>
    public static PrefsOpenResult Open(string folder)
    {
        NotBuilt.Yet();
        return new PrefsOpenResult(new SqlitePrefsStore(), null, null);
    }

    public bool TryGet(string key, out PrefValue value) => fallback.TryGet(key, out value);

    public void Set(string key, PrefValue value) => fallback.Set(key, value);

    public bool Delete(string key) => fallback.Delete(key);

    public void DeleteAll() => fallback.DeleteAll();

    public IEnumerable<string> Keys => fallback.Keys;

    public void Commit() { }

    public void Dispose() { }
}
