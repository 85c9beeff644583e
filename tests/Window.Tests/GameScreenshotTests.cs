using Tarvelin;

namespace Window.Tests;

/// <summary>Screenshots of the game's own screens in the real window, checked where they must show something.</summary>
public class GameScreenshotTests
{
    private static readonly Action<Data> Seasoned = d =>
    {
        d.LevelIndex = 12;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 1250);
        d.ItemsData.AddItem(ItemType.Skipits, 3);
    };

    /// <summary>A stroke across the middle of the drawing area, drawn from 9 s on.</summary>
    private const string Stroke = """
        9.0 down 0 120 540
        9.1 move 0 170 520
        9.2 move 0 220 505
        9.3 move 0 270 500
        9.4 move 0 320 505
        9.5 move 0 370 520
        9.6 move 0 420 540
        9.7 up 0
        """;

    /// <summary>A new player's first match: the stroke, then the fight button once the drawing allows it.</summary>
    private const string StrokeAndFight = Stroke + "\n11.0 tap 335 190\n";

    private static float Share(PngImage img, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(img[x, y])) hits++;
        return hits / (float)((x1 - x0) * (y1 - y0));
    }

    private static bool NavBlue((byte r, byte g, byte b) c) => c.b > 80 && c.b > c.r + 40 && c.r < 90;
    private static bool Bronze((byte r, byte g, byte b) c) => c.r > 150 && c.g is > 80 and < 160 && c.b < 110;
    private static bool Yellow((byte r, byte g, byte b) c) => c.r > 220 && c.g > 140 && c.b < 100;
    private static bool CardBlue((byte r, byte g, byte b) c) => c.b > 180 && c.r < 120 && c.g > 90;
    private static bool CardRed((byte r, byte g, byte b) c) => c.r > 190 && c.g < 110 && c.b < 120;
    private static bool Sky((byte r, byte g, byte b) c) => c.b > 170 && c.b > c.r + 20;

    [Fact]
    public void The_loading_screen_fills_its_bar_over_the_sky()
    {
        var img = GameShot.Take("loading", after: 3f).Picture();

        Assert.True(Share(img, 100, 100, 440, 300, Sky) > 0.8f, "sky behind the loading bar");
        Assert.True(Share(img, 80, 700, 300, 760, Yellow) > 0.05f, "the yellow fill of the loading bar");
    }

    [Fact]
    public void The_home_page_shows_the_frame_the_badge_and_the_bar()
    {
        var img = GameShot.Take("home", after: 9f, profile: Seasoned).Picture();

        Assert.True(Share(img, 0, 870, 540, 955, NavBlue) > 0.5f, "the navigation bar along the bottom");
        Assert.True(Share(img, 30, 40, 80, 80, Bronze) > 0.3f, "the bronze level badge at the top left");
        Assert.True(Share(img, 150, 300, 400, 600, Sky) > 0.9f, "the drawing area is left free");
    }

    [Fact]
    public void Drawing_happens_on_the_home_page_with_its_frame_around()
    {
        var img = GameShot.Take("drawing", after: 9.65f, script: Stroke, profile: Seasoned).Picture();

        Assert.True(Share(img, 0, 870, 540, 955, NavBlue) > 0.5f, "the navigation bar stays while drawing");
        Assert.True(Share(img, 30, 40, 80, 80, Bronze) > 0.3f, "the level badge stays while drawing");
    }

    [Fact]
    public void Fight_brings_up_the_battle_screen_with_both_fighters()
    {
        var img = GameShot.Take("battle", after: 13f, script: StrokeAndFight).Picture();

        Assert.True(Share(img, 95, 28, 200, 40, CardBlue) > 0.3f, "the player's blue card at the top left");
        Assert.True(Share(img, 340, 28, 440, 40, CardRed) > 0.3f, "the bot's red card at the top right");
    }
}
