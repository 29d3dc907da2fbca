using System.Diagnostics;
using System.Reflection;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Testing;

/// <summary>
/// Watches, frame by frame, what the game makes while it runs and reports what was made to be seen and never could be:
/// <list type="bullet">
/// <item><b>off the canvas</b>: an object made while the game runs (a copy, or a new object made outside a scene's
/// build), holding a graphic that is shown and not see-through, which at every frame end it lived through was shown
/// only outside every canvas, so nothing ever painted it;</item>
/// <item><b>never shown</b>: a copy (of a template or of a model in a scene) that is itself switched off at every frame
/// end of its life although its maker means it to be seen: it is open on the pop-up stack (<see cref="IsPopup"/>: a
/// pop-up or prompt), it plays by itself once shown (a particle system that plays on waking, or UI particles: a burst,
/// a sparkle), its maker gave it a lifetime (destroyed after a delay: a rain's drop) or animates it or a part of it (a
/// tween moves, turns, scales or fades it: a mark that pops up). A copy that was itself copied
/// is a pool's template, and one switched on under a hidden parent, such as a screen put away, or shown and hidden
/// again, was switched on itself: neither is judged;</item>
/// <item><b>covered</b>: an object that <see cref="IsPopup"/> calls a pop-up or prompt, copied, made or opened while
/// the game runs (<see cref="Opened"/>), which at every frame end it was shown had more than half of its drawn area
/// painted over by graphics drawn after it that are not its own (the rest of the screen, full-screen panels, other
/// pop-ups; not what stands above everything by design, <see cref="StandsAbove"/>). One that is covered only with the help of a pop-up opened over it waits its turn: it is judged only if it
/// is closed (destroyed while its scene stays) before its turn comes, not when the watch finishes or its scene goes.</item>
/// </list>
/// An object is judged when its life ends (destroyed, its scene unloaded) or when the watch finishes; one that lived
/// through fewer than two frame ends is not judged, since its maker may show it on the next frame. Only a frame end
/// that moved the game's clock on counts: a frame that brings no time shows the same moment again.
/// </summary>
public sealed class UnseenWatch
{
    /// <summary>The watch of the running engine, if any; the engine tells it what is made and destroyed.</summary>
    internal static UnseenWatch? Current;

    /// <summary>Says whether a copy's root is a pop-up or prompt, for the covered rule; none leaves that rule off.</summary>
    public static Func<SceneObject, bool>? IsPopup { get; set; }

    /// <summary>Says whether an object is drawn over everything by design (the platform's own pop-ups): what it
    /// paints over a pop-up of the game does not count as covering it.</summary>
    public static Func<SceneObject, bool>? StandsAbove { get; set; }

    /// <summary>A graphic more see-through than this neither shows nor covers.</summary>
    const float Faint = 0.05f;

    /// <summary>The side of the cells in which drawn and covered areas are measured, in design units.</summary>
    const float Cell = 8;

    sealed class Record(SceneObject obj, StackTrace? made, bool copy)
    {
        public readonly SceneObject Obj = obj;

        /// <summary>The calls that made it, or null for what a picture's build made (see <see cref="builtBy"/>).</summary>
        public readonly StackTrace? Made = made;
        public readonly bool Copy = copy;
        public string Path = obj.Name;
        public int FrameEnds;
        public bool Shown;
        public bool OffCanvas;
        public bool EverOn;
        public bool Timed;
        public bool Copied;
        public bool Listed;
        public bool Animated;
        public bool Covered;

        /// <summary>What lay over most of it when it was first found covered, to name in the find.</summary>
        public string? Under;
        public bool Uncovered;
        public bool WaitsTurn;
    }

    readonly Dictionary<SceneObject, Record> records = new(ReferenceEqualityComparer.Instance);
    readonly List<Record> live = [];
    readonly Finds finds = new();
    bool finished;

    /// <summary>The clock at the last frame end that moved it on.</summary>
    float lastEnd;

    /// <summary>Whether what is made between frames is watched too, and not only what the frames' callbacks make.</summary>
    readonly bool betweenFrames;

    /// <summary>
    /// Names the code that makes everything made between frames (a gallery picture's build), so that such objects are
    /// reported as its own instead of each taking the calls that made it: a build makes thousands of objects, and
    /// walking the stack for each made the gallery's pictures three times as slow.
    /// </summary>
    readonly string? builtBy;

    UnseenWatch(bool betweenFrames, string? builtBy) =>
        (this.betweenFrames, this.builtBy) = (betweenFrames, builtBy);

    /// <summary>
    /// Starts watching the engine that runs now; a new engine ends the watch. What a test makes between frames is its
    /// own and is not watched, unless <paramref name="betweenFrames"/> (a gallery picture, built whole by its entry).
    /// With <paramref name="builtBy"/>, what is made between frames is reported as made by it (a picture's name).
    /// </summary>
    public static UnseenWatch Start(bool betweenFrames = false, string? builtBy = null)
    {
        var w = new UnseenWatch(betweenFrames, builtBy) { lastEnd = Time.RealSinceStart };
        Current = w;
        FrameHooks.EndOfFrame += w.FrameEnd;
        return w;
    }

    /// <summary>What was found so far, one line each: the rule, the object's path and the code that made it.</summary>
    public IReadOnlyList<string> Findings => finds.All;

    /// <summary>The findings since the last call.</summary>
    public List<string> TakeNew() => finds.TakeNew();

    /// <summary>Judges what still lives and stops watching; gives every finding.</summary>
    public List<string> Finish()
    {
        if (!finished)
        {
            finished = true;
            FrameHooks.EndOfFrame -= FrameEnd;
            if (Current == this)
                Current = null;
            foreach (var r in live)
                Judge(r, closed: false);
            live.Clear();
            records.Clear();
        }
        return [.. finds.All];
    }

    // ---- what the engine tells it ----

    internal void Made(SceneObject o)
    {
        if (
            finished
            || World.templateDepth > 0
            || o.scene is null or { IsBuilding: true }
            || !(betweenFrames || EngineHost.InFrame)
        )
            return;
        Add(o, copy: false, byBuild: builtBy is not null && !EngineHost.InFrame);
    }

    internal void Copied(SceneObject source, SceneObject copy)
    {
        if (finished)
            return;
        if (records.TryGetValue(source, out var s))
            s.Copied = true;
        if (
            World.templateDepth > 0
            || copy.scene is null or { IsBuilding: true }
            || !(betweenFrames || EngineHost.InFrame)
        )
            return;
        Add(copy, copy: true);
    }

    /// <summary>
    /// The game tells the watch of a pop-up it opens, so that one of its scene's own panels, shown as a pop-up, is
    /// judged as covered or not as a copy is.
    /// </summary>
    public static void Opened(SceneObject popup)
    {
        if (
            Current is not { finished: false } w
            || w.records.ContainsKey(popup)
            || popup.scene is null or { IsBuilding: true }
            || !(w.betweenFrames || EngineHost.InFrame)
        )
            return;
        w.Add(popup, copy: false);
    }

    /// <summary>A tween starts on <paramref name="target"/>: what it moves, turns or fades is meant to be seen.</summary>
    internal void Animated(object? target)
    {
        var o = target switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => null,
        };
        for (var t = o?.Transform; t is not null; t = t.parent)
            if (records.TryGetValue(t.SceneObject, out var r))
            {
                r.Animated = true;
                return;
            }
    }

    internal void DestroyQueued(EngineObject target, float delay)
    {
        if (delay > 0 && target is SceneObject o && records.TryGetValue(o, out var r))
            r.Timed = true;
    }

    Record Add(SceneObject o, bool copy, bool byBuild = false)
    {
        var r = new Record(o, byBuild ? null : new StackTrace(2, false), copy);
        records[o] = r;
        live.Add(r);
        return r;
    }

    // ---- each frame's end ----

    void FrameEnd()
    {
        if (finished)
            return;
        if (EngineHost.Current is null || Current != this)
        {
            Finish();
            return;
        }
        // A frame that brings no time (the journeys hold the clock while a request waits for its answer, for as many
        // frames as a busy machine takes to answer) shows the same moment again: it counts towards nobody's life, and
        // what it shows is judged at the next frame that moves the clock on.
        var moved = Time.RealSinceStart > lastEnd;
        if (moved)
            lastEnd = Time.RealSinceStart;
        List<Layer>? layers = null;
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var r = live[i];
            var o = r.Obj;
            if (o.IsDestroyed || o.scene is not { IsLoaded: true })
            {
                Drop(i);
                Judge(r, closed: o.IsDestroyed && o.scene is { IsLoaded: true });
                continue;
            }
            if (!moved)
                continue;
            r.FrameEnds++;
            r.Path = o.Path;
            var popup = IsPopup?.Invoke(o) == true;
            if (popup)
                r.Listed = true;
            if (o.activeSelf)
                r.EverOn = true;
            if (!o.ActiveInHierarchy)
                continue;
            var underCanvas = UnderCanvas(o);
            if (underCanvas)
                r.Shown = true;
            else if (!r.OffCanvas && VisibleGraphicOffCanvas(o))
                r.OffCanvas = true;
            if (underCanvas && popup && !r.Uncovered)
            {
                layers ??= PaintOrder();
                if (CoveredShare(o, layers) is var (all, alone, under))
                {
                    if (all > 0.5f)
                    {
                        r.Covered = true;
                        r.Under ??= under;
                        if (alone <= 0.5f)
                            r.WaitsTurn = true;
                    }
                    else
                        r.Uncovered = true;
                }
            }
            // Once painted, and for a pop-up once seen, nothing more can be found about it.
            if (r.Shown && (r.Uncovered || !popup))
                Drop(i);
        }
    }

    void Drop(int i)
    {
        records.Remove(live[i].Obj);
        live[i] = live[^1];
        live.RemoveAt(live.Count - 1);
    }

    /// <param name="closed">Whether its life ended by a destroy of its own, and not by its scene going or the watch
    /// finishing.</param>
    void Judge(Record r, bool closed)
    {
        if (r.FrameEnds < 2)
            return;
        if (r.OffCanvas && !r.Shown)
            Report("drawn under no canvas", r);
        if (
            r.Copy
            && !r.EverOn
            && !r.Copied
            && (r.Listed || r.Timed || r.Animated || PlaysWhenShown(r.Obj))
        )
            Report("never switched on", r);
        if (r.Covered && !r.Uncovered && (closed || !r.WaitsTurn))
            Report("more than half covered for its whole life", r, r.Under);
    }

    void Report(string rule, Record r, string? under = null)
    {
        var maker = r.Made is { } made ? Maker(made) : builtBy + "'s build";
        var line = $"{rule}: '{r.Path}' made at {maker}";
        if (under is not null)
            line += $", under '{under}'";
        finds.Add(line);
    }

    /// <summary>The calls outside the engine that made an object, innermost first: enough to pass the helpers that
    /// create objects for their callers.</summary>
    static string Maker(StackTrace made)
    {
        var names = new List<string>();
        foreach (var f in made.GetFrames())
        {
            if (f.GetMethod() is not MethodBase m || m.DeclaringType is not { } t)
                continue;
            if (t.Assembly == typeof(UnseenWatch).Assembly)
                continue;
            var type = t.DeclaringType is { } outer && t.Name.StartsWith('<') ? outer : t;
            var name = m.Name.StartsWith('<') || m.Name == "MoveNext" ? MethodOf(t, m) : m.Name;
            names.Add(type.Name + "." + name);
            if (names.Count == 6)
                break;
        }
        return names.Count == 0 ? "(unknown)" : string.Join(" < ", names);
    }

    /// <summary>The method a routine's or lambda's generated code belongs to, from its generated name.</summary>
    static string MethodOf(Type t, MethodBase m)
    {
        var generated = m.Name == "MoveNext" ? t.Name : m.Name;
        var open = generated.IndexOf('<');
        var close = generated.IndexOf('>');
        return open >= 0 && close > open + 1 ? generated[(open + 1)..close] : generated;
    }

    // ---- the rules' questions ----

    static bool UnderCanvas(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.parent)
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true })
                return true;
        return false;
    }

    /// <summary>A shown graphic, not see-through, in the subtree and not under a canvas of its own.</summary>
    static bool VisibleGraphicOffCanvas(SceneObject o)
    {
        if (!o.activeSelf || o.destroyQueued || o.GetComponent<Canvas>() is { Enabled: true })
            return false;
        foreach (var c in o.components)
            if (c is Graphic { Enabled: true, IsDestroyed: false } g && g.Color.A * g.Alpha > Faint)
                return true;
        foreach (var child in o.Transform.children)
            if (VisibleGraphicOffCanvas(child.SceneObject))
                return true;
        return false;
    }

    static bool PlaysWhenShown(SceneObject o) =>
        o.GetComponent<ParticleSystem>() is { PlayOnAwake: true }
        || o.GetComponent<UiParticles>() != null;

    readonly record struct Layer(List<Graphic> Graphics);

    static List<Layer> PaintOrder() =>
        [.. UiTree.Layers().Select(l => new Layer(UiTree.Graphics(l)))];

    /// <summary>
    /// The shares of a pop-up's drawn area that graphics painted after it cover, all of them and those of no other
    /// pop-up alone, or null when it draws nothing. A graphic spanning the whole screen (a dimming mask) is not the
    /// pop-up's own area, its own graphics never cover it, and text and particles cover nothing, since they paint only
    /// their letters and sparks.
    /// </summary>
    /// <returns>The share of the pop-up's cells painted over, the share painted over by what is no pop-up, and the
    /// largest graphic painted over it (its pop-up's path if it has one).</returns>
    static (float All, float Alone, string? Under)? CoveredShare(
        SceneObject popup,
        List<Layer> layers
    )
    {
        var cols = (int)MathF.Ceiling(Screen.Width / Cell);
        var rows = (int)MathF.Ceiling(Screen.Height / Cell);
        var own = new bool[cols * rows];
        var over = new bool[cols * rows];
        var overAlone = new bool[cols * rows];
        var seen = false;
        var screenArea = Screen.Width * Screen.Height;
        Graphic? largest = null;
        var largestArea = 0f;
        foreach (var layer in layers)
        foreach (var g in layer.Graphics)
        {
            var mine = g.Transform.IsChildOf(popup.Transform);
            if (mine)
            {
                if (!g.IsActiveAndEnabled || g.Color.A * g.Alpha <= Faint)
                    continue;
                if (Shown(g) is not { } r || r.Width * r.Height >= 0.9f * screenArea)
                    continue;
                Mark(own, r, cols, rows);
                seen = true;
                continue;
            }
            if (!seen)
                continue;
            if (
                g is Text or UiParticles
                || !g.IsActiveAndEnabled
                || g.Color.A * g.Alpha < 0.5f
                || Above(g)
            )
                continue;
            if (Shown(g) is not { } cover)
                continue;
            Mark(over, cover, cols, rows);
            if (cover.Width * cover.Height > largestArea)
                (largest, largestArea) = (g, cover.Width * cover.Height);
            if (!InPopup(g))
                Mark(overAlone, cover, cols, rows);
        }
        var total = 0;
        var hidden = 0;
        var hiddenAlone = 0;
        for (var i = 0; i < own.Length; i++)
            if (own[i])
            {
                total++;
                if (over[i])
                    hidden++;
                if (overAlone[i])
                    hiddenAlone++;
            }
        return total == 0
            ? null
            : (hidden / (float)total, hiddenAlone / (float)total, PopupOf(largest)?.Path);
    }

    /// <summary>The pop-up a graphic belongs to, else the graphic's own object.</summary>
    static SceneObject? PopupOf(Graphic? g)
    {
        for (var t = g?.Transform; t is not null; t = t.parent)
            if (IsPopup?.Invoke(t.SceneObject) == true)
                return t.SceneObject;
        return g?.SceneObject;
    }

    /// <summary>Whether a graphic belongs to what stands above everything by design.</summary>
    static bool Above(Graphic g)
    {
        if (StandsAbove is not { } above)
            return false;
        for (var t = g.Transform; t is not null; t = t.parent)
            if (above(t.SceneObject))
                return true;
        return false;
    }

    /// <summary>Whether a graphic belongs to a pop-up, which may be closed to show what it covers.</summary>
    static bool InPopup(Graphic g)
    {
        for (var t = g.Transform; t is not null; t = t.parent)
            if (IsPopup?.Invoke(t.SceneObject) == true)
                return true;
        return false;
    }

    static void Mark(bool[] cells, Rect r, int cols, int rows)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(r.XMin / Cell));
        var x1 = Math.Min(cols - 1, (int)MathF.Ceiling(r.XMax / Cell) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(r.YMin / Cell));
        var y1 = Math.Min(rows - 1, (int)MathF.Ceiling(r.YMax / Cell) - 1);
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
            cells[y * cols + x] = true;
    }

    /// <summary>The part of a graphic on the screen that the masks above it let show, or null.</summary>
    static Rect? Shown(Graphic g)
    {
        var r = g.RectTransform.ScreenRect;
        var min = new Vector2(MathF.Max(r.XMin, 0), MathF.Max(r.YMin, 0));
        var max = new Vector2(MathF.Min(r.XMax, Screen.Width), MathF.Min(r.YMax, Screen.Height));
        for (var p = g.Transform.parent; p is not null; p = p.parent)
            if (
                p.SceneObject.GetComponent<Mask>() is { IsActiveAndEnabled: true }
                && p is RectTransform area
            )
            {
                var m = area.ScreenRect;
                min = Vector2.Max(min, new Vector2(m.XMin, m.YMin));
                max = Vector2.Min(max, new Vector2(m.XMax, m.YMax));
            }
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : null;
    }
}
