/*
 * Checks how an install is judged organic or paid from its media source and the remotely supplied
 * list of paid sources. Each world gets an attribution file and a remote file, then runs some
 * frames so that the fetch and the conversion report can arrive before the static
 * AttributionManager state is read. Once made, the decision is kept across later reports and
 * restarts; without a finished fetch it stays open.
 */
using Tarvelin;

namespace Game.Tests.services.attribution;

public class AttributionTests
{
    /// <summary>
    /// The list is JSON text inside a JSON string, hence the escaped quotes: it is parsed once with
    /// the file and again as a list.
    /// </summary>
    private const string PaidList = """{"MEDIA_SOURCE_NON_ORGANIC": "[\"Facebook Ads\", \"tiktokglobal_int\"]"}""";

    /// <summary>
    /// An install is paid only when its source matches a list entry exactly, including case. A null
    /// entry does no harm, but a number in the list, an object, "null", empty text or broken JSON
    /// leaves the install organic. With no attribution data the source reads "organic".
    /// </summary>
    [Theory]
    [InlineData(null, PaidList, "organic", true)]
    [InlineData("""{"media_source": "Facebook Ads"}""", PaidList, "Facebook Ads", false)]
    [InlineData("""{"media_source": "facebook ads"}""", PaidList, "facebook ads", true)]
    [InlineData("""{"media_source": "Facebook Ads"}""", """{"MEDIA_SOURCE_NON_ORGANIC": "not json"}""", "Facebook Ads", true)]
    [InlineData("""{"media_source": "Facebook Ads"}""", """{"MEDIA_SOURCE_NON_ORGANIC": ""}""", "Facebook Ads", true)]
    [InlineData("""{"media_source": "Facebook Ads"}""", """{"MEDIA_SOURCE_NON_ORGANIC": "[null, \"Facebook Ads\"]"}""", "Facebook Ads", false)]
    [InlineData("""{"media_source": "Facebook Ads"}""", """{"MEDIA_SOURCE_NON_ORGANIC": "[\"Facebook Ads\", 5]"}""", "Facebook Ads", true)]
    [InlineData("""{"media_source": "Facebook Ads"}""", """{"MEDIA_SOURCE_NON_ORGANIC": "{\"Facebook Ads\": 1}"}""", "Facebook Ads", true)]
    [InlineData("""{"media_source": "Facebook Ads"}""", """{"MEDIA_SOURCE_NON_ORGANIC": "null"}""", "Facebook Ads", true)]
    public void The_install_is_decided_once_from_its_media_source_and_the_remote_list(string? attribution, string remote, string source, bool organic)
    {
        using var world = new AdvertWorld(remote: remote, attribution: attribution);

        world.Host.Step(10);

        Assert.True(AttributionManager.IsCheckedUserOrganic);
        Assert.Equal(source, AttributionManager.MediaSource);
        Assert.Equal(organic, AttributionManager.IsUserOrganic);
    }

    [Fact]
    public void A_paid_install_stays_paid_whatever_later_lists_say()
    {
        using var world = new AdvertWorld(remote: PaidList, attribution: """{"media_source": "tiktokglobal_int"}""");
        world.Host.Step(10);
        // Both inputs change before the restart, the source to an unlisted one and the list to an
        // empty one, so only the stored decision can still give a paid install.
        world.Write(AppsFlyerManager.FileName, """{"media_source": "somewhere"}""");

        world.Restart(remote: """{"MEDIA_SOURCE_NON_ORGANIC": "[]"}""");
        world.Host.Step(10);

        Assert.False(AttributionManager.IsUserOrganic);
        Assert.Equal("tiktokglobal_int", AttributionManager.MediaSource);
    }

    [Fact]
    public void The_report_comes_once_after_the_advert_network_starts_and_the_key_is_never_logged()
    {
        using var world = new AdvertWorld(remote: PaidList, attribution: """{"media_source": "Facebook Ads", "devKey": "k3y-SECRET-77"}""");
        world.Host.Step(10);
        var later = 0;
        var decisions = new List<(string, bool)>();
        // The handlers are attached after the first ten frames, so they count only what is raised
        // after the decision was made.
        AppsFlyerManager.OnConversionDataSuccess += _ => later++;
        AttributionManager.OnAttributionDataProcessed += (source, organic) => decisions.Add((source, organic));

        AppsFlyerManager.Instance!.Init();
        world.Host.Step(10);
        Engine.EngineObject.FindObjectOfType<AttributionManager>()!.ProcessConversionData(new() { ["media_source"] = "tiktokglobal_int" });

        Assert.True(AppsFlyerManager.Instance.IsInit);
        Assert.Equal("k3y-SECRET-77", AppsFlyerManager.Instance.devKey);
        Assert.Equal(0, later);
        // Even after late data naming another listed source, the one event raised carries the
        // earlier decision.
        Assert.Equal([("Facebook Ads", false)], decisions);
        // Searching for a fragment of the key catches a partly printed key too.
        Assert.DoesNotContain(world.Host.Log.Entries, e => e.Message.Contains("SECRET", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_finished_fetch_the_decision_waits_and_the_player_counts_as_organic()
    {
        using var world = new AdvertWorld(remote: """{"_fetch": "failure"}""", attribution: """{"media_source": "Facebook Ads"}""");

        // Twice the frames the other tests allow, so the missing decision is not just a late one.
        world.Host.Step(20);

        Assert.False(AttributionManager.IsCheckedUserOrganic);
        Assert.True(AttributionManager.IsUserOrganic);
    }
}
