using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Fills a new world's contact pool up front by pressing two bodies of many shapes into each other far from
/// everything and taking them away again, so that a crowded moment later (two carts squeezed together) reuses
/// contacts instead of allocating them mid-battle.
/// </summary>
internal static class ContactPoolPrimer
{
    private static readonly Vector2 FarAway = new(-1e5f, -1e5f);

    public static void Prime(PhysicsWorld2D world, int contacts)
    {
        if (contacts <= 0) return;
        var shapesPerSide = (int)MathF.Ceiling(MathF.Sqrt(contacts));
        var a = Pile(world, shapesPerSide);
        var b = Pile(world, shapesPerSide);
        world.Step(1f / 60f);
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
