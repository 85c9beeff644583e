using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// Jitter2 bodies kept in the world between uses: a body let go is parked (static, shapeless, asleep) and the
/// next collider or rigidbody to need one takes it back, so debris shown again makes none. A reserve made
/// ready up front has touched its neighbours once, so the world's arbiters, contact memory and broad phase
/// have grown to a pile's size, and its bodies' and islands' contact sets are given room.
/// </summary>
internal sealed class BodyReserve3D(World world)
{
    private const float PrimerBox = 1f;
    private const int PrimerColumns = 16;
    private const int PrimerSteps = 3;

    /// <summary>
    /// Contacts one body holds before its set grows (a ground under a pile of debris touches every piece), its
    /// debris neighbours, and the bodies of one island.
    /// </summary>
    private const int ContactsPerBody = 48;
    private const int NeighboursPerBody = 16;
    private const int BodiesPerIsland = 48;
    private const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;
    private readonly Stack<RigidBody> parked = new();

    public RigidBody Take() => parked.TryPop(out var body) ? body : world.CreateRigidBody();

    public void Park(RigidBody body)
    {
        for (int i = body.Shapes.Count - 1; i >= 0; i--) body.RemoveShape(body.Shapes[i], MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        body.AffectedByGravity = true;
        body.Tag = null;
        parked.Push(body);
    }

    /// <summary>Makes <paramref name="count"/> bodies as a wall of boxes on a floor, steps them together, then parks them.</summary>
    public void Prime(int count)
    {
        if (count <= 0) return;
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(PrimerColumns * PrimerBox * 2f, PrimerBox, PrimerBox * 2f), MassInertiaUpdateMode.Preserve);
        floor.Position = new JVector(0f, -PrimerBox / 2f, 0f);
        floor.MotionType = MotionType.Static;
        var made = new RigidBody[count];
        for (int i = 0; i < count; i++)
        {
            var body = made[i] = world.CreateRigidBody();
            body.AddShape(new BoxShape(PrimerBox), MassInertiaUpdateMode.Update);
            body.Position = new JVector((i % PrimerColumns - PrimerColumns / 2f + 0.5f) * PrimerBox, (i / PrimerColumns + 0.5f) * PrimerBox, 0f);
        }
        for (int i = 0; i < PrimerSteps; i++) world.Step(1f / 60f, false);
        foreach (var body in made) Park(body);
        Park(floor);
        GiveRoom(count);
        world.Step(1f / 60f, false);
    }

    /// <summary>
    /// Jitter2 starts every body's contact set, connection list and island set empty and grows them as debris piles
    /// up; it offers no way to size them, so they are sized here through its fields (left as they are if a version
    /// names them otherwise).
    /// </summary>
    private void GiveRoom(int count)
    {
        var islandBodies = typeof(Island).GetField("InternalBodies", Inside);
        var contacts = typeof(RigidBody).GetField("InternalContacts", Inside);
        var connections = typeof(RigidBody).GetField("InternalConnections", Inside);
        if (typeof(World).GetField("islandPool", Inside)?.GetValue(world) is Stack<Island> pool)
        {
            while (pool.Count < count) pool.Push(new Island());
            pool.EnsureCapacity(count * 4);
            foreach (var island in pool) (islandBodies?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(BodiesPerIsland);
        }
        foreach (var body in parked)
        {
            (contacts?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(ContactsPerBody);
            if (connections?.GetValue(body) is List<RigidBody> linked) linked.Capacity = Math.Max(NeighboursPerBody, linked.Capacity);
            (islandBodies?.GetValue(body.Island) as HashSet<RigidBody>)?.EnsureCapacity(BodiesPerIsland);
        }
    }
}
