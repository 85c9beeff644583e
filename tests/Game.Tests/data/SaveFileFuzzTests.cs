/*
 * Feeds seeded, damaged save files through opening, repairing, saving and loading again, then
 * plays real matches on a few of them. SaveMutator makes the damage, and each case starts in an
 * emptied folder. Readable files must stay untouched by the opening, while unreadable ones must be
 * kept under another name. Along the way the loop picks samples of both sorts, and PlayAfter runs
 * each sample in a game world of its own once the folder is deleted.
 */
using System.Diagnostics;
using Engine.Storage;
using Tarvelin;
using Tarvelin.Upgrade;
using Xunit.Abstractions;

namespace Game.Tests.data;

public class SaveFileFuzzTests(ITestOutputHelper output)
{
    private const int Seed = 20;
    private const int Mutations = 1500;
    private const int RepairedPlayed = 3;
    private const int UnreadablePlayed = 1;

    /// <summary>Writes without waiting for the disk: what is checked here is the reading, thousands of times.</summary>
    private static readonly FileSeam NoSync = new UnsyncedFiles();

    [Fact]
    public void Mutated_saves_never_throw_never_lose_unreadable_bytes_and_the_game_plays_a_match_after_them()
    {
        var clock = Stopwatch.StartNew();
        var full = RecordJson.Full().ToJsonString();
        var mutator = new SaveMutator(full);
        // The generator is seeded before the first draw and all mutations are made up front, so
        // nothing that runs later can shift the sequence.
        Engine.Random.InitState(Seed);
        var mutations = Enumerable.Range(0, Mutations).Select(_ => mutator.Next()).ToArray();
        var made = clock.Elapsed;
        var folder = Path.Combine(Path.GetTempPath(), "tarvelin-fuzz-" + Guid.NewGuid().ToString("N"));
        var directory = new DataDirectory(folder);
        var path = directory.PathOf(DataController.FileName);
        var unreadable = 0;
        var repairedPlayed = new List<(string Kind, byte[] Bytes)>();
        var unreadablePlayed = new List<(string Kind, byte[] Bytes)>();
        try
        {
            for (var i = 0; i < Mutations; i++)
            {
                var (kind, bytes) = mutations[i];
                // Leftovers would spoil the checks below: a saved file from the last pass, or an
                // older copy that already holds the .1.corrupt name.
                foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
                File.WriteAllBytes(path, bytes);

                var saves = new SaveFile(directory, SaveFiles.Settings, NoSync);
                var data = saves.Open<Data>(DataController.FileName);
                var repairs = DataRepair.Repair(data);

                // If the file is still there, it could be read, and its bytes must be the same
                // because repairs change the record in memory only. If it is gone, it was set
                // aside, and the copy must hold the same bytes.
                if (File.Exists(path))
                {
                    Assert.Equal(bytes, File.ReadAllBytes(path));
                    // Takes one sample for each kind of damage, so the few matches played cover
                    // different kinds.
                    if (repairs > 0 && repairedPlayed.Count < RepairedPlayed && repairedPlayed.All(p => p.Kind != kind)) repairedPlayed.Add((kind, bytes));
                }
                else
                {
                    unreadable++;
                    Assert.Equal(bytes, File.ReadAllBytes(path + ".1.corrupt"));
                    if (unreadablePlayed.Count < UnreadablePlayed) unreadablePlayed.Add((kind, bytes));
                }
                AssertSound(data, $"mutation {i} ({kind})");
                Assert.True(saves.Save(DataController.FileName, data));
                // A new SaveFile reads the record back from storage. Zero repairs then show that
                // one pass was enough and that saving brought no bad value back.
                Assert.Equal(0, DataRepair.Repair(new SaveFile(directory, SaveFiles.Settings, NoSync).Load<Data>(DataController.FileName)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var loading = clock.Elapsed;
        var played = repairedPlayed.Concat(unreadablePlayed).ToList();
        // Without this check, a seed that yields too few samples would quietly shrink the match
        // stage.
        Assert.Equal(RepairedPlayed + UnreadablePlayed, played.Count);
        foreach (var (kind, bytes) in played) PlayAfter(kind, bytes);
        output.WriteLine($"{Mutations} mutations made in {made.TotalSeconds:0.00} s ({unreadable} unreadable, kept aside), loaded in {(loading - made).TotalSeconds:0.00} s; "
            + $"{played.Count} matches played after them ({string.Join(", ", played.Select(p => p.Kind))}); {clock.Elapsed.TotalSeconds:0.00} s in all");
    }

    private static void PlayAfter(string kind, byte[] bytes)
    {
        using var world = new GameWorld();
        File.WriteAllBytes(world.PathOf(DataController.FileName), bytes);
        // Read before the game starts and without repair, so the count may lie above
        // Data.MaxCount.
        var before = new SaveFile(new DataDirectory(world.DataPath), SaveFiles.Settings).Load<Data>(DataController.FileName).CareerData.battleFought;
        var match = PilotedMatch.Play(world);
        Assert.True(match is { Decided: true }, $"a match after a {kind} was decided");
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.True(saved.CareerData.battleFought >= 1, kind);
        // The earlier count is capped before comparing, as the repaired record is. A save with 4
        // battles must end with 4 or 5, and one with a count far above the cap is compared with
        // Data.MaxCount instead.
        Assert.InRange(saved.CareerData.battleFought - Math.Min(before, Data.MaxCount), 0, 1);
        // The report of an unreadable file is expected for some samples; any other logged error
        // fails the test.
        Assert.DoesNotContain(world.Host.Log.Errors, e => !e.Contains("could not be read", StringComparison.Ordinal));
    }

    private sealed class UnsyncedFiles : FileSeam
    {
        public override void FlushToDisk(Stream stream) => stream.Flush();
    }

    /// <summary>
    /// Checks the ranges that hold for a record after repair, whatever was done to its file. The
    /// text in what names the mutation, so that a failure can be traced to its index and kind.
    /// </summary>
    private static void AssertSound(Data data, string what)
    {
        Assert.InRange(data.LevelIndex, 0, Data.MaxLevelIndex);
        Assert.InRange(data.LevelTemp, 0, Data.MaxCount);
        Assert.InRange(data.WinStreak, 0, Data.MaxCount);
        Assert.InRange(data.CareerData.battleFought, 0, Data.MaxCount);
        Assert.NotNull(data.CareerData.idWeapons);
        Assert.NotNull(data.SkinData.unlockSkins);
        Assert.All(data.ItemsData.itemQuantities.Values, v => Assert.True(v >= 0, what));
        Assert.All(data.InventoryData.items.Values, v => Assert.True(v >= 0, what));
        // Stored levels run from zero, so the highest one allowed is one below MaxLevel.
        Assert.All(data.UpgradeData.levelDictionary.Values, v => Assert.InRange(v, 0, UpgradeData.MaxLevel - 1));
        Assert.All(data.UpgradeData.percentageDictionary.Values, p => Assert.True(float.IsFinite(p) && p >= 0f && p <= DataRepair.MaxPercentage, what));
        // An equipped skin must sit under the type that its own value maps to.
        Assert.All(data.SkinData.equippedSkins, e => Assert.Equal(e.Key, SkinUtils.ToSkinType(e.Value)));
        Assert.True(DataManager.IsValidPlayerName(data.PlayerName), what);
    }
}
