using System.Collections.Concurrent;
using Brenvale.Engine.Audio;

namespace Brenvale.Game;

/// <summary>Every sound and music track of the game by its resource path ("sound/NAME"), synthesised once on first use.</summary>
public static class GameSounds
{
    const string Folder = "sound/";
    static readonly ConcurrentDictionary<string, Lazy<short[]>> Cache = new(
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>Mono 16-bit samples at <see cref="Wave.Rate"/> per second.</summary>
    public static int SampleRate => Wave.Rate;

    public static IEnumerable<string> Paths =>
        SoundEffects
            .All.Keys.Concat(MusicComposer.Tracks.Select(t => t.Name))
            .Select(n => Folder + n);

    public static bool IsMusic(string path) => MusicComposer.Tracks.Any(t => Matches(path, t.Name));

    /// <summary>
    /// The 16-bit samples of a sound, or null when no sound has that path. Each is synthesised in floats and kept as
    /// 16-bit, which the player hears as the same sound in half the memory (every sound effect is made at the start).
    /// </summary>
    public static short[]? Get(string path)
    {
        var name = path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase)
            ? path[Folder.Length..]
            : path;
        var generator = Find(name);
        return generator == null
            ? null
            : Cache.GetOrAdd(name, _ => new Lazy<short[]>(generator)).Value;
    }

    /// <summary>Offers every sound to the mixer under its resource path; each is synthesised on first use or by the mixer's warm-up.</summary>
    public static void RegisterWith(Mixer mixer)
    {
        foreach (var path in Paths)
            mixer.Sounds.Register(path, () => new SoundClip(path, Get(path)!, 1, SampleRate));
    }

    /// <summary>
    /// Synthesises every sound effect on a worker, so that the first play of one never stalls a frame (a pop-up's
    /// chime took up to 30 ms). The music is left out: a venue's track is made as the way into its scene starts.
    /// </summary>
    public static Task PrepareEffectsAsync() =>
        Task.Run(() =>
        {
            foreach (var name in SoundEffects.All.Keys)
                Get(name);
        });

    static Func<short[]>? Find(string name)
    {
        if (SoundEffects.All.TryGetValue(name, out var effect))
            return () => SoundClip.ToPcm16(Wave.Finish(effect()));
        var track = MusicComposer.Tracks.FirstOrDefault(t => Matches(name, t.Name));
        return track == null ? null : () => SoundClip.ToPcm16(MusicComposer.Render(track));
    }

    static bool Matches(string path, string name) =>
        string.Equals(path, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(path, Folder + name, StringComparison.OrdinalIgnoreCase);
}
