using System.Reflection;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// A button a player can tap that does nothing: shown, interactable, on the screen and not covered, with no handler on
/// any of its events and nothing else on its object that takes a touch, for half a second of frames on end (a button
/// given its handler a moment after it shows is not one; a frame that brings no time does not count). The gallery's layout report and the explorer judge their
/// pictures and screens by the same rule themselves.
/// </summary>
public sealed class BoundWatch : IWatch
{
    /// <summary>Frames between two looks at the screen.</summary>
    const int Every = 5;

    /// <summary>Looks on end a button must be found dead before it is reported.</summary>
    const int Settled = 6;

    static readonly FieldInfo[] Events =
    [
        .. new[] { "OnClick", "OnPress", "OnRelease", "OnCancel" }.Select(n =>
            typeof(Button).GetField(n, BindingFlags.Instance | BindingFlags.NonPublic)!
        ),
    ];

    readonly Dictionary<Button, int> dead = [];
    readonly HashSet<string> said = [];
    readonly List<string> finds = [];
    int frames;

    /// <summary>The clock at the last frame that moved it on.</summary>
    float lastEnd = Time.RealSinceStart;

    /// <summary>Adds the rule to the game's watches, for the journeys and the monkey.</summary>
    public static void Install() =>
        Watches.Add(
            "bound",
            place => place is WatchPlace.Journey or WatchPlace.Monkey ? new BoundWatch() : null
        );

    public List<string> TakeNew()
    {
        // Only frames that move the clock on count: a journey holds the clock while a request waits for its answer,
        // for as many frames as a busy machine takes, and a button the answer wires is not dead meanwhile.
        if (Time.RealSinceStart > lastEnd)
        {
            lastEnd = Time.RealSinceStart;
            if (++frames % Every == 0)
                Look();
        }
        var taken = new List<string>(finds);
        finds.Clear();
        return taken;
    }

    public List<string> Finish() => TakeNew();

    void Look()
    {
        var seen = new HashSet<Button>();
        foreach (var layer in UiTree.Layers())
        foreach (var g in UiTree.Graphics(layer))
        {
            if (!g.IsActiveAndEnabled || g.SceneObject.GetComponent<Button>() is not { } b)
                continue;
            if (!seen.Add(b) || !b.IsActiveAndEnabled || !b.IsInteractable() || !DoesNothing(b))
                continue;
            if (!Tappable(b.SceneObject))
                continue;
            var looks = dead.GetValueOrDefault(b) + 1;
            dead[b] = looks;
            if (looks >= Settled && said.Add(b.Path))
                finds.Add(
                    $"dead button: {b.Path} does nothing when tapped (shown, interactable and uncovered, with no handler)"
                );
        }
        foreach (var b in dead.Keys.Where(k => !seen.Contains(k)).ToList())
            dead.Remove(b);
    }

    /// <summary>A button with no handler on any of its events, and nothing else on its object that takes a touch: the
    /// one test of a dead button, for this watch, the gallery's layout report and the explorer.</summary>
    public static bool DoesNothing(Button b)
    {
        foreach (var e in Events)
            if (e.GetValue(b) is Delegate)
                return false;
        foreach (var c in b.SceneObject.GetComponents<Component>())
            if (
                c != b
                && c
                    is IPointerClickHandler
                        or IPointerDownHandler
                        or IPointerUpHandler
                        or IDragHandler
            )
                return false;
        return true;
    }

    /// <summary>Whether a press at the control's centre reaches it: on the screen and not covered.</summary>
    static bool Tappable(SceneObject o)
    {
        if (o.Transform is not RectTransform)
            return false;
        var p = HeadlessHost.CentreOf(o);
        if (p.X < 0 || p.Y < 0 || p.X > Screen.Width || p.Y > Screen.Height)
            return false;
        var hits = EventSystem.RaycastAll(p);
        if (hits.Count == 0)
            return false;
        for (var t = hits[0].SceneObject.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == o)
                return true;
        return false;
    }
}
