using System.Globalization;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// The framing rules of the match screens, checked on real window pictures: the drawing view holds the whole player
/// cart and nothing of the bot, the battle starts with both carts large and stays readable while the walls close, the
/// decisive moment closes in before the result, the result leaves its cards uncovered with a cart between them, and
/// Esc in battle pauses.
/// </summary>
public class PlayScreensTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static string StrokeAndFight(Action<Data>? profile, int seed = 1) =>
        PartStroke.For(profile, seed, startSeconds: 9f) + "14.0 tap 362 145\n";

    private static bool Bronze((byte r, byte g, byte b) c) => c.r > 170 && c.g is > 90 and < 170 && c.b < 110;
    private static bool Grassy((byte r, byte g, byte b) c) => c.g > c.r + 20 && c.g > c.b + 10;
    private static bool WallSteel((byte r, byte g, byte b) c) =>
        c.r is >= 70 and < 135 && c.g - c.r is >= 0 and < 14 && c.b - c.r is >= 20 and <= 45;

    /// <summary>The first and last column of the band holding at least two pixels that pass the test.</summary>
    private static (int first, int last) Columns(PngImage img, int y0, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        var (first, last) = (-1, -1);
        for (var x = 0; x < img.Width; x++)
        {
            var hits = 0;
            for (var y = y0; y < y1 && hits < 2; y++)
                if (test(img[x, y])) hits++;
            if (hits < 2) continue;
            if (first < 0) first = x;
            last = x;
        }
        return (first, last);
    }

    private static string Percent(float share) => share.ToString("P0", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    public void The_draw_screen_frames_the_whole_player_cart_and_none_of_the_bot(int level)
    {
        var parts = PartStroke.Parts(Players.AtLevel(level), seed: 1);
        var img = GameShot.Take($"draw-L{level}", after: 9.5f, profile: Players.AtLevel(level)).Picture();

        foreach (var (kind, at) in parts)
        {
            Assert.InRange(at.X, 20f, Width - 20f);
            Assert.InRange(Height - at.Y, 300f, 800f);
            if (kind == CartPieceType.Wheel)
                Assert.True(img.Share((int)at.X - 25, Height - (int)at.Y - 25, (int)at.X + 25, Height - (int)at.Y + 25, Dark) > 0.1f, $"a wheel at {at}");
        }
        var (first, last) = Columns(img, 300, 800, Dark);
        Assert.True(first > 4 && last < Width - 4, $"the cart's dark parts run from column {first} to {last}, inside the picture");
        Assert.True(img.Share(Width - 30, 300, Width, 700, Paper) > 0.98f, "nothing of the bot peeks in at the right edge");
        Assert.True(img.Share(140, 340, 440, 440, Paper) > 0.6f, "the sky over the cart is free for the goal line or drawing");
    }

    [Fact]
    public void The_battle_starts_with_both_carts_filling_a_good_share_of_the_width()
    {
        var img = GameShot.Take("battle-start", after: 15.3f, script: StrokeAndFight(Players.AtLevel(3)), profile: Players.AtLevel(3)).Picture();

        Assert.True(img.Share(PlayerCard, CardBlue) > 0.3f, "the battle screen is up");
        var (first, last) = Columns(img, 380, 760, Dark);
        var share = (last - first) / (float)Width;
        Assert.True(share >= 0.4f, $"the carts' wheels span {Percent(share)} of the width");
    }

    /// <summary>
    /// Neither cart driven: the left wall closes on the player's cart, the right one is still far beyond the bot. The
    /// shot waits for the walls' banner and is taken 3 s after it, before the wall reaches the seat, however long the
    /// match took to get there.
    /// </summary>
    [Fact]
    public void While_the_walls_close_the_wall_near_the_carts_shows_and_the_carts_stay_readable()
    {
        var script = StrokeAndFight(Players.AtLevel(3)) + "100 quit\n";
        var img = GameShot.Take("walls-closing", after: 3f, script: script, profile: Players.AtLevel(3), afterLog: GamePlayCanvas.WallsLogLine).Picture();

        Assert.True(img.Share(100, 235, 440, 285, CardRed) > 0.5f, "the walls' banner, the battle still on");
        Assert.True(img.Share(0, 250, 200, 760, WallSteel) > 0.01f, "the left wall in sight");
        var (first, last) = Columns(img, 380, 760, Dark);
        Assert.True((last - first) / (float)Width >= 0.25f, $"the carts' wheels span {Percent((last - first) / (float)Width)} of the width");
    }

    [Fact]
    public void A_cart_driven_into_the_water_loses_to_a_defeat_that_frames_the_bot_cart_on_the_island()
    {
        var script = StrokeAndFight(Players.AtLevel(3)) + "14.5 hold LeftArrow\n";
        var img = GameShot.Take("defeat-sunk", after: 19.6f, script: script, profile: Players.AtLevel(3)).Picture();

        Assert.True(img.Share(ResultBanner, CardRed) > 0.4f, "the red defeat banner");
        Assert.True(img.Share(NextButton, ButtonGreen) > 0.5f, "the green next button");
        Assert.True(img.Share(0, 540, 540, 760, Grassy) > 0.05f, "the island, not open water, in the band above next");
        Assert.True(img.Share(0, 540, 540, 760, Dark) > 0.005f, "the bot cart's wheels in that band");
        Assert.True(img.Share(200, 250, 340, 390, c => Yellow(c) || White(c)) < 0.01f, "no flame, and no number, for a streak of nothing");
    }

    [Fact]
    public void Esc_in_battle_opens_the_pause_popup_over_the_stopped_battle()
    {
        var script = StrokeAndFight(Players.AtLevel(3)) + "15.0 key Escape\n";
        var img = GameShot.Take("pause", after: 15.6f, script: script, profile: Players.AtLevel(3)).Picture();

        Assert.True(img.Share(100, 474, 440, 484, Paper) > 0.8f, "the paper card between the buttons");
        Assert.True(img.Share(160, 390, 380, 460, ButtonGreen) > 0.3f, "the green resume button");
        Assert.True(img.Share(170, 500, 370, 560, Yellow) > 0.4f, "the yellow replay button");
    }

    /// <summary>
    /// A strong player at the boss level fires its two guns by their buttons; the win takes it to rank 10. Taps, not
    /// Space: Space also confirms the result's NEXT, and the win's moment moves with every tuning of the fight.
    /// </summary>
    [Fact]
    public void A_new_rank_leaves_the_badge_and_the_coin_card_uncovered_with_the_cart_above_next()
    {
        var fire = new System.Text.StringBuilder();
        var shot = 0;
        for (var t = 15f; t < 37f; t += 0.7f) fire.Append(CultureInfo.InvariantCulture, $"{t:0.00} tap {(shot++ % 2 == 0 ? 365 : 475)} 70\n");
        var img = GameShot.Take("new-rank", after: 39.5f, script: StrokeAndFight(Players.Strong(9)) + fire, profile: Players.Strong(9)).Picture();

        Assert.True(img.Share(165, 128, 375, 162, Yellow) > 0.2f, "the golden NEW RANK! title");
        Assert.True(img.Share(205, 240, 232, 262, Bronze) > 0.8f, "the rank badge");
        Assert.True(img.Share(170, 490, 300, 498, Paper) > 0.8f, "the coin reward's card, with nothing over it");
        Assert.True(img.Share(NextButton, ButtonGreen) > 0.5f, "the green next button");
        Assert.True(img.Share(0, 600, 540, 720, Dark) > 0.01f, "the cart's wheels in the band above next");
    }

    [Fact]
    public void The_victory_leaves_its_cards_uncovered_with_the_island_between_them_and_next()
    {
        var script = PartStroke.For(null, seed: 1, startSeconds: 9f) + "12.0 tap 362 145\n13.0 down 1 270 290\n13.1 move 1 350 290\n13.2 move 1 430 290\n";
        var img = GameShot.Take("victory", after: 44f, script: script, profile: Players.AtLevel(0, winStreak: 2)).Picture();

        Assert.True(img.Share(ResultBanner, Yellow) > 0.4f, "the orange victory banner");
        Assert.True(img.Share(100, 436, 290, 446, Paper) > 0.8f, "the coin reward's card, with nothing over it");
        Assert.True(img.Share(NextButton, ButtonGreen) > 0.5f, "the green next button");
        Assert.True(img.Share(0, 540, 540, 760, Grassy) > 0.05f, "the island, not open water, in the band above next");
    }
}
