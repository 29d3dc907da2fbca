using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The nine venues by number: the scenery of each match scene and their gallery pictures.</summary>
public static class Venues
{
    /// <summary>Builds the scenery of venue 1 to 9 into the scene being built; a venue not yet made gets the spring park.</summary>
    public static void Build(int venue, Scene scene)
    {
        Scenery(venue)();
        new SceneObject("CameraController").AddComponent<CameraManager>();
        AimJoystickLayout.Build();
    }

    /// <summary>The scenery builder of venue 1 to 9; any other number gets the spring park.</summary>
    public static Action Scenery(int venue) =>
        venue switch
        {
            2 => FairgroundVenue.Build,
            3 => TrainingHallVenue.Build,
            4 => BeachVenue.Build,
            5 => StadiumVenue.Build,
            6 => WildVenue.Build,
            7 => AutumnVenue.Build,
            8 => IceCastleVenue.Build,
            9 => FlowerGardenVenue.Build,
            _ => SpringParkVenue.Build,
        };

    static readonly string[] names =
    [
        "springpark",
        "fairground",
        "traininghall",
        "beach",
        "stadium",
        "wild",
        "autumn",
        "icecastle",
        "flowergarden",
    ];

    [GalleryPictures]
    static void Register()
    {
        for (var v = 1; v <= names.Length; v++)
        {
            var venue = v;
            Gallery.Register(
                "venue/" + Invariant.Text(venue) + "-" + names[venue - 1],
                _ => Picture(Scenery(venue), 18)
            );
        }
    }

    /// <summary>A venue as the archer sees it at the line, a ring face on its easel at that distance.</summary>
    static void Picture(Action scenery, float distance)
    {
        scenery();
        Easel(new Vector3(0, 0, distance));
        FromTheLine(distance, new SceneObject("Main Camera") { Tag = "MainCamera" });
    }

    /// <summary>A camera on <paramref name="holder"/> where the archer stands at the line, looking down the lane at a
    /// target <paramref name="distance"/> metres away.</summary>
    public static Camera FromTheLine(float distance, SceneObject holder)
    {
        var cam = holder.AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0.25f, 1.75f, 0.3f);
        cam.Transform.LocalRotation = Projection.LookRotation(
            new Vector3(0, 2.3f, distance) - cam.Transform.LocalPosition,
            Vector3.UnitY
        );
        cam.FieldOfView = 40;
        cam.Far = 700;
        return cam;
    }

    /// <summary>A wooden easel holding a ring face with its centre at eye height (1.7 m).</summary>
    public static SceneObject Easel(Vector3 at)
    {
        var root = new SceneObject("easel");
        root.Transform.Position = at;
        var wood = VenueKit.Hex(0x9C6B3F);
        var b = new MeshBuilder();
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            b.Push(
                new Vector3(x, 0, 0.12f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.16f),
                Vector3.One
            );
            b.Box(new Vector3(0, 1.2f, 0), new Vector3(0.09f, 2.4f, 0.09f), wood);
            b.Pop();
        }
        b.Push(
            new Vector3(0, 0, 1.0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f),
            Vector3.One
        );
        // The back leg ends behind the boss, clear of the face.
        b.Box(new Vector3(0, 1.0f, 0), new Vector3(0.09f, 2.0f, 0.09f), VenueKit.Hex(0x8A5D35));
        b.Pop();
        b.Box(new Vector3(0, 1.02f, 0.2f), new Vector3(1.5f, 0.09f, 0.3f), wood);
        var frame = VenueKit.Add("stand", b);
        frame.Transform.SetParent(root.Transform, false);
        var face = RingFaceModel.Build();
        face.Transform.SetParent(root.Transform, false);
        face.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        return root;
    }
}
