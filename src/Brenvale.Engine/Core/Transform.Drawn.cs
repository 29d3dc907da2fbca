namespace Brenvale.Engine;

// Where an object is drawn. The fixed steps move things 50 times a second whatever the screen's rate, so a
// placement changed by a step is drawn between its values after the last two steps, by the fraction of a step
// that has passed since (Time.FixedAlpha). What the rules read (Position, Rotation, LocalToWorld) never changes;
// only the renderer reads the drawn placement. A change made outside the steps (an update, a tween, a jump) is
// drawn at once, as it stands.
public partial class Transform
{
    /// <summary>What drawing keeps of a transform that a step has moved, that follows another's drawing, or that
    /// sits under one of those; the rest keep nothing and are drawn as they stand.</summary>
    sealed class DrawnState
    {
        // The number of the step that last changed each part of the local placement (0: drawn as it stands), and
        // its value before that step.
        public int PositionStep,
            RotationStep,
            ScaleStep;
        public Vector3 PositionFrom,
            ScaleFrom;
        public Quaternion RotationFrom = Quaternion.Identity;

        // A placement taken this frame from another's, which it is drawn along with.
        public Transform? Leader;
        public int LeaderFrame = -1;

        // The drawn placement, worked out once a frame while no placement changes.
        public Matrix4x4 World = Matrix4x4.Identity;
        public Quaternion Rotation = Quaternion.Identity;
        public int Frame = -1,
            Version;
        public bool AsItStands = true,
            Working;
    }

    DrawnState? drawnState;

    /// <summary>The matrix the renderer draws this object with: <see cref="LocalToWorld"/>, except that what the
    /// fixed steps move is drawn between its last two steps.</summary>
    public Matrix4x4 DrawnLocalToWorld =>
        RefreshDrawn() is { AsItStands: false } d ? d.World : LocalToWorld;

    /// <summary>The world position the renderer draws.</summary>
    public Vector3 DrawnPosition => DrawnLocalToWorld.Translation;

    /// <summary>The world rotation the renderer draws.</summary>
    public Quaternion DrawnRotation =>
        RefreshDrawn() is { AsItStands: false } d ? d.Rotation : Rotation;

    /// <summary>Draws the placement as it stands now, at once: for a jump (a reset, a teleport, a new stage) made
    /// during a fixed step, which would otherwise be drawn sliding from where the step before left it.</summary>
    public void MarkJump()
    {
        if (drawnState is not { } d)
            return;
        d.PositionStep = d.RotationStep = d.ScaleStep = 0;
        Stepping.Version++;
    }

    /// <summary>Says that this frame's placement was worked out from <paramref name="leader"/>'s (a camera that
    /// trails a flying body): for this frame it is drawn carried along by the leader's drawn motion, so the two move
    /// together on screen. Call it in each frame that places this object from the leader.</summary>
    public void FollowDrawn(Transform leader)
    {
        if (leader == this)
            return;
        var d = drawnState ??= new DrawnState();
        d.Leader = leader;
        d.LeaderFrame = Time.FrameCount;
        Stepping.LastFollowFrame = Time.FrameCount;
        Stepping.Version++;
    }

    // The step that made this object or switched it on (-1: none): what that step puts it at is where it first
    // shows, drawn at once, never slid to from where it was made or last shown.
    int appearedStep = Stepping.Active ? Stepping.LastStep : -1;

    /// <summary>Says that the object appears in this step: made, or switched on. What is switched on under it
    /// appears with it.</summary>
    internal void NoteAppeared()
    {
        if (!Stepping.Active)
            return;
        appearedStep = Stepping.LastStep;
        MarkJump();
        foreach (var c in children)
            if (c.SceneObject.activeSelf)
                c.NoteAppeared();
    }

    /// <summary>True while a fixed step runs that this object was already shown before.</summary>
    bool InStep => Stepping.Active && appearedStep != Stepping.LastStep;

    /// <summary>Where a change of the local placement is noted: every transform that a step moves keeps some, the
    /// rest only once a step has moved them.</summary>
    DrawnState? NotedState => InStep ? drawnState ??= new DrawnState() : drawnState;

    /// <summary>Notes a change of one part of the local placement: during a fixed step the value before the step is
    /// kept to draw from; outside the steps, and in the step the object appears in, a real change is drawn at once.</summary>
    void Note<T>(ref int step, ref T from, T current, T value)
        where T : IEquatable<T>
    {
        if (InStep)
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

    /// <summary>Works out the drawn placement if this frame has not yet; null when it is drawn as it stands.</summary>
    DrawnState? RefreshDrawn()
    {
        if (Stepping.Quiet)
            return null;
        var up = parent is null || IsPlacementRoot ? null : parent;
        var d = drawnState;
        if (d is null)
        {
            // Nothing of its own to draw apart: as it stands, unless a parent is drawn apart.
            if (up?.RefreshDrawn() is not { AsItStands: false })
                return null;
            d = drawnState = new DrawnState();
        }
        if (d.Working || (d.Frame == Time.FrameCount && d.Version == Stepping.Version))
            return d;
        d.Working = true;
        try
        {
            WorkOutDrawn(d, up);
        }
        finally
        {
            d.Working = false;
        }
        d.Frame = Time.FrameCount;
        d.Version = Stepping.Version;
        return d;
    }

    void WorkOutDrawn(DrawnState d, Transform? up)
    {
        var last = Stepping.LastStep;
        var movesPosition = d.PositionStep == last && last > 0;
        var movesRotation = d.RotationStep == last && last > 0;
        var movesScale = d.ScaleStep == last && last > 0;
        var followed =
            d.Leader is { IsDestroyed: false } && d.LeaderFrame == Time.FrameCount
                ? d.Leader
                : null;
        var above = up?.RefreshDrawn() is { AsItStands: false } a ? a : null;
        var moves = movesPosition || movesRotation || movesScale;
        if (above is null && !moves && followed is null)
        {
            d.AsItStands = true;
            return;
        }
        var alpha = Time.FixedAlpha;
        var rotation = movesRotation
            ? Quaternion.Slerp(d.RotationFrom, localRotation, alpha)
            : localRotation;
        var m = moves
            ? Matrix4x4.CreateScale(
                movesScale ? Vector3.Lerp(d.ScaleFrom, localScale, alpha) : localScale
            )
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(
                    movesPosition
                        ? Vector3.Lerp(d.PositionFrom, localPosition, alpha)
                        : localPosition
                )
            : ComputeLocalMatrix();
        if (up is not null)
        {
            m *= above?.World ?? up.LocalToWorld;
            rotation = MathEx.Normalize((above?.Rotation ?? up.Rotation) * rotation);
        }
        if (followed is not null)
            m.Translation += followed.DrawnPosition - followed.Position;
        d.World = m;
        d.Rotation = rotation;
        d.AsItStands = false;
    }
}
