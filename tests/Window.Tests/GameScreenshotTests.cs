namespace Window.Tests;

/// <summary>Screenshots of the game's own screens in the real window, checked where they must show something.</summary>
public class GameScreenshotTests
{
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

    /// <summary>
    /// A new player's first match: a stroke from part to part of the first cart (where the home view shows them), the
    /// fight button, then a finger held and dragged to one side.
    /// </summary>
    private static string JoiningStrokeAndFight => PartStroke.For(null, seed: 1, startSeconds: 9f) + """
        12.0 tap 362 145
        13.0 down 1 270 290
        """;

    /// <summary>Toward the rival: the pushed bot goes over the edge into the water.</summary>
    private static string DriveAtTheRival => JoiningStrokeAndFight + "\n13.1 move 1 350 290\n13.2 move 1 430 290\n";

    /// <summary>Away from the rival, over the left edge.</summary>
    private static string DriveIntoTheWater => JoiningStrokeAndFight + "\n13.1 move 1 190 290\n13.2 move 1 110 290\n";

    private static bool Bronze((byte r, byte g, byte b) c) => c.r > 150 && c.g is > 80 and < 160 && c.b < 110;
    private static bool Grass((byte r, byte g, byte b) c) => c.g > 170 && c.r < 160 && c.b < 120;

    [Fact]
    public void The_loading_screen_fills_its_bar_over_the_sky()
    {
        var img = GameShot.Take("loading", after: 3f).Picture();

        Assert.True(img.Share(100, 100, 440, 300, Sky) > 0.8f, "sky behind the loading bar");
        Assert.True(img.Share(80, 700, 300, 760, Yellow) > 0.05f, "the yellow fill of the loading bar");
    }

    [Fact]
    public void The_home_page_shows_the_frame_the_badge_and_the_bar()
    {
        var img = GameShot.Take("home", after: 9f, profile: Players.Seasoned).Picture();

        Assert.True(img.Share(NavBar, NavBlue) > 0.5f, "the navigation bar along the bottom");
        Assert.True(img.Share(BadgeCorner, Bronze) > 0.3f, "the bronze level badge at the top left");
        Assert.True(img.Share(HomePaper, Paper) > 0.9f, "the drawing paper above the cart is left free");
        Assert.True(img.Share(120, 470, 520, 680, Dark) > 0.01f, "the cart's wheels and outlines on the paper");
    }

    [Fact]
    public void Drawing_happens_on_the_home_page_with_its_frame_around()
    {
        var img = GameShot.Take("drawing", after: 9.65f, script: Stroke, profile: Players.Seasoned).Picture();

        Assert.True(img.Share(NavBar, NavBlue) > 0.5f, "the navigation bar stays while drawing");
        Assert.True(img.Share(BadgeCorner, Bronze) > 0.3f, "the level badge stays while drawing");
    }

    [Fact]
    public void Fight_brings_up_the_battle_screen_with_both_carts_on_the_island()
    {
        var img = GameShot.Take("battle", after: 14.2f, script: DriveAtTheRival).Picture();

        Assert.True(img.Share(PlayerCard, CardBlue) > 0.3f, "the player's blue card at the top left");
        Assert.True(img.Share(BotCard, CardRed) > 0.3f, "the bot's red card at the top right");
        Assert.True(img.Share(0, 600, 540, 960, Grass) > 0.05f, "the island's grass in the lower half");
        Assert.True(img.Share(60, 480, 480, 660, Dark) > 0.01f, "the carts' dark wheels in the middle of the screen");
        Assert.True(img.Share(0, 180, 540, 420, Sky) > 0.5f, "sky above the carts");
    }

    [Fact]
    public void Pushing_the_rival_until_the_walls_close_wins_and_shows_the_victory()
    {
        var img = GameShot.Take("win", after: 44f, script: DriveAtTheRival).Picture();

        Assert.True(img.Share(ResultBanner, Yellow) > 0.4f, "the orange victory banner");
        Assert.True(img.Share(NextButton, ButtonGreen) > 0.5f, "the green next button");
    }

    [Fact]
    public void Driving_into_the_water_loses_and_shows_the_defeat()
    {
        var img = GameShot.Take("lose", after: 19f, script: DriveIntoTheWater).Picture();

        Assert.True(img.Share(ResultBanner, CardRed) > 0.4f, "the red defeat banner");
        Assert.True(img.Share(ResultBanner, Yellow) < 0.05f, "no victory banner");
        Assert.True(img.Share(NextButton, ButtonGreen) > 0.5f, "the green next button");
    }
}
