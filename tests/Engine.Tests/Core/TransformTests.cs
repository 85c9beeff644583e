/*
 * Checks the transform hierarchy: how local and world poses convert into each other, what
 * reparenting keeps, how paths are looked up, and that a holder with reserved room takes children
 * without allocating. Poses are compared through AssertNear because the conversions round. The
 * Euler test needs no host, since it works on quaternions alone.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void Child_world_pose_follows_parent_translation_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quat.AngleZ(90);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);
        // Scale is applied first, then rotation, then translation: (1, 0, 0) becomes (2, 0, 0),
        // then (0, 2, 0), then (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.position);
        AssertNear(new Vector3(0, 1, 0), child.right);
        // The way back: the offset (0, 4, 0) turns to (4, 0, 0) and is halved by the scale to (2,
        // 0, 0).
        child.position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        a.position = new Vector3(3, 4, 0);
        a.rotation = Quat.AngleZ(30);
        var child = new GameObject("c", a).transform;
        child.localPosition = new Vector3(1, 1, 0);
        var world = child.position;
        var b = new GameObject("b").transform;
        b.position = new Vector3(-5, 2, 1);
        child.SetParent(b, worldPositionStays: true);
        AssertNear(world, child.position);
        Assert.InRange(Quat.ZAngle(child.rotation), 29.9f, 30.1f);
        // Without worldPositionStays the local pose is kept and the world position follows from
        // the new parent.
        child.SetParent(a, worldPositionStays: false);
        AssertNear(a.TransformPoint(child.localPosition), child.position);
    }

    [Theory]
    [InlineData(0, 0, 45)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 100, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var back = Quat.Euler(Quat.ToEuler(q));
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Find_walks_a_path()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid", root).transform;
        var leaf = new GameObject("leaf", mid).transform;
        Assert.Same(leaf, root.Find("mid/leaf"));
        Assert.Null(root.Find("mid/none"));
        // The leaf sits below the root, so this would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leaf));
    }

    [Fact]
    public void A_holder_with_room_takes_its_children_without_growing()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("holder").transform;
        holder.hierarchyCapacity = 64;
        var children = new List<Transform>();
        for (int i = 0; i < 64; i++) children.Add(new GameObject($"child {i}").transform);
        // One attach and detach up front keeps first-use costs out of the measured loop.
        children[0].SetParent(holder);
        children[0].SetParent(null);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in children) child.SetParent(holder);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(64, holder.childCount);
        // A capacity below the number of children present is raised to that number.
        holder.hierarchyCapacity = 10;
        Assert.Equal(64, holder.hierarchyCapacity);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
