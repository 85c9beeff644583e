using Engine;
using Engine.Storage;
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
        // a fixed-clock frame stands for 1/60 s whatever its real length: staging gets what a Debug build needs
        Host.Runtime.Scenes.StagingBudgetSeconds = 0.25;
        PlayerPrefs.Use(new KeyValueStore(new DataDirectory(DataPath)));
    }

    public HeadlessHost Host { get; }

    public string DataPath { get; }

    public string PathOf(string fileName) => Path.Combine(DataPath, fileName);

    public void Dispose()
    {
        Host.Dispose();
        PlayerPrefs.Use(null);
        Resources.Unregister(Global.ResourceName);
        GameStatics.Reset();
        Application.persistentDataPath = "";
        try { Directory.Delete(DataPath, recursive: true); }
        catch (IOException) { }
    }
}
