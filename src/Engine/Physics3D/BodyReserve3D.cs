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
/// ready up front has once fallen as a pile, touching, parting and sleeping, so the world's arbiters, contact memory,
/// broad phase and the lists it keeps of made, broken and sleeping contacts have grown to a pile's size, and its
/// bodies' and islands' contact sets are given room.
/// </summary>
internal sealed class BodyReserve3D(World world)
{
    private const float PrimerBox = 1f;
    private const int PrimerColumns = 16;
    private const int PrimerSteps = 3;

    /// <summary>Two seconds: the pulled-apart rows fall, tumble onto each other and fall asleep.</summary>
    private const int PrimerFallSteps = 120;

    /// <summary>
    /// Contacts one body holds before its set grows (a ground under a pile of debris touches every piece), its
    /// debris neighbours, and the bodies of one island.
    /// </summary>
    private const int ContactsPerBody = 48;
    private const int NeighboursPerBody = 16;
    private const int BodiesPerIsland = 48;
    private const int RoomPerThread = 256;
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

    /// <summary>
    /// Makes <paramref name="count"/> bodies as a wall of boxes on a floor, steps them touching, pulls the rows apart
    /// so every contact breaks, lets them fall into a pile and sleep there, then parks them.
    /// </summary>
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
        Run(PrimerSteps);
        foreach (var body in made) body.Position += new JVector(0f, body.Position.Y, 0f);
        Run(PrimerFallSteps);
        foreach (var body in made) Park(body);
        Park(floor);
        GiveRoom(count);
        Run(1);
    }

    private void Run(int steps)
    {
        for (int i = 0; i < steps; i++) world.Step(1f / 60f, false);
    }

    /// <summary>
    /// Jitter2 splits islands with search lists it keeps per thread and makes at the first split; this thread's
    /// are made now with room for a pile, not when the first debris falls apart.
    /// </summary>
    public static void GiveThreadRoom()
    {
        var helper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");
        const BindingFlags PerThread = BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var name in (string[])["leftSearchQueue", "rightSearchQueue"])
            if (helper?.GetField(name, PerThread) is { } field && field.GetValue(null) is null) field.SetValue(null, new Queue<RigidBody>(RoomPerThread));
        foreach (var name in (string[])["visitedBodiesLeft", "visitedBodiesRight"])
            if (helper?.GetField(name, PerThread) is { } field && field.GetValue(null) is null) field.SetValue(null, new List<RigidBody>(RoomPerThread));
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
