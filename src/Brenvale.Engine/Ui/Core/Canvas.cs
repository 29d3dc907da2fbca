namespace Brenvale.Engine.Ui;

/// <summary>A layer of the interface: a root canvas covers the screen; canvases draw and take pointer events by sort order.</summary>
public sealed class Canvas : Component
{
    int sortOrder;

    /// <summary>Higher orders draw on top and are hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>For a nested canvas: use its own sort order instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    internal override bool WantsUpdate => false;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                    return false;
            return true;
        }
    }

    /// <summary>The outermost canvas this one sits in (itself when root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                    root = c;
            return root;
        }
    }

    /// <summary>Whether this canvas forms its own layer (a root, or nested with its own sorting).</summary>
    public bool IsLayer => IsRootCanvas || OverrideSorting;
}
