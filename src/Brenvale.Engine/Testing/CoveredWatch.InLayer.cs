using System.Runtime.CompilerServices;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Testing;

/// <summary>
/// The overlaps within one layer, where a screen's own parts lie on each other, judged once they stand still (the
/// same places and opacity at two looks in a row, a look every sixth of a second of the game's clock):
/// <list type="bullet">
/// <item><b>overlapped in its layer</b>: a text whose letters lie partly under a later graphic that is not its own; a
/// picture (not a panel) under a badge or label that covers more than its corner, or under a larger one that hides
/// most of it; a picture or a panel that peeks from behind a larger graphic painted after it, partly outside it and
/// partly under it. What covers is read by its shape: a frame's open middle, a disc's corners and a glow's fringe
/// cover nothing.</item>
/// <item><b>clipped by its mask</b>: a text whose letters a mask above it cuts, unless the mask is a list's viewport
/// (a row scrolled half out is the player's to scroll back).</item>
/// </list>
/// </summary>
public sealed partial class CoveredWatch
{
    /// <summary>Seconds of the clock between two looks at the layers' overlaps: five frames of a journey, ten of a
    /// gallery picture.</summary>
    const float LookEvery = 1f / 6;

    /// <summary>The share of a text's letters that may lie under something else: the edge of a letter.</summary>
    const float TextShare = 0.08f;

    /// <summary>The share of a picture that a badge laid on it may cover: a badge sits on a corner.</summary>
    const float BadgeShare = 0.25f;

    /// <summary>The share of a picture under a larger graphic laid on it that still lets the picture read.</summary>
    const float BehindShare = 0.5f;

    /// <summary>The share of a picture behind a larger graphic, partly outside it, that shows it tucked behind.</summary>
    const float PeekShare = 0.05f;

    /// <summary>The share beyond which a graphic is wholly under another, and shows nothing cut.</summary>
    const float Whole = 0.97f;

    readonly record struct Look(
        Rect Subject,
        Rect Cover,
        float SubjectAlpha,
        float CoverAlpha,
        int Times
    );

    /// <summary>Each overlap seen at the last look, by the graphic under and the one over.</summary>
    readonly Dictionary<(Graphic, Graphic), Look> overlaps = [];

    /// <summary>The overlaps seen at this look; those not seen again are forgotten.</summary>
    readonly HashSet<(Graphic, Graphic)> now = [];

    enum Kind
    {
        Text,
        Picture,
        Panel,
    }

    void InLayer(List<Painted> painted, float screenArea)
    {
        now.Clear();
        for (var i = 0; i < painted.Count; i++)
        {
            var s = painted[i];
            if (Subject(s, screenArea) is not { } kind || Passing(s.G))
                continue;
            if (kind == Kind.Text)
                Clipped(s);
            // A row of a list is judged as it shows scrolled in whole: a row half under the list's edge shows what
            // is in view of it, and a badge on its picture's corner may be most of that.
            var viewport = ViewportOf(s.G);
            if (viewport is not null)
                s = Scrolled(s, viewport);
            float[]? own = null;
            var found = new List<(Painted Cover, Relation Relation)>();
            var wholly = false;
            for (var j = i + 1; j < painted.Count && painted[j].Layer == s.Layer && !wholly; j++)
            {
                var c = painted[j];
                if (viewport is not null && c.G.Transform.IsChildOf(viewport))
                    c = Scrolled(c, viewport);
                if (!Covers(s, c, kind, screenArea))
                    continue;
                var relation = RelationOf(s.Ink, c.Ink);
                // A panel is judged only for peeking from behind, and a bare picture (a path's piece, a ray) may run
                // behind the parts it joins: what peeks is a badge, a pill or a picture with a text of its own.
                if (
                    relation == Relation.Peeks
                        ? kind == Kind.Picture && s.G.GetComponentInChildren<Text>() is null
                            || kind != Kind.Text && !SticksOut(s)
                        : kind == Kind.Panel
                )
                    continue;
                // A picture set in its holder (a head in a map pin, a star in its glow) is what the holder is for.
                if (kind == Kind.Picture && relation == Relation.Laid && Within(c.Ink, s.Ink))
                    continue;
                own ??= OwnInk(s, kind);
                var share = Share(s, own, c);
                var limit = kind switch
                {
                    Kind.Text => TextShare,
                    _ => relation switch
                    {
                        Relation.Laid => BadgeShare,
                        Relation.Holds => BehindShare,
                        _ => PeekShare,
                    },
                };
                // Wholly under one graphic, it shows nothing amiss (an empty slot's label under the chest it holds,
                // whatever else lies on the chest); partly under, it shows cut.
                wholly = share >= Whole;
                if (share >= limit)
                    found.Add((c, relation));
            }
            if (wholly)
                continue;
            foreach (var (c, relation) in found)
            {
                var look = new Look(
                    s.Ink,
                    c.Ink,
                    s.G.Color.A * s.G.Alpha,
                    c.G.Color.A * c.G.Alpha,
                    1
                );
                if (
                    Settled((s.G, c.G), look)
                    && LeftAloneOver?.Invoke(s.G.SceneObject.Path, c.G.SceneObject.Path) != true
                )
                    Report(
                        "overlapped in its layer",
                        s.G.SceneObject.Path,
                        s.G,
                        $" {What(kind, relation)} '{c.G.SceneObject.Path}'"
                    );
            }
        }
        foreach (var key in overlaps.Keys.Where(k => !now.Contains(k)).ToList())
            overlaps.Remove(key);
    }

    /// <summary>Notes an overlap seen at this look; true the first time it is seen where it was at the look before.</summary>
    bool Settled((Graphic, Graphic) key, Look look)
    {
        now.Add(key);
        if (overlaps.TryGetValue(key, out var before) && before with { Times = 1 } == look)
            look = look with { Times = before.Times + 1 };
        overlaps[key] = look;
        return look.Times == 2;
    }

    static string What(Kind kind, Relation relation) =>
        kind == Kind.Text ? "under"
        : relation == Relation.Peeks ? "peeks from behind"
        : "under";

    /// <summary>What a painted graphic is judged as: a text, a picture whose face matters, or a panel (a nine-sliced
    /// card, pill or frame) judged only for peeking from behind.</summary>
    static Kind? Subject(Painted p, float screenArea)
    {
        if (p.Above || p.Ink.Width * p.Ink.Height >= 0.9f * screenArea)
            return null;
        return p.G switch
        {
            Text t when t.Value.Trim().Length > 0 => Kind.Text,
            Image { ActiveSprite: { } sprite } i when sprite != Sprite.Blank => Sliced(i)
                ? Kind.Panel
                : Kind.Picture,
            _ => null,
        };
    }

    static bool Sliced(Image i) =>
        i.Type == ImageType.Sliced && i.ActiveSprite is { HasBorder: true };

    /// <summary>Whether a later graphic of the same layer is one to weigh over the subject.</summary>
    bool Covers(Painted s, Painted c, Kind kind, float screenArea)
    {
        if (c.Above || c.G.Color.A * c.G.Alpha < Opaque || !c.Ink.Overlaps(s.Ink))
            return false;
        if (c.Ink.Width * c.Ink.Height >= 0.9f * screenArea || Own(s.G, c.G) || Passing(c.G))
            return false;
        // A turned graphic's box is not what it paints (a wheel's prizes, each facing outwards).
        if (Turned(s.G) || Turned(c.G))
            return false;
        // A pop-up laid on the screen's own canvas covers the screen until it closes, and what the screen paints over
        // a pop-up is the pop-up rule's.
        if (c.Popup != s.Popup)
            return false;
        // A list scrolls under what stands over it (its arrows, a header): the player scrolls its rows out.
        if (ViewportOf(s.G) is { } viewport && !c.G.Transform.IsChildOf(viewport))
            return false;
        // A panel the screen opens over itself (a guide, a notice, a list of friends) hides what is under it until it
        // closes, as a pop-up does.
        if (OpenedOver(s.G, c.G, screenArea))
            return false;
        return c.G switch
        {
            // A widget's own label on its picture (a bar's count on its fill) is what the picture is for.
            Text t => kind == Kind.Text
                || kind == Kind.Picture
                    && t.Value.Trim().Length > 0
                    && c.G.Transform.parent is { } label
                    && !s.G.Transform.IsChildOf(label),
            Image { ActiveSprite: var sprite } => sprite != Sprite.Blank,
            _ => false,
        };
    }

    enum Relation
    {
        /// <summary>Less than twice the subject's size, laid on it: a badge or a label.</summary>
        Laid,

        /// <summary>Twice the subject's size or more, the subject wholly within it: a frame round it, or a card over it.</summary>
        Holds,

        /// <summary>Twice the subject's size or more, the subject partly outside it: tucked behind it.</summary>
        Peeks,
    }

    static Relation RelationOf(Rect subject, Rect cover)
    {
        if (Area(cover) < 2 * Area(subject))
            return Relation.Laid;
        return
            cover.XMin <= subject.XMin + 0.5f
            && cover.XMax >= subject.XMax - 0.5f
            && cover.YMin <= subject.YMin + 0.5f
            && cover.YMax >= subject.YMax - 0.5f
            ? Relation.Holds
            : Relation.Peeks;
    }

    /// <summary>Which cells of a subject's ink it paints itself: every cell of a text's letters, the opaque cells of a
    /// picture.</summary>
    static float[] OwnInk(Painted s, Kind kind)
    {
        var (cols, rows, _) = Cells(s.Ink);
        var own = new float[cols * rows];
        var cw = s.Ink.Width / cols;
        var ch = s.Ink.Height / rows;
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < cols; x++)
            own[y * cols + x] =
                kind == Kind.Text
                    ? 1
                    : Opacity(
                        s.G,
                        new Vector2(s.Ink.XMin + (x + 0.5f) * cw, s.Ink.YMin + (y + 0.5f) * ch)
                    );
        return own;
    }

    /// <summary>The share of what the subject paints that the cover paints over, opaquely enough to hide it.</summary>
    static float Share(Painted s, float[] own, Painted c)
    {
        var (cols, rows, _) = Cells(s.Ink);
        var cw = s.Ink.Width / cols;
        var ch = s.Ink.Height / rows;
        float total = 0,
            under = 0;
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < cols; x++)
        {
            if (own[y * cols + x] < Opaque)
                continue;
            total++;
            var at = new Vector2(s.Ink.XMin + (x + 0.5f) * cw, s.Ink.YMin + (y + 0.5f) * ch);
            if (c.Ink.Contains(at) && Opacity(c.G, at) >= Opaque)
                under++;
        }
        return total == 0 ? 0 : under / total;
    }

    /// <summary>How opaque a graphic paints a point of the screen: a text over its letters, an image by its sprite's
    /// shape as it is stretched, sliced or fitted.</summary>
    static float Opacity(Graphic g, Vector2 at)
    {
        var alpha = g.Color.A * g.Alpha;
        if (g is not Image image || image.ActiveSprite is not { } sprite)
            return alpha;
        var r = g.RectTransform.ScreenRect;
        var b = sprite.Bleed;
        var area = Rect.FromMinMax(
            new Vector2(r.XMin - b.X, r.YMin - b.Y),
            new Vector2(r.XMax + b.Z, r.YMax + b.W)
        );
        // From the picture's top left, in design units.
        var u = at.X - area.XMin;
        var v = area.YMax - at.Y;
        var native = sprite.NativeSize;
        float nx,
            ny;
        if (Sliced(image) && image.Type == ImageType.Sliced)
        {
            var border = sprite.Border * image.BorderScale;
            var size = native * image.BorderScale;
            var shrink = MathF.Min(
                1,
                MathF.Min(
                    area.Width / MathF.Max(1e-3f, border.X + border.Z),
                    area.Height / MathF.Max(1e-3f, border.Y + border.W)
                )
            );
            border *= shrink;
            size *= shrink;
            var inner = (
                !image.FillCenter
                && u > border.X
                && u < area.Width - border.Z
                && v > border.W
                && v < area.Height - border.Y
            );
            if (inner)
                return 0;
            nx = Slice(u, area.Width, border.X, border.Z, size.X) / size.X;
            ny = Slice(v, area.Height, border.W, border.Y, size.Y) / size.Y;
        }
        else
        {
            if (image.PreserveAspect && image.Type != ImageType.Sliced)
            {
                var aspect = native.X / MathF.Max(1e-3f, native.Y);
                float w = area.Width,
                    h = area.Height;
                if (w / MathF.Max(1e-3f, h) > aspect)
                    w = h * aspect;
                else
                    h = w / aspect;
                u -= (area.Width - w) / 2;
                v -= (area.Height - h) / 2;
                area = new Rect(0, 0, w, h);
            }
            nx = u / area.Width;
            ny = v / area.Height;
        }
        if (nx is < 0 or >= 1 || ny is < 0 or >= 1)
            return 0;
        var shape = Shape(sprite);
        var px = Math.Clamp((int)(nx * shape.Width), 0, shape.Width - 1);
        var py = Math.Clamp((int)(ny * shape.Height), 0, shape.Height - 1);
        return alpha * shape.Alpha[py * shape.Width + px] / 255f;
    }

    /// <summary>Where a distance along a sliced picture falls on its own picture: the ends keep their size, the middle
    /// stretches.</summary>
    static float Slice(float at, float length, float start, float end, float native)
    {
        if (at < start)
            return at;
        if (at > length - end)
            return native - (length - at);
        var middle = MathF.Max(1e-3f, length - start - end);
        return start + (at - start) / middle * MathF.Max(0, native - start - end);
    }

    sealed record SpriteShape(int Width, int Height, byte[] Alpha);

    /// <summary>Each sprite's opacity, drawn once at a small size: enough to tell a frame's open middle from a card.</summary>
    static readonly ConditionalWeakTable<Sprite, SpriteShape> Shapes = new();

    static SpriteShape Shape(Sprite sprite) =>
        Shapes.GetValue(
            sprite,
            s =>
            {
                var n = s.NativeSize;
                var scale = 64 / MathF.Max(1, MathF.Max(n.X, n.Y));
                var w = Math.Clamp((int)MathF.Ceiling(n.X * scale), 1, 64);
                var h = Math.Clamp((int)MathF.Ceiling(n.Y * scale), 1, 64);
                return new SpriteShape(w, h, s.Opacity(w, h));
            }
        );

    /// <summary>A text whose letters a mask above it cuts, a list's viewport left out.</summary>
    void Clipped(Painted s)
    {
        if (OnScreen(Letters(s.G)) is not { } letters)
            return;
        var whole = Area(letters);
        var cut = 1 - Area(s.Ink) / whole;
        if (whole < Cell * Cell || cut < TextShare)
            return;
        for (var p = s.G.Transform.parent; p is not null; p = p.parent)
            if (
                p.SceneObject.GetComponent<Mask>() is { IsActiveAndEnabled: true }
                && p is RectTransform area
                && Area(Intersect(area.ScreenRect, letters)) < whole - 0.5f
            )
            {
                if (ScrollsIn(area))
                    return;
                var look = new Look(s.Ink, letters, s.G.Color.A * s.G.Alpha, 0, 1);
                if (
                    Settled((s.G, s.G), look)
                    && LeftAloneOver?.Invoke(s.G.SceneObject.Path, p.SceneObject.Path) != true
                )
                    Report(
                        "clipped by its mask",
                        s.G.SceneObject.Path,
                        s.G,
                        $" by '{p.SceneObject.Path}' ({cut:P0} cut)"
                    );
                return;
            }
    }

    static bool Turned(Graphic g)
    {
        for (var t = g.Transform; t is not null; t = t.parent)
            if (MathF.Abs(MathF.IEEERemainder(t.LocalEulerAngles.Z, 90)) > 0.5f)
                return true;
        return false;
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f
        && inner.XMax <= outer.XMax + 0.5f
        && inner.YMin >= outer.YMin - 0.5f
        && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>Whether a graphic reaches out of the part it belongs to (its nearest parent twice its size): a badge
    /// on a card's edge, not a path's piece inside the page it runs across.</summary>
    static bool SticksOut(Painted s)
    {
        for (var t = s.G.Transform.parent; t is not null; t = t.parent)
            if (t is RectTransform r && Area(r.ScreenRect) >= 2 * Area(s.Ink))
                return !Within(s.Ink, r.ScreenRect);
        return false;
    }

    /// <summary>Whether the cover belongs to a panel, at least an eighth of the screen, that holds the cover and not
    /// the subject: a panel opened over the subject.</summary>
    static bool OpenedOver(Graphic subject, Graphic cover, float screenArea)
    {
        // The largest part on the way up from the cover to the part it shares with the subject: the panel it is drawn in.
        float largest = 0;
        for (var t = cover.Transform; t is not null; t = t.parent)
        {
            if (subject.Transform.IsChildOf(t) || t.SceneObject.GetComponent<Canvas>() is not null)
                return largest >= screenArea / 8;
            if (t is RectTransform r)
                largest = MathF.Max(largest, Area(r.ScreenRect));
        }
        return false;
    }

    /// <summary>The viewport of the list a graphic scrolls in, if any.</summary>
    static RectTransform? ViewportOf(Graphic g)
    {
        for (var p = g.Transform.parent; p is not null; p = p.parent)
            if (p.SceneObject.GetComponent<ScrollRect>() is { Enabled: true } scroll)
                return scroll.Viewport ?? p as RectTransform;
        return null;
    }

    /// <summary>A graphic of a list's row with what it paints as if the list's viewport cut none of it.</summary>
    static Painted Scrolled(Painted p, RectTransform viewport) =>
        Ink(p.G, viewport) is { } whole ? p with { Ink = whole } : p;

    /// <summary>Whether a mask is the viewport of a list that scrolls.</summary>
    static bool ScrollsIn(RectTransform mask)
    {
        for (var t = (Transform?)mask; t is not null; t = t.parent)
            if (
                t.SceneObject.GetComponent<ScrollRect>() is { } scroll
                && (scroll.Viewport ?? scroll.SceneObject.RectTransform) == mask
            )
                return true;
        return false;
    }

    // ---- a timed graphic over a pop-up of its own layer ----

    /// <summary>A graphic given a lifetime, seen with a pop-up of its own layer open: where it was at the last frame
    /// end, the frame ends it lay over the pop-up standing still, and whether it was ever painted off it.</summary>
    sealed class TimedOver(Graphic g, SceneObject popup)
    {
        public readonly Graphic G = g;
        public string Path = g.SceneObject.Path;
        public string Popup = popup.Path;
        public (Rect, float)? Last;
        public int Still;
        public bool Away;
    }

    /// <summary>The timed graphics seen while a pop-up of their layer was open, by the graphic and the pop-up.</summary>
    readonly Dictionary<(Graphic, SceneObject), TimedOver> timedOver = [];

    bool TimedOfLayer(Painted p, int layer) =>
        p.Layer == layer
        && p.Popup == null
        && !p.Above
        && p.G.Color.A * p.G.Alpha >= Opaque
        && Passing(p.G);

    /// <summary>
    /// Notes a frame end of a graphic given a lifetime (a score mark, a drop) with a pop-up of its own layer open: over
    /// the pop-up's own drawing or not. One that passes (a drop out of a reward onto its counter) is painted off the
    /// pop-up at some frame end; one laid over it at every frame end both were shown, standing still at two, is drawn
    /// over the pop-up for its whole life, as a mark made over the match's offer is.
    /// </summary>
    void TimedOverPopup(Painted c, SceneObject popup, bool over)
    {
        var key = (c.G, popup);
        if (!timedOver.TryGetValue(key, out var t))
            timedOver[key] = t = new TimedOver(c.G, popup);
        t.Path = c.G.SceneObject.Path;
        t.Popup = popup.Path;
        if (!over)
        {
            t.Away = true;
            return;
        }
        var at = (c.Ink, c.G.Color.A * c.G.Alpha);
        if (t.Last == at)
            t.Still++;
        t.Last = at;
    }

    /// <summary>Judges the timed graphics whose life is over (or, at the watch's end, all of them).</summary>
    void JudgeTimedOverPopups(bool all)
    {
        if (timedOver.Count == 0)
            return;
        foreach (var (key, t) in timedOver.Where(e => all || Gone(e.Key.Item1)).ToList())
        {
            timedOver.Remove(key);
            if (!t.Away && t.Still >= 2)
                Report("drawn over a pop-up", t.Path, t.G, $" over '{t.Popup}' for its whole life");
        }
    }
}
