using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fits the mission's finish panel to the level's goals: the goal list is as tall as its rows, the caption
/// above it and the buttons below it close up round it, and the panel is as tall as what it shows, with an even
/// margin above and below, so one goal leaves no empty band. A failed mission's offer of props takes a band of its
/// own under the buttons, and the panel grows by it.</summary>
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

    /// <summary>Room between the cream card's edges and what it holds.</summary>
    public const float Margin = 28;

    /// <summary>Sizes the panel for <paramref name="goals"/> goals (1 to 3) and what it shows now: the caption, the
    /// goal list, the buttons and, on a failed mission, the offer close up under one another, and the panel fits them
    /// with an even margin above and below.</summary>
    public void Fit(int goals)
    {
        if (SceneObject.RectTransform is not { } rt || list == null)
            return;
        if (!Measured)
            Measure(rt, list);
        var height = MathF.Min(fullListHeight, FirstRow + NextRow * (Math.Clamp(goals, 1, 3) - 1));
        var spare = fullListHeight - height;
        list.SizeDelta = list.SizeDelta with { Y = height };
        list.AnchoredPosition = list.AnchoredPosition with { Y = listTop - spare / 2 - height / 2 };
        foreach (var (part, y) in above)
            part.AnchoredPosition = part.AnchoredPosition with { Y = y - spare / 2 };
        foreach (var (part, y) in below)
            part.AnchoredPosition = part.AnchoredPosition with { Y = y + spare / 2 };
        // The offer takes a band of its own under the buttons.
        if (offer != null)
            offer.AnchoredPosition = offer.AnchoredPosition with
            {
                Y = -fullHeight / 2 - offerRoom + offerLift + spare / 2,
            };
        Centre(rt);
    }

    /// <summary>Moves what the panel shows into the middle of its cream card and sizes the panel round it.</summary>
    void Centre(RectTransform rt)
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        var scale = rt.ScreenRect.Height / MathF.Max(1, rt.SizeDelta.Y);
        var middle = rt.ScreenRect.Center.Y;
        foreach (var part in Parts())
        foreach (var r in Drawn(part))
        {
            bottom = MathF.Min(bottom, (r.Y - middle) / scale);
            top = MathF.Max(top, (r.Y + r.Height - middle) / scale);
        }
        if (top < bottom || Transform.Find("imgCard")?.SceneObject.RectTransform is not { } card)
            return;
        // The card is inset from the frame, more at the top than at the bottom.
        var frameOverCard = -card.SizeDelta.Y;
        var cardShift = card.AnchoredPosition.Y;
        rt.SizeDelta = rt.SizeDelta with { Y = top - bottom + 2 * Margin + frameOverCard };
        var shift = cardShift - (top + bottom) / 2;
        foreach (var part in Parts())
            part.AnchoredPosition = part.AnchoredPosition with
            {
                Y = part.AnchoredPosition.Y + shift,
            };
    }

    /// <summary>The parts the panel holds, its frame's card aside.</summary>
    IEnumerable<RectTransform> Parts()
    {
        foreach (var child in Transform.Children)
            if (child is RectTransform part && part.SceneObject.Name != "imgCard")
                yield return part;
    }

    /// <summary>The screen rectangles of what a part shows: itself and its shown children that draw something.</summary>
    static IEnumerable<Rect> Drawn(RectTransform part)
    {
        if (!part.SceneObject.ActiveSelf)
            yield break;
        if (
            part.SceneObject.GetComponent<Text>() is { } text && text.Value.Length > 0
            || part.SceneObject.GetComponent<Image>() is { } image && image.Color.A > 0
        )
            yield return part.ScreenRect;
        foreach (var child in part.Children)
            if (child is RectTransform inner)
                foreach (var r in Drawn(inner))
                    yield return r;
    }
}
