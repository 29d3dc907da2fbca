using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Desktop.Graphics;

/// <summary>
/// What the screen's camera showed last frame, so that a frame redraws the world only where it changed: while the
/// archer holds the bow still, the venue, the target and the bow stand as they were, and only the sky (whose clouds
/// drift every frame), see-through surfaces and what moved are drawn again.
/// </summary>
/// <remarks>
/// The picture is kept with its depth, so the sky is drawn again over the whole view and still reaches exactly the
/// pixels no surface covers. A surface drawn otherwise than last frame (another mesh, place, material or shadow), or
/// one that came or went, marks the pixels its box reaches, then and now; those areas are cleared and everything that
/// reaches them is drawn again in them, in the same order, so each pixel is the one a whole frame would give. When the
/// moving shadow map changes, a surface drawn as before that reads it marks only the pixels where it may read the
/// change: where the moving casters' shadow fell last frame or falls now. A different view, weather, sun or still shadow draws the whole view afresh. See-through surfaces are not kept in the
/// picture: the renderer blends them over it every frame and puts back what lay under them, so they are not listed.
/// </remarks>
sealed class KeptWorld
{
    /// <summary>What decides how a surface is drawn: its mesh, place, layer and material as they are this frame.</summary>
    public readonly record struct Key(
        Mesh Mesh,
        int Version,
        Matrix4x4 World,
        int Layer,
        Material Material,
        Color Color,
        SKImage? Texture,
        int TextureVersion,
        int Look,
        float AlphaCutoff,
        int ShadowMaps
    )
    {
        public static Key Of(DrawItem item, int shadowMaps)
        {
            var m = item.Material;
            var look =
                (m.Unlit ? 1 : 0)
                | (m.Transparent ? 2 : 0)
                | (m.DoubleSided ? 4 : 0)
                | (m.Fog ? 8 : 0)
                | (m.RenderQueue << 4);
            return new Key(
                item.Mesh,
                item.Mesh.Version,
                item.World,
                item.Layer,
                m,
                m.Color,
                m.Texture,
                m.TextureVersion,
                look,
                m.AlphaCutoff,
                shadowMaps
            );
        }
    }

    /// <summary>Pixels of the view, origin bottom left, the end exclusive.</summary>
    public readonly record struct Box(int X0, int Y0, int X1, int Y1)
    {
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
        public long Pixels => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);

        public bool Touches(Box o) => X0 <= o.X1 && o.X0 <= X1 && Y0 <= o.Y1 && o.Y0 <= Y1;

        public bool Overlaps(Box o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

        public Box Union(Box o) =>
            new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

        public Box Intersect(Box o) =>
            new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
    }

    /// <summary>
    /// One surface the kept picture shows: how it is drawn, the pixels its box may reach, and of those the pixels where
    /// it may read what changed in the moving shadow map since the frame before, where the moving casters stood then
    /// and where they stand now (none when that map did not change or the surface does not read it).
    /// </summary>
    public readonly record struct Shown(
        Key Key,
        Box Reach,
        Box ShadowBefore = default,
        Box ShadowNow = default
    );

    /// <summary>Everything the whole view depends on beyond its surfaces.</summary>
    public readonly record struct Scene(
        Matrix4x4 ViewProjection,
        Vector3 Camera,
        Rect Viewport,
        CameraClear Clear,
        Color Background,
        int CullingMask,
        int Width,
        int Height,
        Vector3 SunToward,
        Vector3 SunColor,
        int ShadowMaps,
        int StillShadows,
        Color SkyTop,
        Color SkyHorizon,
        Color SkyBelow,
        float CloudCover,
        Color CloudColor,
        float CloudScale,
        Vector2 CloudWind,
        Color AmbientSky,
        Color AmbientGround,
        bool Fog,
        Color FogColor,
        Vector3 FogRange,
        float Exposure
    );

    /// <summary>Redrawing more than this share of the view draws it all afresh.</summary>
    const float MostOfTheView = 0.6f;

    /// <summary>The most areas a frame redraws one by one.</summary>
    const int MostAreas = 4;

    List<Shown> last = [];
    List<Shown> now = [];
    readonly Dictionary<Key, int> unmatched = [];
    Scene? lastScene;

    /// <summary>The pixels the last frame cleared and drew again: the whole view when drawn afresh. The sky and the see-through surfaces are drawn over the rest.</summary>
    public long Redrawn { get; private set; }

    /// <summary>Why a frame is drawn whole, or that it was not.</summary>
    public enum Whole
    {
        /// <summary>Drawn through the kept picture, only where it changed.</summary>
        No,

        /// <summary>Another view, weather, sun or still shadow, or nothing kept yet.</summary>
        Scene,

        /// <summary>The areas that changed reached most of the view.</summary>
        MostOfTheView,
    }

    /// <summary>Why the last frame was drawn whole, if it was.</summary>
    public Whole DrawnWhole { get; private set; }

    /// <summary>The areas to draw again this frame, apart and not touching; empty when nothing changed.</summary>
    public readonly List<Box> Areas = [];

    /// <summary>This frame's surfaces, filled by the renderer before <see cref="Compare"/>.</summary>
    public List<Shown> Now => now;

    /// <summary>
    /// Compares this frame's surfaces with the last: true when the whole view is to be drawn afresh (another scene
    /// or view, nothing kept, or most of it changed), else fills <see cref="Areas"/>. <paramref name="movingShadows"/>
    /// says that the moving shadow map changed, so that a surface that read it then and reads it now is drawn again
    /// where it reads the change (<see cref="Shown.ShadowBefore"/>, <see cref="Shown.ShadowNow"/>).
    /// Afterwards this frame is the one kept.
    /// </summary>
    public bool Compare(Scene scene, bool movingShadows)
    {
        Areas.Clear();
        var whole = lastScene != scene;
        DrawnWhole = whole ? Whole.Scene : Whole.No;
        lastScene = scene;
        if (!whole)
        {
            unmatched.Clear();
            foreach (var s in last)
                unmatched[s.Key] = unmatched.GetValueOrDefault(s.Key) + 1;
            var view = new Box(0, 0, scene.Width, scene.Height);
            // A surface drawn as before, but reading a moving shadow that changed, changes only where it reads the
            // change: the pixels where the moving casters' shadow fell last frame or falls now.
            foreach (var s in now)
            {
                if (unmatched.GetValueOrDefault(s.Key) is > 0 and var n)
                {
                    unmatched[s.Key] = n - 1;
                    if (movingShadows && s.Key.ShadowMaps == 2)
                    {
                        Add(s.ShadowBefore, view);
                        Add(s.ShadowNow, view);
                    }
                }
                else
                    Add(s.Reach, view);
            }
            foreach (var s in last)
            {
                if (unmatched.GetValueOrDefault(s.Key) is > 0 and var n)
                {
                    unmatched[s.Key] = n - 1;
                    Add(s.Reach, view);
                }
            }
            unmatched.Clear();
            long pixels = 0;
            foreach (var a in Areas)
                pixels += a.Pixels;
            whole = pixels >= MostOfTheView * view.Pixels;
            if (whole)
                DrawnWhole = Whole.MostOfTheView;
        }
        if (whole)
            Areas.Clear();
        Redrawn = 0;
        foreach (var a in Areas)
            Redrawn += a.Pixels;
        if (whole)
            Redrawn = (long)scene.Width * scene.Height;
        (last, now) = (now, last);
        now.Clear();
        return whole;
    }

    /// <summary>Forgets the kept picture: the next frame draws the whole view.</summary>
    public void Forget()
    {
        lastScene = null;
        last.Clear();
        now.Clear();
    }

    void Add(Box reach, Box view)
    {
        var area = reach.Intersect(view);
        if (area.IsEmpty)
            return;
        // Areas that touch become one, and that one may now touch others; kept apart, no pixel is drawn twice.
        for (var i = Areas.Count - 1; i >= 0; i--)
            if (Areas[i].Touches(area))
            {
                area = area.Union(Areas[i]);
                Areas.RemoveAt(i);
                i = Areas.Count;
            }
        Areas.Add(area);
        if (Areas.Count > MostAreas)
        {
            var joined = Areas[0].Union(Areas[1]);
            Areas.RemoveRange(0, 2);
            Add(joined, view);
        }
    }

    /// <summary>
    /// The pixels of a <paramref name="width"/> x <paramref name="height"/> view that a box of the world may cover,
    /// with a pixel's margin round it; the whole view when the box reaches behind the camera.
    /// </summary>
    public static Box Reach(
        Vector3 min,
        Vector3 max,
        Matrix4x4 viewProjection,
        int width,
        int height
    )
    {
        float x0 = float.MaxValue,
            y0 = float.MaxValue,
            x1 = float.MinValue,
            y1 = float.MinValue;
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3(
                (c & 1) == 0 ? min.X : max.X,
                (c & 2) == 0 ? min.Y : max.Y,
                (c & 4) == 0 ? min.Z : max.Z
            );
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            if (!(clip.W > 1e-4f))
                return InFront(min, max, viewProjection, width, height);
            var x = clip.X / clip.W;
            var y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x);
            y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x);
            y1 = MathF.Max(y1, y);
        }
        return Pixels(x0, y0, x1, y1, width, height);
    }

    /// <summary>
    /// The pixels the part in front of the camera of a box that reaches behind it may cover (a bow held close to the
    /// eye): its faces cut by a plane just in front of the camera bound it; none when none of it is in front.
    /// </summary>
    static Box InFront(Vector3 min, Vector3 max, Matrix4x4 viewProjection, int width, int height)
    {
        if (!float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z))
            return new Box(0, 0, width, height);
        ReadOnlySpan<Vector4> front = [Front(viewProjection)];
        var bounds = NoBounds;
        Faces(min, max, Matrix4x4.Identity, front, viewProjection, ref bounds);
        return bounds.X0 > bounds.X1
            ? default
            : Pixels(bounds.X0, bounds.Y0, bounds.X1, bounds.Y1, width, height);
    }

    /// <summary>A plane just in front of the camera: the points where its value is not below nought are before it.</summary>
    static Vector4 Front(Matrix4x4 viewProjection) =>
        new(viewProjection.M14, viewProjection.M24, viewProjection.M34, viewProjection.M44 - 1e-4f);

    /// <summary>A box of the view's clip space (x and y over w) to pixels, rounded outwards, with a pixel's margin round it.</summary>
    static Box Pixels(float x0, float y0, float x1, float y1, int width, int height)
    {
        // Clip space to pixels, kept well inside an int's range before rounding outwards.
        static int Pixel(float ndc, int size, bool up)
        {
            var p = Math.Clamp((ndc * 0.5f + 0.5f) * size, -2f, size + 2f);
            return up ? (int)MathF.Ceiling(p) + 2 : (int)MathF.Floor(p) - 2;
        }
        return new Box(
            Pixel(x0, width, false),
            Pixel(y0, height, false),
            Pixel(x1, width, true),
            Pixel(y1, height, true)
        ).Intersect(new Box(0, 0, width, height));
    }

    /// <summary>
    /// The pixels of a <paramref name="width"/> x <paramref name="height"/> view where a surface within the world box
    /// <paramref name="min"/> to <paramref name="max"/> may read the part of a shadow map that changed: the points of the
    /// box that <paramref name="shadow"/> (world to the map's clip space) takes within <paramref name="changedMin"/> to
    /// <paramref name="changedMax"/> (the map's x and y, grown by what a lookup reads round its point) and deeper than
    /// the changed casters' nearest depth (<paramref name="changedMin"/>'s z), with a pixel's margin round them. Empty
    /// when the box lies clear of the change or wholly behind the camera.
    /// </summary>
    /// <remarks>
    /// A point nearer the sun than every caster that moved is lit by them before and after, whatever the map held. So
    /// the change is a box of the map's clip space, a slanted box in the world: what the surface's box shares with it,
    /// in front of the camera, has its corners on the faces of one box or the other, so the faces of each cut by the
    /// other's sides and by a plane just in front of the camera give every corner, and their pixels bound it.
    /// </remarks>
    public static Box ShadowReach(
        Vector3 min,
        Vector3 max,
        Matrix4x4 shadow,
        Vector3 changedMin,
        Vector3 changedMax,
        Matrix4x4 viewProjection,
        int width,
        int height
    )
    {
        if (
            changedMin.X > changedMax.X
            || changedMin.Y > changedMax.Y
            || !Matrix4x4.Invert(shadow, out var fromMap)
        )
            return default;
        // The change in the map's clip space: a little nearer the sun than the casters, for rounding (the lookups'
        // offset only moves a point nearer the sun, where fewer of them lie before it), to the map's far side.
        var near = changedMin.Z - 1e-3f;
        var far = MathF.Max(near, 1) + 1e-3f;
        var changeMin = new Vector3(changedMin.X, changedMin.Y, near);
        var changeMax = new Vector3(changedMax.X, changedMax.Y, far);
        // Each plane keeps the points where its value is not below nought: the change's sides, the surface's box's
        // sides, and a plane just in front of the camera.
        var front = Front(viewProjection);
        Span<Vector4> changeSides = stackalloc Vector4[7];
        Span<Vector4> boxSides = stackalloc Vector4[7];
        for (var axis = 0; axis < 3; axis++)
        {
            var m = new Vector4(shadow[0, axis], shadow[1, axis], shadow[2, axis], shadow[3, axis]);
            var w = new Vector4(shadow.M14, shadow.M24, shadow.M34, shadow.M44);
            changeSides[axis * 2] = m - changeMin[axis] * w;
            changeSides[axis * 2 + 1] = changeMax[axis] * w - m;
            var unit = new Vector4(axis == 0 ? 1 : 0, axis == 1 ? 1 : 0, axis == 2 ? 1 : 0, 0);
            boxSides[axis * 2] = unit - new Vector4(0, 0, 0, min[axis]);
            boxSides[axis * 2 + 1] = new Vector4(0, 0, 0, max[axis]) - unit;
        }
        changeSides[6] = boxSides[6] = front;
        var bounds = NoBounds;
        Faces(min, max, Matrix4x4.Identity, changeSides, viewProjection, ref bounds);
        Faces(changeMin, changeMax, fromMap, boxSides, viewProjection, ref bounds);
        if (bounds.X0 > bounds.X1)
            return default;
        return Pixels(bounds.X0, bounds.Y0, bounds.X1, bounds.Y1, width, height);
    }

    /// <summary>Pixel bounds that hold nothing yet: the first corner found sets them.</summary>
    static (float X0, float Y0, float X1, float Y1) NoBounds =>
        (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    /// <summary>
    /// Widens <paramref name="bounds"/> (the view's clip space, x and y over w) to the corners of the faces of the box
    /// <paramref name="min"/> to <paramref name="max"/>, placed in the world by <paramref name="world"/>, that lie on
    /// the kept side of every one of <paramref name="planes"/>.
    /// </summary>
    static void Faces(
        Vector3 min,
        Vector3 max,
        Matrix4x4 world,
        ReadOnlySpan<Vector4> planes,
        Matrix4x4 viewProjection,
        ref (float X0, float Y0, float X1, float Y1) bounds
    )
    {
        Span<Vector3> face = stackalloc Vector3[16];
        Span<Vector3> cut = stackalloc Vector3[16];
        for (var f = 0; f < 6; f++)
        {
            // The face across axis f / 2, at the box's low side or its high one, its corners in turn round it.
            var axis = f / 2;
            var side = (f & 1) == 0 ? min : max;
            var n = 4;
            for (var c = 0; c < 4; c++)
            {
                var u = c is 1 or 2 ? max : min;
                var v = c >= 2 ? max : min;
                var corner = axis switch
                {
                    0 => new Vector3(side.X, u.Y, v.Z),
                    1 => new Vector3(u.X, side.Y, v.Z),
                    _ => new Vector3(u.X, v.Y, side.Z),
                };
                face[c] = Vector3.Transform(corner, world);
            }
            foreach (var plane in planes)
            {
                n = Cut(face[..n], plane, cut);
                cut[..n].CopyTo(face);
                if (n == 0)
                    break;
            }
            for (var i = 0; i < n; i++)
            {
                var clip = Vector4.Transform(new Vector4(face[i], 1), viewProjection);
                var x = clip.X / clip.W;
                var y = clip.Y / clip.W;
                bounds = (
                    MathF.Min(bounds.X0, x),
                    MathF.Min(bounds.Y0, y),
                    MathF.Max(bounds.X1, x),
                    MathF.Max(bounds.Y1, y)
                );
            }
        }
    }

    /// <summary>The part of a flat polygon on the kept side of a plane, into <paramref name="into"/>; returns its corners.</summary>
    static int Cut(ReadOnlySpan<Vector3> polygon, Vector4 plane, Span<Vector3> into)
    {
        var n = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var da = Vector4.Dot(plane, new Vector4(a, 1));
            var db = Vector4.Dot(plane, new Vector4(b, 1));
            if (da >= 0)
                into[n++] = a;
            if (da >= 0 != db >= 0)
                into[n++] = a + (b - a) * (da / (da - db));
        }
        return n;
    }
}
