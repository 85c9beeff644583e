namespace Engine.Physics2DInternal;

/// <summary>
/// The process's first world, primed with its contact reserve on a worker behind a loading screen and handed to
/// the first physics system that starts, so that system does not prime it in a frame. Only the first is made.
/// </summary>
internal static class PrimedWorld2D
{
    private static readonly object gate = new();
    private static bool started, taken;
    private static (PhysicsWorld2D World, int Contacts, int Bodies)? waiting;

    public static void PrepareOnce(int contacts, int bodies)
    {
        lock (gate)
        {
            if (started) return;
            started = true;
        }
        var world = new PhysicsWorld2D();
        ContactPoolPrimer.Prime(world, contacts, bodies);
        lock (gate)
            if (!taken) waiting = (world, contacts, bodies);
    }

    /// <summary>The primed world when one is ready for these reserves; otherwise null, and none will be kept later.</summary>
    public static PhysicsWorld2D? Take(int contacts, int bodies)
    {
        lock (gate)
        {
            taken = true;
            var ready = waiting;
            waiting = null;
            return ready is { } r && r.Contacts == contacts && r.Bodies == bodies ? r.World : null;
        }
    }
}
