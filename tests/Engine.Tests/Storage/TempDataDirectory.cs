using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A fresh data directory under the system's temp folder, deleted on dispose.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Root = Path.Combine(Path.GetTempPath(), "storage-tests-" + Guid.NewGuid().ToString("N"));
        Directory = new DataDirectory(Path.Combine(Root, "data"));
    }

    /// <summary>The folder holding the data directory, so tests can see that nothing lands beside it.</summary>
    public string Root { get; }

    public DataDirectory Directory { get; }

    public string PathOf(string fileName) => Path.Combine(Directory.FullPath, fileName);

    public string[] AllFiles() =>
        System.IO.Directory.GetFiles(Root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Root, f)).Order().ToArray();

    public void Dispose() => System.IO.Directory.Delete(Root, recursive: true);
}
