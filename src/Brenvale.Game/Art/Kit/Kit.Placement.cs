using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// Placement: sizes, positions, and columns or rows of children that add no extra objects between parent and child.
public static partial class Kit
{
    /// <summary>Gap between stacked children, in design units.</summary>
    public const float Gap = 16;

    /// <summary>Adds children top to bottom, centred, spread over the parent's body (a pop-up's card) or its whole rectangle.</summary>
    public static SceneObject Column(this SceneObject parent, params SceneObject[] children) =>
        Column(parent, Gap, children);

    public static SceneObject Column(
        this SceneObject parent,
        float gap,
        params SceneObject[] children
    ) => Stack(parent, gap, children, vertical: true);

    /// <summary>Adds children left to right, centred, in the parent's body or its whole rectangle.</summary>
    public static SceneObject Row(this SceneObject parent, params SceneObject[] children) =>
        Row(parent, Gap, children);

    public static SceneObject Row(
        this SceneObject parent,
        float gap,
        params SceneObject[] children
    ) => Stack(parent, gap, children, vertical: false);

    static SceneObject Stack(SceneObject parent, float gap, SceneObject[] children, bool vertical)
    {
        var area = Area(parent);
        float total = 0;
        foreach (var c in children)
        {
            var s = c.RectTransform!.SizeDelta;
            total += vertical ? s.Y : s.X;
        }
        total += gap * Math.Max(0, children.Length - 1);
        // Spare room is shared out between the children as extra gaps, so a pop-up's content fills its card.
        float room = vertical ? area.Height : area.Width;
        float extra =
            children.Length > 1 && room > total
                ? MathF.Min((room - total) / (children.Length - 1), gap * 2)
                : 0;
        total += extra * Math.Max(0, children.Length - 1);
        float at = vertical ? area.Center.Y + total / 2 : area.Center.X - total / 2;
        foreach (var c in children)
        {
            var rt = c.RectTransform!;
            rt.SetParent(parent.Transform, false);
            var s = rt.SizeDelta;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            if (vertical)
            {
                rt.AnchoredPosition = new Vector2(
                    area.Center.X + (rt.Pivot.X - 0.5f) * s.X,
                    at - s.Y * (1 - rt.Pivot.Y)
                );
                at -= s.Y + gap + extra;
            }
            else
            {
                rt.AnchoredPosition = new Vector2(
                    at + s.X * rt.Pivot.X,
                    area.Center.Y + (rt.Pivot.Y - 0.5f) * s.Y
                );
                at += s.X + gap + extra;
            }
        }
        return parent;
    }

    /// <summary>Where content goes in a parent: its kit body, else its whole rectangle (offset from its centre).</summary>
    static Rect Area(SceneObject parent)
    {
        if (parent.GetComponent<KitBody>() is { } body)
            return body.Area;
        var rt = parent.RectTransform!;
        var r = rt.Rect;
        var shift = new Vector2((rt.Pivot.X - 0.5f) * r.Width, (rt.Pivot.Y - 0.5f) * r.Height);
        return new Rect(-r.Width / 2 + shift.X, -r.Height / 2 + shift.Y, r.Width, r.Height);
    }

    /// <summary>Adds a child under a parent, keeping its own placement.</summary>
    public static SceneObject With(this SceneObject parent, params SceneObject[] children)
    {
        foreach (var c in children)
            c.Transform.SetParent(parent.Transform, false);
        return parent;
    }

    /// <summary>Moves an object relative to its anchor (by default its parent's centre).</summary>
    public static SceneObject At(this SceneObject o, float x, float y)
    {
        o.RectTransform!.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    /// <summary>Anchors an object to a point of its parent (0,0 lower left to 1,1 upper right) and offsets it from there.</summary>
    public static SceneObject Anchor(
        this SceneObject o,
        float ax,
        float ay,
        float x = 0,
        float y = 0
    )
    {
        var rt = o.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(ax, ay);
        rt.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    public static SceneObject Sized(this SceneObject o, float width, float height)
    {
        o.RectTransform!.SizeDelta = new Vector2(width, height);
        return o;
    }

    /// <summary>Adds a click handler to the object's button.</summary>
    public static SceneObject OnClick(this SceneObject o, Action handler)
    {
        var b =
            o.GetComponent<Button>()
            ?? throw new InvalidOperationException($"{o.Name} has no button");
        b.OnClick += handler;
        return o;
    }

    /// <summary>Adds press feedback to the object's button: one handler as the finger goes down on it, one as it lifts, wherever it lifts.</summary>
    public static SceneObject OnPress(this SceneObject o, Action began, Action released)
    {
        var b =
            o.GetComponent<Button>()
            ?? throw new InvalidOperationException($"{o.Name} has no button");
        b.OnPress += began;
        b.OnRelease += released;
        return o;
    }
}
