using Engine;
using Engine.Storage;
using Tarvelin;

namespace Game.Tests;

/// <summary>A fresh headless world with cleared game statics and its own empty data directory.</summary>
public sealed class GameWorld : IDisposable
{
    private readonly ScratchDataFolder folder = new("tarvelin-tests");

    public GameWorld(int? seed = 1)
    {
        Clock.Reset();
        Host = new HeadlessHost(seed: seed);
        // a fixed-clock frame stands for 1/60 s whatever its real length: staging gets what a Debug build needs
        Host.Runtime.Scenes.StagingBudgetSeconds = 0.25;
        PlayerPrefs.Use(new KeyValueStore(new DataDirectory(DataPath)));
    }

    public HeadlessHost Host { get; }

    public string DataPath => folder.Path;

    public string PathOf(string fileName) => Path.Combine(DataPath, fileName);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
