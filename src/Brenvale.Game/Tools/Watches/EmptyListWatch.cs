using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// Watches the lists on the screen: a list a player scrolls (the content of a shown scroll view) or a row of items a
/// layout group lays out, shown with no row in it and nothing on it that tells the player why (no text over the
/// list), for <see cref="Settle"/> seconds on end while nothing is open over it, is a find: the list's path and the
/// screen or pop-up that holds it. A list that waits for the server is judged once the wait is over: the waiting
/// notice is a pop-up over it. In a gallery picture, one moment after its opening, a list is judged once, at its
/// end. <see cref="LeftAlone"/> lists the lists the game's design leaves empty.
/// </summary>
public sealed class EmptyListWatch(bool atOnce) : LookingWatch(atOnce, Every)
{
    /// <summary>Seconds a list may stand empty while its rows are made or fetched.</summary>
    public const float Settle = 2f;

    /// <summary>Seconds between two looks.</summary>
    const float Every = 0.25f;

    /// <summary>Sides of at most this many units make no list a player could see (a holder laid out at a point).</summary>
    const float Least = 40;

    /// <summary>
    /// Lists the game's design shows empty, by the list's name or its parent's name and its own: each with the words
    /// that say so.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Why)> LeftAlone =
    [
        (
            "palFinishBorder/palSmallPrize",
            "the prize game's finish with nothing won, which the panel's own line says: \"\"txtDesc\" = \"The prize "
                + "hasn't been opened yet.\" when the game has no prize\""
        ),
    ];

    readonly Dictionary<SceneObject, float> emptySince = new(ReferenceEqualityComparer.Instance);

    public static IWatch? Start(WatchPlace place) =>
        new EmptyListWatch(place == WatchPlace.Gallery);

    protected override void Forget() => emptySince.Clear();

    protected override void Look(float now)
    {
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var list in Lists())
        {
            if (!Empty(list.Rows) || Covered(list.Frame) || Told(list))
                continue;
            seen.Add(list.Rows);
            if (!emptySince.TryGetValue(list.Rows, out var since))
                emptySince[list.Rows] = since = now;
            if (float.IsPositiveInfinity(now) || now - since >= Settle)
                Report(list);
        }
        foreach (var o in emptySince.Keys.Where(o => !seen.Contains(o)).ToList())
            emptySince.Remove(o);
    }

    /// <summary>A list on the screen: the object that holds its rows, and the frame it is seen through.</summary>
    public readonly record struct ShownList(SceneObject Rows, RectTransform Frame, string Kind);

    /// <summary>The lists shown now: every scroll view's content, and every layout group outside a scroll view.</summary>
    public static IEnumerable<ShownList> Lists()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy)
                continue;
            foreach (var scroll in root.GetComponentsInChildren<ScrollRect>())
                if (
                    scroll.IsActiveAndEnabled
                    && scroll.Content is { } content
                    && content.SceneObject.ActiveInHierarchy
                    && (scroll.Viewport ?? scroll.SceneObject.RectTransform) is { } frame
                    && Seen(frame)
                    && !Listed(content.SceneObject)
                )
                    yield return new(content.SceneObject, frame, "a scrolled list");
            foreach (var group in root.GetComponentsInChildren<LayoutGroup>())
                if (
                    group.IsActiveAndEnabled
                    && group.SceneObject.RectTransform is { } frame
                    && !InScroll(group.SceneObject)
                    && Seen(frame)
                    && !Listed(group.SceneObject)
                )
                    yield return new(group.SceneObject, frame, "a laid-out row");
        }
    }

    /// <summary>Whether a list holds no shown row.</summary>
    public static bool Empty(SceneObject rows)
    {
        for (var i = 0; i < rows.Transform.ChildCount; i++)
            if (rows.Transform.GetChild(i).SceneObject.ActiveSelf)
                return false;
        return true;
    }

    /// <summary>Whether a frame is on the screen at a size a player sees.</summary>
    static bool Seen(RectTransform frame)
    {
        var r = frame.ScreenRect;
        return r.Width > Least
            && r.Height > Least
            && r.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height));
    }

    static bool InScroll(SceneObject o)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollRect>() is { } s && s.Content != null)
                return true;
        return false;
    }

    /// <summary>Whether a pop-up other than the list's own is open over it: what it shows is judged when it closes.</summary>
    static bool Covered(RectTransform frame)
    {
        if (UIBaseManager.listBorder.Count == 0)
            return false;
        var top = UIBaseManager.listBorder[^1];
        var obj = top.obj ?? top.self?.SceneObject;
        for (var t = frame.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == obj)
                return false;
        return true;
    }

    /// <summary>Whether a shown text over the list tells the player something there: why it is empty, or what comes.</summary>
    static bool Told(ShownList list)
    {
        var r = list.Frame.ScreenRect;
        foreach (var root in SceneManager.ActiveScene.RootObjects)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy)
                continue;
            foreach (var t in root.GetComponentsInChildren<Text>())
                if (
                    t.IsActiveAndEnabled
                    && !string.IsNullOrWhiteSpace(t.Value)
                    && t.SceneObject.RectTransform is { } tr
                    && r.Contains(tr.ScreenRect.Center)
                )
                    return true;
        }
        return false;
    }

    static bool Listed(SceneObject o) =>
        LeftAlone.Any(l =>
            l.Name.IndexOf('/') is var slash and > 0
                ? o.Transform.Parent?.SceneObject.Name == l.Name[..slash]
                    && o.Name == l.Name[(slash + 1)..]
                : o.Name == l.Name
        );

    void Report(ShownList list)
    {
        var line =
            $"{list.Kind} shown with no row and no word over it: '{list.Rows.Path}' on {TickingWatch.Screen(list.Rows)}";
        Report(line);
    }
}
