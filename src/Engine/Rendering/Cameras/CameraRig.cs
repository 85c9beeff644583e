/*
 * Picks the winning virtual camera each LateUpdate, steps all the views, then moves its own
 * transform and the camera's lens towards the winner. A change of winner stores the present pose
 * and lens as the blend's start, and blend runs from 0 to 1 from there.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Puts its camera where the live virtual camera is, blending smoothly over <see cref="blendTime"/>
/// whenever another view goes live. Lives on the camera's object.
/// </summary>
public sealed class CameraRig : Behaviour
{
    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private float fromSize;
    private float blend = 1f;

    public float blendTime { get; set; } = 0.8f;

    public VirtualCamera? live { get; private set; }

    public bool isBlending => blend < 1f;

    protected internal override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        var dt = Time.deltaTime;
        var views = RenderWorld.Of(gameObject.Runtime).virtualCameras;
        VirtualCamera? best = null;
        // On equal priority the higher enabledStamp wins, which is the view enabled later.
        foreach (var v in views)
            if (best is null || v.priority > best.priority || (v.priority == best.priority && v.enabledStamp > best.enabledStamp)) best = v;
        if (best is null) return;
        if (!ReferenceEquals(best, live))
        {
            var first = live is null;
            live = best;
            fromPosition = transform.position;
            fromRotation = transform.rotation;
            fromSize = camera.orthographic ? camera.orthographicSize : camera.fieldOfView;
            // The first view has nothing to blend from, so it is taken at once.
            blend = first || blendTime <= 0f ? 1f : 0f;
            best.Step(camera, dt, snap: true);
        }
        // Views that are not live are stepped as well, so their damping keeps up before they win.
        foreach (var v in views) v.Step(camera, dt, snap: false);
        // With blendTime 0.8, a dt of 0.4 brings blend from 0 to 0.5.
        blend = MathF.Min(1f, blend + (blendTime > 0f ? dt / blendTime : 1f));
        var k = Mathf.SmoothStep(0f, 1f, blend);
        var t = best.transform;
        // The start is fixed but the end is the view's current pose, so the blend still lands on a
        // moving view.
        transform.SetPositionAndRotation(Vector3.Lerp(fromPosition, t.position, k), Quaternion.Slerp(fromRotation, t.rotation, k));
        if (camera.orthographic) camera.orthographicSize = Mathf.LerpUnclamped(fromSize, best.lensSize, k);
        else camera.fieldOfView = Mathf.LerpUnclamped(fromSize, best.fieldOfView, k);
    }
}
