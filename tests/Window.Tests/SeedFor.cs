namespace Window.Tests;

/// <summary>
/// The first seed whose next draws of the one random generator come out as a test needs, found with the game's own
/// draw code, so a test states what it wants drawn (a tornado, the bubble's offer) instead of keeping a number that
/// any new draw or pool entry moves. Other in-process game code waits meanwhile, so it cannot draw in between.
/// </summary>
public static class SeedFor
{
    public static int First(Func<bool> drawsAsWanted)
    {
        lock (GameShot.InProcessGate)
        {
            for (var seed = 1; seed < 100_000; seed++)
            {
                Engine.Random.InitState(seed);
                if (drawsAsWanted()) return seed;
            }
        }
        throw new InvalidOperationException("no seed draws as wanted");
    }
}
