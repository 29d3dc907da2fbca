namespace Brenvale.Engine.Ui;

/// <summary>A row or a column of children with even spacing; it can stretch them to fill the room.</summary>
public abstract class LinearLayout : LayoutGroup
{
    /// <summary>Gap between neighbours, in design units.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether children are sized by the group across its main axis and along it.</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Whether controlled children share out all of the room.</summary>
    public bool ForceExpandWidth { get; set; } = true;

    public bool ForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void Apply()
    {
        if (!IsActiveAndEnabled)
            return;
        var kids = Children();
        var room =
            Self.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        int axis = IsVertical ? 1 : 0;
        float mainRoom = axis == 1 ? room.Y : room.X;
        float crossRoom = axis == 1 ? room.X : room.Y;
        bool controlMain = axis == 1 ? ControlChildHeight : ControlChildWidth;
        bool controlCross = axis == 1 ? ControlChildWidth : ControlChildHeight;
        bool expandMain = axis == 1 ? ForceExpandHeight : ForceExpandWidth;
        bool expandCross = axis == 1 ? ForceExpandWidth : ForceExpandHeight;
        float gaps = Spacing * Math.Max(0, kids.Count - 1);
        float share = kids.Count == 0 ? 0 : (mainRoom - gaps) / kids.Count;
        var sizes = new List<Vector2>(kids.Count);
        float used = gaps;
        float cross = 0;
        foreach (var k in kids)
        {
            var s = k.Size;
            float main = axis == 1 ? s.Y : s.X;
            float c = axis == 1 ? s.X : s.Y;
            if (controlMain && expandMain)
                main = MathF.Max(0, share);
            if (controlCross && expandCross)
                c = crossRoom;
            sizes.Add(axis == 1 ? new Vector2(c, main) : new Vector2(main, c));
            used += main;
            cross = MathF.Max(cross, c);
        }
        var block = axis == 1 ? new Vector2(cross, used) : new Vector2(used, cross);
        var offset = FitContent ? Vector2.Zero : Align(block, room);
        float at = axis == 1 ? offset.Y : offset.X;
        for (int i = 0; i < kids.Count; i++)
        {
            var s = sizes[i];
            float c = axis == 1 ? s.X : s.Y;
            float crossRoomHere = FitContent ? cross : crossRoom;
            // Each child is aligned across the main axis on its own.
            int crossPart = axis == 1 ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3;
            float crossAt = (crossRoomHere - c) * crossPart / 2f;
            float x = Padding.Left + (axis == 1 ? crossAt : at);
            float y = Padding.Top + (axis == 1 ? at : crossAt);
            Place(kids[i], x, y, s);
            at += (axis == 1 ? s.Y : s.X) + Spacing;
        }
        var total = block + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        Fit(total, width: axis == 0, height: axis == 1);
    }
}
