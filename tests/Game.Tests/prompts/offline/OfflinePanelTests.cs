/*
 * Drives the panel that blocks play without a network, inside an AdvertWorld whose remote settings
 * switch the feature on. Reachability comes from an override, and stepping the host by
 * PanelNoInternet.CheckEveryFrames makes sure that a check falls within the steps. The outcome is
 * read from the panel and from Time.timeScale. Disposing the world clears the overrides, so the
 * network state of one test does not reach the next.
 */
using Engine;
using Game.Tests.services;
using Tarvelin;

namespace Game.Tests.prompts.offline;

public class OfflinePanelTests
{
    /// <summary>
    /// Looked up again at each use, so a world must have been built before it is read.
    /// </summary>
    private static PanelNoInternet Panel => EngineObject.FindObjectOfType<PanelNoInternet>()!;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Going_offline_blocks_play_only_when_the_switch_asks_for_it(bool switchOn, bool shown)
    {
        // With null no settings file is written, so the false row covers a missing switch rather
        // than one set to false.
        using var world = new AdvertWorld(remote: switchOn ? """{"offline_play_on_off": true}""" : null);
        world.Host.Step(3);
        Application.ReachabilityOverride = () => NetworkReachability.NotReachable;

        world.Host.Step(PanelNoInternet.CheckEveryFrames);

        Assert.Equal(shown, Panel.IsShow);
        Assert.Equal(shown, Panel._content.activeSelf);
        Assert.Equal(shown ? 0f : 1f, Time.timeScale);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    public void When_the_network_returns_the_game_runs_again_within_thirty_frames(NetworkReachability back)
    {
        using var world = new AdvertWorld(remote: """{"offline_play_on_off": true}""");
        var network = NetworkReachability.NotReachable;
        // The lambda reads the captured variable, so assigning network later changes what the next
        // check sees without setting the override again.
        Application.ReachabilityOverride = () => network;
        world.Host.Step(PanelNoInternet.CheckEveryFrames);
        Assert.True(Panel.IsShow);

        network = back;
        world.Host.Step(PanelNoInternet.CheckEveryFrames);

        Assert.False(Panel.IsShow);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_button_opens_the_network_settings_and_the_panel_stays()
    {
        using var world = new AdvertWorld(remote: """{"offline_play_on_off": true}""");
        Application.ReachabilityOverride = () => NetworkReachability.NotReachable;
        var opened = 0;
        // Counts the calls and returns true from the first one on, so the test opens no real
        // settings.
        NetworkSettings.Opener = () => ++opened > 0;
        world.Host.Step(PanelNoInternet.CheckEveryFrames);

        Panel._btnOk.onClick.Invoke();
        // A further check with the network still away shows that pressing the button does not
        // dismiss the panel.
        world.Host.Step(PanelNoInternet.CheckEveryFrames);

        Assert.Equal(1, opened);
        Assert.Contains("Click Open setting internet", world.Host.Log.Entries.Select(e => e.Message));
        Assert.True(Panel.IsShow);
    }

    [Fact]
    public void Nested_blockers_keep_time_stopped_until_the_last_one_goes()
    {
        using var world = new AdvertWorld("""{"rewardedSeconds": 1}""", """{"offline_play_on_off": true}""");
        var network = NetworkReachability.NotReachable;
        Application.ReachabilityOverride = () => network;
        world.WaitUntilLoaded();
        world.Ads.ShowRewarded(world.Pay, "PanelFight_WeaponBoost");
        // The card has already stopped time here, so the offline check has to go on while
        // timeScale is 0.
        world.Host.Step(PanelNoInternet.CheckEveryFrames);
        Assert.True(Panel.IsShow);

        world.WaitUntilWatched();
        world.PressClose();
        // The card has let go, and the panel alone now keeps time at 0.
        Assert.Equal(0f, Time.timeScale);
        network = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Host.Step(PanelNoInternet.CheckEveryFrames);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, world.Paid);
    }
}
