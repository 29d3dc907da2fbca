/*
 * Turns one fixed-seed number sequence into the full list of opponent identities. Build first
 * draws which positions get a handle with non-ASCII letters, then fills 509 positions with a
 * unique name, a country and a head, and finally slips 35 repeats in among them. The helpers all
 * pull from the same Draw object, so the number and order of draws is part of the result: one
 * extra, missing or reordered draw changes what follows it. RobotManager picks entries by
 * position, so the list order matters too.
 */
using System.Text;

namespace Brenvale.Game;

/// <summary>The fixed list of 544 invented player handles that computer opponents wear, made the same way every time from syllable tables.</summary>
public static class RobotRoster
{
    /// <summary>
    /// Equals DistinctNames + RepeatedEntries (509 + 35). Here it only presizes the list, so
    /// changing it alone does not change how many entries are built.
    /// </summary>
    public const int Count = 544;

    /// <summary>Distinct handles; the rest of the roster meets some of them again.</summary>
    const int DistinctNames = 509;
    const int NonAsciiNames = 96;

    /// <summary>Entries that meet an earlier handle again: 33 handles twice more once, one handle twice more.</summary>
    const int RepeatedEntries = 35;
    /// <summary>
    /// The first 7 repeats keep name, country and head; the other 28 have one of the two numbers
    /// changed.
    /// </summary>
    const int ExactRepeats = 7;

    /// <summary>
    /// Table sizes feed the modulo in Draw.Next, so adding, removing or moving an entry in any of
    /// these tables reshuffles names, countries and heads across the roster.
    /// </summary>
    static readonly string[] Starts =
    [
        "Ka",
        "Tor",
        "Vel",
        "Mira",
        "Bren",
        "Sol",
        "Dar",
        "Fen",
        "Quo",
        "Zel",
        "Wyn",
        "Lio",
        "Hux",
        "Jas",
        "Kel",
        "Mor",
        "Pax",
        "Rin",
        "Tal",
        "Vey",
        "Yor",
        "Zan",
        "Cor",
        "Gil",
        "Hal",
        "Ild",
        "Jor",
        "Oru",
        "Bel",
        "Cal",
        "Dru",
        "Eld",
        "Fyr",
        "Gor",
        "Isk",
        "Lun",
        "Nor",
        "Orl",
        "Qel",
        "Rov",
        "Sev",
        "Tam",
        "Ulm",
        "Var",
        "Wex",
        "Yel",
        "Zor",
        "Arn",
        "Bro",
        "Cyl",
        "Dov",
        "Elo",
        "Fal",
        "Gry",
        "Hol",
        "Kyr",
    ];

    static readonly string[] Middles =
    [
        "a",
        "e",
        "i",
        "o",
        "u",
        "ar",
        "en",
        "il",
        "or",
        "un",
        "ay",
        "el",
        "io",
        "ra",
        "va",
        "lo",
        "mi",
        "ve",
    ];

    static readonly string[] Ends =
    [
        "rin",
        "vek",
        "dan",
        "mor",
        "lin",
        "tas",
        "wen",
        "dor",
        "ric",
        "nor",
        "vyn",
        "len",
        "gar",
        "mar",
        "sel",
        "tor",
        "ven",
        "rel",
        "zar",
        "bek",
        "lan",
        "dyl",
        "ros",
        "tyn",
        "quin",
        "wald",
        "ford",
        "mir",
    ];

    /// <summary>
    /// Capitalised so that a tag stays readable when joined straight onto a stem; the underscore
    /// form lowers it.
    /// </summary>
    static readonly string[] Tags =
    [
        "Arrow",
        "Quill",
        "Fletch",
        "Aim",
        "Bow",
        "Nock",
        "Gale",
        "Hawk",
        "Owl",
        "Lark",
        "Pine",
        "Reed",
        "Stone",
        "River",
        "Frost",
        "Ember",
        "Cloud",
        "Fox",
        "Wren",
        "Oak",
        "Moss",
        "Flint",
        "Dusk",
        "Dawn",
    ];

    /// <summary>
    /// Each start holds a non-ASCII letter, so an accented handle counts towards the 96 even when
    /// its ending is plain, as in "Élo" + "ran".
    /// </summary>
    static readonly string[] AccentedStarts =
    [
        "Élo",
        "Sø",
        "Ný",
        "Åre",
        "Ïlo",
        "Öri",
        "Çal",
        "Ñel",
        "Úma",
        "Ève",
        "Brø",
        "Tés",
        "Mä",
        "Lú",
    ];

    static readonly string[] AccentedEnds =
    [
        "ran",
        "vik",
        "ria",
        "lène",
        "stad",
        "ño",
        "ção",
        "rën",
        "mír",
        "dal",
        "sé",
        "vänd",
    ];

    static readonly string[] Kana =
    [
        "カ",
        "ミ",
        "ロ",
        "ナ",
        "セ",
        "ト",
        "ヒ",
        "ユ",
        "リ",
        "ソ",
        "ハ",
        "ネ",
        "ヤ",
        "コ",
        "ル",
        "ツ",
        "タ",
        "モ",
    ];

    static readonly string[] Hangul =
    [
        "하",
        "누",
        "리",
        "솔",
        "빈",
        "도",
        "윤",
        "서",
        "별",
        "강",
        "린",
        "해",
        "온",
        "결",
        "아",
        "진",
    ];

    static readonly string[] Hanzi =
    [
        "风",
        "林",
        "月",
        "星",
        "雨",
        "山",
        "云",
        "河",
        "竹",
        "松",
        "雪",
        "光",
        "羽",
        "箭",
        "弓",
        "霜",
        "岚",
        "溪",
    ];

    static readonly string[] Arabic =
    [
        "ر",
        "ي",
        "ح",
        "ا",
        "ن",
        "س",
        "م",
        "ل",
        "ب",
        "د",
        "ف",
        "ق",
        "ك",
        "و",
    ];

    /// <summary>Letter runs a handle must never contain, checked in lower case.</summary>
    static readonly string[] Unwanted =
    [
        "rape",
        "nazi",
        "fag",
        "nig",
        "cum",
        "ass",
        "sex",
        "tit",
        "dick",
        "cock",
        "fuk",
        "fuc",
        "shit",
        "porn",
        "kill",
        "slut",
        "whore",
        "cunt",
        "piss",
        "anal",
        "anus",
        "kkk",
        "isis",
        "hate",
        "dead",
        "damn",
        "hell",
        "poo",
        "pee",
        "butt",
        "gay",
        "jew",
        "dumb",
        "idiot",
        "suck",
    ];

    /// <summary>Countries other than the three most common, with a few left unused.</summary>
    static readonly int[] OtherCountries =
    [
        .. Enumerable.Range(2, 69).Where(c => c is not (3 or 23 or 13 or 29 or 41 or 57 or 66)),
    ];

    /// <summary>Builds the roster in its fixed order.</summary>
    public static List<RobotInfo> Build()
    {
        var draw = new Draw(0x5EED_B0B5);
        var nonAscii = draw.Pick(DistinctNames, NonAsciiNames, from: 0);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<RobotInfo>(Count);
        for (var i = 0; i < DistinctNames; i++)
        {
            string name;
            // A rejected name is redrawn on the same branch, so position i keeps its script. Add
            // runs first, so a name refused for its length or letters is also remembered, which
            // does no harm as it would be refused again.
            do name = nonAscii.Contains(i) ? OtherScriptName(draw) : LatinName(draw);
            while (!seen.Add(name) || name.Length is < 2 or > 20 || IsUnwanted(name));
            // Arguments are evaluated left to right, so the country is drawn before the head;
            // swapping the two draws would alter the roster.
            list.Add(new RobotInfo(name, Country(draw), Head(draw)));
        }

        // Handles met again, chosen among the plain ones so the other scripts stay at 96 entries.
        var distinct = list.ToArray();
        // Leaving out the last 30 positions guarantees each source has at least 30 entries after
        // it, so its repeat can land 12 or more places later even when the position is capped at
        // the end of the list.
        var plain = Enumerable
            .Range(0, DistinctNames - 30)
            .Where(i => !nonAscii.Contains(i))
            .ToList();
        var again = draw.Pick(plain.Count, RepeatedEntries - 1, from: 0)
            .Select(k => plain[k])
            .ToList();
        // Doubles the first pick, turning 34 distinct handles into 35 entries. Both copies sit at
        // j = 0 and 1, below ExactRepeats, so that handle appears three times with the same
        // country and head.
        again.Insert(1, again[0]);
        for (var j = 0; j < RepeatedEntries; j++)
        {
            // Read from the snapshot, because each insertion shifts positions in the list while
            // the picked indices refer to the order before any insertion.
            var source = distinct[again[j]];
            // A new object is needed: RobotInfo is a class with writable fields, so changing a
            // shared one would change the earlier entry as well.
            var copy = new RobotInfo(source.name, source.country, source.head);
            if (j >= ExactRepeats)
            {
                // Even j changes the country, odd j the head, 14 entries each. The head moves on
                // by 1 to 10 modulo 12, so it stays in 0 to 11 and never comes back to itself: 11
                // with a draw of 0 becomes 0.
                if (j % 2 == 0)
                    copy.country = copy.country == 1 ? 23 : 1;
                else
                    copy.head = (copy.head + 1 + draw.Next(10)) % 12;
            }
            // IndexOf compares references here, so it finds the source itself and not a copy with
            // equal values. The repeat goes 12 to 71 places after it, or at the end if that is
            // nearer.
            var at = Math.Min(list.IndexOf(source) + 12 + draw.Next(60), list.Count);
            list.Insert(at, copy);
        }
        return list;
    }

    static bool IsUnwanted(string name)
    {
        // Lowering the case catches runs that form across a join: "Katas" + "Stone" is refused for
        // "ass", which the capital S would otherwise hide.
        var lower = name.ToLowerInvariant();
        return Unwanted.Any(w => lower.Contains(w, StringComparison.Ordinal));
    }

    static string LatinName(Draw d)
    {
        // About one stem in three gets a middle syllable. The middle is drawn only then, so stems
        // use up either three or four draws.
        var stem = d.Of(Starts) + (d.Next(3) == 0 ? d.Of(Middles) : "") + d.Of(Ends);
        // Out of 8 cases, three leave the stem bare; the others add a number from 10 to 99, a
        // lowered tag after an underscore, a tag in front, a tag behind, or an x on both sides.
        return d.Next(8) switch
        {
            0 or 1 or 2 => stem,
            3 => stem
                + (10 + d.Next(90)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            4 => stem.ToLowerInvariant() + "_" + d.Of(Tags).ToLowerInvariant(),
            5 => d.Of(Tags) + stem,
            6 => stem + d.Of(Tags),
            _ => "x" + stem + "x",
        };
    }

    /// <summary>
    /// Shares out of 16: accented 5, kana 3, Hangul 3, Hanzi 3, Arabic 2. Half of the Hanzi names
    /// also get a short number.
    /// </summary>
    static string OtherScriptName(Draw d) =>
        d.Next(16) switch
        {
            < 5 => d.Of(AccentedStarts) + d.Of(AccentedEnds),
            < 8 => Run(d, Kana, 3 + d.Next(2)),
            < 11 => Run(d, Hangul, 2 + d.Next(2)),
            < 14 => Run(d, Hanzi, 2 + d.Next(2)) + (d.Next(2) == 0 ? "" : d.Of(["1", "7", "99"])),
            _ => Run(d, Arabic, 4 + d.Next(2)),
        };

    /// <summary>
    /// Draws with replacement, so a character may occur more than once in a name.
    /// </summary>
    static string Run(Draw d, string[] table, int length)
    {
        var b = new StringBuilder();
        for (var i = 0; i < length; i++)
            b.Append(d.Of(table));
        return b.ToString();
    }

    /// <summary>
    /// Gives 34% to country 1, 12% to 23 and 8% to 3; the remaining 46% is spread evenly over the
    /// 62 values in OtherCountries, under 1% each.
    /// </summary>
    static int Country(Draw d) =>
        d.Next(100) switch
        {
            < 34 => 1,
            < 46 => 23,
            < 54 => 3,
            _ => d.Of(OtherCountries),
        };

    /// <summary>
    /// Head 0 comes up 40% of the time; 1 to 11 share the rest, about 5.5% each.
    /// </summary>
    static int Head(Draw d) => d.Next(100) < 40 ? 0 : 1 + d.Next(11);

    /// <summary>A private fixed-seed sequence, so the roster never depends on the game's own draws.</summary>
    sealed class Draw(uint seed)
    {
        /// <summary>
        /// Must not start at zero: shifts and exclusive-ors of zero give zero, so each draw would
        /// return 0.
        /// </summary>
        uint state = seed;

        /// <summary>
        /// Returns 0 to n − 1 and advances the state once. n must be positive, since zero makes the
        /// remainder throw.
        /// </summary>
        public int Next(int n)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // The remainder is taken unsigned; as a signed number, a state with its top bit set
            // would give a negative index.
            return (int)(state % (uint)n);
        }

        public T Of<T>(T[] table) => table[Next(table.Length)];

        /// <summary>Distinct indices in [from, n), in the order drawn.</summary>
        public List<int> Pick(int n, int count, int from)
        {
            // The pool shrinks with each pick, which keeps the indices distinct; count must not
            // exceed n − from, or the pool runs empty and Next(0) throws.
            var pool = Enumerable.Range(from, n - from).ToList();
            var picked = new List<int>(count);
            for (var i = 0; i < count; i++)
            {
                var k = Next(pool.Count);
                picked.Add(pool[k]);
                pool.RemoveAt(k);
            }
            return picked;
        }
    }
}
