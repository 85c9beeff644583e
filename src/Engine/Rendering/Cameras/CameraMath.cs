/*
 * Builds the matrices that take world points to camera space and then to clip space with depth 0
 * to 1. Both are laid out for row vectors, so translation sits in the last row.
 */
using System.Numerics;

namespace Engine;

/// <summary>View and projection matrices for a camera that looks along +z (row vectors).</summary>
internal static class CameraMath
{
    public static Matrix4x4 View(Matrix4x4 cameraToWorld)
    {
        // Scale is dropped first, so a scaled camera object does not shrink or stretch the
        // picture.
        Matrix4x4.Invert(RemoveScale(cameraToWorld), out var view);
        return view;
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = camera.nearClipPlane, f = camera.farClipPlane;
        if (camera.orthographic)
        {
            var h = camera.orthographicSize;
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 1f / (f - n), 0,
                0, 0, -n / (f - n), 1f);
        }
        // At 90 degrees ys is 1. The last column copies z into w, so depth is 0 at z = n and f / f
        // = 1 at z = f.
        var ys = 1f / MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f);
        return new Matrix4x4(
            ys / aspect, 0, 0, 0,
            0, ys, 0, 0,
            0, 0, f / (f - n), 1f,
            0, 0, -n * f / (f - n), 0);
    }

    private static Matrix4x4 RemoveScale(Matrix4x4 m)
    {
        Matrix4x4.Decompose(m, out _, out var rotation, out var translation);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
    }
}
