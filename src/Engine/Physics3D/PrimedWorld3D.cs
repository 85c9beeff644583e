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

    /// <summary>
    /// Rounds of steps of the primed world, and the pause after each, while the runtime recompiles its step code
    /// for speed: a round's calls make the runtime queue the next version of a method, the pause lets a
    /// background compiler make it, and the next round runs it, so a version that needs a loop compiled in the
    /// middle of a call (the pair scan over the reserve's large pair table) gets it here and not in a frame.
    /// </summary>
    private const int SettleRounds = 20;
    private const int StepsPerRound = 40;
    private const int PauseMs = 50;

    public static void StartOnce(int reserved) => first.StartOnce(reserved, Settled);

    /// <summary>Primed, then stepped until its step code has settled, after the code warm-up so its versions are final.</summary>
    private static Primed Settled(int reserved)
    {
        var primed = new Primed(reserved);
        CodeWarmUp.Compile();
        for (int round = 0; round < SettleRounds; round++)
        {
            for (int i = 0; i < StepsPerRound; i++) primed.World.Step(1f / 60f, false);
            Thread.Sleep(PauseMs);
        }
        return primed;
    }

    /// <summary>The primed world when one was made for this reserve; otherwise null, and none is made later.</summary>
    public static Primed? Take(int reserved) => first.Take(reserved);
}
