using Engine;
using Tarvelin;

namespace Game.Tests;

/// <summary>A fresh headless world with cleared game statics and its own empty data directory.</summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(int? seed = 1)
    {
        GameStatics.Reset();
        DataPath = Path.Combine(Path.GetTempPath(), "tarvelin-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Application.persistentDataPath = DataPath;
        Clock.Reset();
        Host = new HeadlessHost(seed: seed);
    }

    public HeadlessHost Host { get; }

    public string DataPath { get; }

    public string PathOf(string fileName) => Path.Combine(DataPath, fileName);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
        Application.persistentDataPath = "";
        try { Directory.Delete(DataPath, recursive: true); }
        catch (IOException) { }
    }
}
