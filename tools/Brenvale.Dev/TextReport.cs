using System.Reflection;
using System.Text.RegularExpressions;
using Brenvale.Engine;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Dev;

/// <summary>
/// Finds the texts and pictures a player would see as missing on a page: a raw key or an unfilled "{0}" in a label, an
/// English text on a Chinese page that the game's texts translate, a label left empty that the English page shows
/// full, and an image whose picture has no sprite.
/// </summary>
static partial class TextReport
{
    /// <summary>The shown texts of each entry's English page, by object path, for its Chinese pages to be held to.</summary>
    static readonly Dictionary<string, Dictionary<string, string>> English = new();

    static Dictionary<string, (string Sc, string Tc)>? translated;

    /// <summary>Before a page is built: the pictures found missing from here on are this page's.</summary>
    public static void Begin() => Sprites.ForgetBlanked();

    /// <summary>The problems of the page of <paramref name="entry"/> in <paramref name="language"/> shown now.</summary>
    public static List<string> Check(string entry, string language)
    {
        var problems = new List<string>();
        var shown = Shown();
        var chinese = language.StartsWith("Chinese", StringComparison.Ordinal);
        // The developer tools name the tables' own values and speak to the developer in English.
        var tool = entry.StartsWith("editors/", StringComparison.Ordinal);
        if (language == "English")
            English[entry] = shown;
        English.TryGetValue(entry, out var english);
        foreach (var (path, text) in shown)
        {
            if (RawKey().IsMatch(text))
                problems.Add($"raw text: {path} \"{text}\"");
            if (
                chinese
                && !tool
                && Translated().TryGetValue(text.Trim(), out var t)
                && (language == "ChineseSimplified" ? t.Sc : t.Tc) is var own
                && own.Length > 0
                && own != text.Trim()
            )
                problems.Add($"untranslated: {path} \"{text}\" (elsewhere \"{own}\")");
            if (
                chinese
                && text.Trim().Length == 0
                && english?.GetValueOrDefault(path) is { Length: > 0 } full
                && full.Trim().Length > 0
            )
                problems.Add($"empty where English shows \"{full}\": {path}");
        }
        foreach (var path in Sprites.Blanked)
            problems.Add($"picture missing: {path}");
        return problems;
    }

    /// <summary>The texts of the active labels, by object path (a repeated path keeps its first).</summary>
    static Dictionary<string, string> Shown()
    {
        var texts = new Dictionary<string, string>();
        foreach (var layer in UiTree.Layers())
        foreach (var g in UiTree.Graphics(layer))
            if (g.IsActiveAndEnabled && g is Text t)
                texts.TryAdd(g.Path, t.Value ?? "");
        return texts;
    }

    /// <summary>An unfilled format hole, a label's own object name or a number that is not one.</summary>
    [GeneratedRegex(
        @"\{\d+\}|^(txt|btn|img|pal|lbl|ui_|cvs)[A-Za-z0-9_]*$|\bNaN\b|\bInfinity\b|^null$"
    )]
    private static partial Regex RawKey();

    /// <summary>
    /// Every English text that the game says in the other two languages as well: the fixed captions of its screens
    /// (an English, a simplified and a traditional text side by side in its source) and what its text service gives
    /// in each language for small numbers and every value of an enumeration.
    /// </summary>
    static Dictionary<string, (string Sc, string Tc)> Translated()
    {
        if (translated != null)
            return translated;
        var table = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (
            var file in Directory.EnumerateFiles(GameSource(), "*.cs", SearchOption.AllDirectories)
        )
        foreach (Match m in Triple().Matches(File.ReadAllText(file)))
            Add(
                table,
                Unescape(m.Groups[1].Value),
                Unescape(m.Groups[2].Value),
                Unescape(m.Groups[3].Value)
            );
        var en = new DescBase();
        var sc = new SimpleChinese();
        var tc = new TraditionalChinese();
        foreach (var d in new[] { en, sc, tc })
            d.Init();
        for (
            var i = 0;
            i < en.primitives.Count && i < sc.primitives.Count && i < tc.primitives.Count;
            i++
        )
            Add(
                table,
                en.primitives[i].desc ?? "",
                sc.primitives[i].desc ?? "",
                tc.primitives[i].desc ?? ""
            );
        foreach (
            var method in typeof(DescBase).GetMethods(BindingFlags.Public | BindingFlags.Instance)
        )
        {
            if (method.ReturnType != typeof(string) || method.DeclaringType != typeof(DescBase))
                continue;
            foreach (var args in Arguments(method.GetParameters()))
            {
                try
                {
                    Add(
                        table,
                        (string)method.Invoke(en, args)!,
                        (string)method.Invoke(sc, args)!,
                        (string)method.Invoke(tc, args)!
                    );
                }
                catch (TargetInvocationException) { }
            }
        }
        return translated = table;
    }

    static void Add(Dictionary<string, (string, string)> table, string en, string sc, string tc)
    {
        en = en.Trim();
        // Only texts with words in them: a number or a sign reads the same in every language. The language list
        // names each language in its own words.
        if (
            en.Length > 1
            && en != "English"
            && Word().IsMatch(en)
            && (sc.Trim() != en || tc.Trim() != en)
        )
            table.TryAdd(en, (sc.Trim(), tc.Trim()));
    }

    /// <summary>Arguments to try an operation with: 0 to 20 for a number, each value for an enumeration; none for an
    /// operation that takes anything else.</summary>
    static IEnumerable<object[]> Arguments(ParameterInfo[] ps)
    {
        if (ps.Length == 0)
        {
            yield return [];
            yield break;
        }
        if (ps.Length != 1)
            yield break;
        var type = ps[0].ParameterType;
        if (type == typeof(int))
            for (var i = 0; i <= 20; i++)
                yield return [i];
        else if (type.IsEnum)
            foreach (var v in Enum.GetValues(type))
                yield return [v];
    }

    static string GameSource()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brenvale.slnx")))
            dir = dir.Parent;
        return Path.Combine(
            dir?.FullName
                ?? throw new DirectoryNotFoundException("no Brenvale.slnx above the tool"),
            "src",
            "Brenvale.Game"
        );
    }

    static string Unescape(string s) => Regex.Unescape(s);

    /// <summary>Three string literals side by side, the second in Chinese: a caption in the three languages.</summary>
    [GeneratedRegex(
        @"""((?:[^""\\\n]|\\.)*)""\s*,\s*""((?:[^""\\\n]|\\.)*[\u4e00-\u9fff](?:[^""\\\n]|\\.)*)""\s*,\s*""((?:[^""\\\n]|\\.)*)"""
    )]
    private static partial Regex Triple();

    [GeneratedRegex("[A-Za-z]{2}")]
    private static partial Regex Word();
}
