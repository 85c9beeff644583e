/*
 * Checks the app open advert at start and after a pause, then the banner and the medium rectangle
 * under their remote switches. Restart plays the next start of the game over the same data folder,
 * so saved values such as the number of starts carry over. Pauses are made by moving Clock by hand
 * between the two pause messages, so no real waiting is needed.
 */
using System.Numerics;
using Engine;
using Tarvelin;
using Tarvelin.Ad;

namespace Game.Tests.services.ads;

public class AppOpenAndBannerTests
{
    [Fact]
    public void The_app_open_advert_shows_after_loading_only_from_the_second_start_on()
    {
        using var world = new AdvertWorld("""{"appOpenSeconds": 1}""");
        // The same wait is enough for the advert after the restart, so its absence here comes from
        // this being the first start.
        world.Host.RunFor(1f);

        world.Ads.ShowAOA(true);
        Assert.False(world.Card.IsUp);

        world.Restart(remote: null);
        world.Host.RunFor(1f);
        world.Ads.ShowAOA(true);
        Assert.Equal(2, world.Ads.CountOpenGame);
        Assert.True(world.Card.IsUp);
        Assert.Equal(AdvertKind.AppOpen, world.Card.Kind);
    }

    /// <summary>
    /// A pause of 40 seconds is long enough and one of 10 is not. The last row has a long pause but
    /// asks for the next advert to be skipped.
    /// </summary>
    [Theory]
    [InlineData(40, false, true)]
    [InlineData(10, false, false)]
    [InlineData(40, true, false)]
    public void Coming_back_after_a_long_pause_shows_the_loading_overlay_then_the_app_open_advert(int pauseSeconds, bool ignoreOnce, bool shows)
    {
        using var world = new AdvertWorld("""{"appOpenSeconds": 1}""");
        Clock.Set(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        Static.IsInGame = true;
        world.Host.RunFor(1f);
        world.Ads.IgnoreShowAOAWhenBackToGame = ignoreOnce;

        world.Host.Runtime.SendPause(true);
        // The length of the pause is taken from Clock, which moves here without any frame being
        // run.
        Clock.Advance(TimeSpan.FromSeconds(pauseSeconds));
        world.Host.Runtime.SendPause(false);
        world.Host.Step();

        Assert.Equal(shows, world.Ads._loadingAOA.IsShow);
        Assert.Equal(shows ? 0f : 1f, Time.timeScale);
        world.Host.RunFor(1f);
        Assert.Equal(shows, world.Card.IsUp);
        world.Host.RunFor(2f);
        Assert.False(world.Ads._loadingAOA.IsShow);
        // Coming back uses up the request to skip, so it covers one return and not the later ones.
        Assert.False(world.Ads.IgnoreShowAOAWhenBackToGame);
    }

    [Fact]
    public void Banner_and_medium_rectangle_stand_ins_show_only_where_the_remote_switches_allow()
    {
        // No remote settings are written, so both switches are missing, which counts as off.
        using var world = new AdvertWorld();
        world.Host.Step(3);
        world.Ads.ShowBanner();
        world.Ads.ShowMRec();
        Assert.False(world.Ads.IsBannerShow);
        Assert.False(world.Ads.IsMrecShow);

        world.Restart("""{"banner_ad_on_off": true, "mrec_ad_on_off": true}""");
        var mrecs = 0;
        AdsManager.OnShowMREC += () => mrecs++;
        world.Ads.ShowBanner();
        world.Ads.ShowMRecAboveBanner();

        Assert.True(world.Ads.IsBannerShow);
        Assert.Equal(new Vector2(0.5f, 0f), world.Ads.banner.rect.anchorMin);
        Assert.True(world.Ads.IsMrecShow);
        // The rectangle has to sit at least one banner height up, or the two would overlap.
        Assert.True(world.Ads.mrec.rect.anchoredPosition.Y >= world.Ads.banner.Size.Y);
        Assert.Equal(1, mrecs);
        world.Ads.banner.rect.GetComponent<Engine.UI.Button>()!.onClick.Invoke();
        Assert.Contains("ad_banner_clicked", File.ReadAllText(world.World.PathOf(AnalyticsLog.FileName)));
        world.Ads.HideMRec();
        world.Ads.HideBanner();
        // Holds only if both are hidden, since either one still showing makes the inner condition
        // true.
        Assert.False(world.Ads.IsMrecShow || world.Ads.IsBannerShow);
    }
}
