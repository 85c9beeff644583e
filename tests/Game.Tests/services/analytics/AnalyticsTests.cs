/*
 * Checks the analytics log by reading its JSON lines back from the world's data directory. The
 * tests cover the user properties set at start, how event parameters are typed, the attribution
 * copy of advert events, write failures and rotation of a full log. Level and day figures also
 * depend on PlayerPrefs, which carry over from one start to the next, so some tests need an
 * earlier start or a restart before the value appears.
 */
using System.Text.Json;
using Engine.Storage;
using Tarvelin;

namespace Game.Tests.services.analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Opens a separate AnalyticsLog on the same directory, so the tests see what reached the disk
    /// and not what the manager holds in memory. Clone copies each element out of its JsonDocument
    /// so it can be kept on its own.
    /// </summary>
    private static List<JsonElement> Lines(GameWorld world) =>
        new AnalyticsLog(new DataDirectory(world.DataPath)).ReadLines().Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>The last value set for each user property.</summary>
    private static Dictionary<string, string> UserProperties(GameWorld world) =>
        Lines(world).Where(l => l.GetProperty("kind").GetString() == "user_property")
            .GroupBy(l => l.GetProperty("name").GetString()!)
            .ToDictionary(g => g.Key, g => g.Last().GetProperty("value").GetString()!);

    [Fact]
    public void The_first_start_sets_level_one_no_retention_and_one_day_played()
    {
        using var world = new AdvertWorld();

        Assert.Equal(new Dictionary<string, string> { ["level"] = "1", ["retention_type"] = "0", ["days_played"] = "1" }, UserProperties(world.World));
        Assert.True(PlayerPrefs.HasKey(PlayDays.FirstTimePlayKey));
    }

    /// <summary>
    /// The two figures differ: days played goes up by one for a start on a new date, while
    /// retention is the number of dates since the first start. From 5 to 9 March that gives 2 days
    /// played but a retention of 4. Clock time does not matter: 09:00 to 08:00 the next day is
    /// under 24 hours and still counts as 1.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T09:00:00", "2026-03-05T21:00:00", 1, 0)]
    [InlineData("2026-03-05T09:00:00", "2026-03-06T08:00:00", 2, 1)]
    [InlineData("2026-03-05T09:00:00", "2026-03-09T08:00:00", 2, 4)]
    [InlineData("2026-03-05T09:00:00", "2026-04-05T09:00:00", 2, 31)]
    public void Days_played_and_retention_count_calendar_dates(string first, string now, int days, int retention)
    {
        using var world = new GameWorld();
        // This call records the first date; its result is dropped because the test judges the
        // second call.
        PlayDays.Start(DateTime.Parse(first, System.Globalization.CultureInfo.InvariantCulture));

        var (_, gotRetention, gotDays) = PlayDays.Start(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(days, gotDays);
        Assert.Equal(retention, gotRetention);
    }

    [Fact]
    public void A_completed_level_is_kept_as_the_highest_and_reported_at_the_next_start()
    {
        using var world = new AdvertWorld();
        AnalyticsManager.Instance!.LogEvent(EventName.Level_Completed, ParamName.Level, "7");
        // The lower level comes last on purpose: 5 must not replace the stored 7. The next start
        // then reports 8, the level after the highest completed one.
        AnalyticsManager.Instance.LogEvent(EventName.Level_Completed, ParamName.Level, "5");

        world.Restart(remote: null);

        Assert.Equal(7, PlayerPrefs.GetInt(PlayDays.HighLevelKey));
        Assert.Equal("8", UserProperties(world.World)["level"]);
    }

    [Fact]
    public void Parameters_keep_whole_numbers_and_floats_and_send_the_rest_as_text()
    {
        using var world = new AdvertWorld();

        // The long and the double must come back as JSON numbers, while the bool becomes the .NET
        // text "True". GetString throws on a JSON boolean, so the check below would fail if the
        // flag were sent as one.
        AnalyticsManager.Instance!.LogEvent(EventName.Upgrade,
            new Parameter(ParamName.Upgrade_Type, ParamValue.Ink.ToString()), new Parameter("count", 3L), new Parameter("value", 0.5d), new Parameter("flag", true));

        var sent = Lines(world.World).Last().GetProperty("params");
        Assert.Equal("Ink", sent.GetProperty("Upgrade_Type").GetString());
        Assert.Equal(3L, sent.GetProperty("count").GetInt64());
        Assert.Equal(0.5d, sent.GetProperty("value").GetDouble());
        Assert.Equal("True", sent.GetProperty("flag").GetString());
        Assert.Equal("Upgrade_Type:Ink", new Parameter(ParamName.Upgrade_Type, "Ink").ToString());
    }

    [Fact]
    public void Advert_milestones_carry_their_placement_and_are_mirrored_to_attribution()
    {
        using var world = new AdvertWorld();

        AnalyticsManager.Instance!.LogAdsEvent("rewarded_call_show", "PanelQuests_Skip");

        // One call writes two lines, analytics first and then attribution with the "af_" prefix,
        // so the order of the last two lines is part of the check.
        var lines = Lines(world.World).TakeLast(2).ToList();
        Assert.Equal(("analytics", "rewarded_call_show"), (lines[0].GetProperty("sink").GetString(), lines[0].GetProperty("name").GetString()));
        Assert.Equal(("attribution", "af_rewarded_call_show"), (lines[1].GetProperty("sink").GetString(), lines[1].GetProperty("name").GetString()));
        Assert.All(lines, l => Assert.Equal("PanelQuests_Skip", l.GetProperty("params").GetProperty("placement").GetString()));
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        using var world = new AdvertWorld();
        // A directory with the log's name makes every write to that path fail. The file has to go
        // first, because CreateDirectory throws when a file already has the name.
        File.Delete(world.World.PathOf(AnalyticsLog.FileName));
        Directory.CreateDirectory(world.World.PathOf(AnalyticsLog.FileName));

        AnalyticsManager.Instance!.LogEvent(EventName.Level_Start, new Parameter(ParamName.Level, "2"));
        AnalyticsManager.Instance.SetUserProperty("level", "3");

        Assert.Contains(world.Host.Log.Errors, e => e.StartsWith("Error logging event Level_Start: ", StringComparison.Ordinal));
        Assert.Contains(world.Host.Log.Errors, e => e.StartsWith("Error setting user property level: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_log_moves_aside_and_a_new_one_starts()
    {
        using var world = new GameWorld();
        var log = new AnalyticsLog(new DataDirectory(world.DataPath), maxBytes: 2000);

        for (var i = 0; i < 40; i++) log.WriteUserProperty("level", i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(new FileInfo(world.PathOf(AnalyticsLog.FileName)).Length <= 2000);
        // Length throws when the file does not exist, so this line also proves that the rotation
        // took place.
        Assert.True(new FileInfo(world.PathOf(AnalyticsLog.RotatedFileName)).Length <= 2000);
        Assert.Contains("\"value\":\"39\"", log.ReadLines().Last());
    }
}
