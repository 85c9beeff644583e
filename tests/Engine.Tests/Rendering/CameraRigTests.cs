/*
 * Checks how a CameraRig drives the Camera on its own object from the VirtualCamera that is live.
 * MakeRig and View build the two sides, and a test then steps the host and reads the camera's
 * position or projects points to the screen. Covered are damped following, blending when the live
 * view changes, and framing a TargetGroup.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraRigTests
{
    private static (Camera cam, CameraRig rig) MakeRig(bool orthographic, float blendTime = 1f)
    {
        var go = new GameObject("cam") { tag = Tags.MainCamera };
        var cam = go.AddComponent<Camera>(c => c.orthographic = orthographic);
        var rig = go.AddComponent<CameraRig>(r => r.blendTime = blendTime);
        return (cam, rig);
    }

    private static VirtualCamera View(string name, int priority, Action<VirtualCamera>? setup = null)
    {
        var go = new GameObject(name);
        // The priority is set before setup runs, so setup may override it.
        return go.AddComponent<VirtualCamera>(v => { v.priority = priority; setup?.Invoke(v); });
    }

    [Fact]
    public void Follows_its_target_with_damping()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var (cam, _) = MakeRig(false);
        var target = new GameObject("target").transform;
        View("follow", 10, v => { v.follow = target; v.damping = 0.5f; v.offset = new Vector3(0f, 1f, -8f); });
        // The first step must put the camera right at the offset; damping applies only to later
        // movement of the target.
        host.Step();
        Assert.Equal(new Vector3(0f, 1f, -8f), cam.transform.position, new Vec3Comparer(1e-3f));
        target.position = new Vector3(10f, 0f, 0f);
        host.Step(5);
        // Five steps are 0.1 s, so the camera must have set off towards x = 10 without having
        // arrived.
        Assert.InRange(cam.transform.position.X, 0.5f, 9f);
        host.RunFor(3f);
        Assert.Equal(10f, cam.transform.position.X, 1);
    }

    [Fact]
    public void Higher_priority_goes_live_and_the_camera_blends_there()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var (cam, rig) = MakeRig(false, blendTime: 1f);
        var a = View("a", 10, v => v.damping = 0f);
        a.transform.position = new Vector3(0f, 0f, -10f);
        host.Step();
        var b = View("b", 20, v => v.damping = 0f);
        b.transform.position = new Vector3(20f, 0f, -10f);
        host.RunFor(0.5f);
        Assert.Same(b, rig.live);
        Assert.True(rig.isBlending);
        // Half of the one-second blend has passed, so the camera must be around the middle between
        // 0 and 20.
        Assert.InRange(cam.transform.position.X, 6f, 14f);
        // Brings the total to 1.1 s, just past the blend time.
        host.RunFor(0.6f);
        Assert.False(rig.isBlending);
        Assert.Equal(20f, cam.transform.position.X, 3);
        // Disabling the live view hands over to the next one by priority, again through a full
        // blend.
        b.enabled = false;
        host.RunFor(1.1f);
        Assert.Same(a, rig.live);
        Assert.Equal(0f, cam.transform.position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Target_group_stays_in_frame(bool orthographic)
    {
        using var host = new HeadlessHost(framesPerSecond: 50, width: 540, height: 960);
        var (cam, _) = MakeRig(orthographic);
        var group = new GameObject("group").AddComponent<TargetGroup>();
        var left = new GameObject("left").transform;
        var right = new GameObject("right").transform;
        group.AddMember(left, 1f, 1f);
        group.AddMember(right, 2f, 1f);
        View("framing", 10, v => { v.targetGroup = group; v.damping = 0f; });
        // The picture is narrower than it is high, so the growing width, up to 24 units, forces
        // the view to widen each time.
        foreach (var spread in new[] { 2f, 6f, 12f })
        {
            left.position = new Vector3(-spread, 3f, 0f);
            right.position = new Vector3(spread, -1f, 0f);
            host.Step(2);
            foreach (var t in new[] { left, right })
            {
                var p = cam.WorldToScreenPoint(t.position);
                Assert.InRange(p.X, 0f, 540f);
                Assert.InRange(p.Y, 0f, 960f);
            }
        }
        // The weighted centre for the last spread of 12: with weights 1 and 2, x = (-12 + 2 * 12)
        // / 3 = 4 and y = (3 - 2) / 3 = 1/3. It must appear at 270, half the width of 540.
        var centre = cam.WorldToScreenPoint(new Vector3(4f, 1f / 3f, 0f));
        Assert.Equal(270f, centre.X, 0);
    }
}
