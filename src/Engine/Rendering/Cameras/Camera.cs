using System.Numerics;

namespace Engine;

/// <summary>
/// Looks along its transform's forward (+z). Orthographic (half height in world units) or perspective
/// (vertical field of view in degrees), switchable at any time.
/// </summary>
public sealed class Camera : Behaviour
{
    public bool orthographic { get; set; }

    public float orthographicSize { get; set; } = 5f;

    public float fieldOfView { get; set; } = 50f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 500f;

    public Color backgroundColor { get; set; } = Color.Hex("#87CEEB");

    /// <summary>Clears with the sky gradient of <see cref="RenderSettings"/> rather than the flat colour.</summary>
    public bool skyGradient { get; set; } = true;

    /// <summary>Cameras draw from low depth to high.</summary>
    public int depth { get; set; }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    public static Camera? main => RenderWorld.Current?.Main;

    /// <summary>The part of the screen (or target) drawn into, 0..1 from the bottom-left.</summary>
    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The drawn part in pixels from the bottom-left.</summary>
    public Rect pixelRect
    {
        get
        {
            float w = targetTexture?.width ?? Screen.width, h = targetTexture?.height ?? Screen.height;
            return new Rect(rect.x * w, rect.y * h, MathF.Max(1f, rect.width * w), MathF.Max(1f, rect.height * h));
        }
    }

    public int pixelWidth => (int)pixelRect.width;

    public int pixelHeight => (int)pixelRect.height;

    public float aspect => pixelRect.width / pixelRect.height;

    /// <summary>World to camera space (x right, y up, z ahead).</summary>
    public Matrix4x4 worldToCameraMatrix => CameraMath.View(transform.localToWorldMatrix);

    /// <summary>Camera space to clip space; depth 0 at the near plane, 1 at the far one.</summary>
    public Matrix4x4 projectionMatrix => CameraMath.Projection(this, aspect);

    /// <summary>Pixels from the bottom-left; z is the distance ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var px = pixelRect;
        return new Vector3(px.x + (clip.X / w + 1f) * 0.5f * px.width, px.y + (clip.Y / w + 1f) * 0.5f * px.height, view.Z);
    }

    /// <summary>The world point at the screen pixel, <c>screen.Z</c> units ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = projectionMatrix;
        var px = pixelRect;
        var nx = (screen.X - px.x) / px.width * 2f - 1f;
        var ny = (screen.Y - px.y) / px.height * 2f - 1f;
        var local = orthographic
            ? new Vector3(nx / p.M11, ny / p.M22, screen.Z)
            : new Vector3(nx * screen.Z / p.M11, ny * screen.Z / p.M22, screen.Z);
        return Vector3.Transform(local, transform.localToWorldMatrix);
    }

    /// <summary>0..1 across the camera's picture from the bottom-left; z is the distance ahead.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var px = pixelRect;
        return new Vector3((s.X - px.x) / px.width, (s.Y - px.y) / px.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var px = pixelRect;
        return ScreenToWorldPoint(new Vector3(px.x + viewport.X * px.width, px.y + viewport.Y * px.height, viewport.Z));
    }

    /// <summary>A ray from the camera through the screen pixel.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screen, farClipPlane));
        return (near, Vector3.Normalize(far - near));
    }

    internal override void EngineEnable() => RenderWorld.Of(gameObject.Runtime).cameras.Add(this);

    internal override void EngineDisable() => RenderWorld.Of(gameObject.Runtime).cameras.Remove(this);
}
