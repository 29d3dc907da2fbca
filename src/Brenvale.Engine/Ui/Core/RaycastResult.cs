namespace Brenvale.Engine.Ui;

/// <summary>One element under the pointer, with the canvas it belongs to; lists run topmost first.</summary>
public readonly record struct RaycastResult(
    Graphic Graphic,
    Canvas Canvas,
    int SortOrder,
    int Depth
)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
