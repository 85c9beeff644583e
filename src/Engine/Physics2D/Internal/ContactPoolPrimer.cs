using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Fills a new world's contact pool up front by pressing two bodies of many shapes into each other far from
/// everything and taking them away again, so that a crowded moment later (two carts squeezed together) reuses
/// contacts instead of allocating them mid-battle. Empty bodies stepped alongside make the solver's room for as
/// many bodies at once.
/// </summary>
internal static class ContactPoolPrimer
{
    private static readonly Vector2 FarAway = new(-1e5f, -1e5f);

    public static void Prime(PhysicsWorld2D world, int contacts, int bodies = 0)
    {
        if (contacts <= 0 && bodies <= 0) return;
        var shapesPerSide = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(contacts, 1)));
        var a = Pile(world, shapesPerSide);
        var b = Pile(world, shapesPerSide);
        var room = new nkast.Aether.Physics2D.Dynamics.Body[Math.Max(0, bodies - 2)];
        for (int i = 0; i < room.Length; i++)
        {
            room[i] = new nkast.Aether.Physics2D.Dynamics.Body { Position = new nkast.Aether.Physics2D.Common.Vector2(FarAway.X, FarAway.Y - 10f - i) };
            world.World.Add(room[i]);
        }
        world.Step(1f / 60f);
        for (int i = room.Length - 1; i >= 0; i--) world.World.Remove(room[i]);
        world.RemoveBody(a);
        world.RemoveBody(b);
        world.Upkeep();
    }

    private static BodyNode Pile(PhysicsWorld2D world, int shapes)
    {
        var body = world.CreateBody(null, new Pose2D(FarAway, 0f), RigidbodyType2D.Dynamic);
        for (var i = 0; i < shapes; i++)
            world.CreateShape(body, null).SetGeometry(ShapeDefinition.Circle(new Vector2(i * 0.001f, 0f), 1f));
        return body;
    }
}
