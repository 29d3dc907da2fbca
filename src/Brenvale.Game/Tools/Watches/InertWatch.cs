using System.Diagnostics;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// Watches for what is started or shown with nothing in it, and for lookups by name that may find the wrong copy:
/// <list type="bullet">
/// <item><b>still</b>: a looping motion of the interface (a light that turns, a mark that hops) started with a curve
/// that stays level, no range or no cycle; a flip-book started with no frames; an endless tween whose start is its
/// end;</item>
/// <item><b>empty</b>: a node of the interface that a player would see as a panel or picture (named as one, covering
/// a size on screen, or the handle of a bar that shows) shown with nothing in it (no graphic, no child and no
/// component of its own) at every look while it was shown; a place a layout puts things at is not judged
/// (<see cref="Panel"/>);</item>
/// <item><b>ambiguous</b>: a lookup by name under a root (the layouts' search of a whole tree, a direct child, a
/// step of a path, and a search of every shown object of the scenes by name) that matches more than one object, so
/// that it takes whichever comes first.</item>
/// </list>
/// Each find is one line: the rule, the object's path and the code that made the motion or the lookup (for an empty
/// panel, the component of the screen or pop-up that holds it). <see cref="LeftAlone"/> lists what the rules pass.
/// </summary>
public sealed class InertWatch : IWatch
{
    /// <summary>The watch that runs now, told by the game's motions and lookups; none outside tests.</summary>
    public static InertWatch? Current { get; private set; }

    /// <summary>
    /// What the rules leave alone, each with the reason the game's design gives for it: the object's name (or the name
    /// looked up) and the rule.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Rule, string Why)> LeftAlone =
    [
        (
            "btnReceive/imgCanReceive",
            "empty",
            "where the tasks' all-complete rewards rise from: \"show the amount over the button's "
                + "\"imgCanReceive\"\""
        ),
        (
            "cards/card",
            "empty",
            "the chest's card slots, each a place a drawn card lands in: \"create \"ChestAndCard/DrawCard\" under "
                + "child i of `cards`\"; a chest that gives fewer cards than the grid holds leaves the last slots empty"
        ),
        (
            "publicElem/imgTable",
            "empty",
            "the training result's slide-in start: \"the children \"imgTable\" and \"txtScoreDesc\" whose local "
                + "positions are the start positions of the slide-in\""
        ),
    ];

    /// <summary>Frames between two looks for empty panels in a journey or the monkey.</summary>
    const int LookEvery = 15;

    readonly WatchPlace place;
    readonly List<string> finds = [];
    readonly HashSet<string> reported = [];
    int taken;
    int calls;
    bool finished;

    /// <summary>Per panel seen shown empty: its path, why it reads as a panel and what holds it, and whether it was
    /// ever seen filled.</summary>
    readonly Dictionary<SceneObject, (string Path, string Why, bool Filled)> empties = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Nodes seen with something in them before they were seen empty: not judged.</summary>
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        SceneObject,
        SceneObject
    > seenFilled = [];

    InertWatch(WatchPlace place) => this.place = place;

    public static InertWatch Start(WatchPlace place)
    {
        var w = new InertWatch(place);
        Current = w;
        EngineChecks.StillLoop = w.StillTween;
        EngineChecks.AmbiguousStep = (t, name) => w.Ambiguous(t.SceneObject, name, "a path");
        EngineChecks.AmbiguousFind = (found, name) => w.Ambiguous(found, name, "a scene-wide");
        return w;
    }

    public List<string> TakeNew()
    {
        if (!finished && place != WatchPlace.Gallery && ++calls % LookEvery == 0)
            LookForEmpties();
        var list = finds.Skip(taken).ToList();
        taken = finds.Count;
        return list;
    }

    public List<string> Finish()
    {
        if (!finished)
        {
            LookForEmpties();
            finished = true;
            if (Current == this)
            {
                Current = null;
                EngineChecks.StillLoop = null;
                EngineChecks.AmbiguousStep = null;
                EngineChecks.AmbiguousFind = null;
            }
            foreach (var (_, (path, why, filled)) in empties)
                if (!filled)
                    Add(
                        "empty",
                        path,
                        $"shown with no graphic, no child and no component of its own: {why}"
                    );
        }
        var list = finds.Skip(taken).ToList();
        taken = finds.Count;
        return list;
    }

    // ---- what the game tells it ----

    /// <summary>A looping motion starts: one that can move nothing is reported.</summary>
    public void MotionStarted(GameAction motion)
    {
        if (finished)
            return;
        var why =
            motion.moveCycle <= 0 ? "no cycle"
            : motion.moveRange == 0 ? "no range"
            : Level(motion.curveMove) ? "a level curve"
            : null;
        if (why != null)
            Add("still", motion.Path, $"{motion.GetType().Name} started with {why}", Caller());
    }

    /// <summary>A flip-book starts: one with no frames shows nothing but its first picture.</summary>
    public void FramesStarted(SpriteAnimation frames)
    {
        if (!finished && frames.spriteFrame.Count == 0)
            Add("still", frames.Path, "a flip-book started with no frames", Caller());
    }

    /// <summary>A lookup by name under <paramref name="root"/> matched more than once.</summary>
    public void Ambiguous(SceneObject root, string name, string kind)
    {
        if (finished || LeftAlone.Any(l => l.Rule == "ambiguous" && Named(name, l.Name)))
            return;
        Add(
            "ambiguous",
            root.Path,
            $"{kind} lookup of \"{name}\" matches more than one object",
            Caller()
        );
    }

    void StillTween(Tween tween)
    {
        if (finished)
            return;
        var path = tween.Target switch
        {
            Component c => c.Path,
            SceneObject o => o.Path,
            _ => tween.Target?.GetType().Name ?? "a tween",
        };
        Add("still", path, "an endless tween whose start is its end", Caller(tween.Made));
    }

    /// <summary>Whether the name is one the game gives to what is there to be seen: a panel ("pal…"), a backing
    /// ("btm…", "bg…") or a picture ("img…").</summary>
    static bool MeantToShow(string name) =>
        name.StartsWith("bg", StringComparison.Ordinal)
        || name.StartsWith("pal", StringComparison.Ordinal)
        || name.StartsWith("btm", StringComparison.Ordinal)
        || name.StartsWith("img", StringComparison.Ordinal);

    /// <summary>Whether the object is the listed one: by its name, or by its parent's name and its own.</summary>
    static bool Listed(SceneObject o, string listed) =>
        listed.IndexOf('/') is var slash and > 0
            ? o.Transform.Parent?.SceneObject.Name == listed[..slash]
                && Named(o.Name, listed[(slash + 1)..])
            : Named(o.Name, listed);

    /// <summary>Whether a name is the listed one, or the listed stem followed by a number ("pos" for "pos12").</summary>
    static bool Named(string name, string listed) =>
        name == listed
        || name.StartsWith(listed, StringComparison.Ordinal)
            && name.Length > listed.Length
            && name[listed.Length..].All(char.IsAsciiDigit);

    static bool Level(AnimationCurve curve) =>
        curve.Length == 0 || curve.Keys.All(k => k.Value == curve.Keys[0].Value);

    // ---- empty panels ----

    void LookForEmpties()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            if (root.ActiveInHierarchy)
                Look(root, underCanvas: false, holder: null);
    }

    void Look(SceneObject o, bool underCanvas, Component? holder)
    {
        underCanvas |= o.GetComponent<Canvas>() != null;
        var own = o.GetComponents<Component>().Where(c => c is not Transform).ToList();
        if (
            own.FirstOrDefault(c => c.GetType().Namespace == typeof(InertWatch).Namespace) is
            { } game
        )
            holder = game;
        var count = o.Transform.ChildCount;
        if (underCanvas && o.RectTransform != null)
        {
            if (count > 0 || own.Count > 0)
            {
                if (empties.TryGetValue(o, out var seen))
                    empties[o] = seen with { Filled = true };
                else
                    seenFilled.AddOrUpdate(o, o);
            }
            else if (
                !empties.ContainsKey(o)
                && !seenFilled.TryGetValue(o, out _)
                && Panel(o) is { } why
                && !LeftAlone.Any(l => l.Rule == "empty" && Listed(o, l.Name))
            )
                empties[o] = (o.Path, $"{why}, in {holder?.GetType().Name ?? "the scene"}", false);
        }
        for (var i = 0; i < count; i++)
        {
            var child = o.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
                Look(child, underCanvas, holder);
        }
    }

    /// <summary>Sides of at most this many units make a point, not a panel: a place a layout puts things at.</summary>
    public const float PointSide = 16;

    /// <summary>
    /// Why a node shown with nothing in it reads as a panel or picture a player would see empty, or null for a
    /// place: a point a layout positions things at (no more than <see cref="PointSide"/> units a side), a node
    /// named as a place ("chestPos", "offsetCutDown", "BezierP", "particle": an effect made there when needed), a
    /// layout group's spacer, the content a mask or a scroll view holds, or the handle of a bar that paints
    /// nothing. A panel is named as one ("pal…", "btm…", "img…", "bg…"), covers a size on screen, or is the handle
    /// or fill through which a bar that shows draws its value.
    /// </summary>
    public static string? Panel(SceneObject o)
    {
        if (MeantToShow(o.Name))
            return "a panel or picture by its name";
        var parent = o.Transform.Parent?.SceneObject;
        if (
            parent != null
            && (
                parent.GetComponent<LayoutGroup>() != null
                || parent.GetComponent<Mask>() != null
                || parent.GetComponent<ScrollRect>()?.Content == o.RectTransform
                || parent.Transform.Parent?.SceneObject.GetComponent<ScrollRect>()?.Content
                    == o.RectTransform
            )
        )
            return null;
        if (PlaceName(o.Name))
            return null;
        var bar = parent;
        for (var up = 0; bar != null && up < 3; up++, bar = bar.Transform.Parent?.SceneObject)
        {
            var drawsThrough =
                bar.GetComponent<Scrollbar>() is { } sb && sb.HandleRect == o.RectTransform
                || bar.GetComponent<Slider>() is { } sl
                    && (sl.HandleRect == o.RectTransform || sl.FillRect == o.RectTransform);
            if (drawsThrough)
                return bar.GetComponent<Graphic>() is { Color.A: > 0 }
                    ? "the handle or fill of a bar that shows"
                    : null;
        }
        var size = o.RectTransform!.Rect.Size;
        return size.X > PointSide && size.Y > PointSide ? "a size on screen" : null;
    }

    /// <summary>The words of a name that say it marks a place or holds what is made there when needed.</summary>
    static readonly HashSet<string> PlaceWords =
    [
        "pos",
        "position",
        "point",
        "p",
        "offset",
        "anchor",
        "start",
        "begin",
        "end",
        "ref",
        "bezier",
        "holder",
        "content",
        "root",
        "parent",
        "particle",
        "paticle",
        "effect",
    ];

    /// <summary>Whether a word of the name (split at capitals, digits and spaces) says it is a place.</summary>
    static bool PlaceName(string name)
    {
        var word = new System.Text.StringBuilder();
        foreach (var c in name + " ")
        {
            if ((char.IsUpper(c) || !char.IsLetter(c)) && word.Length > 0)
            {
                if (PlaceWords.Contains(word.ToString().ToLowerInvariant()))
                    return true;
                word.Clear();
            }
            if (char.IsLetter(c))
                word.Append(c);
        }
        return false;
    }

    // ---- reporting ----

    void Add(string rule, string path, string what, string? by = null)
    {
        // One line per object and fault: a motion started later by a routine is named by the code that asked for it.
        if (reported.Add($"{rule}: {path}: {what}"))
            finds.Add(by == null ? $"{rule}: {path}: {what}" : $"{rule}: {path}: {what}, by {by}");
    }

    /// <summary>The first game method on the stack (the current one, or <paramref name="stack"/>) outside the
    /// watch, the engine and the lookup helpers.</summary>
    static string Caller(StackTrace? stack = null)
    {
        foreach (var frame in (stack ?? new StackTrace(2, false)).GetFrames())
        {
            var m = frame.GetMethod();
            var type = m?.DeclaringType;
            if (m == null || type == null)
                continue;
            var outer = type;
            while (outer.DeclaringType != null)
                outer = outer.DeclaringType;
            if (
                outer == typeof(InertWatch)
                || outer == typeof(BorderLayout)
                || outer == typeof(GameAction)
                || (outer.Namespace ?? "").StartsWith("Brenvale.Engine", StringComparison.Ordinal)
                || m.Name
                    is "Find"
                        or "Child"
                        or "Under"
                        or "StartMove"
                        or "StartMoveLater"
                        or "play"
            )
                continue;
            var name = m.Name;
            if (name.Contains('<') && name.Contains('>'))
                name = name[(name.IndexOf('<') + 1)..name.IndexOf('>')];
            else if (type.Name.Contains('<') && type.Name.Contains('>'))
                name = type.Name[(type.Name.IndexOf('<') + 1)..type.Name.IndexOf('>')];
            return $"{outer.Name}.{name}";
        }
        return "the engine";
    }
}
