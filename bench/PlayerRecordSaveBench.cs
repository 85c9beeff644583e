/*
 * Measures saving and loading a densely filled player record, either under BenchmarkDotNet or
 * through RunQuick. Setup points the persistent data path at a temporary folder, starts a host and
 * gives a DataController the record from FullRecord; Cleanup disposes the host and deletes the
 * folder. RunQuick calls the same pair by hand and additionally times the JSON conversion alone,
 * so the file work can be told apart from the serializing.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Storage;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Bench;

/// <summary>The game's own save of "data.dat" with every skin, inventory item and career list filled.</summary>
[MemoryDiagnoser]
public class PlayerRecordSaveBench
{
    /// <summary>
    /// Each kind's numeric value doubles as its first skin id, and Count is how many consecutive
    /// ids follow from there.
    /// </summary>
    private static readonly (SkinType Kind, int Count)[] catalogues =
        [(SkinType.Hat, 31), (SkinType.Character, 8), (SkinType.Wheel, 13), (SkinType.Ball, 16), (SkinType.Flag, 14)];

    /// <summary>
    /// The random suffix gives each instance its own folder, so parallel or repeated runs don't
    /// share a file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "record-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private DataController store = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        // Set before the controller is created, so that its files belong to the temporary folder.
        Application.persistentDataPath = folder;
        host = new HeadlessHost();
        store = new GameObject("DataManager").AddComponent<DataController>();
        // Replaces whatever data the new component holds, so that Save writes the full record.
        store.data = FullRecord();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Save() => store.Save();

    /// <summary>A fresh read of the saved file, past the live record that <see cref="DataController.Load"/> hands back.</summary>
    [Benchmark]
    public int Load() => SaveFiles.Current.Load<Data>(DataController.FileName).LevelIndex;

    public static void RunQuick(int runs = 200)
    {
        var bench = new PlayerRecordSaveBench();
        bench.Setup();
        try
        {
            // Save has to be measured first: it creates the file that the load and the size
            // reading below depend on.
            var result = QuickMeasure.Run(bench.Save, warmup: 20, samples: runs);
            var load = QuickMeasure.Run(() => bench.Load(), warmup: 20, samples: runs);
            var bytes = new FileInfo(Path.Combine(bench.folder, DataController.FileName)).Length;
            var json = FieldOrderJson.Serialize(bench.store.data);
            // The same record as in Save, but kept in memory, without touching the disk.
            var write = QuickMeasure.Run(() => FieldOrderJson.Serialize(bench.store.data), warmup: 20, samples: runs);
            var read = QuickMeasure.Run(() => FieldOrderJson.Deserialize<Data>(json), warmup: 20, samples: runs);
            Console.WriteLine($"player record: JSON alone, write {write.MedianMs:F3} ms ({AllocatedBytes(() => FieldOrderJson.Serialize(bench.store.data))} B), "
                + $"read {read.MedianMs:F3} ms ({AllocatedBytes(() => FieldOrderJson.Deserialize<Data>(json))} B)");
            Console.WriteLine($"player record: save of a full data.dat {result.MedianMs:F3} ms median, p95 {result.P95Ms:F3} ms; "
                + $"load {load.MedianMs:F3} ms median, p95 {load.P95Ms:F3} ms; {bytes} bytes");
        }
        finally
        {
            // The folder is removed even when a measurement throws.
            bench.Cleanup();
        }
    }

    private static long AllocatedBytes(Action action)
    {
        // The first call absorbs one-time allocations, so only the second is counted.
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static Data FullRecord()
    {
        var data = new Data { LevelIndex = 87, LevelTemp = 77, IsHardEnemy = true, PlayerName = "Player 4821", WinStreak = 9 };
        data.ItemsData.AddItem(ItemType.Coin, 1234567);
        data.ItemsData.AddItem(ItemType.Skipits, 12);
        data.ItemsData.AddItem(ItemType.GoldKey, 2);
        foreach (var (kind, count) in catalogues)
        {
            // With a count of 31, hats get the ids from the kind's value up to that value plus 30,
            // and the last of them is equipped.
            for (var i = 0; i < count; i++) data.SkinData.unlockSkins.Add((int)kind + i);
            data.SkinData.equippedSkins[kind] = (int)kind + count - 1;
        }
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            data.UpgradeData.levelDictionary[type] = 49;
            data.UpgradeData.percentageDictionary[type] = 326.5f;
        }
        for (var i = 0; i < 28; i++) data.InventoryData.items[10000 + i] = 3;
        data.InventoryData.openedInfo = true;
        data.CareerData.battleFought = 950;
        data.CareerData.bestWinStreak = 41;
        // The 200 additions cycle through the ids 0 to 16, so ids repeat.
        for (var i = 0; i < 200; i++) data.CareerData.idWeapons.Add(i % 17);
        data.ShotButtonTutorialDone = data.StreakFirstRetry = data.ShowMapAdventureInfo = true;
        return data;
    }
}
