using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>Words on screen: they wrap, shrink to fit their box and are never cut off, with an optional outline and shadow.</summary>
public class Text : Graphic
{
    string value = "";
    UiFont font = UiFont.Regular;
    float fontSize = 24;
    TextAnchor alignment = TextAnchor.MiddleCenter;
    bool wrap = true;
    bool shrinkToFit = true;
    float lineSpacing = 1f;
    float outlineWidth;
    float minSize = 10f;
    TextLayout? layout;
    Vector2 laidFor;

    /// <summary>The words shown.</summary>
    public string Value
    {
        get => value;
        set => Set(ref this.value, value ?? "");
    }

    public UiFont Font
    {
        get => font;
        set => Set(ref font, value);
    }

    /// <summary>The size wanted, in design units; shrinking may draw it smaller.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Whether long lines break at the box's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Whether text too big for its box shrinks until it fits; off, it spills over the box instead.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Set(ref shrinkToFit, value);
    }

    /// <summary>Below this size (design units) shrunk text counts as overflowing.</summary>
    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    /// <summary>Line height as a multiple of the face's own.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Width of the outline round each letter, in design units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, value);
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A drop shadow's colour; transparent draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The drop shadow's offset in design units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -2);

    /// <summary>The text as set in its box now.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = RectTransform.Size;
            if (layout == null || laidFor != size)
            {
                layout = TextLayout.Fit(
                    value,
                    new TextSettings(
                        font,
                        fontSize,
                        alignment,
                        wrap,
                        shrinkToFit,
                        lineSpacing,
                        outlineWidth
                    )
                    {
                        MinSize = minSize,
                    },
                    size
                );
                laidFor = size;
            }
            return layout;
        }
    }

    /// <summary>Whether the text only fits below its minimum size, or spills over its box.</summary>
    public bool Overflows
    {
        get
        {
            var l = Layout;
            var size = RectTransform.Size;
            return l.Overflowed || l.Size.X > size.X + 0.5f || l.Size.Y > size.Y + 0.5f;
        }
    }

    /// <summary>The size the text takes at its wanted size on one line per paragraph, outline included.</summary>
    public Vector2 PreferredSize =>
        TextLayout.Measure(value, font, fontSize, lineSpacing)
        + new Vector2(2 * outlineWidth, 2 * outlineWidth);

    public override void Paint(UiPainter painter)
    {
        var l = Layout;
        if (l.Runs.Count == 0)
            return;
        painter.DrawText(
            l,
            painter.Rect,
            Color.ToSkColor(),
            OutlineColor.ToSkColor(),
            outlineWidth,
            ShadowColor.ToSkColor(),
            ShadowOffset
        );
    }

    void Set<T>(ref T field, T v)
    {
        if (EqualityComparer<T>.Default.Equals(field, v))
            return;
        field = v;
        layout = null;
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        layout = null;
    }

    public override string ToString() => $"{base.ToString()} \"{value}\"";
}
