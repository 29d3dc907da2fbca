using Brenvale.Engine.Rendering;
using SkiaSharp;

namespace Brenvale.Game;

/// <summary>The bingo boards with their sixteen cells and number faces, and the small dartboard.</summary>
public static class BoardModels
{
    static readonly uint[] cellColours = [0xE0412E, 0xF5A623, 0x3FAE3A, 0x1F7FE0, 0x7C4DDB];

    /// <summary>Board radius, metres.</summary>
    public const float BingoRadius = 0.8f;

    /// <summary>A bingo board on a post: cells 0-4 outer, 5-9 middle, 10-14 inner ring, 15 the centre; sector 1 starts straight up, clockwise.</summary>
    public static SceneObject Bingo(string name, int variant)
    {
        var (root, body, _) = SpotParts.Root<BingoTarget>(name, out var board);
        board.scoreWhenOutChildTarget = 0;
        var b = new MeshBuilder();
        var R = BingoRadius;
        b.Annulus(R, R + 0.06f, 0, VenueKit.Hex(0xF4F1EA), 64);
        // An open-fronted back: a cap a millimetre behind the cells would show through them at a distance.
        b.Push(
                Vector3.Zero,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                Vector3.One
            )
            .Cylinder(Vector3.Zero, R + 0.06f, 0.08f, 48, VenueKit.Hex(0x7A5336), caps: false)
            .Pop();
        b.Annulus(0, R + 0.06f, 0.08f, VenueKit.Hex(0x7A5336), 48);
        var h = ShooterRig.Eye.Y;
        b.Box(
            new Vector3(0, -h / 2 - 0.3f, 0.1f),
            new Vector3(0.12f, h - 0.6f, 0.12f),
            VenueKit.Hex(0x5C3A21)
        );
        ModelParts.MeshObject("board", body, b.ToMesh("bingo"), ModelParts.Painted("bingo"));
        body.AddComponent<DiscCollider>().Radius = R;
        var holder = body.Transform.Find("ChildTargets")!.SceneObject;
        for (var cell = 0; cell < 16; cell++)
        {
            float r0,
                r1;
            int sector = cell % 5;
            if (cell == 15)
                (r0, r1) = (0, 0.25f * R);
            else
            {
                var ring = cell / 5;
                r1 = R * (1 - 0.25f * ring);
                r0 = r1 - 0.25f * R;
            }
            // Sector 1 spans 0 to 72 degrees clockwise from straight up; sector 0 is the last, 288 to 360.
            var startDeg = ((sector + 4) % 5) * 72f;
            var midDeg = cell == 15 ? 0 : startDeg + 36;
            var mid = cell == 15 ? 0 : (r0 + r1) / 2;
            var centre =
                new Vector3(
                    MathF.Sin(midDeg * MathF.PI / 180),
                    MathF.Cos(midDeg * MathF.PI / 180),
                    0
                ) * mid;
            var c = ModelParts.Empty("cell" + Invariant.Text(cell), holder, centre);
            c.AddComponent<ChildTargetParam>().maxRange = 0.25f * R;
            c.AddComponent<BingoChild>().index = cell;
            var colour = VenueKit.Hex(
                cellColours[(cell + variant + cell / 5) % cellColours.Length]
            );
            var mesh = Sector(
                cell == 15 ? 0 : startDeg,
                cell == 15 ? 360 : startDeg + 72,
                r0,
                r1,
                -centre,
                -0.004f,
                colour
            );
            ModelParts.MeshObject(
                "paint",
                c,
                mesh.ToMesh("cell"),
                ModelParts.Painted("cell"),
                false
            );
            var glow = Sector(
                cell == 15 ? 0 : startDeg,
                cell == 15 ? 360 : startDeg + 72,
                r0,
                r1,
                -centre,
                -0.008f,
                Color.FromHex("#FFF6B0")
            );
            ModelParts
                .MeshObject(
                    "highlight",
                    c,
                    glow.ToMesh("glow"),
                    new Material(Color.White) { Unlit = true, DoubleSided = true },
                    false
                )
                .SetActive(false);
            var ban = new MeshBuilder().Annulus(0.05f, 0.075f, -0.012f, VenueKit.Hex(0x2A2A30), 24);
            ModelParts
                .MeshObject("ban", c, ban.ToMesh("ban"), ModelParts.Painted("ban"), false)
                .SetActive(false);
            ModelParts.Empty("scorePos", c, new Vector3(0, 0, -0.01f));
            if (cell == 15)
                SpotParts.Aim(c, 0.03f, 0.25f * R + 0.06f);
            else
                RingCellAim(c, centre, 0.25f * R);
        }
        return root;
    }

    /// <summary>A flat ring sector from a to b degrees (clockwise from straight up), between two radii, offset in the plane.</summary>
    static MeshBuilder Sector(
        float a,
        float bDeg,
        float r0,
        float r1,
        Vector3 offset,
        float z,
        Color colour
    )
    {
        var m = new MeshBuilder();
        var steps = Math.Max(4, (int)((bDeg - a) / 6));
        for (var i = 0; i < steps; i++)
        {
            float t0 = (a + (bDeg - a) * i / steps) * MathF.PI / 180,
                t1 = (a + (bDeg - a) * (i + 1) / steps) * MathF.PI / 180;
            Vector3 P(float t, float r) =>
                new Vector3(MathF.Sin(t) * r, MathF.Cos(t) * r, z) + offset with { Z = 0 };
            m.Quad(P(t0, r0), P(t1, r0), P(t1, r1), P(t0, r1), colour, true);
        }
        return m;
    }

    /// <summary>The computer's aim points of a ring cell: on it near its middle, and across its inner or outer edge,
    /// so that an aim beside the cell never lands on the cell itself, however wide its sector is.</summary>
    static void RingCellAim(SceneObject cell, Vector3 centre, float width)
    {
        var radial = Vector3.Normalize(centre);
        var along = new Vector3(-radial.Y, radial.X, 0);
        var across = width * 0.5f + 0.06f;
        // Two points over the outer edge, two over the inner one, each a little to either side of the middle.
        SpotParts.Aim(
            cell,
            0.03f,
            0,
            i => radial * ((i < 2 ? 1 : -1) * across) + along * (i % 2 == 0 ? 0.03f : -0.03f)
        );
    }

    /// <summary>A number face of a bingo cell: the number on a white disc, or a question mark for a hidden cell.</summary>
    public static SceneObject NumberFace(string label)
    {
        var o = new SceneObject("bingo_score_" + label);
        using var bmp = new SKBitmap(128, 128);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(64, 64, 60, p);
            p.Color = label == "random" ? Palette.InkSoft : Palette.Outline;
            using var font = new SKFont(
                Fonts.Heavy.Primary,
                label.Length > 1 && label != "random" ? 70 : 84
            );
            var text = label == "random" ? "?" : label;
            canvas.DrawText(text, 64, 64 + font.Size * 0.36f, SKTextAlign.Center, font, p);
        }
        var mat = new Material(Color.White)
        {
            Name = "number " + label,
            Transparent = true,
            DoubleSided = true,
        };
        mat.SetTexture(bmp);
        var q = new MeshBuilder().Quad(
            new Vector3(-0.07f, -0.07f, 0),
            new Vector3(-0.07f, 0.07f, 0),
            new Vector3(0.07f, 0.07f, 0),
            new Vector3(0.07f, -0.07f, 0),
            Color.White,
            true
        );
        ModelParts.MeshObject("number", o, q.ToMesh("number"), mat, false);
        return o;
    }

    /// <summary>A small dartboard: a 15 at the bull, four 10 spots round it, 1 anywhere else on the board.</summary>
    public static SceneObject Dartboard(string name)
    {
        var (root, body, _) = SpotParts.Root<SmallDartboard>(name, out var board);
        board.scoreWhenOutChildTarget = 1;
        var b = new MeshBuilder();
        for (var i = 0; i < 20; i++)
        {
            var m = Sector(
                i * 18,
                i * 18 + 18,
                0,
                0.5f,
                Vector3.Zero,
                0,
                VenueKit.Hex(i % 2 == 0 ? 0x2A2A30u : 0xF4E9C8u)
            );
            b.Add(m);
        }
        b.Annulus(0.5f, 0.58f, 0, VenueKit.Hex(0x1A1A1A), 64);
        b.Push(
                Vector3.Zero,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                Vector3.One
            )
            .Cylinder(Vector3.Zero, 0.58f, 0.06f, 48, VenueKit.Hex(0x3B2A1E), caps: false)
            .Pop();
        b.Annulus(0, 0.58f, 0.06f, VenueKit.Hex(0x3B2A1E), 48);
        ModelParts.MeshObject(
            "board",
            body,
            b.ToMesh("dartboard"),
            ModelParts.Painted("dartboard")
        );
        body.AddComponent<DiscCollider>().Radius = 0.6f;
        var holder = body.Transform.Find("ChildTargets")!.SceneObject;
        SpotParts.Spot(
            holder,
            new Vector3(0, 0, -0.003f),
            0.05f,
            1,
            0.08f,
            15,
            [15],
            RingFaceModel.Red,
            RingFaceModel.Red
        );
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            SpotParts.Spot(
                holder,
                new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.3f + new Vector3(0, 0, -0.003f),
                0.045f,
                1,
                0.08f,
                10,
                [],
                VenueKit.Hex(0x3FAE3A),
                RingFaceModel.White
            );
        }
        return root;
    }
}
