/*
 * Guards the names under which the save is stored, by reading the game's C# source as text and the
 * PrefKeys class by reflection. Sources yields the files, CSharpText.Read turns a file into masked
 * code and a list of literals, and two tests scan those: one looks at the first argument of Prefs
 * calls, the other compares literals with the names from StoredNames. A third checks those names
 * against each other. Masked text keeps the length and line breaks of its source, so an index
 * found in one is valid in the other; the scan of calls and its messages depend on that.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Brenvale.Game.Tests.Content;

namespace Brenvale.Game.Tests.App;

/// <summary>
/// Every value of the save is named in <see cref="PrefKeys"/>: a literal key elsewhere would read the default
/// without a word once misspelt, and two keys of one stored name would overwrite each other's value.
/// </summary>
public partial class PrefKeysTests
{
    /// <summary>Literals of the game that spell a stored name and are something else, each with what it is.</summary>
    static readonly HashSet<(string File, string Literal)> NotKeys =
    [
        ("BusinessDataParser.League.cs", "leagueno"), // a field of the league requests
        ("ReplyCheck.cs", "leagueno"), // the same field, checked in the league replies
        ("JsonUtil.Equip.cs", "decomScore"), // a column of the equipment table
    ];

    [Fact]
    public void Every_save_read_and_write_in_src_takes_its_key_from_the_list()
    {
        var found = new List<string>();
        foreach (var (file, code) in Sources("src"))
        {
            // The list itself is where the names are spelt out, so it is exempt from its own rule.
            if (Path.GetFileName(file) == "PrefKeys.cs")
                continue;
            // Matching on masked text keeps a call that is merely quoted in a comment or a string
            // from being reported.
            var masked = CSharpText.Read(code).Masked;
            foreach (System.Text.RegularExpressions.Match call in PrefsCall().Matches(masked))
            {
                // The pattern ends with the opening parenthesis, so Index + Length is the first
                // position after it. A literal key arrives here as a quote followed by S
                // characters and fits neither pattern. The message then cuts the same span out of
                // the real source to show what was written.
                var key = FirstArgument(masked, call.Index + call.Length);
                if (!ListedKey().IsMatch(key) && !PassedKey().IsMatch(key))
                    found.Add(
                        $"{file}:{LineOf(masked, call.Index)}: {call.Value}{code.Substring(ArgumentStart(masked, call.Index + call.Length), key.Length)}"
                    );
            }
        }
        Assert.True(
            found.Count == 0,
            "Keys not taken from PrefKeys (name the value there):\n" + string.Join("\n", found)
        );
    }

    [Fact]
    public void No_literal_elsewhere_in_the_game_spells_a_stored_name()
    {
        // A formed key contributes the names of its sample ids, so a literal is recognised when it
        // equals one of those or a constant's value.
        var stored = StoredNames().SelectMany(n => n.Names).ToHashSet();
        var found = new List<string>();
        foreach (var (file, code) in Sources("src/Brenvale.Game"))
        {
            var name = Path.GetFileName(file);
            if (name == "PrefKeys.cs")
                continue;
            // The exception is looked up by file and literal together, so the same word in another
            // file is still reported.
            foreach (var (value, line) in CSharpText.Read(code).Literals)
                if (stored.Contains(value) && !NotKeys.Contains((name, value)))
                    found.Add($"{file}:{line}: \"{value}\"");
        }
        Assert.True(
            found.Count == 0,
            "Stored names written as literals (use the PrefKeys member):\n"
                + string.Join("\n", found)
        );
    }

    [Fact]
    public void No_two_keys_share_a_stored_name()
    {
        var owners = new Dictionary<string, string>();
        var shared = new List<string>();
        // Distinct drops repeats that one member gives for different ids; what remains to clash is
        // a name already owned by an earlier entry, which TryAdd refuses and the message names.
        foreach (var (member, names) in StoredNames())
        foreach (var name in names.Distinct())
            if (!owners.TryAdd(name, member))
                shared.Add($"\"{name}\": {owners[name]} and {member}");
        Assert.True(shared.Count == 0, "Stored names used twice:\n" + string.Join("\n", shared));
        // Pins the exact text of two formed keys, leading space included: values already saved
        // under these names would no longer be found if the format changed.
        Assert.Equal(" TrainStar12", PrefKeys.TrainStar(12));
        Assert.Equal("12bgd", PrefKeys.JournalEntry(12, "bgd"));
    }

    /// <summary>
    /// The failing cases are a literal, a concatenation over several lines, an interpolated string
    /// and a bare name with a capital. The passing ones are a constant, a formed key whose later
    /// argument holds a comma and a literal, and a lower-case member path. In the last case masking
    /// leaves no call at all, and the check holds for an empty list.
    /// </summary>
    [Theory]
    [InlineData("Prefs.GetInt(\"GameGold\", 0);", false)]
    [InlineData("Prefs.SetInt(\n    \"Game\" + lev,\n    1);", false)]
    [InlineData("Prefs.SetString($\"x{i}\", v);", false)]
    [InlineData("Prefs.GetInt(LocalKey);", false)]
    [InlineData("Prefs.GetInt(PrefKeys.GameGold, 0);", true)]
    [InlineData("Prefs.SetInt(PrefKeys.TrainStar(i - 1), f(a, \"b\"));", true)]
    [InlineData("Prefs.DeleteKey(entry.Key);", true)]
    [InlineData("// Prefs.GetInt(\"GameGold\")\nvar s = \"Prefs.GetInt(\\\"x\\\")\";", true)]
    public void The_key_check_tells_a_listed_or_passed_key_from_a_literal(string code, bool passes)
    {
        var masked = CSharpText.Read(code).Masked;
        var keys = PrefsCall()
            .Matches(masked)
            .Select(m => FirstArgument(masked, m.Index + m.Length))
            .ToList();
        Assert.Equal(passes, keys.All(k => ListedKey().IsMatch(k) || PassedKey().IsMatch(k)));
    }

    [Fact]
    public void The_reader_finds_literals_of_every_form_and_skips_comments()
    {
        // The four-quote delimiter lets the sample contain a three-quote raw string. The character
        // literal holding a double quote is there because it would open a string if the reader did
        // not treat it separately.
        var code = """"
            var a = "one"; // "two"
            /* "three" */ var b = @"fo""ur" + 'x' + '"' + "\"five";
            var c = $"six {Call("seven")} {{eight}}";
            var d = """
                nine
                """;
            """";
        var literals = CSharpText.Read(code).Literals.Select(l => l.Value).ToList();
        // The interpolated text six and the raw text nine are not listed, while seven is, since it
        // is an ordinary literal inside a hole.
        Assert.Equal(["one", "fo\"ur", "\"five", "seven"], literals);
        Assert.DoesNotContain("two", CSharpText.Read(code).Masked);
    }

    /// <summary>Each member of the list with the names it stores: a constant's value, or what a formed key gives for a spread of ids.</summary>
    static IEnumerable<(string Member, string[] Names)> StoredNames()
    {
        // IsLiteral selects constants, whose value can be read without running anything.
        foreach (var field in typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral)
                yield return (field.Name, [(string)field.GetRawConstantValue()!]);
        // Public static methods are taken as formed keys and must return a string.
        foreach (
            var method in typeof(PrefKeys).GetMethods(BindingFlags.Public | BindingFlags.Static)
        )
        {
            // The method is invoked for the full product of its sample arguments: an int and a
            // string parameter give 7 x 6 = 42 names.
            var samples = method.GetParameters().Select(p => Samples(p.ParameterType)).ToList();
            var names = Combine(samples)
                .Select(args => (string)method.Invoke(null, args)!)
                .ToArray();
            yield return (method.Name, names);
        }
    }

    /// <summary>
    /// A parameter of a type without samples throws, so a new kind of formed key fails the tests
    /// that use StoredNames until samples are added here, instead of being left out unnoticed.
    /// </summary>
    static object[] Samples(Type type) =>
        type == typeof(int) ? [0, 1, 2, 9, 10, 59, 100]
        : type == typeof(string) ? ["a", "sgd", "sdm", "ulv", "bgd", "best"]
        : throw new InvalidOperationException($"No samples of {type} for a formed key");

    /// <summary>
    /// Builds the product one parameter at a time: [0, 1] and ["a"] become [0, "a"] and [1, "a"].
    /// The seed is a single empty argument list, not an empty sequence, which would make the result
    /// empty; a method without parameters is thus invoked once.
    /// </summary>
    static IEnumerable<object[]> Combine(List<object[]> samples) =>
        samples.Aggregate(
            (IEnumerable<object[]>)
                [
                    [],
                ],
            (sofar, next) => sofar.SelectMany(s => next.Select(n => (object[])[.. s, n]))
        );

    /// <summary>
    /// Yields files with their path relative to the root, in ordinal order so that reports come out
    /// the same on each run. Build output under obj and bin is left out, as generated code there is
    /// not what the rules are about.
    /// </summary>
    static IEnumerable<(string File, string Code)> Sources(string folder)
    {
        // The root is taken to lie two levels above the resources folder; moving that folder moves
        // the scan with it.
        var root = Path.GetFullPath(Path.Combine(ContentFolder.Resources, "..", ".."));
        return Directory
            .EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f =>
                !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
            )
            .Where(f =>
                !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")
            )
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(root, f), File.ReadAllText(f)));
    }

    /// <summary>
    /// Steps over spaces and line breaks after the parenthesis. FirstArgument and the failure
    /// message both start from here, which keeps the reported text aligned with the tested one.
    /// </summary>
    static int ArgumentStart(string masked, int from)
    {
        while (from < masked.Length && char.IsWhiteSpace(masked[from]))
            from++;
        return from;
    }

    /// <summary>The first argument of the call whose opening parenthesis ends before <paramref name="from"/>, trimmed.</summary>
    static string FirstArgument(string masked, int from)
    {
        var start = ArgumentStart(masked, from);
        var depth = 0;
        var end = start;
        for (; end < masked.Length; end++)
        {
            var c = masked[end];
            // A closing bracket at depth 0 belongs to the call itself and ends the argument, as
            // does a comma at depth 0. In PrefKeys.TrainStar(i - 1), f(a) the inner parentheses go
            // to depth 1 and back, then the comma stops the scan. Brackets and commas inside
            // strings do not count, because masking has replaced them.
            if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}' && depth-- == 0)
                break;
            else if (c == ',' && depth == 0)
                break;
        }
        return masked[start..end].TrimEnd();
    }

    /// <summary>
    /// Lines count from 1, and masked text may be passed because masking keeps the line breaks.
    /// </summary>
    static int LineOf(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    /// <summary>
    /// The lookbehind rejects a longer identifier ending in Prefs and a member called Prefs of
    /// something else.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])Prefs\.(Get\w*|Set\w*|HasKey|DeleteKey)\(")]
    private static partial Regex PrefsCall();

    /// <summary>A member of the list: a constant, or a formed key with its ids.</summary>
    [GeneratedRegex(@"^PrefKeys\.\w+(\(.*\))?$", RegexOptions.Singleline)]
    private static partial Regex ListedKey();

    /// <summary>A key handed in by a caller or read from the save: a parameter, a local or a member of one.</summary>
    [GeneratedRegex(@"^[a-z_]\w*(\.\w+)*$")]
    private static partial Regex PassedKey();
}

/// <summary>Reads C# source as far as the key checks need: its string literals, and the code with comments blanked and strings masked.</summary>
static class CSharpText
{
    /// <summary>
    /// Literals holds closed ordinary and verbatim strings with the line of their opening quote;
    /// interpolated and raw strings are masked but not listed.
    /// </summary>
    public sealed record Text(string Masked, List<(string Value, int Line)> Literals);

    /// <summary>
    /// ReadCode and ReadString call each other for strings and holes, sharing the position i by
    /// reference. Whatever moves i forward must append as many characters to masked, or the later
    /// offsets shift.
    /// </summary>
    public static Text Read(string code)
    {
        var masked = new StringBuilder(code.Length);
        var literals = new List<(string, int)>();
        var i = 0;
        ReadCode(code, ref i, masked, literals, inHole: false);
        return new Text(masked.ToString(), literals);
    }

    /// <summary>Reads code up to its end, or up to the brace that closes an interpolation hole.</summary>
    static void ReadCode(
        string s,
        ref int i,
        StringBuilder masked,
        List<(string, int)> literals,
        bool inHole
    )
    {
        var depth = 0;
        while (i < s.Length)
        {
            var c = s[i];
            // Braces opened inside a hole are counted so that an inner closing brace does not end
            // it: in {new { A = 1 }} the first closing brace brings depth back to 0 and the second
            // returns.
            if (inHole && c == '{')
                depth++;
            // Returns with i still on the closing brace, which ReadString copies itself.
            if (inHole && c == '}' && depth-- == 0)
                return;
            if (c == '/' && At(s, i + 1, '/'))
            {
                // Stops before the line break, which is then copied as code.
                while (i < s.Length && s[i] != '\n')
                    Blank(s, ref i, masked);
                continue;
            }
            if (c == '/' && At(s, i + 1, '*'))
            {
                while (i < s.Length && !(s[i] == '*' && At(s, i + 1, '/')))
                    Blank(s, ref i, masked);
                // Blanks the two characters of the comment's end; at the end of the text both
                // calls do nothing.
                Blank(s, ref i, masked);
                Blank(s, ref i, masked);
                continue;
            }
            if (c == '\'')
            {
                masked.Append(s[i++]);
                while (i < s.Length && s[i] != '\'' && s[i] != '\n')
                {
                    // Takes the backslash here and the character after it below, so an escaped
                    // apostrophe does not end the literal.
                    if (s[i] == '\\')
                        Mask(s, ref i, masked);
                    Mask(s, ref i, masked);
                }
                if (i < s.Length)
                    masked.Append(s[i++]);
                continue;
            }
            // Looks ahead over $ and @ without consuming them, since they may also begin something
            // that is not a string, such as an @ identifier; then i has not moved and the
            // character is copied as code.
            var prefix = i;
            while (prefix < s.Length && s[prefix] is '$' or '@')
                prefix++;
            if (prefix < s.Length && s[prefix] == '"' && (prefix == i || !IsWord(s, i - 1)))
            {
                var dollars = s[i..prefix].Count(ch => ch == '$');
                var verbatim = s[i..prefix].Contains('@');
                masked.Append(s, i, prefix - i);
                i = prefix;
                ReadString(s, ref i, masked, literals, dollars, verbatim);
                continue;
            }
            masked.Append(s[i++]);
        }
    }

    static void ReadString(
        string s,
        ref int i,
        StringBuilder masked,
        List<(string, int)> literals,
        int dollars,
        bool verbatim
    )
    {
        // Taken before reading on, because a string may span several lines.
        var line = s.AsSpan(0, i).Count('\n') + 1;
        var quotes = 0;
        while (i + quotes < s.Length && s[i + quotes] == '"')
            quotes++;
        var raw = quotes >= 3;
        // Two quotes are an empty string: one is consumed as the opening and the other closes it
        // in the loop below. With three or more the same count is needed to close.
        if (!raw)
            quotes = 1;
        masked.Append('"', quotes);
        i += quotes;
        var value = new StringBuilder();
        while (i < s.Length)
        {
            if (raw && string.CompareOrdinal(s, i, new string('"', quotes), 0, quotes) == 0)
            {
                masked.Append('"', quotes);
                i += quotes;
                return;
            }
            var c = s[i];
            if (!raw && c == '"')
            {
                // A doubled quote in a verbatim string stands for one quote: two characters are
                // masked and one goes into the value.
                if (verbatim && At(s, i + 1, '"'))
                {
                    value.Append('"');
                    Mask(s, ref i, masked);
                    Mask(s, ref i, masked);
                    continue;
                }
                masked.Append(s[i++]);
                // An interpolated string has no fixed value to compare with a stored name.
                if (dollars == 0)
                    literals.Add((value.ToString(), line));
                return;
            }
            // An ordinary string cannot cross a line break, so an unclosed one is abandoned here
            // and does not swallow the rest of the text.
            if (!raw && !verbatim && c == '\n')
                return;
            if (dollars > 0 && c == '{')
            {
                // A doubled brace is text, not a hole.
                if (At(s, i + 1, '{') && !raw)
                {
                    Mask(s, ref i, masked);
                    Mask(s, ref i, masked);
                    continue;
                }
                // The hole is read as code, so literals inside it are collected and a quote in it
                // does not end the outer string.
                masked.Append(s[i++]);
                ReadCode(s, ref i, masked, literals, inHole: true);
                if (i < s.Length)
                    masked.Append(s[i++]);
                continue;
            }
            // Consumes the backslash with its successor, so an escaped quote joins the value and
            // does not close the string.
            if (!raw && !verbatim && c == '\\' && i + 1 < s.Length)
            {
                value.Append(s[i + 1]);
                Mask(s, ref i, masked);
                Mask(s, ref i, masked);
                continue;
            }
            value.Append(c);
            Mask(s, ref i, masked);
        }
    }

    /// <summary>
    /// False past the end, which spares the look-aheads a range check.
    /// </summary>
    static bool At(string s, int i, char c) => i < s.Length && s[i] == c;

    static bool IsWord(string s, int i) => i >= 0 && (char.IsLetterOrDigit(s[i]) || s[i] == '_');

    static void Blank(string s, ref int i, StringBuilder masked)
    {
        if (i >= s.Length)
            return;
        masked.Append(s[i] == '\n' ? '\n' : ' ');
        i++;
    }

    /// <summary>
    /// S is an ordinary letter, so masked content cannot be mistaken for a quote, bracket, comma or
    /// comment.
    /// </summary>
    static void Mask(string s, ref int i, StringBuilder masked)
    {
        if (i >= s.Length)
            return;
        masked.Append(s[i] == '\n' ? '\n' : 'S');
        i++;
    }
}
