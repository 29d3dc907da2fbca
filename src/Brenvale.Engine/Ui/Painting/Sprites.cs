using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Brenvale.Engine.Ui;

/// <summary>The game's pictures by resource path: SVG (or PNG) files under content/Resources, and sprites made in code.</summary>
/// <remarks>
/// Paths ignore case and carry no extension ("Sprites/Icons/gold"). A path that names no picture
/// gives null, which leaves an image blank. Each SVG is parsed once; its bitmaps are cached per size.
/// </remarks>
public static class Sprites
{
    static readonly ConcurrentDictionary<string, Sprite?> Loaded = new(
        StringComparer.OrdinalIgnoreCase
    );
    static readonly ConcurrentDictionary<string, Sprite> Made = new(
        StringComparer.OrdinalIgnoreCase
    );
    static readonly ConcurrentDictionary<string, Lazy<Sprite?>> Deferred = new(
        StringComparer.OrdinalIgnoreCase
    );
    static readonly ConcurrentDictionary<string, Lazy<Sprite?>> Fallbacks = new(
        StringComparer.OrdinalIgnoreCase
    );
    static Dictionary<string, string>? files;
    static string? root;
    static string? indexedRoot;
    static readonly object Gate = new();

    /// <summary>The content/Resources folder: the resource folder's, unless set here (null goes back to it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string Root
    {
        get => root ?? Resources.Root;
        set
        {
            lock (Gate)
            {
                root = value;
                files = null;
                indexedRoot = null;
                Loaded.Clear();
            }
        }
    }

    /// <summary>The sprite at a resource path, or null when none is there.</summary>
    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        path = Normalise(path);
        if (Made.TryGetValue(path, out var made))
            return made;
        if (Deferred.TryGetValue(path, out var deferred))
            return deferred.Value;
        var loaded = Loaded.GetOrAdd(path, LoadFile);
        return loaded == null && Fallbacks.TryGetValue(path, out var fallback)
            ? fallback.Value
            : loaded;
    }

    /// <summary>The sprite at a resource path, or <see cref="Sprite.Blank"/> when none is there, so an image given a missing picture shows nothing rather than a plain box; the path is then kept in <see cref="Blanked"/>.</summary>
    public static Sprite LoadOrBlank(string? path)
    {
        if (Load(path) is { } sprite)
            return sprite;
        Missed[Normalise(path ?? "")] = 0;
        return Sprite.Blank;
    }

    static readonly ConcurrentDictionary<string, byte> Missed = new(
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>Every path that <see cref="LoadOrBlank"/> had no picture for since <see cref="ForgetBlanked"/>, so that
    /// a test can find the images a player would see blank.</summary>
    public static IReadOnlyCollection<string> Blanked => [.. Missed.Keys];

    public static void ForgetBlanked() => Missed.Clear();

    /// <summary>Makes a sprite made in code answer to a resource path.</summary>
    public static void Register(string path, Sprite sprite)
    {
        path = Normalise(path);
        Made[path] = sprite;
        Deferred.TryRemove(path, out _);
    }

    /// <summary>
    /// Makes a sprite made in code answer to a resource path, made by <paramref name="make"/> when it is first asked for
    /// (or by <see cref="MakeAll"/>), so that registering hundreds of drawn pictures costs the start nothing.
    /// </summary>
    public static void Register(string path, Func<Sprite?> make)
    {
        path = Normalise(path);
        Made.TryRemove(path, out _);
        Deferred[path] = new Lazy<Sprite?>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>What a path shows when nothing else answers to it: no sprite registered and no picture file.</summary>
    public static void RegisterFallback(string path, Func<Sprite?> make) =>
        Fallbacks[Normalise(path)] = new Lazy<Sprite?>(
            make,
            LazyThreadSafetyMode.ExecutionAndPublication
        );

    /// <summary>Makes SVG text drawn in code answer to a resource path; the text is written and read when the sprite is first asked for.</summary>
    public static void RegisterSvg(string path, Func<string> svgText) =>
        Register(path, () => FromSvg(path, svgText()));

    /// <summary>
    /// Makes every picture that is not made yet: those registered for later, the picture files and the fallbacks; safe
    /// on a worker thread, so that the first screen to show one need not read it.
    /// </summary>
    public static void MakeAll()
    {
        foreach (var lazy in Deferred.Values)
            _ = lazy.Value;
        foreach (var path in Files.Keys)
            Load(path);
        foreach (var lazy in Fallbacks.Values)
            _ = lazy.Value;
    }

    /// <summary>Every picture file's resource path under <see cref="Root"/>.</summary>
    public static IEnumerable<string> Paths =>
        Files.Values.Select(ToResourcePath).Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>A sprite from SVG text; null when the text is not a readable SVG.</summary>
    public static Sprite? FromSvg(string name, string svgText)
    {
        try
        {
            var svg = SKSvg.CreateFromSvg(svgText);
            return FromSvg(name, svg);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Sprite {name} is not a readable SVG: {e.Message}");
            return null;
        }
    }

    static Sprite? FromSvg(string name, SKSvg svg)
    {
        var picture = svg.Picture;
        if (picture == null)
            return null;
        var cull = picture.CullRect;
        return Sprite.FromPicture(name, picture, new Vector2(cull.Width, cull.Height));
    }

    static Sprite? LoadFile(string path)
    {
        if (!Files.TryGetValue(path, out var file))
            return null;
        try
        {
            if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                using var data = SKData.Create(file);
                var image = data == null ? null : SKImage.FromEncodedData(data);
                return image == null ? null : Sprite.FromImage(path, image);
            }
            return FromSvg(path, File.ReadAllText(file));
        }
        catch (IOException e)
        {
            Log.Warn($"Sprite {path} could not be read: {e.Message}");
            return null;
        }
    }

    static Dictionary<string, string> Files
    {
        get
        {
            lock (Gate)
            {
                if (files != null && indexedRoot == Root)
                    return files;
                if (indexedRoot != null && indexedRoot != Root)
                    Loaded.Clear();
                indexedRoot = Root;
                var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                if (Directory.Exists(Root))
                    foreach (
                        var f in Directory.EnumerateFiles(Root, "*.*", SearchOption.AllDirectories)
                    )
                    {
                        var ext = Path.GetExtension(f);
                        if (
                            ext.Equals(".svg", StringComparison.OrdinalIgnoreCase)
                            || ext.Equals(".png", StringComparison.OrdinalIgnoreCase)
                        )
                            found.TryAdd(ToResourcePath(f), f);
                    }
                return files = found;
            }
        }
    }

    static string ToResourcePath(string file)
    {
        var rel = Path.GetRelativePath(Root, file);
        rel = rel[..^Path.GetExtension(rel).Length];
        return rel.Replace('\\', '/');
    }

    static string Normalise(string path)
    {
        path = path.Replace('\\', '/').Trim('/');
        var ext = Path.GetExtension(path);
        if (
            ext.Equals(".svg", StringComparison.OrdinalIgnoreCase)
            || ext.Equals(".png", StringComparison.OrdinalIgnoreCase)
        )
            path = path[..^ext.Length];
        return path;
    }
}
