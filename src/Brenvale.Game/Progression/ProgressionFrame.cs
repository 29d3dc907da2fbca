using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the frame the progression screens share: the range backdrop, the top bar, a title ribbon and the bottom bar.</summary>
public static class ProgressionFrame
{
    /// <summary>Top of the area between the title and the bottom bar, from the screen's centre.</summary>
    public const float Top = 380;

    /// <summary>Bottom of that area.</summary>
    public const float Bottom = -440;

    public static SceneObject Screen(
        string name,
        string en,
        string sc,
        string tc,
        string? bottomTab,
        out TopUiManager top,
        out BottomManager? bottom
    )
    {
        var root = Kit.Canvas(name);
        root.SetActive(false);
        var back = Kit.Backdrop(root.Transform);
        var mask = Kit.Dim(root.Transform, 90, "palMask");
        var dim = mask.GetComponent<Image>()!;
        dim.RaycastTarget = false;
        top = TopBarLayout.Build(root.Transform);
        var ribbon = Kit.TitleRibbon(
                Captions.Label("txtTitle", en, sc, tc, Fonts.Title, Tone.Red, 320, 54)
            )
            .Anchor(0.5f, 1, 0, -150);
        ribbon.Transform.SetParent(root.Transform, false);
        bottom = bottomTab == null ? null : BottomBarLayout.Build(root.Transform, bottomTab);
        if (bottomTab == null)
        {
            var close = Kit.IconButton("btnBack", Icons.Chevron, Tone.Blue, 84)
                .Anchor(0, 0, 70, 70);
            close.GetComponent<Button>()!.OnClick += () => UIBaseManager.BackAndHideCvs(false);
            // The chevron is drawn pointing down; back points left.
            if (UIBaseManager.Child(close, "imgIcon") is { } icon)
                icon.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
            close.Transform.SetParent(root.Transform, false);
        }
        return root;
    }

    /// <summary>Sets the text of a label found by name under a root.</summary>
    public static void SetText(SceneObject? root, string name, string value)
    {
        if (root != null && BorderLayout.Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    /// <summary>Scrolls the list a scrollbar belongs to (1 the top), also when the bar already reads that value.</summary>
    public static void Scroll(Engine.Ui.Scrollbar? bar, float value)
    {
        if (bar == null)
            return;
        if (bar.SceneObject.GetComponentInParent<ScrollRect>() is { } rect)
            rect.VerticalNormalizedPosition = value;
        bar.Value = value;
    }

    /// <summary>Where a pop-up opened "under the parent" of an object goes: that parent while it lies in a canvas, else
    /// the object itself (a screen's own canvas, whose parent holds the screens).</summary>
    public static Transform Under(Transform t) =>
        t.Parent != null && t.Parent.SceneObject.GetComponentInParent<Canvas>() != null
            ? t.Parent
            : t;
}
