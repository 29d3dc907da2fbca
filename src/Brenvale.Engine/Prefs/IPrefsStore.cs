namespace Brenvale.Engine;

/// <summary>Where preferences live: a typed key-value table that commits a frame's writes together.</summary>
public interface IPrefsStore : IDisposable
{
    bool TryGet(string key, out PrefValue value);

    void Set(string key, PrefValue value);

    bool Delete(string key);

    void DeleteAll();

    IEnumerable<string> Keys { get; }

    /// <summary>Makes the writes since the last commit durable, all or none.</summary>
    void Commit();
}
