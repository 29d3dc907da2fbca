using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Testing;

/// <summary>
/// Watches, frame by frame, what the interface paints and reports what is drawn and never seen because later drawing
/// lies on it, whatever it is, and not only a pop-up:
/// <list type="bullet">
/// <item><b>covered</b>: a text or picture that at every frame end it was shown (at least two that moved the game's
/// clock on) had more than half of
/// what it paints (a text's letters, a picture's box, within its masks) under graphics painted after it that are not
/// its own: a text under a picture or another text, a picture under a picture. What a pop-up or a graphic standing
/// above everything (<see cref="StandsAbove"/>) paints over it does not count, since closing it shows what it covers,
/// nor a frame in which a panel over the whole screen hides it;</item>
/// <item><b>drawn over a pop-up</b>: a graphic of no pop-up, text included, painted over what an open pop-up paints at
/// two frame ends or more: a pop-up sits over everything of the screen that opened it.</item>
/// </list>
/// Only a frame end that moved the clock on is judged: a frame that brings no time shows the same moment again.
/// A find names the object's path and the code that keeps it (the game's components on it or its nearest parent).
/// </summary>
public sealed partial class CoveredWatch : IWatch
{
    /// <summary>Says whether an object's root is a pop-up or prompt; none leaves the pop-up rule off.</summary>
    public static Func<SceneObject, bool>? IsPopup { get; set; }

    /// <summary>Says whether an object is drawn over everything by design (the platform's own pop-ups).</summary>
    public static Func<SceneObject, bool>? StandsAbove { get; set; }

    /// <summary>What a rule leaves alone, by the object's path: the design's own overlaps, each with its reason.</summary>
    public static Func<string, bool>? LeftAlone { get; set; }

    /// <summary>What the rules within one layer leave alone, by the paths of the graphic under and of the one over
    /// (the mask's, for a text it cuts): the design's own overlaps, each with its reason.</summary>
    public static Func<string, string, bool>? LeftAloneOver { get; set; }

    const float Faint = 0.05f;
    const float Opaque = 0.5f;
    const float Cell = 4;

    sealed class Record(Graphic g)
    {
        public readonly Graphic G = g;
        public string Path = g.SceneObject.Path;
        public int Judged;
        public bool Uncovered;
    }

    readonly Dictionary<Graphic, Record> records = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Graphic> seen = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Graphic, SceneObject), int> overPopup = [];

    /// <summary>Where each graphic painted over a pop-up was, and how opaque, at the frame end before: one on its way
    /// (a reward flying out of it, a prompt fading out) passes over and is not judged while it moves or fades.</summary>
    readonly Dictionary<Graphic, (Rect, float)> wasAt = new(ReferenceEqualityComparer.Instance);
    readonly Finds finds = new();
    readonly EngineHost? engine;
    int frames;
    bool finished;

    /// <summary>The clock at the last frame end that moved it on, and at the last look within the layers.</summary>
    float lastEnd,
        lastLook = float.NegativeInfinity;

    /// <summary>The watch of the running engine, if any; the engine tells it what is given a lifetime.</summary>
    internal static CoveredWatch? Current;

    /// <summary>What was given a lifetime by a delayed destroy (a rain's drop, a prompt): an effect passing over.</summary>
    readonly HashSet<SceneObject> timed = new(ReferenceEqualityComparer.Instance);

    CoveredWatch()
    {
        engine = EngineHost.Current;
        lastEnd = Time.RealSinceStart;
        FrameHooks.EndOfFrame += FrameEnd;
        Current = this;
    }

    internal void DestroyQueued(EngineObject target, float delay)
    {
        if (!finished && delay > 0 && target is SceneObject o)
            timed.Add(o);
    }

    bool Passing(Graphic g)
    {
        for (var t = g.Transform; t is not null; t = t.parent)
            if (timed.Contains(t.SceneObject))
                return true;
        return false;
    }

    /// <summary>Starts watching the engine that runs now, until <see cref="Finish"/> or a new engine.</summary>
    public static CoveredWatch Start() => new();

    public List<string> TakeNew() => finds.TakeNew();

    public List<string> Finish()
    {
        if (!finished)
        {
            finished = true;
            FrameHooks.EndOfFrame -= FrameEnd;
            if (Current == this)
                Current = null;
            timed.Clear();
            foreach (var r in records.Values)
                Judge(r);
            JudgeTimedOverPopups(all: true);
            records.Clear();
            seen.Clear();
            overlaps.Clear();
        }
        return finds.Untaken;
    }

    // ---- each frame's end ----

    readonly record struct Painted(Graphic G, Rect Ink, int Layer, SceneObject? Popup, bool Above);

    void FrameEnd()
    {
        if (finished)
            return;
        if (EngineHost.Current != engine)
        {
            Finish();
            return;
        }
        // The rules judge moments of the game's clock, not frames: a frame that brings no time (the journeys hold the
        // clock while a request waits for its answer, for as many frames as a busy machine takes to answer) shows the
        // same moment again, in which nothing moves, so it neither counts towards a graphic's life nor shows a
        // graphic standing still.
        var now = Time.RealSinceStart;
        if (now > lastEnd)
        {
            lastEnd = now;
            Moment(now);
        }
        JudgeTimedOverPopups(all: false);
        // What has gone is judged; what was seen is forgotten once gone.
        if (++frames % 30 == 0)
        {
            seen.RemoveWhere(g => g.IsDestroyed);
            timed.RemoveWhere(o => o.IsDestroyed);
            foreach (var g in overPopup.Keys.Where(k => k.Item1.IsDestroyed).ToList())
                overPopup.Remove(g);
            foreach (var g in wasAt.Keys.Where(g => g.IsDestroyed).ToList())
                wasAt.Remove(g);
            foreach (
                var k in overlaps
                    .Keys.Where(k => k.Item1.IsDestroyed || k.Item2.IsDestroyed)
                    .ToList()
            )
                overlaps.Remove(k);
        }
        foreach (var r in records.Values.Where(r => Gone(r.G)).ToList())
        {
            records.Remove(r.G);
            Judge(r);
        }
    }

    /// <summary>Judges what is painted at a frame end that moved the clock on to <paramref name="now"/>.</summary>
    void Moment(float now)
    {
        var painted = PaintOrder();
        var screenArea = Screen.Width * Screen.Height;
        for (var i = 0; i < painted.Count; i++)
        {
            var p = painted[i];
            if (seen.Contains(p.G) || !IsSubject(p, screenArea))
                continue;
            if (!records.TryGetValue(p.G, out var r))
                records[p.G] = r = new Record(p.G);
            r.Path = p.G.SceneObject.Path;
            if (HiddenByPanel(painted, i, screenArea))
                continue;
            r.Judged++;
            if (CoveredShare(painted, i) <= 0.5f)
            {
                r.Uncovered = true;
                records.Remove(p.G);
                seen.Add(p.G);
            }
        }
        OverPopups(painted, screenArea);
        // A look within the layers every so often of the clock, however long the frames: two looks in a row lie the
        // same time apart whether the frames come quickly or late.
        if (now - lastLook >= LookEvery - 1e-3f)
        {
            lastLook = now;
            InLayer(painted, screenArea);
        }
    }

    static bool Gone(Graphic g) => g.IsDestroyed || g.SceneObject.scene is not { IsLoaded: true };

    static List<Painted> PaintOrder()
    {
        var list = new List<Painted>();
        foreach (var layer in UiTree.Layers())
        foreach (var g in UiTree.Graphics(layer))
        {
            if (!g.IsActiveAndEnabled || g.Color.A * g.Alpha <= Faint || g is UiParticles)
                continue;
            if (g.SceneObject.GetComponent<Mask>() is { ShowMaskGraphic: false })
                continue;
            if (Ink(g) is not { } ink)
                continue;
            list.Add(new Painted(g, ink, layer.Index, PopupOf(g), Above(g)));
        }
        return list;
    }

    /// <summary>A text or a picture, shown and not spanning the screen, not kept out of judging by the game.</summary>
    static bool IsSubject(Painted p, float screenArea) =>
        p.G switch
        {
            Text t => t.Value.Trim().Length > 0,
            Image i => i.ActiveSprite is { } sprite
                && sprite != Sprite.Blank
                && p.Ink.Width * p.Ink.Height < 0.9f * screenArea,
            _ => false,
        };

    /// <summary>Whether a panel over the whole screen, not of this graphic's own, is painted after it.</summary>
    static bool HiddenByPanel(List<Painted> painted, int i, float screenArea)
    {
        var subject = painted[i];
        for (var j = i + 1; j < painted.Count; j++)
        {
            var c = painted[j];
            if (
                c.G is not Text
                && c.G.Color.A * c.G.Alpha >= Opaque
                && c.Ink.Width * c.Ink.Height >= 0.9f * screenArea
                && !Own(subject.G, c.G)
            )
                return true;
        }
        return false;
    }

    /// <summary>The share of what a graphic paints that later graphics cover, those of other pop-ups and of what
    /// stands above everything left out. Text covers only text.</summary>
    static float CoveredShare(List<Painted> painted, int i)
    {
        var s = painted[i];
        var (cols, rows, cells) = Cells(s.Ink);
        var over = new bool[cells.Length];
        var any = false;
        for (var j = i + 1; j < painted.Count; j++)
        {
            var c = painted[j];
            if (c.Layer == s.Layer || c.Above || c.G.Color.A * c.G.Alpha < Opaque)
                continue;
            if (c.Popup != null && c.Popup != s.Popup)
                continue;
            if (c.G is Text && s.G is not Text)
                continue;
            if (!c.Ink.Overlaps(s.Ink))
                continue;
            any |= MarkOver(over, s.Ink, c.Ink, cols, rows);
        }
        if (!any)
            return 0;
        return over.Count(b => b) / (float)over.Length;
    }

    /// <summary>Graphics of no pop-up painted over an open pop-up's own drawing.</summary>
    void OverPopups(List<Painted> painted, float screenArea)
    {
        if (IsPopup == null)
            return;
        var firsts = new Dictionary<SceneObject, int>();
        for (var i = 0; i < painted.Count; i++)
            if (painted[i].Popup is { } p && !firsts.ContainsKey(p))
                firsts[p] = i;
        foreach (var (popup, first) in firsts)
        {
            var layer = painted[first].Layer;
            // What its own layer paints before the pop-up lies under it.
            for (var i = 0; i < first; i++)
                if (TimedOfLayer(painted[i], layer))
                    TimedOverPopup(painted[i], popup, over: false);
            var own = new List<Rect>();
            for (var i = first; i < painted.Count; i++)
            {
                var c = painted[i];
                if (c.Popup == popup && c.Ink.Width * c.Ink.Height < 0.9f * screenArea)
                {
                    own.Add(c.Ink);
                    continue;
                }
                if (c.Popup != null || c.Above || c.G.Color.A * c.G.Alpha < Opaque)
                    continue;
                var over = own.Exists(o => Area(Intersect(o, c.Ink)) >= Cell * Cell);
                // An effect given a lifetime passes over; within the pop-up's own layer it is judged for its whole life.
                if (Passing(c.G))
                {
                    if (c.Layer == layer)
                        TimedOverPopup(c, popup, over);
                    continue;
                }
                if (!over)
                    continue;
                var now = (c.Ink, c.G.Color.A * c.G.Alpha);
                var moving = !wasAt.TryGetValue(c.G, out var before) || before != now;
                wasAt[c.G] = now;
                if (moving)
                    continue;
                var key = (c.G, popup);
                overPopup[key] = overPopup.GetValueOrDefault(key) + 1;
                if (overPopup[key] == 2)
                    Report(
                        "drawn over a pop-up",
                        c.G.SceneObject.Path,
                        c.G,
                        $" over '{popup.Path}'"
                    );
            }
        }
    }

    void Judge(Record r)
    {
        if (r.Judged >= 2 && !r.Uncovered)
            Report("covered for its whole life", r.Path, r.G, "");
    }

    void Report(string rule, string path, Graphic g, string more)
    {
        if (LeftAlone?.Invoke(path) == true)
            return;
        var line = $"{rule}: '{path}'{more} kept by {Keeper(g.SceneObject)}";
        finds.Add(line);
    }

    /// <summary>The game's components on an object or its nearest parent that has any: the code that built and keeps it.</summary>
    static string Keeper(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.parent)
        {
            var names = t
                .SceneObject.components.Where(c =>
                    c.GetType().Assembly != typeof(CoveredWatch).Assembly
                )
                .Select(c => c.GetType().Name)
                .Distinct()
                .ToList();
            if (names.Count > 0)
                return string.Join(", ", names)
                    + (t.SceneObject == o ? "" : $" on '{t.SceneObject.Name}'");
        }
        return "(the scene)";
    }

    // ---- geometry ----

    static bool Own(Graphic subject, Graphic other) => other.Transform.IsChildOf(subject.Transform);

    static SceneObject? PopupOf(Graphic g)
    {
        if (IsPopup == null)
            return null;
        for (var t = g.Transform; t is not null; t = t.parent)
            if (IsPopup(t.SceneObject))
                return t.SceneObject;
        return null;
    }

    static bool Above(Graphic g)
    {
        if (StandsAbove == null)
            return false;
        for (var t = g.Transform; t is not null; t = t.parent)
            if (StandsAbove(t.SceneObject))
                return true;
        return false;
    }

    /// <summary>What a graphic paints on the screen within its masks: a text's set letters, else its box. With
    /// <paramref name="upTo"/>, within the masks below it only.</summary>
    static Rect? Ink(Graphic g, Transform? upTo = null)
    {
        if (OnScreen(Letters(g)) is not { } r)
            return null;
        Vector2 min = r.Min,
            max = r.Max;
        for (var p = g.Transform.parent; p is not null && p != upTo; p = p.parent)
            if (
                p.SceneObject.GetComponent<Mask>() is { IsActiveAndEnabled: true }
                && p is RectTransform area
            )
            {
                var m = area.ScreenRect;
                min = Vector2.Max(min, new Vector2(m.XMin, m.YMin));
                max = Vector2.Min(max, new Vector2(m.XMax, m.YMax));
            }
        return max.X - min.X >= 1 && max.Y - min.Y >= 1 ? Rect.FromMinMax(min, max) : null;
    }

    /// <summary>A text's set letters, else the graphic's box, masks aside.</summary>
    static Rect Letters(Graphic g)
    {
        var r = g.RectTransform.ScreenRect;
        if (g is not Text t)
            return r;
        var size = t.Layout.Size;
        var scale = g.RectTransform.Size is { X: > 0, Y: > 0 } box
            ? new Vector2(r.Width / box.X, r.Height / box.Y)
            : Vector2.One;
        var w = MathF.Min(r.Width, size.X * scale.X);
        var h = MathF.Min(r.Height, size.Y * scale.Y);
        var x = t.Alignment.ToString() switch
        {
            var a when a.EndsWith("Left") => r.XMin,
            var a when a.EndsWith("Right") => r.XMax - w,
            _ => r.XMin + (r.Width - w) / 2,
        };
        var y = t.Alignment.ToString() switch
        {
            var a when a.StartsWith("Upper") => r.YMax - h,
            var a when a.StartsWith("Lower") => r.YMin,
            _ => r.YMin + (r.Height - h) / 2,
        };
        return new Rect(x, y, w, h);
    }

    /// <summary>The part of a rectangle on the screen, or none.</summary>
    static Rect? OnScreen(Rect r)
    {
        var min = new Vector2(MathF.Max(r.XMin, 0), MathF.Max(r.YMin, 0));
        var max = new Vector2(MathF.Min(r.XMax, Screen.Width), MathF.Min(r.YMax, Screen.Height));
        return max.X - min.X >= 1 && max.Y - min.Y >= 1 ? Rect.FromMinMax(min, max) : null;
    }

    static (int Cols, int Rows, bool[] Cells) Cells(Rect r)
    {
        var cols = Math.Max(1, (int)MathF.Ceiling(r.Width / Cell));
        var rows = Math.Max(1, (int)MathF.Ceiling(r.Height / Cell));
        return (cols, rows, new bool[cols * rows]);
    }

    /// <summary>Marks the cells of <paramref name="subject"/> whose centres fall in <paramref name="cover"/>.</summary>
    static bool MarkOver(bool[] over, Rect subject, Rect cover, int cols, int rows)
    {
        var cw = subject.Width / cols;
        var ch = subject.Height / rows;
        var any = false;
        for (var y = 0; y < rows; y++)
        {
            var cy = subject.YMin + (y + 0.5f) * ch;
            if (cy < cover.YMin || cy > cover.YMax)
                continue;
            for (var x = 0; x < cols; x++)
            {
                var cx = subject.XMin + (x + 0.5f) * cw;
                if (cx >= cover.XMin && cx <= cover.XMax)
                {
                    over[y * cols + x] = true;
                    any = true;
                }
            }
        }
        return any;
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(new Vector2(a.XMin, a.YMin), new Vector2(b.XMin, b.YMin));
        var max = Vector2.Min(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax));
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : default;
    }

    static float Area(Rect r) => r.Width * r.Height;
}
