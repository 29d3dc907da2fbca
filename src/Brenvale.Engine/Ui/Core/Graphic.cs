using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Ui;

/// <summary>Something drawn in a canvas (a picture, a text, a panel) that can also catch the pointer.</summary>
public abstract class Graphic : Component
{
    Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's alpha, 0 transparent to 1 opaque.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>Whether the pointer stops on this element; off for decoration.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal override bool WantsUpdate => false;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Draws the element; the painter's coordinates are this element's own, y down, with <see cref="UiPainter.Rect"/> its rectangle.</summary>
    public virtual void Paint(UiPainter painter) { }

    /// <summary>Whether a design-space point hits this element; by default anywhere on its rectangle.</summary>
    public virtual bool HitTest(Vector2 screenPoint) =>
        RectTransform.ContainsScreenPoint(screenPoint);
}
