/*
 * Checks how remote settings are fetched from a local file, checked against the profile's types,
 * cached and read back. A test writes the file through AdvertWorld, steps a few frames for the
 * fetch to end, and reads values by enum key. Restart brings in a new file while the cached values
 * of the previous run remain, which is how the failure tests tell old values from new ones.
 * Shipped defaults apply where neither gives a usable value.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.services.remote;

public class RemoteConfigTests
{
    /// <summary>
    /// Values come back boxed, with whole numbers as long, which is why the expectations are
    /// written as 3L or 7L.
    /// </summary>
    private static object? Read(EnumRemoteVariable key) => RemoteConfigControl.Instance!.GetValue(key);

    [Fact]
    public void Without_a_file_the_fetch_succeeds_with_the_shipped_defaults_on_a_later_frame()
    {
        using var world = new AdvertWorld();
        var done = 0;
        RemoteConfigControl.OnFetchDone += () => done++;

        world.Host.Step(3);

        Assert.True(RemoteConfigControl.IsFetchDone);
        Assert.Equal(3L, Read(EnumRemoteVariable.level_show_inter));
        Assert.Contains("Fetch operation completed successfully!", world.Host.Log.Entries.Select(e => e.Message));
        Assert.Contains("RemoteConfig properties refreshed successfully.", world.Host.Log.Entries.Select(e => e.Message));
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    /// <summary>
    /// The last two rows carry no _fetch instruction: one lacks its closing brace and the other is
    /// an array instead of an object, and both must end as a fetch error.
    /// </summary>
    [Theory]
    [InlineData("""{"_fetch": "cancelled"}""", LogLevel.Warning, "Fetch operation was canceled.")]
    [InlineData("""{"_fetch": "faulted"}""", LogLevel.Error, "Fetch operation encountered an error.")]
    [InlineData("""{"_fetch": "incomplete"}""", LogLevel.Warning, "Fetch operation is still pending.")]
    [InlineData("""{"_fetch": "pending"}""", LogLevel.Warning, "Latest Fetch call is still pending.")]
    [InlineData("""{"_fetch": "failure"}""", LogLevel.Error, "Fetch failed for unknown reasons.")]
    [InlineData("""{"_fetch": "throttled", "_throttleSeconds": 60}""", LogLevel.Error, "Fetch throttled until ")]
    [InlineData("""{"level_show_inter": 9""", LogLevel.Error, "Fetch operation encountered an error.")]
    [InlineData("""[1, 2, 3]""", LogLevel.Error, "Fetch operation encountered an error.")]
    public void A_fetch_that_does_not_succeed_says_why_and_keeps_the_cached_values(string file, LogLevel level, string line)
    {
        using var world = new AdvertWorld(remote: """{"level_show_inter": 7}""");
        world.Host.Step(3);
        // Plants a 12 in the new file, so {"_fetch": "cancelled"} becomes {"_fetch": "cancelled",
        // "level_show_inter": 12}. If a failed fetch were applied, the last check would read 12
        // instead of the cached 7. The two malformed rows contain no closing brace and pass
        // through unchanged.
        world.Restart(file.Replace("}", """, "level_show_inter": 12}"""));

        world.Host.Step(3);

        Assert.False(RemoteConfigControl.IsFetchDone);
        Assert.Contains(world.Host.Log.Entries, e => e.Level == level && e.Message.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(7L, Read(EnumRemoteVariable.level_show_inter));
    }

    [Fact]
    public void An_oversized_file_is_refused_and_the_cached_values_stay()
    {
        using var world = new AdvertWorld(remote: """{"level_show_rate": 8}""");
        world.Host.Step(3);
        // The padding alone is MaxBytes long, so the whole text is over the limit. It is otherwise
        // valid JSON, which leaves size as the reason for the refusal, and the cached 8 must win
        // over the 2.
        world.Restart("{\"level_show_rate\": 2, \"padding\": \"" + new string('x', LocalSettingsFile.MaxBytes) + "\"}");

        world.Host.Step(3);

        Assert.Contains("Fetch operation encountered an error.", world.Host.Log.Errors);
        Assert.Equal(8L, Read(EnumRemoteVariable.level_show_rate));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_ignored_with_a_warning()
    {
        // Three values have the wrong type: text for a whole number, a number for a switch and a
        // fraction for a whole number. Each falls back to its default and logs one warning; the
        // fourth is a proper boolean and is taken, so the count is 3.
        using var world = new AdvertWorld(remote: """{"level_show_inter": "ten", "banner_ad_on_off": 1, "level_show_rate": 4.5, "rating_filter_on_off": false}""");
        world.Host.Step(3);

        Assert.Equal(3L, Read(EnumRemoteVariable.level_show_inter));
        Assert.Equal(false, Read(EnumRemoteVariable.banner_ad_on_off));
        Assert.Equal(5L, Read(EnumRemoteVariable.level_show_rate));
        Assert.Equal(false, Read(EnumRemoteVariable.rating_filter_on_off));
        Assert.Equal(3, world.Host.Log.Warnings.Count(w => w.StartsWith("Remote value '", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_json_value_of_a_string_variable_is_passed_on_unparsed()
    {
        using var world = new AdvertWorld(remote: """{"force_update_game_info": {"isEnabled": true, "minVersion": "2.0"}}""");
        world.Host.Step(3);

        // The text is compared character for character, so parsing the object and writing it out
        // again with other spacing would fail.
        Assert.Equal("""{"isEnabled": true, "minVersion": "2.0"}""", Read(EnumRemoteVariable.force_update_game_info));
    }

    [Fact]
    public void The_second_start_offline_reads_what_the_first_fetched()
    {
        using var world = new AdvertWorld(remote: """{"inter_ad_capping_time_user_paid": 45, "MEDIA_SOURCE_NON_ORGANIC": "[\"x\"]"}""");
        world.Host.Step(3);
        // No frame is stepped after this restart, so the values read below can only come from what
        // the first run stored.
        world.Restart("""{"_fetch": "failure"}""");

        Assert.Equal(45L, Read(EnumRemoteVariable.inter_ad_capping_time_user_paid));
        Assert.Equal("""["x"]""", Read(EnumRemoteVariable.MEDIA_SOURCE_NON_ORGANIC));
        Assert.False(RemoteConfigControl.IsFetchDone);
    }

    [Fact]
    public void A_key_the_profile_lacks_reads_as_nothing_and_typed_reads_fall_back()
    {
        using var world = new GameWorld();
        var go = new GameObject("Remote");
        go.AddComponent<RemoteConfigControl>(r => r._remoteVariableInfoSO = new RemoteVariableInfoSO
        {
            _remoteVariableInfos = [new RemoteVariableInfo { Name = "level_show_rate", TypeVariable = RemoteVariableInfo.EnumVariable.StringValue }],
        });

        // The one-entry profile gives two kinds of miss. level_show_inter is absent, so the plain
        // read is null and the typed read returns its fallback 11; level_show_rate exists but as a
        // string, so GetLong returns the fallback 6.
        Assert.Null(Read(EnumRemoteVariable.level_show_inter));
        Assert.Equal(11L, RemoteConfigControl.GetLong(EnumRemoteVariable.level_show_inter, 11));
        Assert.Equal(6L, RemoteConfigControl.GetLong(EnumRemoteVariable.level_show_rate, 6));
    }

    [Fact]
    public void Every_key_the_game_asks_for_ships_in_the_profile_once()
    {
        var names = RemoteVariableProfile.Create()._remoteVariableInfos.Select(v => v.Name).ToList();

        // Both sides are sorted, so the order in the profile is free, but a new enum member
        // without a profile entry, or an entry without a member, fails here.
        Assert.Equal(Enum.GetNames<EnumRemoteVariable>().Order(), names.Order());
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
