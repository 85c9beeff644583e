namespace Game.Tests;

/// <summary>A test class whose every test runs on its own fresh game world, disposed after the test.</summary>
public abstract class FreshWorldTests : IDisposable
{
    protected readonly GameWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
