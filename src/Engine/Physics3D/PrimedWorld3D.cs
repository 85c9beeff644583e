using Jitter2;

namespace Engine.Physics3D;

/// <summary>
/// The process's first 3D world with its body reserve primed on a worker while a loading screen runs, handed to
/// the first 3D physics system that starts, so that system neither primes nor compiles Jitter2's step in a frame.
/// Only the first is made; a system that starts while it is being primed waits for it.
/// </summary>
internal static class PrimedWorld3D
{
    private static readonly object gate = new();
    private static Task<(World World, BodyReserve3D Bodies, int Reserved)>? priming;

    public static void StartOnce(int bodies)
    {
        lock (gate)
            priming ??= Task.Run(() =>
            {
                var world = Physics3DSystem.NewWorld();
                var reserve = new BodyReserve3D(world);
                reserve.Prime(bodies);
                return (world, reserve, bodies);
            });
    }

    /// <summary>The primed world when one was made for this reserve; otherwise null, and none is made later.</summary>
    public static (World World, BodyReserve3D Bodies)? Take(int bodies)
    {
        Task<(World World, BodyReserve3D Bodies, int Reserved)>? started;
        lock (gate)
        {
            started = priming;
            priming = Task.FromResult<(World, BodyReserve3D, int)>((null!, null!, -1));
        }
        if (started is null) return null;
        var (world, reserve, reserved) = started.GetAwaiter().GetResult();
        return reserved == bodies ? (world, reserve) : null;
    }
}
