/*
 * Times saving and loading one filled record through a SaveFile in a folder under the temp path,
 * either as BenchmarkDotNet benchmarks or through RunQuick's own loop. Setup has to run first: it
 * creates the save file and the record and writes data.dat, which Load reads back. Encode does the
 * serializing and encoding in memory alone, so its gap to SaveToDisk shows what the disk part
 * costs. RunQuick calls the same Setup and Cleanup by hand around its measurements and prints the
 * medians.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Storage;

namespace Bench;

/// <summary>Saving a full player-sized record: about 40 fields, lists of 50 ints, two 50-entry dictionaries, nested records.</summary>
[MemoryDiagnoser]
public class StorageBench
{
    /// <summary>
    /// The Guid gives each instance a folder of its own, so two runs at once don't share data.dat
    /// and the recursive delete in Cleanup removes this instance's files alone.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "storage-bench-" + Guid.NewGuid().ToString("N"));
    private SaveFile saves = null!;
    private PlayerRecord record = null!;

    [GlobalSetup]
    public void Setup()
    {
        saves = new SaveFile(new DataDirectory(folder), new SaveFileSettings { Password = "PineQuork" });
        record = PlayerRecord.Full();
        // Load needs a file on disk even when it is the one benchmark selected, so the first save
        // happens here, outside the timing.
        saves.Save("data.dat", record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The length is returned so that BenchmarkDotNet consumes the result and the JIT can't drop
    /// the work as unused.
    /// </summary>
    [Benchmark]
    public int Encode() => SaveFileCodec.Encode(FieldOrderJson.Serialize(record), saves.Settings.Password).Length;

    [Benchmark]
    public bool SaveToDisk() => saves.Save("data.dat", record);

    [Benchmark]
    public int Load() => saves.Load<PlayerRecord>("data.dat").levelIndex;

    /// <summary>Median milliseconds of a whole save (encode, write, flush to disk, rename), of the encoding alone and of a load.</summary>
    public static void RunQuick(int runs = 200)
    {
        var bench = new StorageBench();
        bench.Setup();
        try
        {
            var save = Median(runs, () => bench.SaveToDisk());
            var encode = Median(runs, () => bench.Encode());
            var load = Median(runs, () => bench.Load());
            // The file size is read before the finally block, since Cleanup deletes the folder.
            var bytes = new FileInfo(Path.Combine(bench.folder, "data.dat")).Length;
            Console.WriteLine($"storage: save of a full record {save:F3} ms median (encode only {encode:F3} ms, load {load:F3} ms), {bytes} bytes");
        }
        finally
        {
            bench.Cleanup();
        }
    }

    /// <summary>
    /// Calls the action twice as often as asked: a first untimed round warms up the JIT and caches,
    /// a second is timed call by call. With 200 runs that is 400 calls, and after sorting,
    /// times[100] is the upper of the two middle values. Runs must be at least 1, as an empty array
    /// has no middle to read.
    /// </summary>
    private static double Median(int runs, Action action)
    {
        for (var i = 0; i < runs; i++) action();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    private enum Kind
    {
        Ink,
        Armor,
        Attack,
    }

    private sealed class Wallet
    {
        public SerializableDictionary<Kind, int> quantities = new();
    }

    private sealed class Upgrades
    {
        public SerializableDictionary<int, int> levels = new();
        public SerializableDictionary<int, float> percentages = new();
    }

    private sealed class Career
    {
        public int battleFought;
        public int bestWinStreak;
        public List<int> idWeapons = [];
    }

    private sealed class Skins
    {
        public List<int> unlockSkins = [];
        public List<int> equipped = [];
    }

#pragma warning disable CS0649 // written and read by the save layer
    private sealed class PlayerRecord
    {
        public int levelIndex, levelTemp, winStreak, bestLevel, coinsSpent, coinsEarned, adsWatched, chestsOpened;
        public int bossesBeaten, keysFound, mapTile, mapChest, shopYear, shopDay, questSlot, leagueStars;
        public long firstPlayTicks, lastPlayTicks, seasonEndTicks, questEndTicks;
        public bool isHardEnemy, music = true, sound = true, vibration = true, tutorialDone, streakRetry;
        public bool mapInfoShown, rated, organic, interstitials;
        public float inkBonus, armorBonus, attackBonus, musicVolume = 1, soundVolume = 1;
        public double playSeconds;
        public string playerName = "", mediaSource = "", lastVersion = "";
        /// <summary>
        /// The nested records and lists start out created because Full adds to them directly.
        /// </summary>
        public Wallet wallet = new();
        public Skins skins = new();
        public Upgrades upgrades = new();
        public Career career = new();
        public List<int> history = [];

        public static PlayerRecord Full()
        {
            var record = new PlayerRecord
            {
                levelIndex = 137, levelTemp = 41, winStreak = 6, playerName = "Player 4821", mediaSource = "organic",
                lastVersion = "1.4.2", firstPlayTicks = 638_000_000_000_000_000, inkBonus = 12.5f, playSeconds = 93_211.25,
            };
            // Values are computed from i, so each run saves the same data. The last pass, i = 49,
            // adds skin 1343, equipped 4 and history 2401, and sets level 4 and percentage 61.25
            // under key 49.
            for (var i = 0; i < 50; i++)
            {
                record.skins.unlockSkins.Add(1000 + i * 7);
                record.skins.equipped.Add(i % 5);
                record.career.idWeapons.Add(i * 3);
                record.history.Add(i * i);
                record.upgrades.levels[i] = i % 9;
                record.upgrades.percentages[i] = i * 1.25f;
            }
            record.career.battleFought = 212;
            record.career.bestWinStreak = 14;
            // Armor gets no entry, so the dictionary holds two of the enum's three kinds.
            record.wallet.quantities[Kind.Ink] = 15_250;
            record.wallet.quantities[Kind.Attack] = 3;
            return record;
        }
    }
#pragma warning restore CS0649
}
