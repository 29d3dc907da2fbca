using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>
/// The bowstring's two halves, re-aimed every frame from the nock to the limb tips. Undrawn, the string runs
/// straight from tip to tip beside the riser, clear of the line of sight; the first few centimetres of the draw
/// bring the nock onto the arrow. From the archer's own eye the undrawn string is not drawn: the bow fills the view
/// from top to bottom there, so its string would be a line down the whole picture, where at full draw it runs from
/// behind the eye out past the picture's edges and is not seen either.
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

    /// <summary>Metres from the undrawn string within which a camera is the archer's own eye (the aim camera rests
    /// 0.6 m behind it); from farther off, as the match's opening flight passes, the whole string is seen.</summary>
    public const float EyeReach = 1.2f;

    public SceneObject? upper,
        lower;

    protected override void LateUpdate() => Shape();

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
        var shown = !(at.Z >= restPosition.Z && SeenFromTheEye());
        upper?.SetActive(shown);
        lower?.SetActive(shown);
    }

    /// <summary>The camera that draws the picture, looked up once a frame for every string.</summary>
    static Camera? eye;

    static int eyeFrame = -1;

    /// <summary>Whether the camera that draws the picture stands within <see cref="EyeReach"/> of the string.</summary>
    bool SeenFromTheEye()
    {
        if (eyeFrame != Time.FrameCount || eye is { IsActiveAndEnabled: false })
            (eye, eyeFrame) = (Camera.Main, Time.FrameCount);
        return eye != null
            && Vector3.Distance(eye.Transform.Position, Transform.Position) < EyeReach;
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
