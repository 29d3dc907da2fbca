namespace Brenvale.Engine;

/// <summary>The player's saved preferences: typed keys and arrays; the writes of one frame commit together.</summary>
public static class Prefs
{
    static IPrefsStore store = new MemoryPrefsStore();
    static bool dirty;
    static bool failing;

    /// <summary>Where an unreadable save file was moved by the last <see cref="Open"/>, so that the game can tell the player; null when none was.</summary>
    public static string? SetAsideFile { get; private set; }

    /// <summary>The store in use (in memory until <see cref="Open"/> succeeds).</summary>
    public static IPrefsStore Store => store;

    /// <summary>Uses <paramref name="newStore"/> from now on, committing and closing the previous one.</summary>
    public static void Use(IPrefsStore newStore)
    {
        Close();
        store = newStore;
        failing = false;
    }

    /// <summary>Opens the save file in <paramref name="folder"/>; see <see cref="SqlitePrefsStore.Open"/> for failures.</summary>
    public static PrefsOpenResult Open(string folder)
    {
        var result = SqlitePrefsStore.Open(folder);
        if (result.Store is not null)
            Use(result.Store);
        SetAsideFile = result.SetAsidePath;
        return result;
    }

    /// <summary>Commits pending writes and returns to an empty in-memory store.</summary>
    public static void Close()
    {
        Commit();
        store.Dispose();
        store = new MemoryPrefsStore();
    }

    /// <summary>How many commits have written to the store so far: a write made now is in the save once this has grown.</summary>
    public static long Commits { get; private set; }

    /// <summary>Commits this frame's writes; the host calls it once per frame.</summary>
    public static void Commit()
    {
        if (!dirty)
            return;
        dirty = false;
        try
        {
            store.Commit();
            Commits++;
            if (failing)
            {
                failing = false;
                Log.Info("The save file is written again");
            }
        }
        catch (Exception e)
            when (e
                    is IOException
                        or Microsoft.Data.Sqlite.SqliteException
                        or UnauthorizedAccessException
            )
        {
            // Nothing of the frame was written; it is tried again with the next frame's writes.
            // Said once, not in every frame while the disk refuses.
            dirty = true;
            if (!failing)
                Log.Error($"The save file could not be written: {e.Message}");
            failing = true;
        }
    }

    /// <summary>Asks for the writes to be kept: they commit with the rest of the frame's writes at its end, so a purchase is never split.</summary>
    public static void Save() { }

    static void Set(string key, PrefValue v)
    {
        store.Set(key, v);
        dirty = true;
    }

    public static bool HasKey(string key) => store.TryGet(key, out _);

    public static void DeleteKey(string key)
    {
        if (store.Delete(key))
            dirty = true;
    }

    public static void DeleteAll()
    {
        store.DeleteAll();
        dirty = true;
    }

    public static int GetInt(string key, int fallback = 0) =>
        store.TryGet(key, out var v)
            ? v switch
            {
                PrefValue.Int i => i.Value,
                PrefValue.Float f => (int)f.Value,
                _ => fallback,
            }
            : fallback;

    public static void SetInt(string key, int value) => Set(key, new PrefValue.Int(value));

    public static float GetFloat(string key, float fallback = 0) =>
        store.TryGet(key, out var v)
            ? v switch
            {
                PrefValue.Float f => f.Value,
                PrefValue.Int i => i.Value,
                _ => fallback,
            }
            : fallback;

    public static void SetFloat(string key, float value) => Set(key, new PrefValue.Float(value));

    public static string GetString(string key, string fallback = "") =>
        store.TryGet(key, out var v) && v is PrefValue.Text t ? t.Value : fallback;

    public static void SetString(string key, string value) =>
        Set(key, new PrefValue.Text(value ?? ""));

    /// <summary>The stored integers, or an empty array.</summary>
    public static int[] GetIntArray(string key) =>
        store.TryGet(key, out var v) && v is PrefValue.IntArray a ? (int[])a.Value.Clone() : [];

    public static void SetIntArray(string key, int[] values) =>
        Set(key, new PrefValue.IntArray((int[])values.Clone()));

    public static float[] GetFloatArray(string key) =>
        store.TryGet(key, out var v) && v is PrefValue.FloatArray a ? (float[])a.Value.Clone() : [];

    public static void SetFloatArray(string key, float[] values) =>
        Set(key, new PrefValue.FloatArray((float[])values.Clone()));

    public static string[] GetStringArray(string key) =>
        store.TryGet(key, out var v) && v is PrefValue.TextArray a ? (string[])a.Value.Clone() : [];

    public static void SetStringArray(string key, string[] values) =>
        Set(key, new PrefValue.TextArray((string[])values.Clone()));
}
