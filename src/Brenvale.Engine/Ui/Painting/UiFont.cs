using System.Collections.Concurrent;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>A typeface for on-screen text: Lato first, then the platform's own, with a fallback face per character.</summary>
/// <remarks>
/// Latin text uses the first installed family of <see cref="Families"/>; any character that face lacks
/// (Chinese, kana, Hangul, Arabic and the rest) is drawn with the face the system's font manager
/// picks for it, looked up once per character and cached.
/// </remarks>
public sealed class UiFont
{
    static readonly ConcurrentDictionary<(string, int, bool), UiFont> Made = new();
    static readonly string[] DefaultFamilies =
    [
        "Lato",
        "Segoe UI",
        "Helvetica Neue",
        "Roboto",
        "Noto Sans",
        "DejaVu Sans",
    ];

    static string[] fallbackLanguages = ["zh-Hans", "zh-Hant", "ja", "ko", "ar"];
    static int generation;

    /// <summary>
    /// Language hints for the fallback look-up (BCP 47). The system's look-up takes them as a set, not in order: a
    /// face that covers any of them will do, so give only "zh-TW" while the game shows Traditional Chinese for shared
    /// characters to take that script's forms.
    /// </summary>
    public static string[] FallbackLanguages
    {
        get => fallbackLanguages;
        set
        {
            fallbackLanguages = value;
            Interlocked.Increment(ref generation);
        }
    }

    // A plain dictionary under a lock: a concurrent one keyed by a number is compiled when first used, on the first
    // character the primary face lacks.
    readonly Dictionary<int, SKTypeface> fallback = new();

    // The face the system picked for the first character of each script, tried first for the script's later ones:
    // asking the system's font manager takes a fraction of a millisecond a character, and a screen of Chinese asks
    // for dozens of characters the first time it is drawn.
    readonly Dictionary<int, SKFont> scriptFaces = new();
    int seenGeneration;

    /// <summary>Families tried in order; the platform's default face follows them.</summary>
    public IReadOnlyList<string> Families { get; }

    /// <summary>Weight, 100 (thin) to 900 (black); 400 is regular, 700 bold.</summary>
    public int Weight { get; }

    public bool Italic { get; }

    /// <summary>The face used for every character it has.</summary>
    public SKTypeface Primary { get; }

    UiFont(IReadOnlyList<string> families, int weight, bool italic)
    {
        Families = families;
        Weight = weight;
        Italic = italic;
        Primary = Resolve(families, Style);
        probe = new SKFont(Primary);
    }

    readonly SKFont probe;

    public SKFontStyle Style =>
        new(
            (SKFontStyleWeight)Weight,
            SKFontStyleWidth.Normal,
            Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );

    /// <summary>The game's default face at a weight.</summary>
    public static UiFont Get(int weight = 400, bool italic = false)
    {
        // Every label asks for its face as it is made: the usual weights skip joining the family names into a key.
        if (weight % 100 != 0 || weight is < 100 or > 900)
            return Get(DefaultFamilies, weight, italic);
        var slot = (weight / 100 - 1) * 2 + (italic ? 1 : 0);
        return Defaults[slot] ??= Get(DefaultFamilies, weight, italic);
    }

    static readonly UiFont?[] Defaults = new UiFont?[18];

    /// <summary>A face from the first installed of <paramref name="families"/>, falling back to the platform's.</summary>
    public static UiFont Get(
        IReadOnlyList<string> families,
        int weight = 400,
        bool italic = false
    ) =>
        Made.GetOrAdd(
            (string.Join(',', families), weight, italic),
            _ => new UiFont(families, weight, italic)
        );

    public static UiFont Regular => Get(400);
    public static UiFont Bold => Get(700);

    /// <summary>The face that draws <paramref name="codepoint"/>: the primary when it has the glyph, else the system's pick.</summary>
    public SKTypeface FaceFor(int codepoint)
    {
        if (codepoint < 0x250)
            return Primary;
        bool has;
        lock (probe)
            has = probe.ContainsGlyph(codepoint);
        if (has)
            return Primary;
        lock (fallback)
        {
            if (seenGeneration != generation)
            {
                fallback.Clear();
                foreach (var f in scriptFaces.Values)
                    f.Dispose();
                scriptFaces.Clear();
                seenGeneration = generation;
            }
            if (fallback.TryGetValue(codepoint, out var face))
                return face;
            var script = Script(codepoint);
            if (scriptFaces.TryGetValue(script, out var known) && known.ContainsGlyph(codepoint))
                face = known.Typeface;
            else
            {
                face = FindFallback(codepoint);
                if (face != Primary)
                    scriptFaces.TryAdd(script, new SKFont(face));
            }
            return fallback[codepoint] = face;
        }
    }

    /// <summary>
    /// The script of a character as far as the fallback faces go: the Chinese, Japanese and Korean characters and
    /// their signs are one, and any other character is in a script with the others of its 128.
    /// </summary>
    static int Script(int cp) =>
        cp
            is >= 0x1100
                and <= 0x11FF
                or >= 0x2E80
                and <= 0x9FFF
                or >= 0xAC00
                and <= 0xD7AF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFE30
                and <= 0xFE4F
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000
                and <= 0x3FFFF
            ? -1
            : cp >> 7;

    SKTypeface FindFallback(int codepoint)
    {
        var manager = SKFontManager.Default;
        var face = manager.MatchCharacter(Primary.FamilyName, Style, FallbackLanguages, codepoint);
        face ??= manager.MatchCharacter(null, Style, FallbackLanguages, codepoint);
        return face ?? Primary;
    }

    static SKTypeface Resolve(IReadOnlyList<string> families, SKFontStyle style)
    {
        var manager = SKFontManager.Default;
        foreach (var family in families)
        {
            var face = manager.MatchFamily(family, style);
            if (
                face != null
                && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase)
            )
                return face;
        }
        return manager.MatchFamily(null, style) ?? SKTypeface.Default;
    }

    public override string ToString() =>
        $"{Primary.FamilyName} {Weight}{(Italic ? " italic" : "")}";
}
