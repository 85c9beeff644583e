using Engine;
using Tarvelin;
using Tarvelin.Ad;

namespace Game.Tests.services;

/// <summary>A fresh world with the outside services up, their settings files written first, and the services started.</summary>
public sealed class AdvertWorld : IDisposable
{
    /// <summary>Interstitials at any time, shown from the first request.</summary>
    public const string NoCapping = """{"inter_ad_capping_time_user_organic": 0, "inter_ad_capping_time_user_paid": 0}""";

    public AdvertWorld(string? adverts = null, string? remote = null, string? attribution = null, bool interstitialsAllowed = true)
    {
        World = new GameWorld();
        Application.UrlOpener = url =>
        {
            OpenedUrls.Add(url);
            return true;
        };
        Write(LocalAdSettings.FileName, adverts);
        Write(LocalRemoteConfigService.FileName, remote);
        Write(AppsFlyerManager.FileName, attribution);
        Services = OutsideServicesTemplate.Instantiate();
        Ads.IsCanShowInterAds = interstitialsAllowed;
        // the services start over the first frames, then deliver the attribution a frame later
        Host.Step(AdsManager.ReadyAfterFrames + 2);
    }

    public GameObject Services { get; private set; }

    /// <summary>Addresses the game asked the browser to open.</summary>
    public List<string> OpenedUrls { get; } = [];

    private readonly string version = Application.version;

    public GameWorld World { get; }

    public HeadlessHost Host => World.Host;

    public AdsManager Ads => AdsManager.Instance!;

    public AdvertCard Card => Ads.card;

    public int Paid { get; private set; }

    public int Continued { get; private set; }

    public void Pay() => Paid++;

    public void Continue() => Continued++;

    public void WaitUntilLoaded() =>
        Assert.True(Host.RunUntil(() => Ads.IsInterstitialReady && Ads.IsRewardedReady, 5f), "adverts never loaded");

    public void WaitUntilWatched() => Assert.True(Host.RunUntil(() => Card.IsWatched, 130f), "the countdown never ended");

    public void PressClose() => Card.OnClick_CloseButton();

    public void PressEscape()
    {
        Host.Input.KeyDown(KeyCode.Escape);
        Host.Step();
        Host.Input.KeyUp(KeyCode.Escape);
        Host.Step();
    }

    /// <summary>The services as the next start of the game finds them: same data folder, fresh objects and flags.</summary>
    public void Restart(string? remote)
    {
        EngineObject.Destroy(Services);
        Host.Step();
        RemoteConfigControl.ResetStatics();
        FirebaseInitialize.ResetStatics();
        AppsFlyerManager.ResetStatics();
        AttributionManager.ResetStatics();
        Write(LocalRemoteConfigService.FileName, remote);
        Services = OutsideServicesTemplate.Instantiate();
        Host.Step(AdsManager.ReadyAfterFrames);
    }

    public void Dispose()
    {
        World.Dispose();
        Application.UrlOpener = null;
        Application.ReachabilityOverride = null;
        Application.version = version;
        NetworkSettings.Opener = null;
    }

    public void Write(string fileName, string? text)
    {
        if (text is not null) File.WriteAllText(World.PathOf(fileName), text);
    }
}
