using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The bows, sights and arrows of the equipment table, built in code: each family a shape, finer and richer with quality.</summary>
public static class EquipModels
{
    /// <summary>
    /// Where a bow holds its sight, from the arrow rest: on the archer's line of sight, a little above the arrow and
    /// 5 cm ahead of the rest, so the drawn arrow's tip (the rest plus the table's 0.55 m, less the 0.5 m draw) is level with it.
    /// </summary>
    public static readonly Vector3 SightMount = new(0, ArrowDrop, 0.05f);

    /// <summary>Metres the arrow rests below the pin, so the shaft is seen rising toward it rather than end-on.</summary>
    public const float ArrowDrop = 0.035f;

    /// <summary>Metres the grip (and the hand on it) sits below the arrow rest, clear of the line of sight.</summary>
    public const float GripDrop = 0.09f;

    /// <summary>Metres the riser stands right of the arrow, which passes on its left: far enough to leave a 10 m face clear.</summary>
    public const float RiserX = 0.088f;

    /// <summary>Metres the grip's middle swells back toward the archer from the riser's line.</summary>
    public const float GripBack = -0.022f;

    /// <summary>Metres the undrawn string stands behind the arrow rest.</summary>
    public const float BraceHeight = 0.1f;

    /// <summary>Metres from an arrow's tip to its nock.</summary>
    public const float ArrowLength = 0.9f;

    /// <summary>Registers one template per equipment row: "equip/equip_N" builds the model of row N.</summary>
    public static void Register(int rows = 160)
    {
        for (var id = 1; id <= rows; id++)
        {
            var n = id;
            var path = ResourceManager.pathGamePref + "equip/equip_" + Invariant.Text(n);
            if (!Templates.Contains(path))
                Templates.Register(path, () => Build(n));
        }
    }

    static SceneObject Build(int id)
    {
        var rows = EquipDataManager.equipConfData.equipDataList;
        var data = id >= 1 && id <= rows.Count ? rows[id - 1] : null;
        var type = data?.type ?? EquipType.bow;
        var quality = (int)(data?.quality ?? EquipQuality.normal);
        return type switch
        {
            EquipType.arrow => BuildArrow(id, quality),
            EquipType.sight => BuildSight(id, quality),
            EquipType.gear => new SceneObject("gear"),
            _ => BuildBow(id, quality, type == EquipType.battleBow),
        };
    }

    static readonly Color[] woods =
    [
        Color.FromHex("#8B5A2B"),
        Color.FromHex("#A0522D"),
        Color.FromHex("#6B4226"),
        Color.FromHex("#C19A6B"),
        Color.FromHex("#5C3A21"),
    ];

    static readonly Color[] trims =
    [
        Color.FromHex("#B0B0B0"),
        Color.FromHex("#6FA8DC"),
        Color.FromHex("#B57EDC"),
        Color.FromHex("#F1C232"),
    ];

    static Color Trim(int quality) => trims[Math.Clamp(quality, 0, trims.Length - 1)];

    /// <summary>A bow: riser at its origin, limbs above and below, "bowstring" and the sight mount "sight".</summary>
    public static SceneObject BuildBow(int id, int quality, bool duel)
    {
        var bow = new SceneObject("bow");
        var wood = woods[id % woods.Length];
        var trim = Trim(quality);
        var segs = 6 + 2 * quality;
        var b = new MeshBuilder();
        // The riser stands right of the arrow with the grip below the rest; the arrow rest is the origin.
        var rx = RiserX;
        Riser(b, rx, wood, trim, duel);
        // The arrow shelf under the rest, a short ledge out of the riser's window.
        b.Box(
            new Vector3(rx + WindowOut(GripDrop) - 0.011f, -0.006f, 0.004f),
            new Vector3(0.01f, 0.004f, 0.024f),
            Color.FromHex("#333338")
        );
        // The sight bar: up the riser's face, then across to the left to the mount.
        var wx = rx + WindowOut(GripDrop + SightMount.Y / 2);
        b.Box(
            new Vector3(wx, SightMount.Y * 0.5f, SightMount.Z * 0.5f),
            new Vector3(0.008f, SightMount.Y, 0.008f),
            trim
        );
        b.Box(
            new Vector3((wx + SightMount.X) / 2 + 0.01f, SightMount.Y, SightMount.Z),
            new Vector3(wx - SightMount.X - 0.02f, 0.004f, 0.005f),
            Color.FromHex("#333338")
        );
        // A short stabiliser: as the showcase turns a bow about its length, the rod sweeps a disc its own length across,
        // and a long one kept the bow to half its picture's width.
        var rod = 0.2f + 0.03f * quality;
        if (duel || quality > 0)
            // A stabiliser rod forward from the riser, with a weight at its end.
            b.Push(
                    new Vector3(rx, -0.08f - GripDrop, 0.02f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                    Vector3.One
                )
                .Cylinder(Vector3.Zero, 0.006f, rod, segs, trim)
                .Cylinder(new Vector3(0, rod, 0), 0.012f, 0.04f, segs, Color.FromHex("#2B2B2B"))
                .Pop();
        // Each limb: tapering from the riser's pocket to the tip, curving back toward the shooter.
        var span = duel ? 0.62f : 0.7f;
        var limb = duel || quality > 0 ? Color.FromHex("#2A2624") : wood;
        // The edges: the duel bow's red laminations, a dark limb's trim, or a paler grain of the wood.
        var edge =
            duel ? Color.FromHex("#C8463A")
            : quality > 0 ? trim
            : Color.Lerp(wood, Color.White, 0.35f);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Add(BowLimb.Build(side, span, rx, GripDrop, limb, trim, edge, 3 * segs));
            // The nock at the tip, where the string is tied.
            var tip = BowLimb.Point(1, span, rx);
            b.RoundedBox(
                tip with
                {
                    Y = side * tip.Y - GripDrop,
                },
                new Vector3(0.016f, 0.02f, 0.012f),
                0.004f,
                2,
                trim
            );
        }
        ModelParts.MeshObject("riser", bow, b.ToMesh("bow"), ModelParts.Painted("bow"));
        var sightMount = ModelParts.Empty("sight", bow, SightMount);
        ModelParts.MeshObject(
            "mount",
            sightMount,
            new MeshBuilder().Box(Vector3.Zero, new Vector3(0.01f, 0.01f, 0.01f), trim).ToMesh(),
            ModelParts.Painted()
        );
        // The string runs from tip to tip through the nock, which the held arrow reaches back to.
        var top = BowLimb.Point(1, span, rx);
        var s = new SceneObject("bowstring");
        s.Transform.SetParent(bow.Transform, false);
        s.Transform.LocalPosition = new Vector3(0, 0, -BraceHeight);
        var shape = s.AddComponent<BowstringShape>();
        shape.restPosition = s.Transform.LocalPosition;
        shape.topTip = top with { Y = top.Y - GripDrop };
        shape.bottomTip = top with { Y = -top.Y - GripDrop };
        shape.restNockX = rx;
        // A unit length of dark string, stretched and turned onto each half by the shape; at rest it lies over the riser
        // and limbs, so a dark cord reads as part of the bow rather than as a line down the view.
        var unit = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.0015f, 1, 4, Color.FromHex("#2E2A27"))
            .ToMesh("string");
        shape.upper = ModelParts.MeshObject("string", s, unit, ModelParts.Painted(), false);
        shape.lower = ModelParts.MeshObject("string", s, unit, ModelParts.Painted(), false);
        shape.Shape();
        return bow;
    }

    /// <summary>One cross-section of a lofted part: its centre, width across x, depth along z, and the colour up to the next.</summary>
    readonly record struct Section(Vector3 Centre, float Width, float Depth, Color Color);

    /// <summary>Joins cross-sections, given bottom to top, into one faceted body of <paramref name="sides"/> sides.</summary>
    static void Loft(MeshBuilder b, IReadOnlyList<Section> sections, int sides)
    {
        for (var i = 0; i + 1 < sections.Count; i++)
        {
            var (s0, s1) = (sections[i], sections[i + 1]);
            var d = s1.Centre - s0.Centre;
            var len = d.Length();
            if (len <= 0)
                continue;
            // A frustum from one width to the next, squashed to the pair's mean depth.
            var squash = (s0.Depth + s1.Depth) / (s0.Width + s1.Width);
            b.Push(
                    s0.Centre,
                    MathEx.FromToRotation(Vector3.UnitY, d / len),
                    new Vector3(1, 1, squash)
                )
                .Cylinder(
                    Vector3.Zero,
                    s0.Width / 2,
                    len,
                    sides,
                    s0.Color,
                    s1.Width / 2,
                    // Only the two ends are ever seen; the joins inside need no caps.
                    caps: i == 0 || i + 2 == sections.Count
                )
                .Pop();
        }
    }

    /// <summary>
    /// The riser, centred on the grip below the rest: slim limb pockets at each end, a narrow sight window above
    /// the shelf, and a full grip swelling back toward the archer, wrapped in leather.
    /// </summary>
    static void Riser(MeshBuilder b, float rx, Color wood, Color trim, bool duel)
    {
        var wrap = Color.FromHex("#3B2A1E");
        var wrapLight = Color.FromHex("#6B4A32");
        var paint = duel ? Color.FromHex("#B03A2E") : wood;
        var g = -GripDrop;
        // (height above the grip, back-and-forth, width, depth)
        (float y, float z, float w, float d)[] upper =
        [
            (0.045f, -0.012f, 0.022f, 0.04f),
            (0.07f, 0.0f, 0.015f, 0.036f),
            (0.13f, 0.018f, 0.014f, 0.034f),
            (0.165f, 0.028f, 0.018f, 0.032f),
            (0.18f, 0.03f, 0.02f, 0.026f),
        ];
        var sections = new List<Section>();
        // Below the grip each section's colour runs up to the next, so it is that of the one above it.
        for (var k = upper.Length - 1; k >= 0; k--)
        {
            var (y, z, w, d) = upper[k];
            var pocket = k > 0 && upper[k - 1].y >= 0.165f;
            sections.Add(new(new Vector3(rx, g - y, z), w, d, pocket ? trim : paint));
        }
        // The grip: a swell wound with leather in bands.
        for (var i = 0; i <= 6; i++)
        {
            var y = -0.04f + i * (0.08f / 6);
            var swell = 1 - MathF.Pow(y / 0.05f, 2);
            sections.Add(
                new(
                    new Vector3(rx, g + y, -0.012f - 0.01f * swell),
                    0.022f + 0.007f * swell,
                    0.04f + 0.008f * swell,
                    i % 2 == 0 ? wrap : wrapLight
                )
            );
        }
        // Above the grip the sight window bows out, away from the line of sight, so the target stays clear of it.
        foreach (var (y, z, w, d) in upper)
            sections.Add(
                new(new Vector3(rx + WindowOut(y), g + y, z), w, d, y >= 0.165f ? trim : paint)
            );
        Loft(b, sections, 8);
    }

    /// <summary>How far the riser's sight window stands out beyond <see cref="RiserX"/>, at a height above the grip.</summary>
    static float WindowOut(float y) => y is > 0.06f and < 0.16f ? 0.016f : 0;

    /// <summary>A sight: the pin exactly at the origin, about a millimetre across, in an open ring.</summary>
    public static SceneObject BuildSight(int id, int quality)
    {
        var sight = new SceneObject("sight");
        var trim = Trim(quality);
        var segs = 16 + 8 * quality;
        var b = new MeshBuilder();
        var ringR = 0.011f + 0.001f * (id % 3);
        b.Push(
                Vector3.Zero,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                Vector3.One
            )
            .Torus(Vector3.Zero, ringR, 0.0012f + 0.0003f * quality, segs, 6, trim)
            .Pop();
        // The pin's post comes up from below and stops short of the centre.
        b.Box(new Vector3(0, -ringR * 0.55f, 0), new Vector3(0.0006f, ringR * 0.9f, 0.0006f), trim);
        // The housing arm back to the mount on the bow.
        b.Box(
            new Vector3(ringR + 0.012f, 0, 0),
            new Vector3(0.024f, 0.004f, 0.004f),
            Color.FromHex("#333338")
        );
        if (quality >= 2)
            b.Push(
                    Vector3.Zero,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                    Vector3.One
                )
                .Torus(Vector3.Zero, ringR * 1.35f, 0.0008f, segs, 4, Color.FromHex("#F1C232"))
                .Pop();
        ModelParts.MeshObject(
            "housing",
            sight,
            b.ToMesh("sight"),
            ModelParts.Painted("sight"),
            false
        );
        var pin = new MeshBuilder().Sphere(Vector3.Zero, 0.0006f, 8, 6, Color.FromHex("#FF3B30"));
        ModelParts.MeshObject(
            "pin",
            sight,
            pin.ToMesh("pin"),
            new Material(Color.White) { Unlit = true },
            false
        );
        return sight;
    }

    static readonly Color[] fletchings =
    [
        Color.FromHex("#E74C3C"),
        Color.FromHex("#F1C40F"),
        Color.FromHex("#2ECC71"),
        Color.FromHex("#3498DB"),
        Color.FromHex("#9B59B6"),
        Color.FromHex("#FF7F50"),
    ];

    /// <summary>An arrow along +z with its pivot at the tip, 0.9 m long, tagged "Arrow", with its effects.</summary>
    public static SceneObject BuildArrow(int id, int quality)
    {
        var arrow = new SceneObject("arrow") { Tag = "Arrow" };
        var b = new MeshBuilder();
        var shaft = quality >= 1 ? Color.FromHex("#2B2B2B") : Color.FromHex("#C8A165");
        var fl = fletchings[id % fletchings.Length];
        var segs = 6 + 2 * quality;
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        b.Push(new Vector3(0, 0, -ArrowLength), down, Vector3.One)
            .Cylinder(Vector3.Zero, 0.0035f, 0.86f, segs, shaft)
            .Pop();
        b.Push(new Vector3(0, 0, -0.04f), down, Vector3.One)
            .Cone(Vector3.Zero, 0.006f, 0.04f, segs, Trim(quality))
            .Pop();
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI * 2 / 3;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var root = new Vector3(0, 0, -0.86f);
            b.Triangle(
                root,
                root + new Vector3(0, 0, -0.03f) + dir * 0.018f,
                root + new Vector3(0, 0, 0.09f),
                fl
            );
            b.Triangle(
                root + new Vector3(0, 0, 0.09f),
                root + new Vector3(0, 0, -0.03f) + dir * 0.018f,
                root,
                fl
            );
        }
        ModelParts.MeshObject(
            "shaft",
            arrow,
            b.ToMesh("arrow"),
            ModelParts.Painted("arrow"),
            false
        );
        var body = arrow.AddComponent<Rigidbody>();
        body.SweepPoint = Vector3.Zero;
        body.UseGravity = false;
        var obj = arrow.AddComponent<ArrowObj>();
        _ = obj;
        HitEffects.AddArrowEffects(arrow, fl);
        return arrow;
    }
}
