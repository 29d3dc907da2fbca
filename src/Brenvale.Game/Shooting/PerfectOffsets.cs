/*
 * Supplies start and end offsets for the eight camera entries of a perfect shot. Fill turns the
 * distance into a band index, then reads entries 0 to 3 from the solo or duel tables and adds
 * entries 4 to 7 from constants that both modes share. The two lists stay parallel, so index i in
 * one belongs with index i in the other. The tables are indexed by entry first and band second.
 */
namespace Brenvale.Game;

/// <summary>The eight cinematic camera offsets of a perfect shot, by target distance band.</summary>
public static class PerfectOffsets
{
    /// <summary>
    /// Inclusive upper limits in metres, in ascending order because the first match wins: 15 falls
    /// in band 0, 15.1 in band 1. Another limit would need another column in each table that has
    /// bands.
    /// </summary>
    static readonly float[] bands = [15, 25, 35, 45, 55];

    /// <summary>Start offsets of entries 0 to 3 by band, single-player then duel.</summary>
    static readonly Vector3[][] soloStart =
    [
        [new(-2, 0, 3.3f), new(-2, 0, 3.3f), new(-2, 0, 3.3f), new(-2, 0, 4), new(-2, 0, 5)],
        [
            new(-2, -0.2f, 3.2f),
            new(-2, -0.2f, 3.5f),
            new(-2, -0.2f, 3.5f),
            new(-2, -0.2f, 4),
            new(-2, -0.2f, 4),
        ],
        [
            new(-0.1f, -0.3f, 1),
            new(-0.4f, -0.3f, 1.6f),
            new(-0.4f, -0.3f, 1.8f),
            new(-0.4f, -0.3f, 2),
            new(-0.1f, -0.4f, 1),
        ],
        [
            new(-1.5f, 0.1f, 2.8f),
            new(-1.5f, 0.1f, 3),
            new(-1.5f, 0.1f, 3),
            new(-1.5f, 0.1f, 3),
            new(-1.5f, 0.1f, 4),
        ],
    ];

    /// <summary>
    /// End offsets hold only x and y, since Fill sets z to 0.
    /// </summary>
    static readonly Vector2[][] soloEnd =
    [
        [new(-0.4f, 0), new(-0.4f, 0), new(-0.4f, 0), new(-0.4f, 0), new(-0.4f, 0)],
        [
            new(-0.4f, -0.2f),
            new(-0.4f, -0.2f),
            new(-0.4f, -0.2f),
            new(-0.4f, -0.2f),
            new(-0.4f, -0.2f),
        ],
        [
            new(-0.1f, -0.3f),
            new(-0.1f, -0.3f),
            new(-0.1f, -0.3f),
            new(-0.1f, -0.3f),
            new(-0.1f, -0.4f),
        ],
        [new(-0.4f, 0.1f), new(-0.4f, 0.1f), new(-0.4f, 0.1f), new(-0.4f, 0.1f), new(-0.4f, 0.1f)],
    ];

    /// <summary>
    /// Here z is negative except in the last band of entries 1 and 3, where it is 4.
    /// </summary>
    static readonly Vector3[][] duelStart =
    [
        [
            new(-1.2f, 0, -3),
            new(-1.2f, 0, -3),
            new(-1.2f, 0, -3),
            new(-1.2f, 0, -3),
            new(-1.2f, 0, -3),
        ],
        [
            new(-2, -0.1f, -3.5f),
            new(-2, -0.1f, -3.5f),
            new(-2, -0.1f, -3.5f),
            new(-2, -0.1f, -3.5f),
            new(-2, -0.1f, 4),
        ],
        [
            new(-0.1f, -0.25f, -3.5f),
            new(-0.4f, -0.25f, -3.5f),
            new(-0.4f, -0.25f, -3.5f),
            new(-0.4f, -0.25f, -3.5f),
            new(-0.1f, -0.25f, -3.5f),
        ],
        [
            new(-1.5f, 0.1f, -2.8f),
            new(-1.5f, 0.1f, -2.8f),
            new(-1.5f, 0.1f, -2.8f),
            new(-1.5f, 0.1f, -2.8f),
            new(-1.5f, 0.1f, 4),
        ],
    ];

    /// <summary>
    /// One end offset per entry with no band index, because duel ends don't vary with distance.
    /// </summary>
    static readonly Vector2[] duelEnd =
    [
        new(-0.4f, 0),
        new(-0.4f, -0.1f),
        new(-0.1f, -0.25f),
        new(-0.4f, 0.1f),
    ];

    /// <summary>Fills both lists with the eight entries of the band of distance d (zeros beyond 55 m).</summary>
    public static void Fill(float d, bool duel, List<Vector3> start, List<Vector3> end)
    {
        start.Clear();
        end.Clear();
        // A distance of 30 gives band 2, so solo entry 2 starts at (-0.4, -0.3, 1.8) and ends at
        // (-0.1, -0.3, 0). Above 55 nothing matches and the index is -1, which must not reach the
        // tables.
        var band = Array.FindIndex(bands, b => d <= b);
        if (band < 0)
        {
            // Eight zeros keep the list length the same as for a matched band, so indexes 0 to 7
            // stay valid.
            for (var i = 0; i < 8; i++)
            {
                start.Add(Vector3.Zero);
                end.Add(Vector3.Zero);
            }
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            start.Add(duel ? duelStart[i][band] : soloStart[i][band]);
            var e = duel ? duelEnd[i] : soloEnd[i][band];
            end.Add(new Vector3(e.X, e.Y, 0));
        }
        // Of the four shared entries only the first depends on distance, with its own values for
        // band 2 (above 25, up to 35).
        var mid = band == 2;
        start.Add(new Vector3(mid ? -0.3f : -0.25f, 0.2f, -1));
        end.Add(new Vector3(-0.05f, mid ? 0.05f : 0.2f, 0));
        start.Add(new Vector3(-0.15f, 0.2f, -2.5f));
        end.Add(new Vector3(0, 0.08f, 0));
        start.Add(new Vector3(-0.1f, 0.1f, -2.5f));
        end.Add(new Vector3(0, 0.1f, 0));
        start.Add(new Vector3(0, 0.2f, -2.5f));
        end.Add(new Vector3(0, 0.05f, 0));
    }
}
