using Engine.Storage;
using Tarvelin;
using Tarvelin.Ad;

namespace Window.Tests;

/// <summary>The local advert network's card in the real window, over the game's own screens.</summary>
public class AdvertWindowTests
{
    private const int ScreenHeight = 960;

    private static readonly Action<Data> NoTokens = d =>
    {
        d.LevelIndex = 8;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 300);
    };

    /// <summary>The level-8 cart drawn from wheel to seat to pistol to wheel, then BOOST (the player has no tokens).</summary>
    private static string StrokeThenBoost => PartStroke.For(NoTokens, seed: 1, startSeconds: 9f) + """
        14.0 tap 120 155
        """;

    private static string BoostWatchedAndClosed => StrokeThenBoost + "\n22.6 tap 482 897\n";

    private static string StrokeThenFight => PartStroke.For(NoTokens, seed: 1, startSeconds: 9f) + "\n14.0 tap 362 145\n";

    private static readonly (int x0, int y0, int x1, int y1) PistolRegion = (150, 510, 250, 590);
    private static readonly (int x0, int y0, int x1, int y1) CardTop = (0, 0, 540, 40);
    private static readonly (int x0, int y0, int x1, int y1) Poster = (100, 300, 440, 500);

    private static bool Navy((byte r, byte g, byte b) c) => c.b > 25 && c.b < 90 && c.r < 40 && c.g < 60;

    [Fact]
    public void Boost_without_tokens_shows_the_rewarded_card_with_its_countdown()
    {
        var img = GameShot.Take("advert-rewarded", after: 16f, script: StrokeThenBoost, profile: NoTokens).Picture();

        Assert.True(img.Share(CardTop, Navy) > 0.8f, "the card's dark backdrop over the whole window");
        Assert.True(img.Share(Poster, Yellow) > 0.5f, "the yellow advert poster in the middle");
    }

    /// <summary>
    /// After the countdown the card is closed and the boosted fight starts: the pistol on the player's cart comes out
    /// bigger than in a plain fight of the same cart (same seed, same stroke).
    /// </summary>
    [Fact]
    public void Boost_pays_the_weapon_boost_once_the_rewarded_card_has_counted_down()
    {
        var boosted = GameShot.Take("advert-boost-paid", after: 24.2f, script: BoostWatchedAndClosed, profile: NoTokens).Picture();
        var plain = GameShot.Take("advert-boost-plain", after: 15.6f, script: StrokeThenFight, profile: NoTokens).Picture();

        Assert.True(boosted.Share(CardTop, Navy) < 0.05f, "the card is gone");
        Assert.True(boosted.Share(PlayerCard, CardBlue) > 0.3f, "the battle screen's blue player card");
        var boostedGun = boosted.Share(PistolRegion, Dark);
        var plainGun = plain.Share(PistolRegion, Dark);
        Assert.True(boostedGun > plainGun * 1.3f, $"the boosted pistol is bigger: {boostedGun:0.000} against {plainGun:0.000}");
    }

    /// <summary>Interstitials already unlocked and no capping: the fight button brings the card up first.</summary>
    [Fact]
    public void Fight_shows_an_interstitial_that_cannot_be_closed_before_its_countdown_ends()
    {
        var img = GameShot.Take("advert-interstitial", after: 16f, script: StrokeThenFight, profile: NoTokens,
            saves: () => new KeyValueStore(SaveFiles.OpenDirectory()).SetBool(AdsManager.IsCanShowInterAdsKey, true),
            files: new Dictionary<string, string> { ["remote-config.json"] = """{"inter_ad_capping_time_user_organic": 0}""" }).Picture();

        Assert.True(img.Share(CardTop, Navy) > 0.8f, "the card's dark backdrop");
        Assert.True(img.Share(Poster, Yellow) > 0.5f, "the advert poster");
        Assert.True(img.Share(455, 35, 510, 90, CardRed) < 0.05f, "no close button while the countdown runs");
    }
}
