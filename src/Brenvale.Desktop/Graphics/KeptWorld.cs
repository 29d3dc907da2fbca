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
/// reaches them is drawn again in them, in the same order, so each pixel is the one a whole frame would give. A
/// different view, weather, sun or still shadow draws the whole view afresh. See-through surfaces are not kept in the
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

    /// <summary>One surface the kept picture shows: how it is drawn, and the pixels its box may reach.</summary>
    public readonly record struct Shown(Key Key, Box Reach);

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
    /// says that the moving shadow map was drawn again, so that what read it then or reads it now is drawn again.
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
            foreach (var s in now)
            {
                if (movingShadows && s.Key.ShadowMaps == 2)
                    Add(s.Reach, view);
                else if (unmatched.GetValueOrDefault(s.Key) is > 0 and var n)
                    unmatched[s.Key] = n - 1;
                else
                    Add(s.Reach, view);
            }
            foreach (var s in last)
            {
                if (movingShadows && s.Key.ShadowMaps == 2)
                    Add(s.Reach, view);
                else if (unmatched.GetValueOrDefault(s.Key) is > 0 and var n)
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
                return new Box(0, 0, width, height);
            var x = clip.X / clip.W;
            var y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x);
            y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x);
            y1 = MathF.Max(y1, y);
        }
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
}
