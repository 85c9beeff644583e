namespace Engine.Physics2DInternal;

/// <summary>
/// The process's first world, primed with its contact reserve on a worker while a loading screen runs and handed to
/// the first physics system that starts, so that system does not prime it in a frame. Only the first is made; a
/// system that starts while it is being primed waits for it.
/// </summary>
internal static class PrimedWorld2D
{
    private static readonly object gate = new();
    private static Task<(PhysicsWorld2D World, int Contacts, int Bodies)>? priming;

    public static void StartOnce(int contacts, int bodies)
    {
        lock (gate)
            priming ??= Task.Run(() =>
            {
                var world = new PhysicsWorld2D();
                ContactPoolPrimer.Prime(world, contacts, bodies);
                return (world, contacts, bodies);
            });
    }

    /// <summary>The primed world when one was made for these reserves; otherwise null, and none is made later.</summary>
    public static PhysicsWorld2D? Take(int contacts, int bodies)
    {
        Task<(PhysicsWorld2D World, int Contacts, int Bodies)>? started;
        lock (gate)
        {
            started = priming;
            priming = Task.FromResult<(PhysicsWorld2D, int, int)>((null!, -1, -1));
        }
        if (started is null) return null;
        var (world, c, b) = started.GetAwaiter().GetResult();
        return c == contacts && b == bodies ? world : null;
    }
}
