using System.Numerics;

namespace Brenvale.Engine.Rendering;

/// <summary>The view and projection matrices of the world's left-handed space (+x right, +y up, +z ahead).</summary>
/// <remarks>Matrices multiply row vectors (<c>Vector4.Transform(v, m)</c>); clip depth runs -1 (near) to 1 (far).</remarks>
public static class Projection
{
    /// <summary>Perspective with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(
        float fieldOfViewDegrees,
        float aspect,
        float near,
        float far
    )
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect,
            0,
            0,
            0,
            0,
            f,
            0,
            0,
            0,
            0,
            (far + near) / (far - near),
            1,
            0,
            0,
            -2 * far * near / (far - near),
            0
        );
    }

    /// <summary>Orthographic box of the given width and height, depth from <paramref name="near"/> to <paramref name="far"/>.</summary>
    public static Matrix4x4 Orthographic(float width, float height, float near, float far) =>
        new(
            2 / width,
            0,
            0,
            0,
            0,
            2 / height,
            0,
            0,
            0,
            0,
            2 / (far - near),
            0,
            0,
            0,
            -(far + near) / (far - near),
            1
        );

    /// <summary>The view matrix of an eye at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>The rotation that looks along <paramref name="forward"/> with <paramref name="up"/> above.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-8f)
            right = Vector3.Cross(
                MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX,
                forward
            );
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            u.X,
            u.Y,
            u.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
