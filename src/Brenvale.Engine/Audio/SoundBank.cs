using System.Collections.Concurrent;

namespace Brenvale.Engine.Audio;

/// <summary>The game's sounds by name, each made on first use or ahead of time on a background thread.</summary>
/// <remarks>Names ignore case. A synthesiser registers a recipe; <see cref="PrepareAll"/> makes every clip off the main thread.</remarks>
public sealed class SoundBank
{
    readonly ConcurrentDictionary<string, Lazy<SoundClip>> clips = new(
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>Registers the recipe that makes the sound <paramref name="name"/>; a later registration replaces it.</summary>
    public void Register(string name, Func<SoundClip> make) =>
        clips[name] = new Lazy<SoundClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Registers a finished clip under its own name.</summary>
    public void Add(SoundClip clip) => clips[clip.Name] = new Lazy<SoundClip>(clip);

    public bool Contains(string name) => clips.ContainsKey(name);

    public IEnumerable<string> Names => clips.Keys;

    /// <summary>The clip, made now if it has not been; false when nothing is registered under the name.</summary>
    public bool TryGet(string name, out SoundClip clip)
    {
        if (clips.TryGetValue(name, out var lazy))
        {
            clip = lazy.Value;
            return true;
        }
        clip = null!;
        return false;
    }

    /// <summary>Makes every registered clip on the thread pool; the task ends when all are ready.</summary>
    public Task PrepareAll() =>
        Task.WhenAll(clips.Values.Select(lazy => Task.Run(() => _ = lazy.Value)).ToArray());
}
