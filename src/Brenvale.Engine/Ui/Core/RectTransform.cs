namespace Brenvale.Engine.Ui;

/// <summary>The placement of a UI element: anchors in its parent's rectangle, a pivot, an offset and a size, in design units with y up.</summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    float z;

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            layoutVersion++;
            MarkDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            layoutVersion++;
            MarkDirty();
        }
    }

    /// <summary>The point of the rectangle that its position refers to, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            layoutVersion++;
            MarkDirty();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            MarkDirty();
        }
    }

    /// <summary>The size beyond the anchors' span (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            layoutVersion++;
            MarkDirty();
        }
    }

    /// <summary>Sets anchors, pivot, position and size at once.</summary>
    public RectTransform Place(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 anchoredPosition,
        Vector2 sizeDelta
    )
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        layoutVersion++;
        MarkDirty();
        return this;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public RectTransform Stretch()
    {
        Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return this;
    }

    /// <summary>Counts changes of any rectangle's size, anchors, pivot or parent, and of canvases: cached rectangles are kept until it moves on.</summary>
    internal static int layoutVersion;

    Rect cachedRect;
    int rectVersion = -1;
    bool cachedRoot;
    int rootVersion = -1;

    /// <summary>Forgets every cached rectangle (a canvas came or went, an object moved).</summary>
    internal static void InvalidateLayout() => layoutVersion++;

    protected override void OnParentChanged() => layoutVersion++;

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            if (rectVersion == layoutVersion)
                return cachedRect;
            var size = Size;
            cachedRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            rectVersion = layoutVersion;
            return cachedRect;
        }
    }

    /// <summary>The width and height in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsPlacementRoot)
                return new Vector2(Screen.Width, Screen.Height);
            var p = ParentRect;
            return (anchorMax - anchorMin) * p.Size + sizeDelta;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Gives the rectangle this width or height, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var p = ParentRect;
        var span = (anchorMax - anchorMin) * p.Size;
        if (axis == Axis.Horizontal)
            SizeDelta = new Vector2(size - span.X, sizeDelta.Y);
        else
            SizeDelta = new Vector2(sizeDelta.X, size - span.Y);
    }

    public void SetSize(Vector2 size)
    {
        SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
    }

    Rect ParentRect =>
        parent is RectTransform rp
            ? rp.Rect
            : new Rect(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);

    Vector2 AnchorReference
    {
        get
        {
            var p = ParentRect;
            var a = anchorMin + (anchorMax - anchorMin) * pivot;
            return p.Min + p.Size * a;
        }
    }

    /// <summary>For a UI element the local position follows from the anchors; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            if (IsPlacementRoot)
                return new Vector3(Screen.Width * pivot.X, Screen.Height * pivot.Y, 0);
            var r = AnchorReference + anchoredPosition;
            return new Vector3(r, z);
        }
        set
        {
            if (IsPlacementRoot)
                return;
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            z = value.Z;
            MarkDirty();
        }
    }

    /// <summary>A root canvas covers the design space whatever its parents are.</summary>
    internal override bool IsPlacementRoot
    {
        get
        {
            if (rootVersion == layoutVersion)
                return cachedRoot;
            cachedRoot = ComputeIsRoot();
            rootVersion = layoutVersion;
            return cachedRoot;
        }
    }

    bool ComputeIsRoot()
    {
        if (SceneObject is null || SceneObject.GetComponent<Canvas>() is null)
            return false;
        for (var t = parent; t is not null; t = t.parent)
            if (t.SceneObject.GetComponent<Canvas>() is not null)
                return false;
        return true;
    }

    protected override Matrix4x4 ComputeLocalMatrix() =>
        IsPlacementRoot ? Matrix4x4.CreateTranslation(LocalPosition) : base.ComputeLocalMatrix();

    /// <summary>The four corners in design space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = LocalToWorld;
        return
        [
            Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
            Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m),
        ];
    }

    /// <summary>The bounds of the rectangle on screen, in design units.</summary>
    public Rect ScreenRect
    {
        get
        {
            var c = GetWorldCorners();
            var min = new Vector2(c.Min(p => p.X), c.Min(p => p.Y));
            var max = new Vector2(c.Max(p => p.X), c.Max(p => p.Y));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a design-space point falls on the rectangle, seen straight on (turned rectangles included).</summary>
    public bool ContainsScreenPoint(Vector2 point) =>
        ScreenPointToLocal(point) is { } local && Rect.Contains(local);

    /// <summary>The point in this rectangle's own space under a design-space point, or null when it is seen edge on.</summary>
    public Vector2? ScreenPointToLocal(Vector2 point)
    {
        // A rectangle scaled to nothing (a pop-up before it opens) covers no point.
        if (MathF.Abs(LocalToWorld.GetDeterminant()) < 1e-9f)
            return null;
        var inv = WorldToLocal;
        var o = Vector3.Transform(new Vector3(point, -1000), inv);
        var d = Vector3.TransformNormal(Vector3.UnitZ, inv);
        if (MathF.Abs(d.Z) < 1e-6f)
            return null;
        var t = -o.Z / d.Z;
        var hit = o + d * t;
        return new Vector2(hit.X, hit.Y);
    }

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            anchoredPosition = r.anchoredPosition;
            sizeDelta = r.sizeDelta;
            z = r.z;
            layoutVersion++;
        }
    }
}
