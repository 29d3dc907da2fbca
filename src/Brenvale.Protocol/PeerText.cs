using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brenvale.Protocol;

/// <summary>
/// The one rule both servers keep for a name or text that one player sends and another is shown: its length is counted
/// in text elements (what a reader sees as one character: a letter with its accents, an emoji with its modifiers), and
/// characters that are never seen but change what is seen around them are taken out: control characters (line breaks,
/// tabs, BEL), the direction overrides, isolates and marks, zero-width spaces and joiners, the byte-order mark, the
/// line and paragraph separators and lone surrogates.
/// </summary>
public static class PeerText
{
    /// <summary>Text elements of a text, as a player reading it counts them.</summary>
    public static int Count(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : new StringInfo(text).LengthInTextElements;

    /// <summary>Whether a character is one that is taken out: unseen, or able to move or hide the text around it.</summary>
    public static bool IsHidden(Rune r) =>
        Rune.GetUnicodeCategory(r)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Surrogate;

    /// <summary>Whether a text has nothing to take out.</summary>
    public static bool IsClean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return true;
        for (var i = 0; i < text.Length; )
        {
            if (
                Rune.DecodeFromUtf16(text.AsSpan(i), out var r, out var used)
                != OperationStatus.Done
            )
                return false;
            if (IsHidden(r))
                return false;
            i += used;
        }
        return true;
    }

    /// <summary>The text with every hidden character taken out (a lone surrogate among them); "" for null.</summary>
    public static string Clean(string? text)
    {
        if (IsClean(text))
            return text ?? "";
        var kept = new StringBuilder(text!.Length);
        for (var i = 0; i < text.Length; )
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var r, out var used);
            if (status == OperationStatus.Done && !IsHidden(r))
                kept.Append(text, i, used);
            i += Math.Max(1, used);
        }
        return kept.ToString();
    }

    /// <summary>UTF-16 units a cut text may take for each text element it is allowed, so that a few letters heaped with accents stay short.</summary>
    public const int UnitsPerElement = 8;

    /// <summary>
    /// The text cleaned, then cut to at most <paramref name="max"/> text elements, never inside one, and to at most
    /// <see cref="UnitsPerElement"/> UTF-16 units for each of them.
    /// </summary>
    public static string Cut(string? text, int max)
    {
        var clean = Clean(text);
        if (max <= 0)
            return "";
        var e = StringInfo.GetTextElementEnumerator(clean);
        var count = 0;
        while (e.MoveNext())
        {
            var end = e.ElementIndex + e.GetTextElement().Length;
            if (count == max || end > max * UnitsPerElement)
                return clean[..e.ElementIndex];
            count++;
        }
        return clean;
    }
}
