namespace Brenvale.Engine.Ui;

/// <summary>How a piece of text is set: face, size, placement, wrapping and fitting.</summary>
public readonly record struct TextSettings(
    UiFont Font,
    float Size,
    TextAnchor Anchor = TextAnchor.MiddleCenter,
    bool Wrap = true,
    bool ShrinkToFit = true,
    float LineSpacing = 1f,
    float Outline = 0f
)
{
    /// <summary>The size below which shrunk text counts as overflowing (it is still drawn whole), in design units.</summary>
    public float MinSize { get; init; } = 10f;
}
