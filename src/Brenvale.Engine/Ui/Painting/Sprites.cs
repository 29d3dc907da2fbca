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
        return Loaded.GetOrAdd(path, LoadFile);
    }

    /// <summary>The sprite at a resource path, or <see cref="Sprite.Blank"/> when none is there, so an image given a missing picture shows nothing rather than a plain box.</summary>
    public static Sprite LoadOrBlank(string? path) => Load(path) ?? Sprite.Blank;

    /// <summary>Makes a sprite made in code answer to a resource path.</summary>
    public static void Register(string path, Sprite sprite) => Made[Normalise(path)] = sprite;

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
