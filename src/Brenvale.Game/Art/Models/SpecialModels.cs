using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>
/// The balloon, gift and bottle groups and their parts, in the groups' own units: a group model is scaled so that a
/// unit is a centimetre or two, its "bridle" carries the group component and its rows are built from these templates.
/// </summary>
public static class SpecialModels
{
    /// <summary>Metres per unit of the balloon groups; gifts and bottles use a centimetre.</summary>
    public const float BalloonUnit = 0.02f,
        ShelfUnit = 0.01f;

    public static void Register()
    {
        void Reg(string name, Func<SceneObject> build)
        {
            var path = ResourceManager.pathGamePref + "target/" + name;
            if (!Templates.Contains(path))
                Templates.Register(path, build);
        }
        for (var i = 1; i <= 3; i++)
        {
            var n = i;
            Reg("ballonrow" + Invariant.Text(n), () => BalloonRow(n));
            Reg("bottleRow" + Invariant.Text(n), () => BottleRow(n));
        }
        Reg("qiqiu", Balloon);
        Reg("giftRow", GiftRow);
        Reg("blueGiftbox", () => Gift(0x2F9BE0));
        Reg("purpleGiftBox", () => Gift(0x8E44AD));
        Reg("redGiftBox", () => Gift(0xE0412E));
        Reg("bottle_red", () => Bottle(BottleTargetType.red));
        Reg("bottle_green", () => Bottle(BottleTargetType.green));
        Reg("bottle_blue", () => Bottle(BottleTargetType.blue));
        for (var i = 1; i <= 16; i++)
        {
            var n = i;
            Reg(
                "bingo_score/bingo_score_" + Invariant.Text(n),
                () => BoardModels.NumberFace(Invariant.Text(n))
            );
        }
        Reg("bingo_score/bingo_score_random", () => BoardModels.NumberFace("random"));
    }

    /// <summary>A group model: "Movement" (the special motion) moving the group "bridle" with its component.</summary>
    public static SceneObject Group<T>(string name, float unit)
        where T : BridleManager, new()
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = Vector3.One * unit;
        var motion = ModelParts
            .Empty("Movement", root, Vector3.Zero)
            .AddComponent<SpecialMovement>();
        motion.moveStartTime = 0;
        var group = ModelParts.Empty("bridle", root, Vector3.Zero);
        motion.target = group;
        group.AddComponent<T>();
        return root;
    }

    static readonly uint[] balloonColours =
    [
        0xE0412E,
        0xF5A623,
        0x3FAE3A,
        0x1F7FE0,
        0x7C4DDB,
        0xFF6FA8,
    ];

    /// <summary>A row of balloon slots "ChildArray": a line of five, two lines of four, or a pyramid of six.</summary>
    public static SceneObject BalloonRow(int kind)
    {
        var row = new SceneObject("ballonrow" + Invariant.Text(kind));
        var slots = ModelParts.Empty("ChildArray", row, Vector3.Zero);
        var at = kind switch
        {
            1 => Enumerable.Range(0, 5).Select(i => new Vector2((i - 2) * 40, 0)).ToList(),
            2 => Enumerable
                .Range(0, 8)
                .Select(i => new Vector2((i % 4 - 1.5f) * 40, i < 4 ? 22 : -22))
                .ToList(),
            _ => new List<Vector2>
            {
                new(-40, -30),
                new(0, -30),
                new(40, -30),
                new(-20, 5),
                new(20, 5),
                new(0, 40),
            },
        };
        for (var i = 0; i < at.Count; i++)
            ModelParts.Empty("slot" + Invariant.Text(i), slots, new Vector3(at[i], 0));
        return row;
    }

    /// <summary>A balloon 30 units across on a string, a trigger that bursts it, and its "bomb" of confetti.</summary>
    public static SceneObject Balloon()
    {
        var o = new SceneObject("qiqiu");
        var skins = ModelParts.Empty("skins", o, Vector3.Zero);
        foreach (var rgb in balloonColours)
        {
            var colour = VenueKit.Hex(rgb);
            var b = new MeshBuilder();
            b.Push(Vector3.Zero, Quaternion.Identity, new Vector3(1, 1.2f, 1))
                .Icosphere(Vector3.Zero, 15, 2, colour)
                .Pop();
            b.Cone(new Vector3(0, -19, 0), 2.5f, 3, 6, Palette3D.Darker(colour));
            b.Icosphere(new Vector3(-5, 7, -12), 3.5f, 1, Palette3D.Lighter(colour, 0.6f));
            b.Cylinder(new Vector3(0, -60, 0), 0.25f, 42, 3, VenueKit.Hex(0xEDEDED));
            ModelParts
                .MeshObject("skin", skins, b.ToMesh("balloon"), ModelParts.Painted("balloon"))
                .SetActive(false);
        }
        o.AddComponent<BalloonColour>();
        var trigger = o.AddComponent<SphereCollider>();
        trigger.Radius = 16;
        trigger.IsTrigger = true;
        o.AddComponent<BalloonTargets>();
        Burst(o, "bomb", VenueKit.Hex(0xFFD23F), 40, 2.5f);
        return o;
    }

    /// <summary>A hidden burst child: the confetti of a balloon, the ribbons of a gift, the glass of a bottle.</summary>
    static void Burst(SceneObject o, string name, Color colour, int count, float size)
    {
        var fx = ModelParts.Empty(name, o, Vector3.Zero);
        var p = fx.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.EmissionRate = 0;
        p.Bursts.Add(new ParticleBurst(0, count));
        p.StartLifetime = new Vector2(0.4f, 0.9f);
        p.StartSpeed = new Vector2(0.8f, 2.5f);
        p.StartSize = new Vector2(size * 0.02f, size * 0.04f);
        p.StartColor = colour;
        p.StartColorB = Color.White;
        p.EndColor = colour.WithAlpha(0);
        p.Shape = ParticleShape.Sphere;
        p.Gravity = new Vector3(0, -3, 0);
        fx.SetActive(false);
    }

    /// <summary>A three-shelf stand with nine gift places "giftOffset1".."giftOffset9", three to a shelf from the top.</summary>
    public static SceneObject GiftRow()
    {
        var row = new SceneObject("giftRow");
        var b = new MeshBuilder();
        var wood = VenueKit.Hex(0xB5835A);
        var floor = -ShooterRig.Eye.Y / ShelfUnit;
        float[] shelves = [65, -5, -75];
        foreach (var y in shelves)
            b.Box(new Vector3(0, y, 5), new Vector3(200, 4, 40), wood);
        foreach (var x in new[] { -100f, 100f })
            b.Box(
                new Vector3(x, (floor + 100) / 2, 5),
                new Vector3(6, 100 - floor, 40),
                Palette3D.Darker(wood, 0.3f)
            );
        b.Box(new Vector3(0, -5, 27), new Vector3(200, 170, 3), Palette3D.Darker(wood, 0.45f));
        ModelParts.MeshObject("shelf", row, b.ToMesh("shelf"), ModelParts.Painted("shelf"));
        for (var p = 0; p < 9; p++)
            ModelParts.Empty(
                "giftOffset" + Invariant.Text(p + 1),
                row,
                new Vector3((p % 3 - 1) * 62, shelves[p / 3] + 2 + 24, 0)
            );
        return row;
    }

    /// <summary>A gift box 48 units tall with its pivot at its centre: the trigger and score on "gift", the ribbons of "open".</summary>
    public static SceneObject Gift(uint colour)
    {
        var o = new SceneObject("giftbox");
        var c = VenueKit.Hex(colour);
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(48, 40, 48), c);
        b.Box(new Vector3(0, 22, 0), new Vector3(52, 8, 52), Palette3D.Darker(c, 0.15f));
        var ribbon = VenueKit.Hex(0xFFD23F);
        b.Box(new Vector3(0, 2, 0), new Vector3(9, 50, 50), ribbon);
        b.Box(new Vector3(0, 2, 0), new Vector3(50, 50, 9), ribbon);
        b.Icosphere(new Vector3(-7, 30, 0), 7, 1, ribbon);
        b.Icosphere(new Vector3(7, 30, 0), 7, 1, ribbon);
        ModelParts.MeshObject("box", o, b.ToMesh("gift"), ModelParts.Painted("gift"));
        var gift = ModelParts.Empty("gift", o, Vector3.Zero);
        var box = gift.AddComponent<BoxCollider>();
        box.Size = new Vector3(50, 48, 50);
        box.IsTrigger = true;
        gift.AddComponent<GiftTargets>();
        Burst(o, "open", c, 50, 3);
        return o;
    }

    /// <summary>A table of bottle slots: seven, nine or five along a plank table.</summary>
    public static SceneObject BottleRow(int kind)
    {
        var row = new SceneObject("bottleRow" + Invariant.Text(kind));
        var n = kind switch
        {
            1 => 7,
            2 => 9,
            _ => 5,
        };
        for (var i = 0; i < n; i++)
            ModelParts.Empty(
                "slot" + Invariant.Text(i),
                row,
                new Vector3((i - (n - 1) / 2f) * 26, -15, 0)
            );
        return row;
    }

    /// <summary>A bottle drawn at 1/1500 of its size (the group scales it up), with its trigger and the "hit" of breaking glass.</summary>
    public static SceneObject Bottle(BottleTargetType type)
    {
        const float k = 1 / 1500f;
        var o = new SceneObject("bottle");
        var c = VenueKit.Hex(
            type switch
            {
                BottleTargetType.red => 0xD7262Eu,
                BottleTargetType.green => 0x2E8B3Au,
                _ => 0x1F7FE0u,
            }
        );
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 6 * k, 18 * k, 10, c);
        b.Cylinder(new Vector3(0, 18 * k, 0), 6 * k, 5 * k, 10, c, 2.2f * k);
        b.Cylinder(new Vector3(0, 23 * k, 0), 2.2f * k, 7 * k, 8, c);
        b.Box(
            new Vector3(0, 9 * k, -6 * k),
            new Vector3(8 * k, 7 * k, 0.4f * k),
            VenueKit.Hex(0xF4F1EA)
        );
        ModelParts.MeshObject("glass", o, b.ToMesh("bottle"), ModelParts.Painted("bottle"));
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 15 * k, 0);
        box.Size = new Vector3(13 * k, 30 * k, 13 * k);
        box.IsTrigger = true;
        o.AddComponent<BottleTarget>().colorType = type;
        var hit = ModelParts.Empty("hit", o, new Vector3(0, 12 * k, 0));
        hit.Transform.LocalScale = Vector3.One * k;
        var p = hit.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.EmissionRate = 0;
        p.Bursts.Add(new ParticleBurst(0, 36));
        p.StartLifetime = new Vector2(0.4f, 0.8f);
        p.StartSpeed = new Vector2(0.8f, 2.2f);
        p.StartSize = new Vector2(0.02f, 0.05f);
        p.StartColor = Palette3D.Lighter(c, 0.3f);
        p.StartColorB = Color.White;
        p.EndColor = c.WithAlpha(0);
        p.Shape = ParticleShape.Sphere;
        p.Gravity = new Vector3(0, -5, 0);
        hit.SetActive(false);
        return o;
    }

    /// <summary>The plank table the bottles stand on: scenery of a bottle group, below its rows.</summary>
    public static void BottleTable(SceneObject group, int slots)
    {
        var b = new MeshBuilder();
        var wood = VenueKit.Hex(0x9C6B3F);
        var w = slots * 26 + 30;
        b.Box(new Vector3(0, -18, 30), new Vector3(w, 5, 110), wood);
        var h = ShooterRig.Eye.Y * 100;
        foreach (var x in new[] { -w / 2 + 6, w / 2 - 6 })
        foreach (var z in new[] { -15f, 75f })
            b.Box(
                new Vector3(x, -18 - (h - 18) / 2, z),
                new Vector3(6, h - 18, 6),
                Palette3D.Darker(wood, 0.3f)
            );
        ModelParts.MeshObject("table", group, b.ToMesh("bottletable"), ModelParts.Painted("table"));
    }
}
