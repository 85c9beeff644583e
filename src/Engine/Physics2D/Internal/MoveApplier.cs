namespace Engine.Physics2DInternal;

/// <summary>
/// Applies poses that code gave to transforms: a whole group moved together (a cart placed by its root)
/// moves its body; a single member moved inside its group takes a new offset there.
/// </summary>
internal sealed class MoveApplier(PhysicsWorld2D world)
{
    private const float Tolerance = 1e-4f;

    public void Apply(List<BodyNode> moved)
    {
        foreach (var n in moved) n.ScratchPlaced = false;
        foreach (var n in moved)
        {
            if (n.ScratchPlaced) continue;
            var pose = PoseOf(n);
            if (n.Group is { } g && g.Members.Count > 1 && !g.Dirty && MovedTogether(g, n, pose))
            {
                world.MoveGroup(n, pose);
                foreach (var m in g.Members) m.ScratchPlaced = true;
                continue;
            }
            n.ScratchPlaced = true;
            if (!pose.NearlyEquals(n.Pose, Tolerance)) world.MoveByCode(n, pose);
        }
    }

    private static bool MovedTogether(WeldGroup g, BodyNode first, Pose2D firstPose)
    {
        var delta = firstPose.Compose(first.Pose.Inverse());
        foreach (var m in g.Members)
        {
            if (!m.ScratchMoved) return false;
            if (!delta.Compose(m.Pose).NearlyEquals(PoseOf(m), Tolerance * 10)) return false;
        }
        return true;
    }

    private static Pose2D PoseOf(BodyNode n) => n.Owner switch
    {
        Rigidbody2D rb => TransformPose.Read(rb.transform),
        Collider2D c => TransformPose.Read(c.transform),
        _ => n.Pose,
    };
}
