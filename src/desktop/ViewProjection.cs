using System.Numerics;

namespace Quillop.Desktop;

/// <summary>
/// The camera's view and projection for OpenGL, in System.Numerics' row-vector layout (transpose before handing to raylib).
/// </summary>
/// <remarks>
/// The scene's axes are x right, y up, z forward (left-handed); OpenGL's eye looks down −z. The view flips z after
/// moving into the camera's space, so +x stays on the right of the screen.
/// </remarks>
readonly struct ViewProjection
{
    public readonly Matrix4x4 View, Projection, ViewProjectionMatrix;
    public readonly Vector3 Eye;

    public ViewProjection(Matrix4x4 cameraWorld, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        Matrix4x4.Invert(cameraWorld, out var toCamera);
        View = toCamera * Matrix4x4.CreateScale(1, 1, -1);
        Projection = Perspective(fieldOfViewDegrees, aspect, near, far);
        ViewProjectionMatrix = View * Projection;
        Eye = cameraWorld.Translation;
    }

    /// <summary>OpenGL perspective (depth −1..1) for row vectors.</summary>
    static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * MathF.PI / 360f);
        near = Math.Max(near, 1e-3f);
        far = Math.Max(far, near * 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Window pixel (top-left origin, y down) of a world point; false when it lies behind the camera.</summary>
    public bool WorldToWindow(Vector3 world, int width, int height, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjectionMatrix);
        if (clip.W <= 1e-6f)
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W + 1) * 0.5f * width, (1 - clip.Y / clip.W) * 0.5f * height);
        return true;
    }
}
