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
/// <item><b>empty</b>: a panel, backing or picture of the interface (by the game's names: "pal…", "btm…", "img…")
/// shown with nothing in it (no graphic, no child and no component of its own) at every look while it was
/// shown;</item>
/// <item><b>ambiguous</b>: a lookup by name under a root (the layouts' search of a whole tree, a direct child, a
/// step of a path) that matches more than one object, so that it takes whichever comes first.</item>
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

    /// <summary>Per panel seen shown: its path, what holds it and whether it was ever seen filled.</summary>
    readonly Dictionary<SceneObject, (string Path, string Holder, bool Filled)> empties = new(
        ReferenceEqualityComparer.Instance
    );

    InertWatch(WatchPlace place) => this.place = place;

    public static InertWatch Start(WatchPlace place)
    {
        var w = new InertWatch(place);
        Current = w;
        EngineChecks.StillLoop = w.StillTween;
        EngineChecks.AmbiguousStep = (t, name) => w.Ambiguous(t.SceneObject, name, "a path");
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
            }
            foreach (var (_, (path, holder, filled)) in empties)
                if (!filled)
                    Add(
                        "empty",
                        path,
                        $"shown with no graphic, no child and no component of its own, in {holder}"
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
    /// ("btm…") or a picture ("img…"); a place, a holder or a list's content is filled when needed or marks a
    /// position.</summary>
    static bool MeantToShow(string name) =>
        name.StartsWith("pal", StringComparison.Ordinal)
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
            if (MeantToShow(o.Name))
            {
                if (count > 0 || own.Count > 0)
                    empties[o] = (o.Path, "", true);
                else if (!LeftAlone.Any(l => l.Rule == "empty" && Listed(o, l.Name)))
                    empties.TryAdd(o, (o.Path, holder?.GetType().Name ?? "the scene", false));
            }
        }
        for (var i = 0; i < count; i++)
        {
            var child = o.Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
                Look(child, underCanvas, holder);
        }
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
