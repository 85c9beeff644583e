/*
 * Pins the stored format by comparing what SaveFile writes with fixture files, byte for byte.
 * Record rebuilds in code the data that each fixture holds, one a new record and the other filled
 * with extreme values. One test goes from record to bytes and from bytes to record to bytes; the
 * other checks the odd values after loading, since equal bytes alone would not show what was read.
 * Changing a value in Record without its fixture breaks the comparison.
 */
using Engine.Storage;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.data;

/// <summary>Save files written by an earlier build of the codec: today's codec must write them byte for byte.</summary>
public class SaveFixtureTests : IDisposable
{
    /// <summary>
    /// Mixes characters that encoders treat differently: quotes, slashes, control characters, a
    /// line separator, a combining accent, a surrogate pair, and the two code units just outside
    /// the surrogate range.
    /// </summary>
    private const string OddName = "Zoë \"Ink\" Ω\t\\/<b>&'\u0001\u007f\u2028 e\u0301 😀 \ud7ff\ue000";

    private const UpgradeType Unlisted = (UpgradeType)7;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("save-fixture-").FullName;
    private readonly SaveFile saves;

    public SaveFixtureTests() => saves = new SaveFile(new DataDirectory(folder), new SaveFileSettings { Password = SaveFiles.DefaultPassword });

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Fixtures => ["full-record.dat", "new-record.dat"];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_record_is_written_byte_for_byte_as_the_fixture_and_reads_back_the_same(string fixture)
    {
        var expected = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", fixture));

        Assert.True(saves.Save("data.dat", Record(fixture)));
        Assert.Equal(expected, File.ReadAllBytes(Path.Combine(folder, "data.dat")));

        // The other direction: the fixture is loaded and saved again, so a value lost or rounded
        // in reading shows up as a differing byte.
        File.WriteAllBytes(Path.Combine(folder, "copy.dat"), expected);
        var back = saves.Load<Data>("copy.dat");
        Assert.True(saves.Save("again.dat", back));
        Assert.Equal(expected, File.ReadAllBytes(Path.Combine(folder, "again.dat")));
        // A file set aside would mean that one of the loads could not read its input.
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt*"));
    }

    [Fact]
    public void The_full_fixture_reads_back_its_odd_values()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", "full-record.dat"), Path.Combine(folder, "data.dat"));

        var back = saves.Load<Data>("data.dat");

        Assert.Equal(OddName, back.PlayerName);
        Assert.Equal((int.MaxValue, int.MinValue, -7), (back.LevelIndex, back.LevelTemp, back.WinStreak));
        Assert.Equal(int.MaxValue, back.ItemsData.Coin);
        var odd = back.UpgradeData.percentageDictionary;
        Assert.True(float.IsNaN(odd[UpgradeType.Ink]));
        Assert.Equal(float.PositiveInfinity, odd[UpgradeType.Armor]);
        Assert.Equal(float.NegativeInfinity, odd[UpgradeType.Attack]);
        // Compared as bits because -0f == 0f is true, so a plain comparison would miss a lost
        // sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(odd[Unlisted]));
        // The keys must come back in the order they were written, which is not their numeric
        // order.
        Assert.Equal([Unlisted, UpgradeType.Attack, UpgradeType.Armor, UpgradeType.Ink], back.UpgradeData.levelDictionary.Keys);
        Assert.Equal(-1, back.InventoryData.GetAmount(-5));
        Assert.Equal(60, back.SkinData.unlockSkins.Count);
        Assert.Equal(40, back.CareerData.idWeapons.Count);
    }

    /// <summary>
    /// Gives an untouched record for new-record.dat and the filled one for any other name. The
    /// assignments after FullRecord.Fill override some of its values with extremes.
    /// </summary>
    private static Data Record(string fixture)
    {
        var data = new Data();
        if (fixture == "new-record.dat") return data;
        FullRecord.Fill(data);
        data.PlayerName = OddName;
        data.LevelIndex = int.MaxValue;
        data.LevelTemp = int.MinValue;
        data.WinStreak = -7;
        data.ItemsData.itemQuantities[ItemType.Coin] = int.MaxValue;
        data.InventoryData.items[-5] = -1;
        data.InventoryData.items[int.MaxValue] = int.MinValue;
        var levels = data.UpgradeData.levelDictionary;
        // Emptied first, so that the loop alone decides which keys exist and in what order. The
        // values follow from the key: Unlisted is 7 and gets 7 * 1000 - 1 = 6999.
        levels.Clear();
        foreach (var type in new[] { Unlisted, UpgradeType.Attack, UpgradeType.Armor, UpgradeType.Ink }) levels[type] = (int)type * 1000 - 1;
        var odd = data.UpgradeData.percentageDictionary;
        odd[UpgradeType.Ink] = float.NaN;
        odd[UpgradeType.Armor] = float.PositiveInfinity;
        odd[UpgradeType.Attack] = float.NegativeInfinity;
        odd[Unlisted] = -0f;
        // These values test how floats are written: a fraction without an exact decimal form, the
        // smallest positive float, the largest negative one, a small exponent, and a number that
        // needs all its digits.
        odd[(UpgradeType)90] = 1f / 3;
        odd[(UpgradeType)91] = float.Epsilon;
        odd[(UpgradeType)92] = -float.MaxValue;
        odd[(UpgradeType)93] = 1e-7f;
        odd[(UpgradeType)(-4)] = 123456.79f;
        return data;
    }
}
