/*
 * Places the critical-hit effect each frame: Init hands over the transform to follow, then Start
 * and LateUpdate recompute the position along the line from camera to target, so the burst keeps
 * up with a moving seat.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The critical-hit burst: kept in front of its seat toward the camera, shifted left and up.</summary>
public class CriticalPS : Behaviour
{
    public const float TowardCamera = 6f;

    public static readonly Vector3 Shift = new(-0.84f, 1.45f, 0f);

    public Transform? target;

    public Camera? mainCamera;

    public Vector3 pos;

    public Vector3 dir;

    public void Init(Transform target) => this.target = target;

    protected override void Start() => UpdatePosition();

    protected override void LateUpdate() => UpdatePosition();

    public void UpdatePosition()
    {
        if (target == null) return;
        mainCamera ??= Camera.main;
        var from = mainCamera != null ? mainCamera.transform.position : Vector3.Zero;
        var offset = target.position - from;
        // A target at the camera's own position gives a zero direction instead of normalizing a
        // zero-length vector into NaN.
        dir = offset.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        pos = target.position - TowardCamera * dir + Shift;
        transform.position = pos;
    }
}
