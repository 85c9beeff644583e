using System.Numerics;

namespace Engine;

/// <summary>
/// A view the camera rig can take: it follows a target at an offset, or keeps a target group in frame,
/// with damping. The live one is the enabled view of highest priority (the latest enabled on a tie).
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private bool placed;

    public int priority { get; set; } = 10;

    public Transform? follow { get; set; }

    public TargetGroup? targetGroup { get; set; }

    /// <summary>From the target to the view, in world space.</summary>
    public Vector3 offset { get; set; } = new(0f, 0f, -10f);

    /// <summary>Seconds to close most of the gap to the target; 0 snaps.</summary>
    public float damping { get; set; } = 0.25f;

    public float orthographicSize { get; set; } = 5f;

    public float fieldOfView { get; set; } = 50f;

    /// <summary>World units kept around a framed group.</summary>
    public float framingPadding { get; set; } = 1f;

    public float minimumSize { get; set; } = 3f;

    public float maximumSize { get; set; } = 40f;

    internal int enabledStamp;
    private static int stamps;

    /// <summary>The lens size framing wants: orthographic half height, or distance for perspective.</summary>
    internal float lensSize;

    internal void Step(Camera camera, float dt, bool snap)
    {
        var targetPos = transform.position;
        var size = orthographicSize;
        var distance = offset.Length();
        if (targetGroup is not null && targetGroup.TryGetBounds(out var centre, out var min, out var max))
        {
            var half = Vector3.Max(centre - min, max - centre) + new Vector3(framingPadding);
            var need = MathF.Max(half.Y, half.X / MathF.Max(0.01f, camera.aspect));
            need = Math.Clamp(need, minimumSize, maximumSize);
            size = need;
            distance = need / MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f) + half.Z;
            var dir = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : -Vector3.UnitZ;
            targetPos = centre + dir * (camera.orthographic ? offset.Length() : distance);
        }
        else if (follow != null) targetPos = follow.position + offset;
        var k = snap || !placed || damping <= 0f ? 1f : 1f - MathF.Exp(-dt * 3f / damping);
        transform.position = Vector3.Lerp(transform.position, targetPos, k);
        lensSize = Mathf.LerpUnclamped(placed ? lensSize : size, size, k);
        placed = true;
    }

    internal override void EngineEnable()
    {
        enabledStamp = ++stamps;
        RenderWorld.Of(gameObject.Runtime).virtualCameras.Add(this);
    }

    internal override void EngineDisable() => RenderWorld.Of(gameObject.Runtime).virtualCameras.Remove(this);
}
