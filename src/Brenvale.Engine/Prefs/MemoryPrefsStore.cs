namespace Brenvale.Engine;

/// <summary>A preference store kept in memory, for tests and for a game that could not open its save file.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    readonly Dictionary<string, PrefValue> values = new();

    public int Commits { get; private set; }

    /// <summary>Runs at the start of each commit: a test's stand-in for a slow disk.</summary>
    public Action? BeforeCommit { get; set; }

    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value!);

    public void Set(string key, PrefValue value) => values[key] = value;

    public bool Delete(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public IEnumerable<string> Keys => values.Keys;

    public void Commit()
    {
        BeforeCommit?.Invoke();
        Commits++;
    }

    public void Dispose() { }
}
