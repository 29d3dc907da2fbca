/*
 * Builds larger scenery out of simple solids, appending them to mesh builders that the caller
 * owns; nothing enters the scene until the caller hands a builder to VenueKit.Add. Pieces with
 * lamps or lit windows take a second builder, so that the caller can add it with the Glow material
 * and without shadows, as StadiumVenue does. Positions are in venue space, with y up and z running
 * down the range away from the line. No state is kept between calls: variation comes from
 * VenueKit.Hash, so the same arguments give the same shapes. Rotated pieces must pair Push with
 * Pop, or later shapes inherit the rotation.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The bigger pieces of the venues: skylines, wheels, tents, palms, stands, towers, castles, flower beds and halls.</summary>
public static class VenueProps
{
    static Color H(uint c) => VenueKit.Hex(c);

    /// <summary>A material that glows: lamps, lit windows, bulbs.</summary>
    public static Material Glow(string name) =>
        new()
        {
            Name = name,
            Unlit = true,
            Fog = false,
        };

    /// <summary>A row of tower blocks far off along z, with lit windows drawn into <paramref name="lit"/>.</summary>
    public static void Skyline(
        MeshBuilder walls,
        MeshBuilder lit,
        float z,
        float x0,
        float x1,
        uint wall,
        uint window,
        int seed
    )
    {
        // The step is made at the end of the body because it depends on the block's width. Only a
        // block's left edge is tested against x1, so the last one can reach up to 18 beyond it.
        for (var x = x0; x < x1; )
        {
            // Widths run from 8 to 18, heights from 14 to 60, depths from 8 to 14, and the setback
            // from 0 to 12. The hashes use seed to seed + 4, so two skylines starting at the same
            // x need seeds at least five apart to share none of them.
            var w = 8 + 10 * VenueKit.Hash(x, seed);
            var h = 14 + 46 * VenueKit.Hash(x, seed + 1);
            var d = 8 + 6 * VenueKit.Hash(x, seed + 2);
            var zz = z + 12 * VenueKit.Hash(x, seed + 3);
            walls.Box(new Vector3(x + w / 2, h / 2, zz), new Vector3(w, h, d), H(wall));
            // The margins keep windows off the block's edges: a block 8 wide and 14 high has
            // columns at 1.5, 3.9 and 6.3 and rows at 3, 6.2 and 9.4. A little over half of these
            // places are lit.
            for (var wy = 3f; wy < h - 2; wy += 3.2f)
            for (var wx = x + 1.5f; wx < x + w - 1; wx += 2.4f)
                if (VenueKit.Hash(wx * 3 + wy, seed) < 0.55f)
                {
                    // The block's face on the line's side, less 0.05 so that the window does not
                    // lie in the wall's own plane and flicker. The other sides get no windows.
                    var f = zz - d / 2 - 0.05f;
                    lit.Quad(
                        new Vector3(wx - 0.55f, wy - 0.7f, f),
                        new Vector3(wx - 0.55f, wy + 0.7f, f),
                        new Vector3(wx + 0.55f, wy + 0.7f, f),
                        new Vector3(wx + 0.55f, wy - 0.7f, f),
                        H(window)
                    );
                }
            // A gap of 2 to 6 follows the block. The hash still reads the block's own x, since the
            // sum is worked out before x changes.
            x += w + 2 + 4 * VenueKit.Hash(x, seed + 4);
        }
    }

    /// <summary>A Ferris wheel: rim, spokes, gondolas on a trestle; bulbs on the rim into <paramref name="lit"/>.</summary>
    public static void FerrisWheel(MeshBuilder b, MeshBuilder lit, Vector3 hub, float r)
    {
        var steel = H(0xDADDE3);
        // The quarter turn about X stands the ring upright in the xy plane, where the spokes and
        // gondolas are placed, so the wheel faces the line.
        b.Push(hub, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), Vector3.One)
            .Torus(Vector3.Zero, r, 0.35f, 40, 6, steel)
            .Pop();
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            var p = hub + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * r;
            var d = p - hub;
            // A cylinder grows from its base along Y, so the frame is set at the hub with Y turned
            // towards the rim; length r then ends exactly at p.
            b.Push(hub, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
                .Cylinder(Vector3.Zero, 0.12f, r, 4, steel)
                .Pop();
            // Placed outside the pushed frame, so gondolas hang upright wherever they are on the
            // rim. The lowest reaches down to hub.Y - r - 2.2, so the hub must be higher than r +
            // 2.2 to keep it off the ground.
            b.RoundedBox(
                p + new Vector3(0, -1.4f, 0),
                new Vector3(1.8f, 1.6f, 1.4f),
                0.3f,
                2,
                H(
                    i % 3 == 0 ? 0xE0412Eu
                    : i % 3 == 1 ? 0xFFC93Cu
                    : 0x1F9BE0u
                )
            );
            lit.Icosphere(p, 0.45f, 0, H(0xFFF1A8));
        }
        foreach (var s in new[] { -1, 1 })
        {
            // Subtracting hub.Y puts the foot at y = 0 whatever the hub's height. With r = 10 and
            // the hub at 14, the feet stand 5.5 to either side and the legs are about 15 long.
            var foot = hub + new Vector3(s * r * 0.55f, -hub.Y, 0);
            var d = hub - foot;
            b.Push(foot, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
                .Cylinder(Vector3.Zero, 0.5f, d.Length(), 6, steel)
                .Pop();
        }
    }

    /// <summary>A striped circus tent with a pennant.</summary>
    public static void Tent(MeshBuilder b, Vector3 at, float r, uint a, uint c)
    {
        // Twelve slices of 30 degrees; the last ends at a full turn and closes the ring. The count
        // must stay even for the two colours to alternate all the way round.
        for (var i = 0; i < 12; i++)
        {
            var t0 = i * MathF.Tau / 12;
            var t1 = (i + 1) * MathF.Tau / 12;
            var col = H(i % 2 == 0 ? a : c);
            Vector3 P(float t, float rr, float y) =>
                at + new Vector3(MathF.Cos(t) * rr, y, MathF.Sin(t) * rr);
            b.Quad(P(t0, r, 0), P(t0, r, r * 0.7f), P(t1, r, r * 0.7f), P(t1, r, 0), col, true);
            b.Triangle(
                P(t0, r, r * 0.7f),
                at + new Vector3(0, r * 1.5f, 0),
                P(t1, r, r * 0.7f),
                col
            );
            // The same roof slice with its corners in reverse order, so that it shows from inside
            // as well as outside under a material that draws one side only.
            b.Triangle(
                P(t1, r, r * 0.7f),
                at + new Vector3(0, r * 1.5f, 0),
                P(t0, r, r * 0.7f),
                col
            );
        }
        // The pole starts at the roof's peak, 1.5 r up, and is 2 long; the pennant is fixed to its
        // top half metre, so the two must move together.
        b.Cylinder(at + new Vector3(0, r * 1.5f, 0), 0.08f, 2, 4, H(0xF4F4F0));
        b.Triangle(
            at + new Vector3(0, r * 1.5f + 2, 0),
            at + new Vector3(0, r * 1.5f + 1.5f, 0),
            at + new Vector3(1.2f, r * 1.5f + 1.75f, 0),
            H(c)
        );
    }

    /// <summary>A line of bulbs sagging between two points, into <paramref name="lit"/>, the wire into <paramref name="b"/>.</summary>
    public static void StringLights(
        MeshBuilder b,
        MeshBuilder lit,
        Vector3 p0,
        Vector3 p1,
        uint[] colours
    )
    {
        // This counts the gaps, so there is one bulb more: a span of 10 gives 12 gaps and 13 bulbs
        // about 0.83 apart. The points must be at least 0.8 apart, so that n is not zero when t is
        // divided by it.
        var n = (int)(Vector3.Distance(p0, p1) / 0.8f);
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            // A parabola that leaves both ends in place and drops 0.8 in the middle; at a quarter
            // of the way the drop is 0.6.
            var p =
                Vector3.Lerp(p0, p1, t) - new Vector3(0, 0.8f * (1 - MathF.Pow(2 * t - 1, 2)), 0);
            lit.Icosphere(p, 0.12f, 0, H(colours[i % colours.Length]));
        }
        // The posts are what goes into the unlit builder. They rise from y = 0, whatever the
        // height of the ends, to 0.1 above them.
        foreach (var p in new[] { p0, p1 })
            b.Cylinder(p with { Y = 0 }, 0.07f, p.Y + 0.1f, 5, H(0x2B2B35));
    }

    /// <summary>A palm: a curved trunk of rings and drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 at, float height, float lean)
    {
        var trunk = H(0xA67C52);
        var top = at;
        for (var i = 0; i < 8; i++)
        {
            var t = i / 8f;
            // The sideways shift grows with the square of t, so the trunk starts upright and bends
            // more towards the top. With a height of 8 and a lean of 1, the last ring stands about
            // 1.84 to the side; a negative lean bends it towards -x.
            var p = at + new Vector3(lean * t * t * height * 0.3f, t * height, 0);
            // The extra 0.05 of height overlaps the next ring, which is shifted and narrower, and
            // so hides the joint.
            b.Cylinder(
                p,
                0.28f - 0.1f * t,
                height / 8 + 0.05f,
                6,
                i % 2 == 0 ? trunk : Palette3D.Darker(trunk, 0.15f)
            );
            // After the last ring this is the centre of the trunk's upper end, from which the
            // fronds and the crown's core are placed.
            top = p + new Vector3(0, height / 8, 0);
        }
        var leaf = H(0x3E9B3A);
        for (var k = 0; k < 7; k++)
        {
            var a = k * MathF.Tau / 7;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = Vector3.Cross(dir, Vector3.UnitY) * 0.45f;
            // A frond rises 0.3 to its widest point at half its length, then falls to 1.4 below
            // the crown. Its edges lie 1 above the straight line from crown to tip, which folds it
            // along the middle.
            var tip = top + dir * 3.2f - new Vector3(0, 1.4f, 0);
            var mid = top + dir * 1.6f + new Vector3(0, 0.3f, 0);
            // Each half of the frond is drawn twice with opposite corner orders, so it shows from
            // above and below; the darker second half makes the fold visible.
            b.Triangle(top, mid + side, tip, leaf);
            b.Triangle(tip, mid + side, top, leaf);
            b.Triangle(top, tip, mid - side, Palette3D.Darker(leaf, 0.15f));
            b.Triangle(mid - side, tip, top, Palette3D.Darker(leaf, 0.15f));
        }
        b.Icosphere(top, 0.35f, 1, H(0x6B4A2B));
    }

    /// <summary>A beach umbrella in two colours over a towel.</summary>
    public static void Umbrella(MeshBuilder b, Vector3 at, uint a, uint c)
    {
        b.Cylinder(at, 0.05f, 2.3f, 5, H(0xF4F4F0));
        for (var i = 0; i < 8; i++)
        {
            var t0 = i * MathF.Tau / 8;
            var t1 = (i + 1) * MathF.Tau / 8;
            var top = at + new Vector3(0, 2.5f, 0);
            var p0 = at + new Vector3(MathF.Cos(t0) * 1.6f, 1.9f, MathF.Sin(t0) * 1.6f);
            var p1 = at + new Vector3(MathF.Cos(t1) * 1.6f, 1.9f, MathF.Sin(t1) * 1.6f);
            b.Triangle(top, p1, p0, H(i % 2 == 0 ? a : c));
            // The reversed copy shows the canopy from beneath. Its rim is at 1.9 and its peak at
            // 2.5, so the pole, 2.3 high, ends inside it.
            b.Triangle(top, p0, p1, H(i % 2 == 0 ? a : c));
        }
        b.Box(at + new Vector3(0.9f, 0.02f, 0), new Vector3(0.9f, 0.03f, 1.8f), H(c));
    }

    /// <summary>A lighthouse: a striped tower, a gallery and a glowing lamp room.</summary>
    public static void Lighthouse(MeshBuilder b, MeshBuilder lit, Vector3 at, float h)
    {
        // A section's top radius is the next one's bottom radius, so the sides run without steps
        // from 3.2 at the ground to 1.4 at h. The radii do not scale with h.
        for (var i = 0; i < 6; i++)
            b.Cylinder(
                at + new Vector3(0, i * h / 6, 0),
                3.2f - i * 0.3f,
                h / 6,
                12,
                H(i % 2 == 0 ? 0xF4F4F0u : 0xE0412Eu),
                3.2f - (i + 1) * 0.3f
            );
        // The parts above are stacked by fixed heights: gallery to h + 0.4, lamp room to h + 2.4,
        // then the roof. A change to one must be carried into those above it.
        b.Cylinder(at + new Vector3(0, h, 0), 2.6f, 0.4f, 12, H(0x2B2B35));
        lit.Cylinder(at + new Vector3(0, h + 0.4f, 0), 1.4f, 2, 10, H(0xFFF1A8));
        b.Cone(at + new Vector3(0, h + 2.4f, 0), 1.9f, 1.6f, 10, H(0xE0412E));
    }

    /// <summary>Tiered stands along one side with a crowd of coloured heads, under a roof.</summary>
    public static void Stand(MeshBuilder b, float side, float z0, float z1, int seed)
    {
        // The side is -1 or 1 and mirrors every offset across the range. The front row's inner
        // edge is then 10.45 from the centre line.
        var x = side * 11;
        for (var r = 0; r < 7; r++)
        {
            // Rows move out by 1.1, their own depth, so they meet without gaps. Each box reaches
            // down to the ground, and the seventh row is centred 17.6 out with its top at 5.1.
            var xx = x + side * r * 1.1f;
            var y = 0.6f + r * 0.75f;
            b.Box(
                new Vector3(xx, y / 2, (z0 + z1) / 2),
                new Vector3(1.1f, y, z1 - z0),
                H(r % 2 == 0 ? 0x2C4470u : 0x1F7FE0u)
            );
            for (var z = z0 + 0.4f; z < z1; z += 1.1f)
                if (VenueKit.Hash(z * 7 + r, seed) < 0.8f)
                {
                    // The factor 7 is the array's length; a colour added without raising it would
                    // never be picked.
                    var c = H(
                        new uint[]
                        {
                            0xE0412E,
                            0xFFC93C,
                            0xFFFFFF,
                            0x3FAE3A,
                            0xF5A623,
                            0x7C4DDB,
                            0xF1C7A1,
                        }[(int)(VenueKit.Hash(z, r + seed) * 7)]
                    );
                    b.Box(new Vector3(xx, y + 0.35f, z), new Vector3(0.42f, 0.5f, 0.38f), c);
                    b.Box(
                        new Vector3(xx, y + 0.75f, z),
                        new Vector3(0.26f, 0.28f, 0.26f),
                        H(0xE8B894)
                    );
                }
        }
        // The roof covers 10.5 to 20.5 from the centre line, past the back row, which ends at
        // 18.15.
        var roofX = x + side * 4.5f;
        b.Box(
            new Vector3(roofX, 8.2f, (z0 + z1) / 2),
            new Vector3(10, 0.3f, z1 - z0 + 2),
            H(0xE9EEF5)
        );
        // Posts stand at 20, behind the last row, every 8 from z0. One falls on z1 only when the
        // length is a multiple of 8: from -4 to 72 the last is at 68.
        for (var z = z0; z <= z1; z += 8)
            b.Box(new Vector3(x + side * 9, 4.1f, z), new Vector3(0.3f, 8.2f, 0.3f), H(0xB0B7BF));
    }

    /// <summary>A floodlight mast with its bank of lamps in <paramref name="lit"/>.</summary>
    public static void Floodlight(MeshBuilder b, MeshBuilder lit, Vector3 at, float h)
    {
        b.Cylinder(at, 0.35f, h, 6, H(0xB0B7BF), 0.22f);
        b.Box(at + new Vector3(0, h + 0.8f, 0), new Vector3(3.4f, 2, 0.5f), H(0x2B2B35));
        // Three columns by two rows on the housing's -z face, standing 0.1 out from it. The lamps
        // therefore face the line wherever the mast is placed.
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 2; j++)
            lit.Box(
                at + new Vector3(-1.1f + i * 1.1f, h + 0.3f + j * 1, -0.3f),
                new Vector3(0.9f, 0.8f, 0.1f),
                H(0xFFFBE0)
            );
    }

    /// <summary>A grey boulder of a few faceted lumps.</summary>
    public static void Rock(MeshBuilder b, Vector3 at, float size)
    {
        // Lumps shrink from 0.7 to 0.4 of the size as they climb. Their shifts are hashed from the
        // position, so moving a rock also changes its shape; the first is centred on the ground
        // and half sunk.
        for (var k = 0; k < 3; k++)
            b.Icosphere(
                at
                    + new Vector3(
                        VenueKit.Hash(at.X, k) - 0.5f,
                        0.2f * k,
                        VenueKit.Hash(at.Z, k) - 0.5f
                    ) * size,
                size * (0.7f - 0.15f * k),
                0,
                H(k == 0 ? 0x8C8C8Cu : 0x9E9A92u)
            );
    }

    /// <summary>A wooden watch tower on four legs with a pitched roof.</summary>
    public static void Tower(MeshBuilder b, Vector3 at, float h)
    {
        var wood = H(0x7A5336);
        foreach (var x in new[] { -1.2f, 1.2f })
        foreach (var z in new[] { -1.2f, 1.2f })
            b.Box(at + new Vector3(x, h / 2, z), new Vector3(0.25f, h, 0.25f), wood);
        b.Box(at + new Vector3(0, h, 0), new Vector3(3.2f, 0.25f, 3.2f), wood);
        // This box spans h + 0.1 to h + 1.1, where the roof begins, so a new height here needs a
        // new base for the cone.
        b.Box(
            at + new Vector3(0, h + 0.6f, 0),
            new Vector3(3.2f, 1, 3.2f),
            Palette3D.Lighter(wood, 0.1f)
        );
        b.Cone(at + new Vector3(0, h + 1.1f, 0), 2.6f, 1.8f, 4, H(0x5C3A21));
    }

    /// <summary>A red barn with a white-trimmed gable.</summary>
    public static void Barn(MeshBuilder b, Vector3 at, float w)
    {
        b.Box(at + new Vector3(0, w * 0.3f, 0), new Vector3(w, w * 0.6f, w * 0.8f), H(0xB03A2E));
        // The roof is a square box turned 45 degrees and centred on the top of the walls. Its half
        // diagonal is about 0.51 w, so the eaves just pass the walls at 0.5 w and the ridge is
        // near 1.11 w. Its ends stand 0.01 w beyond the walls, which keeps the faces apart.
        b.Push(
                at + new Vector3(0, w * 0.6f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4),
                new Vector3(1, 1, 1)
            )
            .Box(Vector3.Zero, new Vector3(w * 0.72f, w * 0.72f, w * 0.82f), H(0x5C3A21))
            .Pop();
        // Centred on the plane of the roof box's end, so half its thickness, 0.05, stands in
        // front.
        b.Box(
            at + new Vector3(0, w * 0.22f, -w * 0.41f),
            new Vector3(w * 0.35f, w * 0.44f, 0.1f),
            H(0xF4F1EA)
        );
    }

    /// <summary>A round hay bale lying on its side.</summary>
    public static void HayBale(MeshBuilder b, Vector3 at) =>
        b.Push(
                at + new Vector3(0, 0.7f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
                Vector3.One
            )
            .Cylinder(new Vector3(0, -0.6f, 0), 0.7f, 1.2f, 12, H(0xE1B75E))
            .Pop();

    /// <summary>A castle: a curtain wall with battlements and round towers under pointed roofs.</summary>
    public static void Castle(MeshBuilder b, Vector3 at, float w, uint wall, uint roof)
    {
        b.Box(at + new Vector3(0, 7, 0), new Vector3(w, 14, 6), H(wall));
        // Battlements line the front edge only, 1.4 wide with gaps of 1.1. A wall of 40 gets 17;
        // the last lands on the far end only if w is a multiple of 2.5.
        for (var x = -w / 2; x <= w / 2; x += 2.5f)
            b.Box(at + new Vector3(x, 14.8f, -2.6f), new Vector3(1.4f, 1.6f, 1), H(wall));
        // Positions scale with w but radii do not. The left pair, with radii 4 and 3.2, stand w /
        // 3 apart, so w must exceed 21.6 to keep them clear of each other.
        foreach (
            var (x, h, r) in new[]
            {
                (-w / 2, 22f, 4f),
                (w / 2, 22f, 4f),
                (-w / 6, 30f, 3.2f),
                (w / 6, 26f, 3f),
            }
        )
        {
            b.Cylinder(at + new Vector3(x, 0, 0), r, h, 12, Palette3D.Lighter(H(wall), 0.1f));
            b.Cone(at + new Vector3(x, h, 0), r * 1.25f, r * 2.4f, 12, H(roof));
        }
        // A flat panel, not an opening: it stands 0.15 in front of the wall, whose face is at -3.
        b.Box(at + new Vector3(0, 3.5f, -3.05f), new Vector3(4, 7, 0.2f), H(0x3B4A66));
    }

    /// <summary>A bed of flowers in stripes of colour along z.</summary>
    public static void FlowerBed(
        MeshBuilder b,
        float x,
        float z0,
        float z1,
        float width,
        uint[] colours,
        int seed
    )
    {
        b.Box(
            new Vector3(x, 0.08f, (z0 + z1) / 2),
            new Vector3(width, 0.16f, z1 - z0),
            H(0x6B4A2B)
        );
        for (var z = z0 + 0.3f; z < z1; z += 0.6f)
        for (var xx = x - width / 2 + 0.3f; xx < x + width / 2; xx += 0.6f)
        {
            // A colour lasts for 3 along z, which is five rows: those at 0.3 to 2.7 from z0 take
            // the first and the one at 3.3 the second. The array must not be empty, as its length
            // is the divisor.
            var c = colours[(int)((z - z0) / 3) % colours.Length];
            var h = 0.3f + 0.2f * VenueKit.Hash(xx * 5 + z, seed);
            b.Box(new Vector3(xx, 0.16f + h, z), new Vector3(0.26f, 0.2f, 0.26f), H(c));
        }
    }

    /// <summary>A clipped hedge.</summary>
    public static void Hedge(MeshBuilder b, float x, float z0, float z1, float h) =>
        b.RoundedBox(
            new Vector3(x, h / 2, (z0 + z1) / 2),
            new Vector3(1, h, z1 - z0),
            0.3f,
            2,
            H(0x3E7D36)
        );

    /// <summary>A white gazebo with a domed roof.</summary>
    public static void Gazebo(MeshBuilder b, Vector3 at, float r)
    {
        var white = H(0xF4F4F0);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            b.Cylinder(
                at + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r),
                0.15f,
                3.2f,
                6,
                white
            );
        }
        // The floor and the ring under the roof reach beyond the columns at r. The ring starts at
        // 3.2, the columns' height, and its 0.3 sets the roof's base at 3.5.
        b.Cylinder(at, r + 0.4f, 0.3f, 16, Palette3D.Darker(white, 0.1f));
        b.Cylinder(at + new Vector3(0, 3.2f, 0), r + 0.5f, 0.3f, 16, white);
        b.Cone(at + new Vector3(0, 3.5f, 0), r + 0.5f, r * 0.9f, 16, H(0x5FA8D3));
    }

    /// <summary>A stone fountain with its water.</summary>
    public static void Fountain(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at, 2.6f, 0.6f, 16, H(0xC9C2B5));
        // The water's top is at 0.63, just above the basin's 0.6, so the basin does not cover it;
        // the smaller radius leaves a stone rim 0.3 wide.
        b.Cylinder(at + new Vector3(0, 0.55f, 0), 2.3f, 0.08f, 16, H(0x5FB6E8));
        b.Cylinder(at, 0.35f, 1.8f, 8, H(0xC9C2B5));
        b.Cylinder(at + new Vector3(0, 1.8f, 0), 1.1f, 0.25f, 12, H(0xC9C2B5));
        // The jet starts 0.05 below the upper bowl's top at 2.05, so no gap shows between them.
        b.Cone(at + new Vector3(0, 2, 0), 0.3f, 1, 8, H(0xAEE0FA));
    }
}
