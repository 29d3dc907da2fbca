using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Text broken into lines and fitted into a box: it shrinks until it fits and is never cut off.</summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new([], 0, Vector2.Zero, false, 0);

    /// <summary>Every run of every line, placed in the box (top left origin, y down).</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The size the text was set at after fitting.</summary>
    public float FontSize { get; }

    /// <summary>Width and height of the set text.</summary>
    public Vector2 Size { get; }

    /// <summary>True when the text fitted only below the settings' minimum size, or not at all.</summary>
    public bool Overflowed { get; }

    public int LineCount { get; }

    TextLayout(
        IReadOnlyList<TextRun> runs,
        float fontSize,
        Vector2 size,
        bool overflowed,
        int lines
    )
    {
        Runs = runs;
        FontSize = fontSize;
        Size = size;
        Overflowed = overflowed;
        LineCount = lines;
    }

    /// <summary>The width and height <paramref name="text"/> takes on one line per paragraph at a size.</summary>
    public static Vector2 Measure(string text, UiFont font, float size, float lineSpacing = 1f)
    {
        var lines = Break(text, font, size, float.PositiveInfinity);
        float w = 0;
        foreach (var l in lines)
            w = MathF.Max(w, l.Width);
        return new Vector2(w, lines.Count * LineHeight(font, size, lineSpacing));
    }

    /// <summary>Sets <paramref name="text"/> into a box of <paramref name="box"/> design units.</summary>
    public static TextLayout Fit(string? text, TextSettings s, Vector2 box)
    {
        if (string.IsNullOrEmpty(text) || s.Size <= 0)
            return Empty;
        float pad = MathF.Max(0, s.Outline);
        float bw = MathF.Max(0, box.X - 2 * pad);
        float bh = MathF.Max(0, box.Y - 2 * pad);
        float size = s.Size;
        var lines = Break(text, s.Font, size, s.Wrap ? bw : float.PositiveInfinity);
        bool fits = Fits(lines, s, size, bw, bh);
        if (!fits && s.ShrinkToFit)
        {
            // The largest size that fits, in steps of half a unit, so that labels that shrink share a few sizes and
            // each size's glyphs are made once; below 1 unit nothing is legible anyway.
            int lo = (int)(1f / ShrinkStep),
                hi = (int)MathF.Ceiling(size / ShrinkStep);
            var best = Break(text, s.Font, lo * ShrinkStep, s.Wrap ? bw : float.PositiveInfinity);
            bool bestFits = Fits(best, s, lo * ShrinkStep, bw, bh);
            if (bestFits)
            {
                // lo fits and hi does not (the size asked for, or the step above it).
                while (hi - lo > 1)
                {
                    int mid = (lo + hi) / 2;
                    var tryLines = Break(
                        text,
                        s.Font,
                        mid * ShrinkStep,
                        s.Wrap ? bw : float.PositiveInfinity
                    );
                    if (Fits(tryLines, s, mid * ShrinkStep, bw, bh))
                    {
                        lo = mid;
                        best = tryLines;
                    }
                    else
                        hi = mid;
                }
            }
            size = lo * ShrinkStep;
            lines = best;
            fits = bestFits;
        }
        bool overflowed = !fits || size < s.MinSize - 0.05f;
        return Place(lines, s, size, pad, bw, bh, overflowed);
    }

    /// <summary>The steps a shrinking text's size takes, in design units.</summary>
    public const float ShrinkStep = 0.5f;

    static bool Fits(List<Line> lines, TextSettings s, float size, float bw, float bh)
    {
        float h = lines.Count * LineHeight(s.Font, size, s.LineSpacing);
        if (h > bh + 0.5f)
            return false;
        foreach (var l in lines)
            if (l.Width > bw + 0.5f)
                return false;
        return true;
    }

    /// <summary>
    /// A face at a size measured as the painter draws it: unhinted, at fractional positions. Hinted, every new glyph and
    /// size ran the font's hinting program only to be measured, and the widths were whole pixels the drawing never used.
    /// </summary>
    internal static SKFont Measuring(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, Subpixel = true };

    static float LineHeight(UiFont font, float size, float spacing)
    {
        using var f = Measuring(font.Primary, size);
        return f.Spacing * spacing;
    }

    static TextLayout Place(
        List<Line> lines,
        TextSettings s,
        float size,
        float pad,
        float bw,
        float bh,
        bool overflowed
    )
    {
        using var f = Measuring(s.Font.Primary, size);
        var m = f.Metrics;
        float lineH = f.Spacing * s.LineSpacing;
        float blockH = lines.Count * lineH;
        int col = (int)s.Anchor % 3;
        int row = (int)s.Anchor / 3;
        float top =
            pad
            + row switch
            {
                0 => 0,
                1 => (bh - blockH) / 2,
                _ => bh - blockH,
            };
        // Cap-height centring reads better than the full ascent for a single heavy line.
        float ascent = -m.Ascent;
        float descent = m.Descent;
        float slack = (lineH - (ascent + descent)) / 2;
        var runs = new List<TextRun>();
        float maxW = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            maxW = MathF.Max(maxW, line.Width);
            float x =
                pad
                + col switch
                {
                    0 => 0,
                    1 => (bw - line.Width) / 2,
                    _ => bw - line.Width,
                };
            float baseline = top + i * lineH + slack + ascent;
            foreach (var piece in line.Pieces)
            {
                runs.Add(
                    new TextRun(piece.Face, piece.Text, x + piece.X, baseline, piece.Width)
                    {
                        Glyphs = piece.Glyphs,
                        GlyphX = piece.GlyphX,
                    }
                );
            }
        }
        return new TextLayout(runs, size, new Vector2(maxW, blockH), overflowed, lines.Count);
    }

    sealed record Piece(
        SKTypeface Face,
        string Text,
        float X,
        float Width,
        ushort[]? Glyphs = null,
        float[]? GlyphX = null
    );

    sealed class Line
    {
        public readonly List<Piece> Pieces = [];
        public float Width;
    }

    enum Kind
    {
        Word,
        Space,
        Ideograph,
    }

    readonly record struct Token(string Text, Kind Kind);

    /// <summary>A token with its measured runs, shaped once per paragraph and size.</summary>
    sealed record Shaped(Token Token, List<Piece> Pieces, float Width);

    /// <summary>Breaks text into lines no wider than <paramref name="width"/>, at spaces, between ideographs, or inside a word that is too long.</summary>
    static List<Line> Break(string text, UiFont font, float size, float width)
    {
        var lines = new List<Line>();
        using var skFont = Measuring(font.Primary, size);
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var tokens = new List<Shaped>();
            foreach (var t in Tokens(paragraph))
            {
                var pieces = Shape(t.Text, font, skFont);
                tokens.Add(new Shaped(t, pieces, pieces.Sum(p => p.Width)));
            }
            var filled = Fill(tokens, font, skFont, width);
            if (filled.Count > 1 && tokens.Any(t => t.Token.Kind == Kind.Ideograph))
                filled = Balance(tokens, width, filled);
            lines.AddRange(filled);
        }
        foreach (var l in lines)
            Merge(l);
        return lines;
    }

    /// <summary>Fills lines greedily, each as full as <paramref name="width"/> allows.</summary>
    static List<Line> Fill(List<Shaped> tokens, UiFont font, SKFont skFont, float width)
    {
        var lines = new List<Line>();
        var line = new Line();
        var pending = new List<Piece>();
        foreach (var (token, pieces, tw) in tokens)
        {
            if (token.Kind == Kind.Space)
            {
                if (line.Pieces.Count > 0)
                    pending.AddRange(pieces);
                continue;
            }
            float pendingW = pending.Sum(p => p.Width);
            if (line.Pieces.Count > 0 && line.Width + pendingW + tw > width)
            {
                lines.Add(line);
                line = new Line();
                pending.Clear();
            }
            foreach (var p in pending)
                Append(line, p);
            pending.Clear();
            if (tw > width)
            {
                // A word wider than the line is split between letters.
                foreach (var ch in Graphemes(token.Text))
                {
                    var cp = Shape(ch, font, skFont);
                    float cw = cp.Sum(p => p.Width);
                    if (line.Pieces.Count > 0 && line.Width + cw > width)
                    {
                        lines.Add(line);
                        line = new Line();
                    }
                    foreach (var p in cp)
                        Append(line, p);
                }
                continue;
            }
            foreach (var p in pieces)
                Append(line, p);
        }
        lines.Add(line);
        return lines;
    }

    /// <summary>Evens out the lines of a paragraph with ideographs, so a full first line does not leave a character or two
    /// alone on the last. Keeping the number of lines, the breaks are chosen to make the lines as even as they can be,
    /// and, where it costs little evenness, to fall after punctuation, where a reader expects them.</summary>
    static List<Line> Balance(List<Shaped> tokens, float width, List<Line> filled)
    {
        int count = filled.Count,
            n = tokens.Count;
        foreach (var t in tokens)
            if (t.Token.Kind != Kind.Space && t.Width > width)
                return filled;
        // Widths of the tokens before each index, for the width of any run of them.
        var before = new float[n + 1];
        for (int i = 0; i < n; i++)
            before[i + 1] = before[i] + tokens[i].Width;
        bool IsSpace(int i) => tokens[i].Token.Kind == Kind.Space;
        // A line of tokens [a, b): spaces at either end are not set.
        float LineWidth(int a, int b)
        {
            while (a < b && IsSpace(a))
                a++;
            while (b > a && IsSpace(b - 1))
                b--;
            return before[b] - before[a];
        }
        float mark = width / 4;
        float markCost = mark * mark;
        // cost[k, j]: the least cost of setting the first j tokens on k lines; from[k, j]: where the last of them starts.
        var cost = new float[count + 1, n + 1];
        var from = new int[count + 1, n + 1];
        for (int k = 0; k <= count; k++)
        for (int j = 0; j <= n; j++)
            cost[k, j] = float.PositiveInfinity;
        cost[0, 0] = 0;
        for (int k = 1; k <= count; k++)
        for (int j = 1; j <= n; j++)
        {
            // A line ends after a token that is set, or with the paragraph.
            if (IsSpace(j - 1) && j < n)
                continue;
            for (int a = j - 1; a >= 0; a--)
            {
                float w = LineWidth(a, j);
                if (w > width + 0.01f)
                    break;
                if (float.IsPositiveInfinity(cost[k - 1, a]) || w <= 0)
                    continue;
                float slack = width - w;
                float c = cost[k - 1, a] + slack * slack;
                // A break at a space or after a mark is where a reader expects one.
                if (j < n && !IsSpace(j) && !EndsWithMark(tokens[j - 1].Token.Text))
                    c += markCost;
                if (c < cost[k, j])
                {
                    cost[k, j] = c;
                    from[k, j] = a;
                }
            }
        }
        if (float.IsPositiveInfinity(cost[count, n]))
            return filled;
        var starts = new int[count + 1];
        starts[count] = n;
        for (int k = count, j = n; k > 0; k--)
        {
            j = from[k, j];
            starts[k - 1] = j;
        }
        var lines = new List<Line>();
        for (int k = 0; k < count; k++)
        {
            var line = new Line();
            int a = starts[k],
                b = starts[k + 1];
            while (a < b && IsSpace(a))
                a++;
            while (b > a && IsSpace(b - 1))
                b--;
            for (int i = a; i < b; i++)
                foreach (var p in tokens[i].Pieces)
                    Append(line, p);
            lines.Add(line);
        }
        return lines;
    }

    static bool EndsWithMark(string text) => text.Length > 0 && Closing.Contains(text[^1]);

    static void Append(Line line, Piece p)
    {
        line.Pieces.Add(p with { X = line.Width });
        line.Width += p.Width;
    }

    /// <summary>Joins neighbouring pieces of one face so a line draws as few runs as it can.</summary>
    static void Merge(Line line)
    {
        if (line.Pieces.Count < 2)
            return;
        var merged = new List<Piece>();
        var cur = line.Pieces[0];
        for (int i = 1; i < line.Pieces.Count; i++)
        {
            var p = line.Pieces[i];
            if (
                p.Face == cur.Face
                && p.Glyphs == null
                && cur.Glyphs == null
                && MathF.Abs(cur.X + cur.Width - p.X) < 0.01f
            )
                cur = cur with { Text = cur.Text + p.Text, Width = cur.Width + p.Width };
            else
            {
                merged.Add(cur);
                cur = p;
            }
        }
        merged.Add(cur);
        line.Pieces.Clear();
        line.Pieces.AddRange(merged);
    }

    /// <summary>Marks that never start a line: they stay with what comes before them.</summary>
    const string Closing = "，。、；：？！）］｝〕〉》」』】〗〙〟’”｠»…‥・％,.!?;:)]}%";

    /// <summary>Marks that never end a line: they stay with what comes after them.</summary>
    const string Opening = "（［｛〔〈《「『【〖〘〝‘“｟«([{";

    static IEnumerable<Token> Tokens(string s)
    {
        var sb = new StringBuilder();
        Kind kind = Kind.Word;
        // Whether the token so far is nothing but opening marks.
        bool opened = false;
        foreach (var g in Graphemes(s))
        {
            int cp = char.ConvertToUtf32(g, 0);
            Kind k =
                g == " " || g == "\t" ? Kind.Space
                : BreaksAnywhere(cp) ? Kind.Ideograph
                : Kind.Word;
            if (sb.Length > 0 && kind != Kind.Space && k != Kind.Space && Closing.Contains(g))
            {
                // A closing mark stays with the character before it.
                sb.Append(g);
                opened = false;
                continue;
            }
            bool holds = opened && k != Kind.Space;
            if (sb.Length > 0 && (k != kind || k == Kind.Ideograph) && !holds)
            {
                yield return new Token(sb.ToString(), kind);
                sb.Clear();
            }
            // An opening mark holds on to the character after it.
            opened = k != Kind.Space && Opening.Contains(g) && (sb.Length == 0 || opened);
            sb.Append(g);
            kind = k;
        }
        if (sb.Length > 0)
            yield return new Token(sb.ToString(), kind);
    }

    static bool BreaksAnywhere(int cp) =>
        cp
            is >= 0x2E80
                and <= 0x9FFF
                or >= 0xAC00
                and <= 0xD7AF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000
                and <= 0x2FFFF;

    static IEnumerable<string> Graphemes(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
            yield return (string)e.Current;
    }

    /// <summary>Splits a token into runs of one face each and measures them; right-to-left runs are shaped.</summary>
    static List<Piece> Shape(string token, UiFont font, SKFont skFont)
    {
        var pieces = new List<Piece>();
        var sb = new StringBuilder();
        SKTypeface? face = null;
        bool rtl = false;
        foreach (var g in Graphemes(token))
        {
            int cp = char.ConvertToUtf32(g, 0);
            var f = font.FaceFor(cp);
            bool r = IsRightToLeft(cp);
            if (face != null && (f != face || r != rtl))
            {
                pieces.Add(Measure(face, sb.ToString(), rtl, skFont));
                sb.Clear();
            }
            face = f;
            rtl = r;
            sb.Append(g);
        }
        if (face != null && sb.Length > 0)
            pieces.Add(Measure(face, sb.ToString(), rtl, skFont));
        return pieces;
    }

    static Piece Measure(SKTypeface face, string text, bool rtl, SKFont skFont)
    {
        if (rtl && Shaper.Shape(face, text, skFont.Size) is { } shaped)
            return new Piece(face, text, 0, shaped.Width, shaped.Glyphs, shaped.X);
        if (rtl)
            text = string.Concat(Graphemes(text).Reverse());
        skFont.Typeface = face;
        float w = skFont.MeasureText(text);
        return new Piece(face, text, 0, w);
    }

    static bool IsRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;
}
