using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Ui;

namespace Brenvale.Dev;

/// <summary>Finds what a player would see as broken on a screen: text that overflows its box, controls off the screen and buttons that do nothing.</summary>
/// <remarks>
/// A control is judged by the part of it that its masks let show: one scrolled out of its viewport is hidden there,
/// not lost, since the player scrolls to it; the scroll view itself counts as a control.
/// </remarks>
static class LayoutReport
{
    /// <summary>The problems of the screen shown now; <paramref name="wired"/> false for a page whose controls only show their look.</summary>
    public static List<string> Check(bool wired = true)
    {
        var problems = new List<string>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var layer in UiTree.Layers())
        foreach (var g in UiTree.Graphics(layer))
        {
            if (!g.IsActiveAndEnabled)
                continue;
            if (g is Text t && t.Overflows)
                problems.Add($"text overflows: {g.Path} \"{Shorten(t.Value)}\"");
            if (
                wired
                && g.SceneObject.GetComponent<Button>() is { Interactable: true, Enabled: true } b
                && Shown(g.RectTransform) is { Width: > 0, Height: > 0 }
                && Game.BoundWatch.DoesNothing(b)
            )
                problems.Add($"button does nothing: {g.Path}");
            var control =
                g.SceneObject.GetComponent<Selectable>() is { Enabled: true }
                || g.SceneObject.GetComponent<ScrollRect>() is { Enabled: true };
            if (
                control
                && Shown(g.RectTransform) is { Width: > 0, Height: > 0 } r
                && !(
                    r.XMin >= -0.5f
                    && r.YMin >= -0.5f
                    && r.XMax <= screen.XMax + 0.5f
                    && r.YMax <= screen.YMax + 0.5f
                )
            )
                problems.Add(
                    $"control off screen: {g.Path} at {r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0}"
                );
        }
        return problems;
    }

    /// <summary>The part of a control that the masks above it let show, or null when they hide all of it.</summary>
    static Rect? Shown(RectTransform control)
    {
        var r = control.ScreenRect;
        for (var p = control.Parent; p != null; p = p.Parent)
            if (
                p.SceneObject.GetComponent<Mask>() is { IsActiveAndEnabled: true }
                && p is RectTransform area
            )
            {
                var m = area.ScreenRect;
                var min = Vector2.Max(new Vector2(r.XMin, r.YMin), new Vector2(m.XMin, m.YMin));
                var max = Vector2.Min(new Vector2(r.XMax, r.YMax), new Vector2(m.XMax, m.YMax));
                if (max.X <= min.X || max.Y <= min.Y)
                    return null;
                r = Rect.FromMinMax(min, max);
            }
        return r;
    }

    static string Shorten(string? s) =>
        s == null ? ""
        : s.Length > 40 ? s[..40] + "..."
        : s;
}
