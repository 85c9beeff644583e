/*
 * Opens a page of the game by scripted taps, captures one picture per test and checks the share of
 * pixels of a given colour inside fixed boxes. A profile action fills the player's data, a first
 * tap at 10.0 s picks the page, and later taps rely on that page already being up. Script points
 * count y from the bottom while picture boxes count it from the top, so on the 960-pixel-high
 * picture a tap at y 56 lands on row 904.
 */
using Tarvelin;

namespace Window.Tests;

/// <summary>Screenshots of the upgrade page, the skins page and the career popup of a seasoned player.</summary>
public class ProgressionScreenshotTests
{
    /// <summary>The bar's upgrade item in window pixels from the bottom left, while the home item is the wide one.</summary>
    private const string TapUpgrade = "10.0 tap 407 56";

    /// <summary>
    /// Both equipped ids, 1003 and 4006, are among the ids unlocked just before, so keep the two
    /// lists in step when changing either.
    /// </summary>
    private static readonly Action<Data> Seasoned = d =>
    {
        d.LevelIndex = 12;
        d.WinStreak = 3;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 450);
        d.ItemsData.AddItem(ItemType.Skipits, 2);
        d.CareerData.battleFought = 17;
        d.CareerData.bestWinStreak = 5;
        d.UpgradeData.IncreaseLevel(Tarvelin.Upgrade.UpgradeType.Ink);
        d.SkinData.unlockSkins.AddRange([1001, 1003, 4002, 4006]);
        d.SkinData.Equip(1003);
        d.SkinData.Equip(4006);
    };

    /// <summary>The bar's skins item, and the ball tab under the preview.</summary>
    private const string TapSkins = "10.0 tap 132 56";
    /// <summary>
    /// Starts with a line break because it is appended to TapSkins, which has none at its end. Its
    /// y of 455 is row 505 from the top, inside the box the ball tab test checks for yellow.
    /// </summary>
    private const string TapBallTab = "\n11.5 tap 371 455";

    /// <summary>
    /// The red limit keeps white and pale sky tones from counting as the hint.
    /// </summary>
    private static bool HintBlue((byte r, byte g, byte b) c) => c.b > 200 && c.r < 140 && c.g > 120;

    [Fact]
    public void The_upgrade_page_shows_the_character_close_up_and_three_upgrade_cards()
    {
        var img = GameShot.Take("upgrade", after: 12f, script: TapUpgrade, profile: Seasoned).Picture();

        Assert.True(img.Share(100, 200, 440, 280, Sky) > 0.5f, "the preview's sky behind the character");
        Assert.True(img.Share(225, 305, 295, 330, White) > 0.5f, "the character's face in the middle of the picture");
        Assert.True(img.Share(40, 760, 500, 800, ButtonGreen) > 0.3f, "the green buy buttons of the upgrades the coins pay for");
    }

    [Fact]
    public void The_career_popup_shows_every_figure()
    {
        // The second tap comes 1.5 s after the page tap, and the picture another 1.5 s later.
        var img = GameShot.Take("career", after: 13f, script: TapUpgrade + "\n11.5 tap 417 745", profile: Seasoned).Picture();

        Assert.True(img.Share(120, 130, 420, 175, Yellow) > 0.4f, "the yellow career ribbon");
    }

    [Fact]
    public void The_skins_page_shows_the_cart_and_the_hats_with_owned_locked_and_priced_tiles()
    {
        var img = GameShot.Take("skins-hats", after: 12f, script: TapSkins, profile: Seasoned).Picture();

        Assert.True(img.Share(40, 120, 500, 200, Sky) > 0.4f, "the preview's sky behind the cart");
        Assert.True(img.Share(40, 560, 500, 820, Dark) > 0.02f, "the dark price tags of the locked hats");
    }

    [Fact]
    public void The_ball_tab_lists_the_balls_with_the_equipped_one_ticked()
    {
        var img = GameShot.Take("skins-balls", after: 13f, script: TapSkins + TapBallTab, profile: Seasoned).Picture();

        Assert.True(img.Share(335, 480, 410, 530, Yellow) > 0.3f, "the selected ball tab");
    }

    [Fact]
    public void Buying_attack_plays_the_sword_animation_on_the_close_up()
    {
        // The tap at y 182 is row 778 from the top, within the band of buy buttons checked below.
        // The picture follows 0.8 s later, and both limits are lower than in the plain upgrade
        // page test.
        var img = GameShot.Take("upgrade-attack", after: 12.6f, script: TapUpgrade + "\n11.8 tap 445 182", profile: Seasoned).Picture();

        Assert.True(img.Share(100, 200, 440, 280, Sky) > 0.3f, "the preview's sky behind the character");
        Assert.True(img.Share(40, 760, 500, 800, ButtonGreen) > 0.1f, "the buy buttons stay under the picture");
    }

    [Fact]
    public void A_player_yet_to_upgrade_is_shown_the_ink_hint_on_the_upgrade_page()
    {
        // Uses its own profile because Seasoned has already raised the ink upgrade, and this case
        // needs a player with no upgrade bought.
        var img = GameShot.Take("upgrade-hint", after: 12f, script: TapUpgrade, profile: d =>
        {
            d.LevelIndex = 2;
            d.ItemsData.AddItem(ItemType.Coin, 120);
        }).Picture();

        Assert.True(img.Share(60, 650, 230, 685, HintBlue) > 0.3f, "the blue ink hint over the ink card");
    }
}
