/*
 * Builds an animal target from simple coloured solids, with one collider round it and two scoring
 * spots on its side. Build has SpotParts make the root and body, then one routine for the chosen
 * animal fills a shared MeshBuilder and returns the flank point, the head point and the collider's
 * size. Build uses those three values to place the collider and the spots, so an animal's routine
 * must keep them in step with the shape it draws. The animals face towards -X, and the spots lie
 * on the -Z side.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The six animals, seen side on, each with a painted spot on the flank (10) and a smaller one on the head (5).</summary>
public static class AnimalModels
{
    /// <summary>
    /// The level under the standing animals is y = -Ground, and their routines measure heights up
    /// from there. The eagle does not use it.
    /// </summary>
    static float Ground => ShooterRig.Eye.Y;

    public static SceneObject Build(string name, AnimalType type)
    {
        // Root supplies the body that the mesh, collider and spots are added to below.
        var (root, body, _) = SpotParts.Root<AnimalTarget>(name, out var score);
        score.animalType = type;
        score.scoreWhenOutChildTarget = 1;
        var b = new MeshBuilder();
        Vector3 flank,
            head;
        Vector3 size;
        // The chosen routine both draws into b and returns the three measures, so it has to run
        // before ToMesh. A type without a case of its own becomes a rabbit.
        switch (type)
        {
            case AnimalType.pig:
                (flank, head, size) = Pig(b);
                break;
            case AnimalType.chicken:
                (flank, head, size) = Chicken(b);
                break;
            case AnimalType.deer:
                (flank, head, size) = Deer(b);
                break;
            case AnimalType.bear:
                (flank, head, size) = Bear(b);
                break;
            case AnimalType.eagle:
                (flank, head, size) = Eagle(b);
                break;
            default:
                (flank, head, size) = Rabbit(b);
                break;
        }
        ModelParts.MeshObject("animal", body, b.ToMesh(name), ModelParts.Painted("animal"));
        var box = body.AddComponent<BoxCollider>();
        // Midway between flank and head, with the depth set to zero. For the deer this gives x
        // -0.28 and y + 0.25, so its box of 1.5 by 1.2 spans the trunk and head, from y - 0.35 to
        // y + 0.85, while its feet are at y - 1.
        box.Center = ((flank + head) / 2) with { Z = 0 };
        box.Size = size;
        // The body must already have a child of this name, because a null from Find would throw
        // here.
        var holder = body.Transform.Find("ChildTargets")!.SceneObject;
        // Spot sizes follow the smaller side of the box. The pig's is 0.7, so the flank spot gets
        // 0.112 and the head spot 0.6 of that, about 0.067.
        var r = MathF.Min(size.X, size.Y) * 0.16f;
        // The spot sits 0.01 beyond the box's -Z face, so it is neither buried in the body nor
        // inside the box. The pig's box is 0.56 deep, which puts the spot at z -0.29.
        SpotParts.Spot(
            holder,
            flank with
            {
                Z = -size.Z / 2 - 0.01f,
            },
            r,
            1,
            r * 2.5f,
            10,
            [],
            RingFaceModel.Red,
            RingFaceModel.White
        );
        SpotParts.Spot(
            holder,
            head with
            {
                Z = -size.Z / 2 - 0.01f,
            },
            r * 0.6f,
            1,
            r * 1.4f,
            5,
            [],
            RingFaceModel.Gold,
            RingFaceModel.White
        );
        return root;
    }

    /// <summary>
    /// Makes four legs, a pair at each x. The top value is a length up from the ground, not a
    /// height in the model, and should reach into the body: the bear's body comes down to 0.3 above
    /// the ground and its legs rise to 0.45.
    /// </summary>
    static void Legs(MeshBuilder b, float x0, float x1, float top, float r, Color c)
    {
        foreach (var x in new[] { x0, x1 })
        foreach (var z in new[] { -0.08f, 0.08f })
            b.Cylinder(new Vector3(x, -Ground, z), r, top, 6, c);
    }

    static (Vector3, Vector3, Vector3) Pig(MeshBuilder b)
    {
        var pink = VenueKit.Hex(0xF4A7B9);
        var y = -Ground + 0.45f;
        // The ball is drawn at zero inside the push, so it stretches about its own middle, to
        // half-sizes of 0.49, 0.30 and 0.28. The pop must follow, or later parts would be
        // stretched and moved as well.
        b.Push(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.4f, 0.85f, 0.8f))
            .Icosphere(Vector3.Zero, 0.35f, 2, pink)
            .Pop();
        var head = new Vector3(-0.52f, y + 0.08f, 0);
        b.Icosphere(head, 0.2f, 2, pink);
        // A cylinder rises along +Y, and a quarter turn about Z points it to -X, the way the pig
        // faces. The snout ends 0.25 from the head's middle, 0.05 clear of the ball.
        b.Push(
                head + new Vector3(-0.19f, -0.03f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
                Vector3.One
            )
            .Cylinder(Vector3.Zero, 0.08f, 0.06f, 10, VenueKit.Hex(0xE58DA3))
            .Pop();
        b.Cone(head + new Vector3(0.05f, 0.16f, -0.08f), 0.06f, 0.1f, 5, VenueKit.Hex(0xE58DA3));
        b.Cone(head + new Vector3(0.05f, 0.16f, 0.08f), 0.06f, 0.1f, 5, VenueKit.Hex(0xE58DA3));
        Legs(b, -0.28f, 0.28f, 0.2f, 0.05f, pink);
        return (new Vector3(0.1f, y, 0), head, new Vector3(1.3f, 0.7f, 0.56f));
    }

    static (Vector3, Vector3, Vector3) Chicken(MeshBuilder b)
    {
        var white = VenueKit.Hex(0xF7F3E8);
        var y = -Ground + 0.35f;
        b.Push(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.1f, 1, 0.9f))
            .Icosphere(Vector3.Zero, 0.2f, 2, white)
            .Pop();
        var head = new Vector3(-0.18f, y + 0.22f, 0);
        b.Icosphere(head, 0.1f, 1, white);
        b.Box(
            head + new Vector3(0, 0.1f, 0),
            new Vector3(0.08f, 0.07f, 0.03f),
            VenueKit.Hex(0xE0412E)
        );
        // Turned to -X in the same way as the pig's snout, so the beak's tip points forward.
        b.Push(
                head + new Vector3(-0.1f, 0, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
                Vector3.One
            )
            .Cone(Vector3.Zero, 0.03f, 0.07f, 5, VenueKit.Hex(0xF5A623))
            .Pop();
        b.Cone(new Vector3(0.2f, y + 0.05f, 0), 0.1f, 0.2f, 6, white);
        Legs(b, -0.04f, 0.04f, 0.17f, 0.015f, VenueKit.Hex(0xF5A623));
        return (new Vector3(0.02f, y, 0), head, new Vector3(0.6f, 0.6f, 0.4f));
    }

    static (Vector3, Vector3, Vector3) Deer(MeshBuilder b)
    {
        var brown = VenueKit.Hex(0xB5743E);
        var dark = VenueKit.Hex(0x7A4A28);
        var cream = VenueKit.Hex(0xF1DEC0);
        var antler = VenueKit.Hex(0xE6D3B0);
        var y = -Ground + 1.0f;
        b.Push(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.6f, 0.7f, 0.6f))
            .Icosphere(Vector3.Zero, 0.38f, 2, brown)
            .Pop();
        // A deeper chest at the front and a pale belly under it all.
        b.Push(new Vector3(-0.3f, y + 0.02f, 0), Quaternion.Identity, new Vector3(1, 1.1f, 0.85f))
            .Icosphere(Vector3.Zero, 0.3f, 2, brown)
            .Pop();
        // The belly's lowest point is 0.293 below y and the trunk's is 0.266, so a thin pale strip
        // shows underneath.
        b.Push(
                new Vector3(0.02f, y - 0.14f, 0),
                Quaternion.Identity,
                new Vector3(1.5f, 0.45f, 0.55f)
            )
            .Icosphere(Vector3.Zero, 0.34f, 1, cream)
            .Pop();
        // The white scut, raised.
        b.Push(new Vector3(0.62f, y + 0.1f, 0), Quaternion.Identity, new Vector3(0.7f, 1, 0.7f))
            .Icosphere(Vector3.Zero, 0.09f, 1, cream)
            .Pop();
        // The neck rises forward to a long head with a dark muzzle, ears laid back and branching antlers.
        b.Push(
                new Vector3(-0.48f, y + 0.12f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f),
                Vector3.One
            )
            .Cylinder(Vector3.Zero, 0.13f, 0.42f, 8, brown, 0.09f)
            .Pop();
        // This must meet the neck's upper end. The neck starts at (-0.48, y + 0.12) and leans 0.45
        // radians forward over a length of 0.42, which ends near (-0.66, y + 0.5). Changing the
        // neck means moving the head too.
        var head = new Vector3(-0.66f, y + 0.5f, 0);
        b.Push(head, Quaternion.Identity, new Vector3(1.5f, 1, 0.9f))
            .Icosphere(Vector3.Zero, 0.14f, 2, brown)
            .Pop();
        b.Icosphere(head + new Vector3(-0.2f, -0.04f, 0), 0.06f, 1, dark);
        // The sign of z picks the side, and adding shares of z at each joint spreads the antlers
        // outwards: 0.056 at the root, 0.104 at the fork and 0.128 at the top.
        foreach (var z in new[] { -0.08f, 0.08f })
        {
            b.Push(
                    head + new Vector3(0.1f, 0.1f, z),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.9f),
                    new Vector3(1, 1, 0.5f)
                )
                .Cone(Vector3.Zero, 0.05f, 0.16f, 5, brown)
                .Pop();
            var root = head + new Vector3(0.02f, 0.1f, z * 0.7f);
            var tine = root + new Vector3(0.06f, 0.2f, z * 0.6f);
            var top = tine + new Vector3(0.08f, 0.16f, z * 0.3f);
            Bone(b, root, tine, 0.018f, antler);
            Bone(b, tine, top, 0.014f, antler);
            Bone(b, tine, tine + new Vector3(-0.1f, 0.1f, 0), 0.012f, antler);
            Bone(b, top, top + new Vector3(-0.07f, 0.06f, 0), 0.01f, antler);
        }
        // Slim legs, darker from the knee down.
        foreach (var x in new[] { -0.4f, 0.38f })
        foreach (var z in new[] { -0.1f, 0.1f })
        {
            // The lower part widens to 0.045 at the knee, the radius at which the upper part
            // starts, so the two meet without a step.
            b.Cylinder(new Vector3(x, -Ground, z), 0.035f, 0.42f, 6, dark, 0.045f);
            b.Cylinder(new Vector3(x, -Ground + 0.42f, z), 0.045f, 0.4f, 6, brown, 0.07f);
        }
        return (new Vector3(0.1f, y, 0), head, new Vector3(1.5f, 1.2f, 0.46f));
    }

    /// <summary>A thin rod from <paramref name="from"/> to <paramref name="to"/>: an antler's beam or tine.</summary>
    static void Bone(MeshBuilder b, Vector3 from, Vector3 to, float r, Color c)
    {
        // The rod is built along +Y and turned onto this direction, thinning to 0.7 of its radius
        // at the far end. The two points must differ, since a zero vector cannot be normalised.
        var d = to - from;
        b.Push(from, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
            .Cylinder(Vector3.Zero, r, d.Length(), 4, c, r * 0.7f)
            .Pop();
    }

    static (Vector3, Vector3, Vector3) Bear(MeshBuilder b)
    {
        var fur = VenueKit.Hex(0x6B4226);
        var y = -Ground + 0.8f;
        b.Push(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.5f, 1, 0.9f))
            .Icosphere(Vector3.Zero, 0.5f, 2, fur)
            .Pop();
        // The trunk's half-length is 0.75, so the head's middle is level with its front end and
        // the two balls overlap without a neck.
        var head = new Vector3(-0.75f, y + 0.2f, 0);
        b.Icosphere(head, 0.3f, 2, fur);
        b.Icosphere(head + new Vector3(-0.25f, -0.06f, 0), 0.12f, 1, VenueKit.Hex(0xA0785A));
        b.Icosphere(head + new Vector3(0.05f, 0.27f, -0.15f), 0.09f, 1, fur);
        b.Icosphere(head + new Vector3(0.05f, 0.27f, 0.15f), 0.09f, 1, fur);
        Legs(b, -0.42f, 0.42f, 0.45f, 0.13f, fur);
        return (new Vector3(0.1f, y, 0), head, new Vector3(1.9f, 1.3f, 0.9f));
    }

    static (Vector3, Vector3, Vector3) Eagle(MeshBuilder b)
    {
        var brown = VenueKit.Hex(0x5C3A21);
        // Measured from the model's own origin and not from the ground, which leaves the eagle in
        // the air; it has no legs, just a talon cone.
        var y = 0.4f;
        b.Push(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.5f, 0.8f, 0.8f))
            .Icosphere(Vector3.Zero, 0.2f, 2, brown)
            .Pop();
        var head = new Vector3(-0.32f, y + 0.08f, 0);
        b.Icosphere(head, 0.11f, 1, VenueKit.Hex(0xF4F1EA));
        b.Push(
                head + new Vector3(-0.1f, -0.02f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
                Vector3.One
            )
            .Cone(Vector3.Zero, 0.035f, 0.09f, 5, VenueKit.Hex(0xF5A623))
            .Pop();
        // Wings raised in a beat, seen from the side as broad fans of feathers with ragged tips; the far one a
        // shade darker. The tail fans out white behind.
        Fan(
            b,
            new Vector3(-0.1f, y + 0.04f, 0.06f),
            new Vector3(0.2f, 0.72f, 0),
            0.36f,
            VenueKit.Hex(0x4A2E1A)
        );
        Fan(b, new Vector3(-0.06f, y + 0.04f, -0.06f), new Vector3(0.46f, 0.56f, 0), 0.34f, brown);
        Fan(
            b,
            new Vector3(0.2f, y, 0),
            new Vector3(0.26f, 0.12f, 0),
            0.24f,
            VenueKit.Hex(0xF4F1EA)
        );
        // Talons tucked under the body.
        b.Cone(new Vector3(0.02f, y - 0.2f, 0), 0.04f, 0.06f, 5, VenueKit.Hex(0xF5A623));
        return (new Vector3(0.05f, y, 0), head, new Vector3(0.9f, 0.9f, 0.34f));
    }

    /// <summary>
    /// A feathered fan from <paramref name="root"/>, opening from <paramref name="reach"/> (its longest feather) round to a
    /// last feather <paramref name="width"/> long that points straight back: five rounded feather tips with notches
    /// between them. Seen from both sides.
    /// </summary>
    static void Fan(MeshBuilder b, Vector3 root, Vector3 reach, float width, Color c)
    {
        // The reach must have some length, as it is divided by it, and must not point straight to
        // -X, or the blend with +X would cancel to zero halfway round.
        var length = reach.Length();
        var first = reach / length;
        var last = Vector3.UnitX;
        // Gives the point at share t of the way round, with k shortening it. For the near wing the
        // length falls from about 0.725 to 0.34, so the middle feather, at t 0.5, is about 0.53
        // long.
        Vector3 Ray(float t, float k) =>
            root
            + Vector3.Normalize(Vector3.Lerp(first, last, t)) * (length + (width - length) * t) * k;
        const int feathers = 5;
        for (var f = 0; f < feathers; f++)
        {
            var t0 = f / (float)feathers;
            var t1 = (f + 1) / (float)feathers;
            var tm = (t0 + t1) / 2;
            // A full-length tip between two notches at 0.86. One feather's end share is the next
            // one's start, so neighbours meet at the same notch.
            Vector3[] edge = [Ray(t0, 0.86f), Ray(tm, 1), Ray(t1, 0.86f)];
            for (var e = 0; e < 2; e++)
            {
                // The same triangle is added in both windings, so the flat fan shows from either
                // side.
                b.Triangle(root, edge[e], edge[e + 1], c);
                b.Triangle(root, edge[e + 1], edge[e], c);
            }
        }
    }

    static (Vector3, Vector3, Vector3) Rabbit(MeshBuilder b)
    {
        var grey = VenueKit.Hex(0xD8D2C8);
        var y = -Ground + 0.25f;
        b.Push(new Vector3(0, y, 0), Quaternion.Identity, new Vector3(1.3f, 1, 0.9f))
            .Icosphere(Vector3.Zero, 0.22f, 2, grey)
            .Pop();
        var head = new Vector3(-0.25f, y + 0.2f, 0);
        b.Icosphere(head, 0.13f, 1, grey);
        // Long flat ears leaning back, pink inside, and a pink nose.
        var pink = VenueKit.Hex(0xF2A7B5);
        // A negative angle about Z leans the ears towards +X, away from the face.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.22f);
        foreach (var z in new[] { -0.05f, 0.05f })
        {
            var root = head + new Vector3(0.03f, 0.1f, z);
            b.Push(root, lean, new Vector3(1, 1, 0.35f))
                .Cylinder(Vector3.Zero, 0.055f, 0.3f, 8, grey, 0.025f)
                .Pop();
            // The pink piece is narrower and moved 0.016 towards -Z. At the base it reaches about
            // 0.024 out against the grey ear's 0.019, so it shows on the side that carries the
            // spots and stays hidden on the other.
            b.Push(root + new Vector3(0, 0.03f, -0.016f), lean, new Vector3(0.65f, 0.85f, 0.15f))
                .Cylinder(Vector3.Zero, 0.055f, 0.3f, 8, pink, 0.02f)
                .Pop();
        }
        b.Icosphere(head + new Vector3(-0.13f, -0.01f, 0), 0.025f, 1, pink);
        b.Icosphere(new Vector3(0.28f, y + 0.05f, 0), 0.07f, 1, VenueKit.Hex(0xFFFFFF));
        return (new Vector3(0.03f, y, 0), head, new Vector3(0.7f, 0.7f, 0.4f));
    }
}
