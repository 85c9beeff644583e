using Jitter2;

namespace Engine.Physics3D;

/// <summary>
/// The process's first 3D world with its body reserve, primed on a worker while a loading screen runs and handed to
/// the first 3D physics system that starts, so that system does not prime it in a frame.
/// </summary>
internal static class PrimedWorld3D
{
    private static readonly MadeOnWorker<int, Primed> first = new();

    /// <summary>A 3D world whose body reserve is primed.</summary>
    public sealed class Primed
    {
        public Primed(int reserved)
        {
            Bodies = new BodyReserve3D(World);
            Bodies.Prime(reserved);
        }

        public World World { get; } = new() { AllowDeactivation = true };

        public BodyReserve3D Bodies { get; }
    }

    public static void StartOnce(int reserved) => first.StartOnce(reserved, r => new Primed(r));

    /// <summary>The primed world when one was made for this reserve; otherwise null, and none is made later.</summary>
    public static Primed? Take(int reserved) => first.Take(reserved);
}
