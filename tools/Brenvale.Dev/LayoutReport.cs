using Brenvale.Engine;
using Brenvale.Engine.Ui;

namespace Brenvale.Dev;

/// <summary>Finds what a player would see as broken on a screen: text that overflows its box and controls off the screen.</summary>
/// <remarks>A control in a scroll view's content may lie outside the screen, since the player scrolls to it; the scroll view itself may not.</remarks>
static class LayoutReport
{
    public static List<string> Check()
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
            var control =
                g.SceneObject.GetComponent<Selectable>() != null
                || g.SceneObject.GetComponent<ScrollRect>() != null;
            if (control && !InScrollContent(g.Transform))
            {
                var r = g.RectTransform.ScreenRect;
                if (
                    r.Width > 0
                    && r.Height > 0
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
        }
        return problems;
    }

    static bool InScrollContent(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (
                p.SceneObject.GetComponent<ScrollRect>() is { Content: { } content }
                && t.IsChildOf(content)
            )
                return true;
        return false;
    }

    static string Shorten(string? s) =>
        s == null ? ""
        : s.Length > 40 ? s[..40] + "..."
        : s;
}
