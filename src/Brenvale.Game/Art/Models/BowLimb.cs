using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>
/// One limb of a bow, as the archer sees it from behind at every draw: a smooth, flattened body that narrows from
/// the riser's pocket to the tip as it curves back, with a gloss line down its belly and a lighter edge along each side.
/// </summary>
static class BowLimb
{
    /// <summary>Metres across the limb at the pocket and at the tip.</summary>
    const float RootWidth = 0.032f,
        TipWidth = 0.011f;

    /// <summary>Metres through the limb, archer to target, at the pocket and at the tip.</summary>
    const float RootDepth = 0.016f,
        TipDepth = 0.007f;

    /// <summary>Vertices round each cross-section; the gloss line and the edges need this many to read smooth.</summary>
    const int Sides = 16;

    /// <summary>Where the band at the pocket begins and ends, as shares of the limb's length.</summary>
    const float BandFrom = 0.05f,
        BandTo = 0.09f;

    /// <summary>A point of the upper limb at t (0 the riser, 1 the tip), in bow space.</summary>
    public static Vector3 Point(float t, float span, float rx)
    {
        var y = 0.16f + t * (span - 0.16f);
        // Recurved: the limb bends back, then its tip flicks forward.
        var z = -0.16f * MathF.Pow(t, 1.6f) + 0.05f * MathF.Max(0, t - 0.8f) * 5;
        return new Vector3(rx, y, z);
    }

    /// <summary>The upper (<paramref name="side"/> 1) or lower (-1) limb, lowered by <paramref name="drop"/> onto the grip.</summary>
    public static Mesh Build(
        int side,
        float span,
        float rx,
        float drop,
        Color limb,
        Color band,
        Color edge,
        int rings
    )
    {
        // The band at the pocket has crisp ends: a ring is given twice there, once in each colour.
        var stations = new List<(float t, Color colour)>();
        for (var i = 0; i <= rings; i++)
        {
            var t = i / (float)rings;
            stations.Add((t, limb));
        }
        stations.RemoveAll(s => s.t > BandFrom && s.t < BandTo);
        var at = stations.FindIndex(s => s.t > BandFrom);
        stations.InsertRange(
            at,
            [(BandFrom, limb), (BandFrom, band), (BandTo, band), (BandTo, limb)]
        );

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Color>();
        var indices = new List<int>();
        var gloss = Color.Lerp(limb, Color.White, 0.35f);
        foreach (var (t, colour) in stations)
        {
            var centre = Place(t, side, span, rx, drop);
            var along = Vector3.Normalize(
                Place(MathF.Min(t + 0.01f, 1), side, span, rx, drop)
                    - Place(MathF.Max(t - 0.01f, 0), side, span, rx, drop)
            );
            // Across the limb is always x; the belly is the face toward the archer.
            var belly = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitX));
            if (belly.Z > 0)
                belly = -belly;
            var taper = MathF.Pow(1 - t, 1.8f);
            var w = (TipWidth + (RootWidth - TipWidth) * taper) / 2;
            var d = (TipDepth + (RootDepth - TipDepth) * taper) / 2;
            for (var k = 0; k < Sides; k++)
            {
                var a = 2 * MathF.PI * k / Sides;
                var (c, s) = (MathF.Cos(a), MathF.Sin(a));
                positions.Add(centre + Vector3.UnitX * (w * c) + belly * (d * s));
                normals.Add(Vector3.Normalize(Vector3.UnitX * (c / w) + belly * (s / d)));
                // A gloss line down the middle of the belly, and the lighter edge of the limb's laminations.
                var shine = MathF.Pow(MathF.Max(0, s), 6) * 0.8f;
                var rim = MathF.Pow(MathF.Abs(c), 4);
                colours.Add(Color.Lerp(Color.Lerp(colour, gloss, shine), edge, rim * 0.75f));
            }
        }
        for (var r = 0; r + 1 < stations.Count; r++)
        for (var k = 0; k < Sides; k++)
        {
            var (a, b) = (r * Sides + k, r * Sides + (k + 1) % Sides);
            var (c, e) = (a + Sides, b + Sides);
            Face(positions, normals, indices, a, c, e);
            Face(positions, normals, indices, a, e, b);
        }
        return new Mesh("limb")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colours],
            Uvs = new Vector2[positions.Count],
            Indices = [.. indices],
        };
    }

    static Vector3 Place(float t, int side, float span, float rx, float drop)
    {
        var p = Point(t, span, rx);
        return p with { Y = side * p.Y - drop };
    }

    /// <summary>Adds a triangle wound to face the way its corners' normals point.</summary>
    static void Face(List<Vector3> p, List<Vector3> n, List<int> idx, int a, int b, int c)
    {
        var facing = Vector3.Dot(Vector3.Cross(p[b] - p[a], p[c] - p[a]), n[a] + n[b] + n[c]);
        if (facing >= 0)
            idx.AddRange([a, b, c]);
        else
            idx.AddRange([a, c, b]);
    }
}
