namespace Brenvale.Engine.Ui;

/// <summary>Space kept free inside a layout's edges, in design units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public static RectOffset All(float v) => new(v, v, v, v);
}
