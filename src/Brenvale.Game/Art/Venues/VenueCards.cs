using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// The pictures on the duel stage cards: each venue as the archer sees it from the line, under its own sky and sun,
/// with a target on its easel. A venue is built, drawn once and taken down again, and its picture is kept for the
/// rest of the game.
/// </summary>
public static class VenueCards
{
    /// <summary>Size of a venue's picture in pixels: a duel stage card's picture area at the interface's sharpness.</summary>
    public const int Width = 570,
        Height = 420;

    /// <summary>Distance from the line to the card's target, in metres.</summary>
    const float TargetDistance = 18;

    static readonly Dictionary<int, SkiaSharp.SKImage> Made = [];
    static readonly Dictionary<(int venue, int width, int height), Sprite> Cut = [];

    /// <summary>Venues whose picture could not be made: each is tried once, and its cards keep the drawn picture
    /// rather than build the venue again every frame.</summary>
    static readonly HashSet<int> Failed = [];

    /// <summary>The frame a picture was last made in: one venue a frame, so opening a list of cards never stalls.</summary>
    static int madeInFrame = -1;

    /// <summary>Whether pictures can be made at all: only with a graphics card.</summary>
    public static bool CanMake => Snapshot.Draw != null;

    /// <summary>The last frame a picture on screen waited its turn: pictures off screen wait for those on it.</summary>
    static int shownWaitedInFrame = -1;

    /// <summary>
    /// The picture of <paramref name="venue"/> for an area of <paramref name="shape"/>'s proportions, cut from the
    /// middle of the kept picture; the venue's picture is made now if no other was made this frame and, for one
    /// <paramref name="offScreen"/>, none on screen waits; with <paramref name="make"/> false only a kept one is given.
    /// Null while it waits its turn, or with no graphics card.
    /// </summary>
    public static Sprite? Picture(
        int venue,
        Vector2 shape,
        bool offScreen = false,
        bool make = true
    )
    {
        if (!Made.TryGetValue(venue, out var whole))
        {
            if (!make || Snapshot.Draw is not { } draw || Failed.Contains(venue))
                return null;
            var frame = Time.FrameCount;
            if (madeInFrame == frame || offScreen && shownWaitedInFrame >= frame - 1)
            {
                if (!offScreen)
                    shownWaitedInFrame = frame;
                return null;
            }
            madeInFrame = frame;
            // Counted as failed until it is made, so that a drawing that throws is not tried again either.
            Failed.Add(venue);
            if (Make(venue, draw) is not { } image)
                return null;
            Failed.Remove(venue);
            Made[venue] = whole = image;
        }
        var (w, h) = (Width, Height);
        if (shape.X > 0 && shape.Y > 0)
        {
            if (shape.X / shape.Y > Width / (float)Height)
                h = Math.Max(1, (int)MathF.Round(Width * shape.Y / shape.X));
            else
                w = Math.Max(1, (int)MathF.Round(Height * shape.X / shape.Y));
        }
        if (Cut.TryGetValue((venue, w, h), out var sprite))
            return sprite;
        var part =
            w == Width && h == Height
                ? whole
                : whole.Subset(SkiaSharp.SKRectI.Create((Width - w) / 2, (Height - h) / 2, w, h));
        return Cut[(venue, w, h)] = Sprite
            .FromImage("venueCard" + Invariant.Text(venue), part)
            .With(kept: true);
    }

    static SkiaSharp.SKImage? Make(int venue, Func<Snapshot.Request, SkiaSharp.SKImage?> draw)
    {
        var scene = SceneManager.ActiveScene;
        var before = new HashSet<SceneObject>(scene.RootObjects);
        // A venue sets the sky and adds its own sun as it is built: both are the venue's only for its picture.
        var environment = Engine.Rendering.Environment.Current;
        try
        {
            Venues.Scenery(venue)();
            Venues.Easel(new Vector3(0, 0, TargetDistance));
            var cam = Venues.FromTheLine(TargetDistance, new SceneObject("venueCardCamera"));
            cam.Enabled = false;
            var renderers = new List<MeshRenderer>();
            Light? sun = null;
            foreach (var o in scene.RootObjects.Where(o => !before.Contains(o)))
            {
                foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
                {
                    if (r.SceneObject.GetComponent<Mountain>() != null)
                        Mountain.DrawFar(r);
                    renderers.Add(r);
                }
                sun ??= o.GetComponentInChildren<Light>();
            }
            return draw(
                new Snapshot.Request(
                    cam,
                    renderers,
                    Engine.Rendering.Environment.Current,
                    sun,
                    Width,
                    Height
                )
            );
        }
        finally
        {
            Engine.Rendering.Environment.Current = environment;
            // What was built is taken down, also after a failure part way through.
            foreach (var o in scene.RootObjects.Where(o => !before.Contains(o)).ToList())
            {
                o.SetActive(false);
                SceneObject.Destroy(o);
            }
        }
    }
}
