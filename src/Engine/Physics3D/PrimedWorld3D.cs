using Jitter2;

namespace Engine.Physics3D;

/// <summary>
/// The process's first 3D world with its body reserve, primed on a worker while a loading screen runs and handed to
/// the first 3D physics system that starts, so that system does not prime it in a frame. Only the first is made; a
/// system that starts while it is being primed waits for it.
/// </summary>
internal static class PrimedWorld3D
{
    private static readonly object gate = new();
    private static Task<(World World, BodyReserve3D Bodies, int Reserved)>? priming;

    public static void StartOnce(int reserved)
    {
        lock (gate)
            priming ??= Task.Run(() =>
            {
                var world = new World { AllowDeactivation = true };
                var bodies = new BodyReserve3D(world);
                bodies.Prime(reserved);
                return (world, bodies, reserved);
            });
    }

    /// <summary>The primed world when one was made for this reserve; otherwise null, and none is made later.</summary>
    public static (World World, BodyReserve3D Bodies)? Take(int reserved)
    {
        Task<(World World, BodyReserve3D Bodies, int Reserved)>? started;
        lock (gate)
        {
            started = priming;
            priming = Task.FromResult<(World, BodyReserve3D, int)>((null!, null!, -1));
        }
        if (started is null) return null;
        var (world, bodies, made) = started.GetAwaiter().GetResult();
        return made == reserved ? (world, bodies) : null;
    }
}
