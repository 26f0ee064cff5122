using System.Numerics;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// View and projection for a left-handed engine camera drawn by right-handed GL. Matrices are
/// System.Numerics row-vector style (v * M); transpose them before handing them to raylib.
/// The mirror lives only in the view matrix: world space, normals and lighting stay as the engine has them.
/// </summary>
public readonly struct CameraMath
{
    // Engine camera space looks down +Z; GL eye space looks down -Z. Flipping Z turns the left-handed
    // view into GL's right-handed one without mirroring the picture, so the engine's clockwise front
    // faces stay clockwise on screen (the scene pass culls accordingly).
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public readonly Matrix4x4 View;
    public readonly Matrix4x4 Projection;
    public readonly Matrix4x4 ViewProjection;
    public readonly Vector3 Position;
    public readonly Vector3 Forward;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    /// <summary>How far up the view the camera's centre line is drawn, in halves of the view height.</summary>
    public readonly float LensShiftY;

    public CameraMath(Vector3 position, Quaternion rotation, float fovYDegrees, float aspect, float near, float far, float lensShiftY = 0f)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var toCamera);
        View = toCamera * Mirror;
        Projection = PerspectiveGl(fovYDegrees, aspect, near, far);
        // An off-centre frustum: clip y gains shift × w, so every point moves the same way on screen.
        Projection.M32 = -lensShiftY;
        LensShiftY = lensShiftY;
        ViewProjection = View * Projection;
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
    }

    /// <summary>Right-handed perspective with GL's clip depth from -w to w.</summary>
    public static Matrix4x4 PerspectiveGl(float fovYDegrees, float aspect, float near, float far)
    {
        near = MathF.Max(near, 1e-3f);
        far = MathF.Max(far, near * 1.001f);
        float f = 1f / MathF.Tan(Math.Clamp(fovYDegrees, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>World point to game-view pixels (origin bottom-left); null when behind the camera.</summary>
    public Vector2? ToViewPixels(Vector3 world, float viewWidth, float viewHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        if (clip.W <= 1e-4f) return null;
        return new Vector2((clip.X / clip.W * 0.5f + 0.5f) * viewWidth, (clip.Y / clip.W * 0.5f + 0.5f) * viewHeight);
    }

    /// <summary>Distance in front of the camera along its view direction.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - Position, Forward);
}
