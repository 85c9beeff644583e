/*
 * Pins down the save file itself: the order of its JSON fields, its encoding, what happens when it
 * is partial, null-ridden or unreadable, and when it is written. A test that needs a particular
 * file writes it to DataFile first and only then builds a RecordScene, because building the scene
 * loads the record. Results are read back from the scene's data or by decoding the bytes on disk.
 */
using Engine;
using Engine.Storage;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.data;

public class DataFileTests : FreshWorldTests
{
    private string DataFile => world.PathOf(DataController.FileName);

    [Fact]
    public void A_new_record_is_written_with_every_field_in_order()
    {
        // The whole text is compared, so adding, renaming or moving a field in Data breaks this
        // test. Dictionaries appear as a "_serializedList" of Key and Value pairs.
        Assert.Equal(
            "{\"levelIndex\":0,\"levelTemp\":0,\"isHardEnemy\":false,\"itemsData\":{\"itemQuantities\":{\"_serializedList\":[]}},"
            + "\"music\":true,\"sound\":true,\"vibration\":true,\"playerName\":\"\","
            + "\"skinData\":{\"unlockSkins\":[],\"equippedSkins\":{\"_serializedList\":[]}},"
            + "\"upgradeData\":{\"levelDictionary\":{\"_serializedList\":[]},\"percentageDictionary\":{\"_serializedList\":[]}},"
            + "\"shotButtonTutorialDone\":false,\"winStreak\":0,\"streakFirstRetry\":false,"
            + "\"inventoryData\":{\"items\":{\"_serializedList\":[]},\"openedInfo\":false},"
            + "\"careerData\":{\"battleFought\":0,\"bestWinStreak\":0,\"idWeapons\":[]},\"showMapAdventureInfo\":false}",
            FieldOrderJson.Serialize(new Data()));
    }

    [Fact]
    public void The_file_is_the_records_json_encoded_with_the_password()
    {
        var scene = new RecordScene();
        scene.Manager.AddCoinAndSave(70);
        var json = SaveFileText.Decode(File.ReadAllBytes(DataFile));
        Assert.Contains("\"itemsData\":{\"itemQuantities\":{\"_serializedList\":[{\"Key\":0,\"Value\":70}]}}", json);
        Assert.Contains($"\"playerName\":\"{scene.Data.PlayerName}\"", json);
    }

    [Fact]
    public void A_full_record_saved_and_reloaded_is_byte_for_byte_the_same()
    {
        // FullRecord moves most values off their defaults, so a field dropped on load would change
        // the bytes of the second save.
        var scene = new RecordScene(FullRecord.Fill);
        scene.Manager.Save();
        var first = File.ReadAllBytes(DataFile);
        var reloaded = SaveFiles.Current.Load<Data>(DataController.FileName);
        SaveFiles.Current.Save(DataController.FileName, reloaded);
        Assert.Equal(first, File.ReadAllBytes(DataFile));
        Assert.Equal(4, reloaded.UpgradeData.GetLevel(UpgradeType.Attack));
        // 31.5 has an exact float form, so it can be compared without a tolerance.
        Assert.Equal(31.5f, reloaded.UpgradeData.percentageDictionary[UpgradeType.Ink]);
        Assert.Equal(FullRecord.Name, reloaded.PlayerName);
    }

    [Fact]
    public void A_file_lacking_fields_keeps_their_defaults()
    {
        // Only three fields are present. Music and Vibration must come out true, their value in a
        // new record, and not the false of an unset bool.
        File.WriteAllBytes(DataFile, SaveFileText.Encode("{\"levelIndex\":12,\"sound\":false,\"playerName\":\"Ana\"}"));
        var scene = new RecordScene();
        Assert.Equal(12, scene.Data.LevelIndex);
        Assert.False(scene.Data.Sound);
        Assert.True(scene.Data.Music);
        Assert.True(scene.Data.Vibration);
        Assert.Equal("Ana", scene.Data.PlayerName);
        Assert.Equal(0, scene.Data.ItemsData.Coin);
        Assert.Empty(scene.Data.CareerData.idWeapons);
    }

    [Fact]
    public void A_null_sub_record_reads_as_an_empty_one()
    {
        // Adding coins and counting a battle touch the two sub-records stored as null, so both
        // calls would throw if the nulls survived loading. The null name is replaced by a
        // generated one.
        File.WriteAllBytes(DataFile, SaveFileText.Encode("{\"itemsData\":null,\"careerData\":null,\"playerName\":null}"));
        var scene = new RecordScene();
        scene.Manager.AddCoinAndSave(5);
        scene.Manager.BattleCount();
        Assert.Equal(5, scene.Data.ItemsData.Coin);
        Assert.StartsWith("Player ", scene.Data.PlayerName);
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xFF, 0xFE, 0x00 })]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    public void ACorruptFileIsMovedAsideAndTheGameStartsFromDefaults(byte[] garbage)
    {
        File.WriteAllBytes(DataFile, garbage);
        var scene = new RecordScene();
        Assert.Equal(0, scene.Data.LevelIndex);
        // The unreadable bytes are kept unchanged under a numbered suffix, while a default record
        // takes their place at the usual path.
        Assert.Equal(garbage, File.ReadAllBytes(DataFile + ".1.corrupt"));
        Assert.Single(world.Host.Log.Errors);
        Assert.StartsWith("{\"levelIndex\":0", SaveFileText.Decode(File.ReadAllBytes(DataFile)));
    }

    [Fact]
    public void The_record_is_saved_on_pause_and_on_quit_but_not_on_resume()
    {
        var scene = new RecordScene();
        scene.Data.LevelIndex = 33;
        // False means resume. The file already exists from the first start, so it can be decoded
        // here and must still lack the new level.
        world.Host.Runtime.SendPause(false);
        Assert.DoesNotContain("\"levelIndex\":33", SaveFileText.Decode(File.ReadAllBytes(DataFile)));
        world.Host.Runtime.SendPause(true);
        Assert.Contains("\"levelIndex\":33", SaveFileText.Decode(File.ReadAllBytes(DataFile)));
        // A second value tells the save on quit apart from the one already made on pause.
        scene.Data.LevelIndex = 34;
        world.Host.Runtime.SendQuit();
        Assert.Contains("\"levelIndex\":34", SaveFileText.Decode(File.ReadAllBytes(DataFile)));
    }

    [Fact]
    public void Clearing_the_data_saves_a_fresh_record_at_once()
    {
        // Starting from level 8 makes the zero below a result of clearing rather than the default.
        var scene = new RecordScene(d => d.LevelIndex = 8);
        scene.Store.ClearData();
        Assert.Equal(0, scene.Store.data.LevelIndex);
        Assert.StartsWith("{\"levelIndex\":0,", SaveFileText.Decode(File.ReadAllBytes(DataFile)));
    }

    [Fact]
    public void A_second_facade_destroys_itself()
    {
        var scene = new RecordScene();
        var other = new GameObject("other");
        other.AddComponent<DataController>();
        var second = other.AddComponent<DataManager>();
        // The duplicate is checked after a frame has run, which gives the engine time to carry out
        // the destruction.
        world.Host.Step();
        // The comparison uses the == operator for DataManager; Assert.Null would test only the
        // bare reference.
        Assert.True(second == null);
        Assert.Same(scene.Manager, DataManager.Instance);
    }
}
