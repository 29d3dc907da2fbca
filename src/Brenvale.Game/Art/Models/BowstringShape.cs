namespace Brenvale.Game;

/// <summary>
/// The bowstring's two halves, re-aimed every frame from the nock to the limb tips. Undrawn, the string runs
/// straight from tip to tip beside the riser, clear of the line of sight; the first few centimetres of the draw
/// bring the nock onto the arrow.
/// </summary>
public class BowstringShape : Component
{
    /// <summary>The limb tips in the bow's space, metres.</summary>
    public Vector3 topTip,
        bottomTip;

    /// <summary>The nock's sideways place on the straight, undrawn string, in the string's space.</summary>
    public float restNockX;

    /// <summary>The string's place on the bow when undrawn; the draw pulls it back along z.</summary>
    public Vector3 restPosition;

    /// <summary>Where the nock sits off the string's place once drawn, in the string's space: the draw's anchor.</summary>
    public Vector3 drawnNock;

    /// <summary>Metres of draw over which the nock moves from the straight string onto the arrow.</summary>
    public const float PickUp = 0.05f;

    /// <summary>How far out from the riser's centre line the undrawn string is seen, metres at the riser: inside its
    /// narrowest half-width.</summary>
    public const float RiserEdge = 0.006f;

    public SceneObject? upper,
        lower;

    protected override void LateUpdate() => Shape();

    /// <summary>
    /// Lays the undrawn string over the riser as seen from <paramref name="eye"/> (in the bow's space), so that
    /// at rest the archer sees the bow and not a bright line from the top of the view to the bottom. Each point keeps its
    /// height and depth and moves across onto the line from the eye through the riser.
    /// </summary>
    public void LayOverRiser(Vector3 eye, float riserX)
    {
        // On the riser's outer edge, the side away from the arrow, so the line of sight stays as clear as it was.
        float Across(float z) => eye.X + (riserX + RiserEdge - eye.X) * (z - eye.Z) / (0 - eye.Z);
        var at = restPosition;
        restNockX = Across(at.Z);
        topTip.X = Across(topTip.Z);
        bottomTip.X = Across(bottomTip.Z);
        Shape();
    }

    /// <summary>Where the nock is now, in the string's space: on the straight string, or on its way to the anchor.</summary>
    public Vector3 Nock() =>
        Vector3.Lerp(
            new Vector3(restNockX, 0, 0),
            drawnNock,
            Math.Clamp((restPosition.Z - Transform.LocalPosition.Z) / PickUp, 0, 1)
        );

    public void Shape()
    {
        var at = Transform.LocalPosition;
        var nock = Nock();
        Aim(upper, nock, topTip - at);
        Aim(lower, nock, bottomTip - at);
    }

    static void Aim(SceneObject? half, Vector3 from, Vector3 to)
    {
        if (half == null)
            return;
        var d = to - from;
        var t = half.Transform;
        t.LocalPosition = from;
        t.LocalRotation = MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d));
        t.LocalScale = new Vector3(1, d.Length(), 1);
    }
}
