using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fits the mission's pause and finish panel to the level's goals: the goal list is as tall as its rows, and
/// the caption above it and the buttons below it close up round it, so one goal leaves no empty band. A failed
/// mission's offer of props takes a band of its own under the buttons, and the panel grows by it.</summary>
public class MissionFinishFit : Component
{
    /// <summary>The goal list, and its height with room for every row.</summary>
    public RectTransform? list;
    public float fullListHeight;

    /// <summary>The failed mission's offer under the buttons, and the height the panel grows by while it is shown.</summary>
    public RectTransform? offer;
    public float offerRoom;

    /// <summary>Height from the panel's bottom edge to the offer's middle, so its props clear the card's edge.</summary>
    public float offerLift;

    /// <summary>Height of the first row's band and of each further row.</summary>
    public const float FirstRow = 80,
        NextRow = 58;

    float fullHeight;
    float listTop;
    readonly List<(RectTransform part, float y)> above = [];
    readonly List<(RectTransform part, float y)> below = [];

    /// <summary>Notes where everything stands at full size, once for this panel: the parts above the list's middle
    /// move with its top, the rest with the panel's bottom.</summary>
    void Measure(RectTransform rt, RectTransform goals)
    {
        above.Clear();
        below.Clear();
        fullHeight = rt.SizeDelta.Y;
        var listY = goals.AnchoredPosition.Y;
        listTop = listY + fullListHeight / 2;
        foreach (var child in Transform.Children)
        {
            if (
                child is not RectTransform part
                || part == goals
                || part == offer
                || part.SceneObject.Name == "imgCard"
            )
                continue;
            (part.AnchoredPosition.Y > listY ? above : below).Add((part, part.AnchoredPosition.Y));
        }
    }

    bool Measured =>
        fullHeight > 0
        && (
            above.Count > 0 ? above[0].part
            : below.Count > 0 ? below[0].part
            : null
        )?.Parent == Transform;

    /// <summary>Sizes the panel for <paramref name="goals"/> goals (1 to 3).</summary>
    public void Fit(int goals)
    {
        if (SceneObject.RectTransform is not { } rt || list == null)
            return;
        if (!Measured)
            Measure(rt, list);
        var height = MathF.Min(fullListHeight, FirstRow + NextRow * (Math.Clamp(goals, 1, 3) - 1));
        var spare = fullListHeight - height;
        // The offer's band: the rest keeps its place from the top edge, the offer keeps its own from the bottom.
        var room = offer is { } o && o.SceneObject.ActiveSelf ? offerRoom : 0;
        rt.SizeDelta = rt.SizeDelta with { Y = fullHeight - spare + room };
        list.SizeDelta = list.SizeDelta with { Y = height };
        list.AnchoredPosition = list.AnchoredPosition with
        {
            Y = listTop - spare / 2 - height / 2 + room / 2,
        };
        foreach (var (part, y) in above)
            part.AnchoredPosition = part.AnchoredPosition with { Y = y - spare / 2 + room / 2 };
        foreach (var (part, y) in below)
            part.AnchoredPosition = part.AnchoredPosition with { Y = y + spare / 2 + room / 2 };
        if (offer != null)
            offer.AnchoredPosition = offer.AnchoredPosition with
            {
                Y = -rt.SizeDelta.Y / 2 + offerLift,
            };
    }
}
