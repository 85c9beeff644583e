/*
 * Brings up two prompts by placing configuration files for the game to read, then checks colour
 * shares in the captured picture. The rating prompt also needs a scripted match to be played and
 * won first, while the update notice needs no input at all.
 */
namespace Window.Tests;

/// <summary>The player prompts in the real window: the rating popup after a won match and the update notice.</summary>
public class PromptWindowTests
{
    /// <summary>A new player's first match, pushed into the water (as in the screenshot tests), won.</summary>
    private static string WinFirstMatch => PartStroke.For(null, seed: 1, startSeconds: 9f) + """
        12.0 tap 362 145
        13.0 down 1 270 290
        13.1 move 1 350 290
        13.2 move 1 430 290
        """;

    /// <summary>
    /// White fails here because its blue does not exceed its red by more than 40.
    /// </summary>
    private static bool NoticeSky((byte r, byte g, byte b) c) => c.b > 200 && c.b > c.r + 40;
    /// <summary>
    /// Near-equal channels rule out yellow, and the upper limit on red rules out pure white, so
    /// unlit stars are told apart from lit ones and from white.
    /// </summary>
    private static bool Grey((byte r, byte g, byte b) c) => c.r is > 180 and < 235 && Math.Abs(c.r - c.b) < 30 && Math.Abs(c.g - c.b) < 30;

    [Fact]
    public void A_paid_player_who_wins_from_the_rating_level_on_is_asked_for_stars()
    {
        // The last scripted move is at 13.2 s; the wait until 44 s leaves time for the match to
        // end and the popup to appear.
        var img = GameShot.Take("prompt-rating", after: 44f, script: WinFirstMatch, files: new Dictionary<string, string>
        {
            ["attribution.json"] = """{"media_source": "Facebook Ads"}""",
            ["remote-config.json"] = """{"level_show_rate": 1}""",
        }).Picture();

        Assert.True(img.Share(60, 480, 480, 900, Paper) > 0.4f, "the rating card in the lower half");
        Assert.True(img.Share(120, 455, 420, 500, CardBlue) > 0.4f, "its blue title ribbon");
        Assert.True(img.Share(70, 600, 470, 680, Grey) > 0.15f, "the five stars, not lit yet");
        // The same box as the grey check: 400 by 80 pixels, so fewer than 640 may be yellow.
        Assert.True(img.Share(70, 600, 470, 680, Yellow) < 0.02f, "no star lit");
    }

    [Fact]
    public void An_outdated_version_gets_the_update_notice_over_the_home_page()
    {
        var img = GameShot.Take("prompt-update", after: 9f, files: new Dictionary<string, string>
        {
            ["remote-config.json"] = """{"force_update_game_info": {"isEnabled": true, "minVersion": "99.0"}}""",
        }).Picture();

        Assert.True(img.Share(80, 300, 460, 650, Paper) > 0.5f, "the notice's card in the middle");
        Assert.True(img.Share(140, 600, 400, 660, ButtonGreen) > 0.5f, "its green update button");
        Assert.True(img.Share(0, 0, 540, 200, NoticeSky) > 0.9f, "a sky of its own behind it");
    }
}
