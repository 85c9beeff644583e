using Tarvelin;

namespace Window.Tests;

/// <summary>The lucky chests after a lost first match with three gold keys, closed and then with every key used.</summary>
public class ChestScreenshotTests
{
    private static readonly Action<Data> ThreeKeys = d => d.ItemsData.AddItem(ItemType.GoldKey, 3);

    /// <summary>The first cart's stroke, the fight button, then a drive over the left edge into the water.</summary>
    private static string LoseFirstMatch => PartStroke.For(ThreeKeys, seed: 1, startSeconds: 9f) + """
        12.0 tap 362 145
        13.0 down 1 270 290
        13.1 move 1 190 290
        13.2 move 1 110 290
        """;

    /// <summary>The top row of chests, tapped one after another once the popup is up.</summary>
    private const string OpenTopRow = "\n22.0 tap 145 630\n22.4 tap 270 630\n22.8 tap 395 630\n";

    private static bool TileBlue((byte r, byte g, byte b) c) => c.b > 200 && c.r < 120 && c.g is > 120 and < 200;
    private static bool CoinYellow((byte r, byte g, byte b) c) => c.r > 220 && c.g > 160 && c.b < 120;
    private static bool AdvertRed((byte r, byte g, byte b) c) => c.r > 200 && c.g < 110 && c.b < 120;

    [Fact]
    public void The_lucky_chests_open_over_the_defeat_with_three_keys()
    {
        var img = GameShot.Take("skin-chest-closed", after: 21.5f, script: LoseFirstMatch, profile: ThreeKeys).Picture();

        Assert.True(img.Share(95, 270, 445, 620, TileBlue) > 0.25f, "nine closed chests on blue tiles");
        Assert.True(img.Share(95, 270, 445, 620, CoinYellow) < 0.15f, "none opened yet");
    }

    [Fact]
    public void With_every_key_used_more_keys_shows_its_advert_mark_beside_continue()
    {
        var img = GameShot.Take("skin-chest-open", after: 27f, script: LoseFirstMatch + OpenTopRow, profile: ThreeKeys).Picture();

        Assert.True(img.Share(95, 270, 445, 370, CoinYellow) > 0.4f, "the top row opened with coins");
        Assert.True(img.Share(300, 770, 460, 815, ButtonGreen) > 0.4f, "the green continue button");
        Assert.True(img.Share(40, 778, 78, 806, AdvertRed) > 0.3f, "the red advert mark on the more-keys button");
    }
}
