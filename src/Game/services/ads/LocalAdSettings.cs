namespace Tarvelin.Ad;

/// <summary>
/// How the local advert network behaves, from "adverts.json" in the data directory: how often a load fills, how
/// long each advert runs, how many first loads fail, and an instant mode that skips the card (for test runs).
/// </summary>
public sealed record LocalAdSettings
{
    public const string FileName = "adverts.json";

    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 1d;

    public float InterstitialSeconds { get; init; } = 5f;

    public float RewardedSeconds { get; init; } = 8f;

    public float AppOpenSeconds { get; init; } = 4f;

    /// <summary>How long a load takes, in real seconds.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>The first this many loads of each format fail (to see the back-off).</summary>
    public int FailLoads { get; init; }

    /// <summary>No card: an interstitial closes and a rewarded advert pays at once.</summary>
    public bool Instant { get; init; }

    /// <summary>The advert network cannot be reached: rewarded requests report the disconnection.</summary>
    public bool Offline { get; init; }

    public static LocalAdSettings Load()
    {
        var file = LocalSettingsFile.Read(FileName);
        var defaults = new LocalAdSettings();
        return new LocalAdSettings
        {
            FillRate = file.Number("fillRate", defaults.FillRate, 0d, 1d),
            InterstitialSeconds = (float)file.Number("interstitialSeconds", defaults.InterstitialSeconds, 0d, 120d),
            RewardedSeconds = (float)file.Number("rewardedSeconds", defaults.RewardedSeconds, 0d, 120d),
            AppOpenSeconds = (float)file.Number("appOpenSeconds", defaults.AppOpenSeconds, 0d, 120d),
            LoadSeconds = (float)file.Number("loadSeconds", defaults.LoadSeconds, 0d, 60d),
            FailLoads = (int)file.Number("failLoads", 0d, 0d, 1000d),
            Instant = file.Flag("instant", false),
            Offline = file.Flag("offline", false),
        };
    }
}
