/*
 * Turns a transform by blending Euler angles and converting each step to a quaternion. Capture
 * sets start, and Goto blends from it to end and records the angles it wrote in lastEuler, where a
 * later Capture can find them. That record is needed because a quaternion cannot tell -360 degrees
 * from 0.
 */
using System.Runtime.CompilerServices;

namespace Brenvale.Engine;

/// <summary>A turn through Euler angles as written, so that 0 to -360 is one full turn.</summary>
internal sealed class EulerTween : Tween
{
    readonly Transform transform;
    readonly Vector3 end;
    readonly bool local;
    Vector3 start;

    internal EulerTween(Transform transform, Vector3 end, float duration, bool local)
        : base(duration)
    {
        Target = transform;
        this.transform = transform;
        this.end = end;
        this.local = local;
    }

    Quaternion Current => local ? transform.LocalRotation : transform.Rotation;

    internal override bool MovesNothing => start == end;

    /// <summary>
    /// Remembered angles count only if written in the same space, local or world. MathEx.Angle
    /// returns 0 below roughly 0.16 degrees, so smaller changes also pass as unchanged.
    /// </summary>
    protected override void Capture()
    {
        // Continue from the angles last written when the rotation has not changed since.
        if (
            lastEuler.TryGetValue(transform, out var box)
            && box.Value.local == local
            && MathEx.Angle(box.Value.q, Current) < 0.01f
        )
            start = box.Value.euler;
        else
            start = local ? transform.LocalEulerAngles : transform.EulerAngles;
    }

    internal override void Goto(float time)
    {
        if (!Progress(time, out var t))
            return;
        var e = Vector3.Lerp(start, end, t);
        var q = Euler.ToQuaternion(e);
        if (local)
            transform.LocalRotation = q;
        else
            transform.Rotation = q;
        var box = lastEuler.GetValue(
            transform,
            static _ => new StrongBox<(Vector3, Quaternion, bool)>()
        );
        // Stores the rotation as the transform reports it after the write, the same reading
        // Capture will compare with.
        box.Value = (e, Current, local);
        Updated();
    }
}
