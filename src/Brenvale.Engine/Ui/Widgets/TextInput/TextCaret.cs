/*
 * Paints a focused field's selection highlight and then its caret, using the layout of the Text on
 * the same object. Paint converts buffer positions to indexes in the displayed string with
 * DisplayIndex, and Locate walks the layout's runs to turn those into points. InputField must have
 * set Field first; until then nothing is drawn.
 */
using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>The blinking caret and the selection highlight of a text field, drawn over the field's text.</summary>
public sealed class TextCaret : Graphic
{
    /// <summary>The field whose caret this is.</summary>
    public InputField? Field { get; set; }

    public override void Paint(UiPainter painter)
    {
        var field = Field;
        var text = GetComponent<Text>();
        if (field == null || text == null || !field.IsFocused)
            return;
        var layout = text.Layout;
        var box = painter.Rect;
        var b = field.Buffer;
        float lineH = layout.FontSize * 1.2f;
        // Composition text sits at the caret in the displayed string and shifts what follows, so
        // selection indexes would no longer match; the highlight waits until it is empty.
        if (b.HasSelection && b.Composition.Length == 0)
        {
            var (x0, y0) = Locate(layout, DisplayIndex(b, b.SelectionStart), box, text);
            var (x1, y1) = Locate(layout, DisplayIndex(b, b.SelectionEnd), box, text);
            // One rectangle can only cover one line, so ends on different baselines get no
            // highlight.
            if (MathF.Abs(y0 - y1) < 0.5f)
                painter.FillRect(
                    new SKRect(x0, y0 - lineH * 0.8f, x1, y0 + lineH * 0.2f),
                    field.SelectionColor.ToSkColor()
                );
        }
        if (!field.CaretVisible)
            return;
        // Adding the composition's length puts the caret after the unfinished text.
        var (x, y) = Locate(layout, DisplayIndex(b, b.Caret) + b.Composition.Length, box, text);
        float h =
            layout.Runs.Count == 0 ? MathF.Min(box.Height * 0.8f, text.FontSize * 1.1f) : lineH;
        if (layout.Runs.Count == 0)
        {
            // An empty field puts its caret where its first letter would go.
            x = text.Alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter =>
                    box.MidX,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight =>
                    box.Right - 2,
                _ => box.Left + 2,
            };
            // With h 20 and MidY 50 the baseline is 57, so the caret spans 41 to 61.
            y = box.MidY + h * 0.35f;
        }
        painter.FillRect(
            new SKRect(x - 1.25f, y - h * 0.8f, x + 1.25f, y + h * 0.2f),
            field.CaretColor.ToSkColor()
        );
    }

    /// <summary>
    /// A password shows one asterisk per text element, so a two-unit emoji before the index counts
    /// as 1, not 2.
    /// </summary>
    static int DisplayIndex(TextEditBuffer b, int index) =>
        b.ContentType == ContentType.Password
            ? new System.Globalization.StringInfo(b.Text[..index]).LengthInTextElements
            : index;

    /// <summary>The point (x, baseline) in the painter's space just before the display character at <paramref name="index"/>.</summary>
    static (float x, float baseline) Locate(TextLayout layout, int index, SKRect box, Text text)
    {
        if (layout.Runs.Count == 0)
            return (box.Left, box.MidY);
        using var font = TextLayout.Measuring(layout.Runs[0].Face, layout.FontSize);
        int seen = 0;
        TextRun last = layout.Runs[0];
        foreach (var run in layout.Runs)
        {
            // An index on a run boundary resolves to the end of the earlier run: with "abc" then
            // "de", 3 lands after "c" and 4 after "d".
            if (index <= seen + run.Text.Length)
            {
                font.Typeface = run.Face;
                float w = font.MeasureText(
                    run.Text.AsSpan(0, Math.Clamp(index - seen, 0, run.Text.Length))
                );
                return (box.Left + run.X + w, box.Top + run.Baseline);
            }
            seen += run.Text.Length;
            last = run;
        }
        // An index past all runs falls back to the end of the last one.
        return (box.Left + last.X + last.Width, box.Top + last.Baseline);
    }
}
