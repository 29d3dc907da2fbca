namespace Brenvale.Engine;

// Where an object is drawn. The fixed steps move things 50 times a second whatever the screen's rate, so a
// placement changed by a step is drawn between its values after the last two steps, by the fraction of a step
// that has passed since (Time.FixedAlpha). What the rules read (Position, Rotation, LocalToWorld) never changes;
// only the renderer reads the drawn placement. A change made outside the steps (an update, a tween, a jump) is
// drawn at once, as it stands.
public partial class Transform
{
    // The number of the step that last changed each part of the local placement (0: drawn as it stands), and its
    // value before that step.
    int positionStep,
        rotationStep,
        scaleStep;
    Vector3 positionFrom,
        scaleFrom;
    Quaternion rotationFrom = Quaternion.Identity;

    // A placement taken this frame from another's, which it is drawn along with.
    Transform? leader;
    int leaderFrame = -1;

    // The drawn placement, worked out once a frame while no placement changes.
    Matrix4x4 drawnWorld = Matrix4x4.Identity;
    Quaternion drawnRotation = Quaternion.Identity;
    int drawnFrame = -1,
        drawnVersion;
    bool drawnAsItStands = true,
        drawing;

    /// <summary>The matrix the renderer draws this object with: <see cref="LocalToWorld"/>, except that what the
    /// fixed steps move is drawn between its last two steps.</summary>
    public Matrix4x4 DrawnLocalToWorld
    {
        get
        {
            RefreshDrawn();
            return drawnAsItStands ? LocalToWorld : drawnWorld;
        }
    }

    /// <summary>The world position the renderer draws.</summary>
    public Vector3 DrawnPosition => DrawnLocalToWorld.Translation;

    /// <summary>The world rotation the renderer draws.</summary>
    public Quaternion DrawnRotation
    {
        get
        {
            RefreshDrawn();
            return drawnAsItStands ? Rotation : drawnRotation;
        }
    }

    /// <summary>Draws the placement as it stands now, at once: for a jump (a reset, a teleport, a new stage) made
    /// during a fixed step, which would otherwise be drawn sliding from where the step before left it.</summary>
    public void MarkJump()
    {
        positionStep = rotationStep = scaleStep = 0;
        Stepping.Version++;
    }

    /// <summary>Says that this frame's placement was worked out from <paramref name="leaderTransform"/>'s (a camera
    /// that trails a flying body): for this frame it is drawn carried along by the leader's drawn motion, so the
    /// two move together on screen. Call it in each frame that places this object from the leader.</summary>
    public void FollowDrawn(Transform leaderTransform)
    {
        if (leaderTransform == this)
            return;
        leader = leaderTransform;
        leaderFrame = Time.FrameCount;
        Stepping.LastFollowFrame = Time.FrameCount;
        Stepping.Version++;
    }

    /// <summary>Notes a change of one part of the local placement: during a fixed step the value before the step is
    /// kept to draw from; outside the steps a real change is drawn at once.</summary>
    static void NoteStep<T>(ref int step, ref T from, T current, T value)
        where T : IEquatable<T>
    {
        if (Stepping.Active)
        {
            if (step != Stepping.LastStep)
            {
                from = current;
                step = Stepping.LastStep;
            }
            Stepping.LastMovedStep = Stepping.LastStep;
        }
        else if (step != 0 && !value.Equals(current))
            step = 0;
    }

    void RefreshDrawn()
    {
        if (Stepping.Quiet)
        {
            drawnAsItStands = true;
            return;
        }
        if (drawing || (drawnFrame == Time.FrameCount && drawnVersion == Stepping.Version))
            return;
        drawing = true;
        try
        {
            WorkOutDrawn();
        }
        finally
        {
            drawing = false;
        }
        drawnFrame = Time.FrameCount;
        drawnVersion = Stepping.Version;
    }

    void WorkOutDrawn()
    {
        var last = Stepping.LastStep;
        var movesPosition = positionStep == last && last > 0;
        var movesRotation = rotationStep == last && last > 0;
        var movesScale = scaleStep == last && last > 0;
        var followed =
            leader is { IsDestroyed: false } && leaderFrame == Time.FrameCount ? leader : null;
        var up = parent is null || IsPlacementRoot ? null : parent;
        up?.RefreshDrawn();
        var parentAsItStands = up is null || up.drawnAsItStands;
        var moves = movesPosition || movesRotation || movesScale;
        if (parentAsItStands && !moves && followed is null)
        {
            drawnAsItStands = true;
            return;
        }
        var a = Time.FixedAlpha;
        var rotation = movesRotation
            ? Quaternion.Slerp(rotationFrom, localRotation, a)
            : localRotation;
        var m = moves
            ? Matrix4x4.CreateScale(
                movesScale ? Vector3.Lerp(scaleFrom, localScale, a) : localScale
            )
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(
                    movesPosition ? Vector3.Lerp(positionFrom, localPosition, a) : localPosition
                )
            : ComputeLocalMatrix();
        if (up is not null)
        {
            m *= up.DrawnLocalToWorld;
            rotation = MathEx.Normalize(up.DrawnRotation * rotation);
        }
        if (followed is not null)
            m.Translation += followed.DrawnPosition - followed.Position;
        drawnWorld = m;
        drawnRotation = rotation;
        drawnAsItStands = false;
    }
}
