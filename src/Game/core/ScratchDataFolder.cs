using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>
/// An empty data folder of its own for one more run of the game in this process: the game's statics are cleared on
/// the way in and out, and the folder is deleted at the end.
/// </summary>
internal sealed class ScratchDataFolder : IDisposable
{
    public ScratchDataFolder(string prefix)
    {
        GameStatics.Reset();
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Application.persistentDataPath = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        PlayerPrefs.Use(null);
        Resources.Unregister(Global.ResourceName);
        GameStatics.Reset();
        Application.persistentDataPath = "";
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
