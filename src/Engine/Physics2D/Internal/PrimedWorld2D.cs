namespace Engine.Physics2DInternal;

/// <summary>
/// The process's first world, primed with its contact reserve on a worker while a loading screen runs and handed to
/// the first physics system that starts, so that system does not prime it in a frame.
/// </summary>
internal static class PrimedWorld2D
{
    private static readonly MadeOnWorker<(int Contacts, int Bodies), PhysicsWorld2D> first = new();

    public static void StartOnce(int contacts, int bodies) => first.StartOnce((contacts, bodies), Primed);

    /// <summary>The primed world when one was made for these reserves; otherwise null, and none is made later.</summary>
    public static PhysicsWorld2D? Take(int contacts, int bodies) => first.Take((contacts, bodies));

    public static PhysicsWorld2D Primed((int Contacts, int Bodies) reserve)
    {
        var world = new PhysicsWorld2D();
        ContactPoolPrimer.Prime(world, reserve.Contacts, reserve.Bodies);
        return world;
    }
}
