using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Fills a new world's contact pool up front by pressing two welded piles of many shapes into each other far from
/// everything and taking them away again, so that a crowded moment later (two carts squeezed together) reuses
/// contacts instead of allocating them mid-battle. The piles, and a few welded pieces made alone beside them, leave
/// roomy groups in the pool, so that big pieces breaking off a cart later allocate nothing.
/// Empty bodies stepped alongside make the solver's room for as many bodies at once.
/// </summary>
internal static class ContactPoolPrimer
{
    private static readonly Vector2 FarAway = new(-1e5f, -1e5f);

    /// <summary>
    /// Welded pieces made alone, so that as many pieces breaking off a cart later find room waiting: small chunks, and a
    /// few big ones for a cart cut in two.
    /// </summary>
    private static readonly int[] SparePieceSizes = [64, 64, 64, 64, 160, 160, 400, 400];

    public static void Prime(PhysicsWorld2D world, int contacts, int bodies = 0)
    {
        if (contacts <= 0 && bodies <= 0) return;
        var shapesPerSide = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(contacts, 1)));
        var a = Pile(world, shapesPerSide, FarAway);
        var b = Pile(world, shapesPerSide, FarAway);
        var spares = new List<BodyNode>[SparePieceSizes.Length];
        for (int i = 0; i < spares.Length; i++) spares[i] = Pile(world, SparePieceSizes[i], FarAway + new Vector2(10f * (i + 1), 0f));
        world.Upkeep();
        var room = new nkast.Aether.Physics2D.Dynamics.Body[Math.Max(0, bodies - 2)];
        for (int i = 0; i < room.Length; i++)
        {
            room[i] = new nkast.Aether.Physics2D.Dynamics.Body { Position = new nkast.Aether.Physics2D.Common.Vector2(FarAway.X, FarAway.Y - 10f - i) };
            world.World.Add(room[i]);
        }
        world.Step(1f / 60f);
        for (int i = room.Length - 1; i >= 0; i--) world.World.Remove(room[i]);
        foreach (var pile in spares.Append(a).Append(b))
            foreach (var n in pile)
            {
                world.RemoveBody(n);
                for (int i = n.Shapes.Count - 1; i >= 0; i--) world.DestroyShape(n.Shapes[i]);
            }
        world.Upkeep();
    }

    /// <summary>A welded pile of one-shape members, so the pooled group and broad-phase entry it leaves have room for a big piece.</summary>
    private static List<BodyNode> Pile(PhysicsWorld2D world, int shapes, Vector2 at)
    {
        var pile = new List<BodyNode>(shapes);
        for (var i = 0; i < shapes; i++)
        {
            var body = world.CreateBody(null, new Pose2D(at + new Vector2(i * 0.001f, 0f), 0f), RigidbodyType2D.Dynamic);
            world.CreateShape(body, null).SetGeometry(ShapeDefinition.Circle(Vector2.Zero, 1f));
            if (i > 0) world.Connect(world.CreateWeld(null), body, pile[^1]);
            pile.Add(body);
        }
        return pile;
    }
}
