/*
 * Tests the update notice in two parts. UpdateInfo.Read is compared with System.Text.Json on the
 * same text, and the notice itself is run in an AdvertWorld with a chosen installed version and
 * remote setting. The setting is JSON held as a string inside the JSON settings file, so it can be
 * malformed while the file around it stays readable. A shown notice also stops game time, which
 * the tests check along with it.
 */
using Engine;
using Game.Tests.services;
using Tarvelin;

namespace Game.Tests.prompts.update;

public class UpdateNoticeTests
{
    /// <summary>
    /// Serializing the text escapes its quotes and makes it one string value. Even "{not json"
    /// therefore gives a valid settings file, and the error only appears when the inner text is
    /// parsed.
    /// </summary>
    private static string Remote(string info) =>
        "{\"force_update_game_info\": " + System.Text.Json.JsonSerializer.Serialize(info) + "}";

    private static AdvertWorld At(string version, string info)
    {
        // Must be set before the world is built, because the comparison runs during the startup
        // steps.
        Application.version = version;
        var world = new AdvertWorld(remote: Remote(info));
        world.Host.Step(3);
        return world;
    }

    private static InAppUpdateManager Notice => EngineObject.FindObjectOfType<InAppUpdateManager>()!;

    /// <summary>
    /// No row states an expected value, because the serializer supplies it. The rows cover repeated
    /// and differently cased names, roots that are not objects, values of the wrong type, broken
    /// text and text after the end.
    /// </summary>
    [Theory]
    [InlineData("""{"isEnabled": true, "minVersion": "1.2.10"}""")]
    [InlineData("""{"minVersion": "3", "isEnabled": false, "extra": [1, {"a": 2}]}""")]
    [InlineData("""{"isEnabled": true}""")]
    [InlineData("""{"isEnabled": true, "isEnabled": false, "minVersion": "1"}""")]
    [InlineData("""{"IsEnabled": true, "minversion": "1"}""")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("7")]
    [InlineData("""{"isEnabled": "yes"}""")]
    [InlineData("""{"isEnabled": 1}""")]
    [InlineData("""{"minVersion": 2}""")]
    [InlineData("{not json")]
    [InlineData("""{"isEnabled": true} trailing""")]
    public void The_setting_reads_as_the_serializer_reads_it(string json)
    {
        // Turns each result into comparable text, such as "True '1.2.10'", "null" or "unreadable".
        // A missing minVersion prints as an empty pair of quotes. An exception other than
        // JsonException is not caught and fails the test.
        static string Outcome(Func<UpdateInfo?> read)
        {
            try { return read() is { } info ? $"{info.isEnabled} '{info.minVersion}'" : "null"; }
            catch (System.Text.Json.JsonException) { return "unreadable"; }
        }
        Assert.Equal(Outcome(() => System.Text.Json.JsonSerializer.Deserialize<UpdateInfo>(json)), Outcome(() => UpdateInfo.Read(json)));
    }

    /// <summary>
    /// Version parts compare as numbers: 1.2.9 is older than 1.2.10, although it sorts after it as
    /// text. A missing part counts as zero, so 1.2 equals 1.2.0, and an equal version shows
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", """{"isEnabled": true, "minVersion": "1.2.10"}""", true)]
    [InlineData("1.2.10", """{"isEnabled": true, "minVersion": "1.2.10"}""", false)]
    [InlineData("1.2", """{"isEnabled": true, "minVersion": "1.2.0"}""", false)]
    [InlineData("2.0.0", """{"isEnabled": true, "minVersion": "1.9.99"}""", false)]
    [InlineData("1.0.0", """{"isEnabled": false, "minVersion": "9.0"}""", false)]
    public void The_notice_shows_only_when_the_installed_version_is_older_than_the_minimum(string version, string info, bool shown)
    {
        using var world = At(version, info);

        Assert.Equal(shown, Notice.IsShow);
        Assert.Equal(shown ? 0f : 1f, Time.timeScale);
        // The required version is written out because the one row that shows the notice uses
        // 1.2.10; another such row with a different minimum needs this text changed.
        if (shown) Assert.Contains(world.Host.Log.Entries, e => e.Message == $"Version Check: Required='1.2.10', Current='{version}'");
    }

    [Theory]
    [InlineData("", "JSON string from Remote Config is null or empty.")]
    [InlineData("{not json", "Error parsing or comparing version: ")]
    [InlineData("""{"isEnabled": true, "minVersion": "1.x"}""", "Error parsing or comparing version: ")]
    [InlineData("""{"isEnabled": "yes", "minVersion": "2"}""", "Error parsing or comparing version: ")]
    public void A_setting_that_cannot_be_read_is_logged_and_shows_nothing(string info, string line)
    {
        using var world = At("1.0.0", info);

        Assert.False(Notice.IsShow);
        // Only the start of the line is compared, since the parsing errors go on with details of
        // their own.
        Assert.Contains(world.Host.Log.Warnings, w => w.StartsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void The_update_button_opens_the_store_page_and_hides_the_notice()
    {
        using var world = At("1.0.0", """{"isEnabled": true, "minVersion": "1.1"}""");
        Assert.True(Notice.IsShow);

        Notice.updateButton.onClick.Invoke();

        Assert.False(Notice.IsShow);
        Assert.Equal([OutsideServicesTemplate.StorePage], world.OpenedUrls);
        Assert.Equal(1f, Time.timeScale);
    }
}
