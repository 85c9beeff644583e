/*
 * Covers the DataManager setters for the sound switches and the player name, along with the streak
 * reset. Each change is followed from the call into the live record and the decoded save file, and
 * for the switches and the name also to the event bus. A RecordingListener writes "l:" plus the
 * event name into the journal, which starts empty because xUnit creates a new class instance for
 * each test case.
 */
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.data;

public class DataManagerSettingsTests : FreshWorldTests
{
    private readonly List<string> journal = [];

    /// <summary>
    /// The string serves twice: it picks the setter and is also the field name looked for in the
    /// saved JSON, so it must match the JSON spelling.
    /// </summary>
    public static TheoryData<string, EventID> Switches => new()
    {
        { "music", EventID.UpdateMusic },
        { "sound", EventID.UpdateSound },
        { "vibration", EventID.UpdateVibration },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_stores_saves_and_raises_its_event(string name, EventID eventID)
    {
        var scene = new RecordScene();
        // The cast chooses the Subscribe overload for events without data, as RecordingListener
        // also implements the interface for events with data.
        scene.Bus.Subscribe(eventID, (IEventListeners)new RecordingListener("l", journal));
        Action<bool> set = name switch
        {
            "music" => scene.Manager.SetMusicAndSave,
            "sound" => scene.Manager.SetSoundAndSave,
            _ => scene.Manager.SetVibrationAndSave,
        };
        set(false);
        // The switches start as true, so a stored false can come only from the call above.
        var saved = SaveFileText.Decode(File.ReadAllBytes(world.PathOf(DataController.FileName)));
        Assert.Contains($"\"{name}\":false", saved);
        Assert.Equal([$"l:{eventID}"], journal);
        set(true);
        Assert.True(name switch { "music" => scene.Data.Music, "sound" => scene.Data.Sound, _ => scene.Data.Vibration });
        // Two calls give two entries: turning a switch back on is announced as well.
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void A_typed_name_is_stored_saved_and_announced()
    {
        var scene = new RecordScene();
        scene.Bus.Subscribe(EventID.UpdatePlayerName, (IEventListeners)new RecordingListener("l", journal));
        Assert.True(scene.Manager.SetPlayerName("Kestrel"));
        Assert.Equal("Kestrel", scene.Data.PlayerName);
        Assert.Contains("\"playerName\":\"Kestrel\"", SaveFileText.Decode(File.ReadAllBytes(world.PathOf(DataController.FileName))));
        Assert.Equal(["l:UpdatePlayerName"], journal);
    }

    /// <summary>
    /// The rows hold a line break, a control character and 25 letters, which is more than a name
    /// may have.
    /// </summary>
    [Theory]
    [InlineData("bad\nname")]
    [InlineData("bell\u0007")]
    [InlineData("abcdefghijklmnopqrstuvwxy")]
    public void An_unsafe_name_is_refused_and_changes_nothing(string name)
    {
        var scene = new RecordScene();
        var before = scene.Data.PlayerName;
        scene.Bus.Subscribe(EventID.UpdatePlayerName, (IEventListeners)new RecordingListener("l", journal));
        Assert.False(scene.Manager.SetPlayerName(name));
        Assert.Equal(before, scene.Data.PlayerName);
        Assert.Empty(journal);
        // The refusal is logged exactly once, besides being returned as false.
        Assert.Single(world.Host.Log.Warnings);
    }

    [Fact]
    public void An_existing_name_is_kept()
    {
        // The name is set before the manager starts, so it must win over the generated "Player"
        // name.
        var scene = new RecordScene(d => d.PlayerName = "Olli");
        Assert.Equal("Olli", scene.Data.PlayerName);
    }

    [Fact]
    public void Resetting_the_streak_saves()
    {
        var scene = new RecordScene(d => d.WinStreak = 4);
        scene.Manager.ResetWinStreak();
        Assert.Equal(0, scene.Data.WinStreak);
        Assert.Contains("\"winStreak\":0", SaveFileText.Decode(File.ReadAllBytes(world.PathOf(DataController.FileName))));
    }
}
