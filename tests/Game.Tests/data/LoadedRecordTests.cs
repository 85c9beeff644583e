/*
 * Feeds damaged or hand-edited save files to the game and checks that loading repairs them instead
 * of failing. Most tests take the JSON of a full record from RecordJson, change one field, write
 * it to disk and then start either a RecordScene or a whole match played by the autopilot. The
 * order matters, as the file must be in place before the game starts. Repairs show up as warnings
 * in the log, whereas a file that cannot be read at all gives an error and a fresh record.
 */
using System.Text.Json.Nodes;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.data;

public class LoadedRecordTests : FreshWorldTests
{
    private string SavedJson => SaveFileText.Decode(File.ReadAllBytes(world.PathOf(DataController.FileName)));

    /// <summary>
    /// The last row removes the whole career record and not just a list inside it, which also loses
    /// the battle counter.
    /// </summary>
    [Theory]
    [InlineData("itemsData.itemQuantities")]
    [InlineData("skinData.equippedSkins")]
    [InlineData("skinData.unlockSkins")]
    [InlineData("upgradeData.levelDictionary")]
    [InlineData("upgradeData.percentageDictionary")]
    [InlineData("inventoryData.items")]
    [InlineData("careerData.idWeapons")]
    [InlineData("careerData")]
    public void A_null_collection_reads_as_empty_with_a_warning_and_the_game_plays_and_saves_it_back_empty(string field)
    {
        var json = RecordJson.Full();
        // The key stays in the JSON with a null value; a missing key would be a different case.
        RecordJson.Set(json, field, null);
        RecordJson.Write(world, json);

        var match = PilotedMatch.Play(world);

        // a record without its career counters counts every level it reached as a battle won
        PilotedMatch.AssertPlayedAndSaved(world, match, battlesBefore: field == "careerData" ? 57 : 90);
        // The warning must give the full path of the field, for example "$.careerData.idWeapons:
        // null".
        Assert.Contains(world.Host.Log.Warnings, w => w.Contains("$." + field + ": null", StringComparison.Ordinal));
        Assert.Equal(0, world.Host.Log.ErrorCount);
        // The repair has to reach the file as well, so the match's save must contain no null.
        Assert.DoesNotContain(":null", SavedJson);
    }

    [Fact]
    public void The_highest_level_index_never_wraps_and_a_win_pays_what_that_level_pays()
    {
        var scene = new RecordScene(d => d.LevelIndex = int.MaxValue);
        // Taken before the win, so the pay can be measured as a difference whatever the starting
        // balance is.
        var before = scene.Data.ItemsData.Coin;

        scene.Manager.WinLevel();

        Assert.Equal(Data.MaxLevelIndex, scene.Data.LevelIndex);
        Assert.Equal(scene.Manager.GetRewardWinCoin(Data.MaxLevelIndex), scene.Data.ItemsData.Coin - before);
        // A reward calculated from the largest int must not overflow into zero or a negative
        // number.
        Assert.InRange(scene.Manager.GetRewardWinCoin(int.MaxValue), 1, int.MaxValue);
    }

    /// <summary>
    /// Each row holds the field path, the raw JSON to put there, a reader for the loaded value, and
    /// the lowest and highest result allowed. Equal bounds demand one exact value; the rows for
    /// Infinity and NaN accept any bonus from 0 to the maximum. Those two are quoted because JSON
    /// numbers cannot express them. The skin rows read 1 if the entry is still there and 0 if it
    /// was dropped.
    /// </summary>
    public static TheoryData<string, string, Func<Data, float>, float, float> Extremes => new()
    {
        { "levelIndex", "2147483647", d => d.LevelIndex, Data.MaxLevelIndex, Data.MaxLevelIndex },
        { "levelIndex", "-5", d => d.LevelIndex, 0, 0 },
        { "levelTemp", "-2147483648", d => d.LevelTemp, 0, 0 },
        { "winStreak", "2147483647", d => d.WinStreak, Data.MaxCount, Data.MaxCount },
        { "careerData.battleFought", "-1", d => d.CareerData.battleFought, 0, 0 },
        { "careerData.bestWinStreak", "2147483647", d => d.CareerData.bestWinStreak, Data.MaxCount, Data.MaxCount },
        { "itemsData.itemQuantities", """{"_serializedList":[{"Key":0,"Value":-40}]}""", d => d.ItemsData.Coin, 0, 0 },
        { "inventoryData.items", """{"_serializedList":[{"Key":10003,"Value":-2}]}""", d => d.InventoryData.items[10003], 0, 0 },
        { "upgradeData.levelDictionary", """{"_serializedList":[{"Key":0,"Value":2147483647}]}""", d => d.UpgradeData.GetLevel(UpgradeType.Ink), 49, 49 },
        { "upgradeData.percentageDictionary", """{"_serializedList":[{"Key":0,"Value":"Infinity"}]}""", d => d.UpgradeData.GetIncreasePercentage(UpgradeType.Ink), 0, DataRepair.MaxPercentage },
        { "upgradeData.percentageDictionary", """{"_serializedList":[{"Key":0,"Value":"NaN"}]}""", d => d.UpgradeData.GetIncreasePercentage(UpgradeType.Ink), 0, DataRepair.MaxPercentage },
        { "upgradeData.percentageDictionary", """{"_serializedList":[{"Key":0,"Value":1e30}]}""", d => d.UpgradeData.GetIncreasePercentage(UpgradeType.Ink), DataRepair.MaxPercentage, DataRepair.MaxPercentage },
        { "upgradeData.percentageDictionary", """{"_serializedList":[{"Key":1,"Value":-300}]}""", d => d.UpgradeData.GetIncreasePercentage(UpgradeType.Armor), 0, 0 },
        { "skinData.equippedSkins", """{"_serializedList":[{"Key":1000,"Value":-7}]}""", d => d.SkinData.equippedSkins.ContainsKey(SkinType.Hat) ? 1 : 0, 0, 0 },
        { "skinData.equippedSkins", """{"_serializedList":[{"Key":2000,"Value":5003}]}""", d => d.SkinData.equippedSkins.ContainsKey(SkinType.Character) ? 1 : 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void An_edited_value_out_of_its_range_is_brought_back_into_it_with_a_warning(string field, string value, Func<Data, float> read, float min, float max)
    {
        var json = RecordJson.Full();
        RecordJson.Set(json, field, JsonNode.Parse(value));
        RecordJson.Write(world, json);

        var scene = new RecordScene();

        Assert.InRange(read(scene.Data), min, max);
        Assert.Contains(world.Host.Log.Warnings, w => w.Contains(field, StringComparison.Ordinal));
        // Runs the game's own percentage check after loading, to make sure that it does not bring
        // a bad value back into the repaired dictionary.
        scene.Data.UpgradeData.CheckPercentage(UpgradeType.Ink);
        Assert.All(scene.Data.UpgradeData.percentageDictionary.Values, p => Assert.True(float.IsFinite(p) && p >= 0f && p <= DataRepair.MaxPercentage));
    }

    [Fact]
    public void An_infinite_ink_bonus_still_lets_the_stroke_show_the_fight_button()
    {
        var json = RecordJson.Full();
        // Replaces index 57 of the full record with an early level, while the battle counter stays
        // at 90.
        RecordJson.Set(json, "levelIndex", 3);
        RecordJson.Set(json, "upgradeData.percentageDictionary", JsonNode.Parse("""{"_serializedList":[{"Key":0,"Value":"Infinity"}]}"""));
        RecordJson.Write(world, json);

        var match = PilotedMatch.Play(world);

        PilotedMatch.AssertPlayedAndSaved(world, match, battlesBefore: 90);
    }

    /// <summary>
    /// Only the control characters go: the escape character is removed but the "[31m" after it
    /// stays as ordinary text, and a line break vanishes without leaving a space. A name of blanks
    /// ends up empty.
    /// </summary>
    [Theory]
    [InlineData("\u0000Bob", "Bob")]
    [InlineData("\u001b[31mRed\u001b[0m", "[31mRed[0m")]
    [InlineData("Ann\r\nAdmin", "AnnAdmin")]
    [InlineData("   ", "")]
    public void A_loaded_name_is_cleaned_by_the_rules_of_a_typed_name(string stored, string kept)
    {
        var json = RecordJson.Full();
        RecordJson.Set(json, "playerName", stored);
        RecordJson.Write(world, json);

        var scene = new RecordScene();

        // An empty result is not kept; the player gets a generated name, as on a first start.
        if (kept.Length > 0) Assert.Equal(kept, scene.Data.PlayerName);
        else Assert.Matches("^Player [0-9]{1,4}$", scene.Data.PlayerName);
        Assert.True(DataManager.IsValidPlayerName(scene.Data.PlayerName));
    }

    [Fact]
    public void A_very_long_loaded_name_is_cut_to_the_length_a_player_may_type()
    {
        // A typed name that is too long is refused, but a loaded one is shortened, so the player
        // keeps its beginning.
        var json = RecordJson.Full();
        RecordJson.Set(json, "playerName", new string('n', 1_000_000));
        RecordJson.Write(world, json);

        var scene = new RecordScene();

        Assert.Equal(new string('n', DataManager.MaxPlayerNameLength), scene.Data.PlayerName);
    }

    [Fact]
    public void A_name_holding_half_a_surrogate_pair_keeps_the_file_aside_and_starts_afresh()
    {
        RecordJson.Write(world, """{"levelIndex":12,"playerName":"\ud800"}""");

        var scene = new RecordScene();

        Assert.Equal(0, scene.Data.LevelIndex);
        Assert.True(File.Exists(world.PathOf(DataController.FileName + ".1.corrupt")));
        Assert.Single(world.Host.Log.Errors);
    }
}
