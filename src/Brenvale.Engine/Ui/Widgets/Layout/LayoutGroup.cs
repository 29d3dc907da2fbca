namespace Brenvale.Engine.Ui;

/// <summary>Places the active children of its object in a row, a column or a grid; switched off, it leaves them where they are.</summary>
/// <remarks>Children are placed from the top left; their anchors are set to the top left corner.</remarks>
public abstract class LayoutGroup : Component
{
    /// <summary>Space kept inside the edges.</summary>
    public RectOffset Padding { get; set; }

    /// <summary>Where the block of children sits when they fill less than the room.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether the group sizes its own rectangle to hold all of its children (a scroll view's content).</summary>
    public bool FitContent { get; set; }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    /// <summary>Places the children now.</summary>
    public abstract void Apply();

    protected RectTransform Self => (RectTransform)Transform;

    /// <summary>The children that take part: active ones with a rectangle.</summary>
    protected List<RectTransform> Children()
    {
        var list = new List<RectTransform>();
        foreach (var c in Transform.Children)
            if (c is RectTransform r && c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroyed)
                list.Add(r);
        return list;
    }

    /// <summary>Puts a child's top left corner at (x, y) below the group's top left, with a size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + size.X * p.X, -(y + size.Y * (1 - p.Y)));
    }

    /// <summary>The offset that aligns a block of <paramref name="used"/> inside <paramref name="room"/>.</summary>
    protected Vector2 Align(Vector2 used, Vector2 room)
    {
        int col = (int)ChildAlignment % 3;
        int row = (int)ChildAlignment / 3;
        return new Vector2((room.X - used.X) * col / 2f, (room.Y - used.Y) * row / 2f);
    }

    /// <summary>Grows or shrinks the group's own rectangle to <paramref name="size"/> along the axes it fits.</summary>
    protected void Fit(Vector2 size, bool width, bool height)
    {
        if (!FitContent)
            return;
        var current = Self.Size;
        var want = new Vector2(width ? size.X : current.X, height ? size.Y : current.Y);
        if (want != current)
            Self.SetSize(want);
    }
}
