namespace Engine.Tests.Storage;

/// <summary>A test class whose every test has its own fresh data directory, deleted after the test.</summary>
public abstract class FreshDirectoryTests : IDisposable
{
    protected readonly TempDataDirectory temp = new();

    public void Dispose()
    {
        temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
