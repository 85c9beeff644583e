using System.Numerics;
using System.Globalization;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// Two pictures to judge the game by: a finished stroke over the cart at home, and a battle late enough for the
/// closing walls' warning, with a gun loaded. Each is checked where its features must show.
/// </summary>
public class MatchShowcaseTests
{
    private const int ScreenHeight = 960;

    /// <summary>The level-8 cart (three wheels, seat, pistol, a melee weapon) where the home view shows its parts.</summary>
    private static readonly Lazy<List<(CartPieceType Kind, Vector2 At)>> RaiderParts = new(() => PartStroke.Parts(Players.AtLevel(8), seed: 1));

    private static List<(CartPieceType Kind, Vector2 At)> Raider => RaiderParts.Value;

    private static Vector2 RaiderWheel(int fromLeft) => Raider.Where(p => p.Kind == CartPieceType.Wheel).OrderBy(p => p.At.X).ElementAt(fromLeft).At;

    private static Vector2 RaiderPart(CartPieceType kind) => Raider.First(p => p.Kind == kind).At;

    /// <summary>From part to part, left to right: the three wheels, the seat and the pistol; the hammer hangs on the seat.</summary>
    private static Vector2[] RaiderStroke =>
        [.. new[] { RaiderWheel(0), RaiderPart(CartPieceType.Seat), RaiderPart(CartPieceType.Pistol), RaiderWheel(1), RaiderWheel(2) }.OrderBy(p => p.X)];

    private static string StrokeOverTheRaider => PartStroke.Through(RaiderStroke, 9f);

    /// <summary>
    /// Level 12 draws a random cart from the pool (with seed 15 mostly the "Boomer", with its launchers). The stroke joins its parts;
    /// fight; then the battle runs on untouched until the walls' warning. The tap is in the script's own pixels,
    /// counted from the bottom.
    /// </summary>
    private static string BoomerBattle =>
        PartStroke.For(Players.AtLevel(12), seed: 15, startSeconds: 9f, saves: Players.QuestsShown) + """
        14.0 tap 362 145
        """;

    private static bool MarkGreen((byte r, byte g, byte b) c) => c.g > 180 && c.r < 130 && c.b < 140;
    private static bool WarningOrange((byte r, byte g, byte b) c) => c.r > 230 && c.g is > 130 and < 190 && c.b < 80;
    private static bool ShadedBall((byte r, byte g, byte b) c) => c.r < 60 && c.g is > 55 and < 108 && c.b is > 120 and < 200;
    private static bool Ink((byte r, byte g, byte b) c) => c.b > 200 && c.r < 130 && c.g is > 130 and < 200;
    private static void AssertShare(PngImage img, (int x0, int y0, int x1, int y1) region, Func<(byte r, byte g, byte b), bool> test,
        float min, float max, string what)
    {
        var share = img.Share(region.x0, region.y0, region.x1, region.y1, test);
        Assert.True(share >= min && share <= max,
            string.Create(CultureInfo.InvariantCulture, $"{what}: {share:P2} of {region}, expected {min:P1} to {max:P1}"));
    }

    [Fact]
    public void A_stroke_over_the_cart_marks_its_parts_pops_in_balls_and_spends_ink()
    {
        AssertStrokeOverTheRaider(GameShot.Take("drawing-balls", after: 14.5f, script: StrokeOverTheRaider, profile: Players.AtLevel(8)).Picture());
    }

    /// <summary>Quests already shown, so the first start past level 10 draws none and the seed's battle stays the same.</summary>
    [Fact]
    public void A_late_battle_shows_the_walls_warning_with_a_gun_loaded()
    {
        var img = GameShot.Take("battle-showcase", after: 34.6f, script: BoomerBattle, profile: Players.AtLevel(12), seed: 15, saves: Players.QuestsShown).Picture();
        AssertBattleOn(img);
        AssertShare(img, (318, 845, 540, 935), WarningOrange, 0.2f, 1f, "a shot button at the bottom right, loaded");
        AssertShare(img, (40, 220, 500, 320), CardRed, 0.3f, 1f, "the walls' warning banner");
    }

    /// <summary>A square of the picture around a screen point (counted from the bottom, as the parts are).</summary>
    private static (int, int, int, int) Around(Vector2 at, int half) =>
        ((int)at.X - half, ScreenHeight - (int)at.Y - half, (int)at.X + half, ScreenHeight - (int)at.Y + half);

    private static void AssertStrokeOverTheRaider(PngImage img)
    {
        AssertShare(img, Around(RaiderPart(CartPieceType.Seat), 70), MarkGreen, 0.05f, 1f, "the green ring around the seat");
        AssertShare(img, Around(RaiderWheel(0), 60), MarkGreen, 0.05f, 1f, "the green ring around the left wheel");
        AssertShare(img, Around(RaiderWheel(2), 60), MarkGreen, 0.05f, 1f, "the green ring around the right wheel");
        AssertShare(img, Around(RaiderPart(CartPieceType.MeleeWeapon), 70), MarkGreen, 0.03f, 1f, "the green ring around the hammer, held by the seat");
        AssertShare(img, Around(RaiderWheel(1), 60), WarningOrange, 0f, 0.005f, "no warning ring: every part is joined");
        for (var i = 1; i < RaiderStroke.Length; i++)
            AssertShare(img, Around((RaiderStroke[i - 1] + RaiderStroke[i]) / 2f, 18), ShadedBall, 0.015f, 1f, $"balls between part {i} and part {i + 1}");
        AssertShare(img, (30, 190, 50, 270), Ink, 0f, 0.1f, "the top of the ink slider has been spent");
        AssertShare(img, (30, 310, 50, 370), Ink, 0.8f, 1f, "ink is left at the bottom of the slider");
    }

    private static void AssertBattleOn(PngImage img)
    {
        AssertShare(img, PlayerCard, CardBlue, 0.3f, 1f, "the player's card: the battle is still on");
        AssertShare(img, BotCard, CardRed, 0.3f, 1f, "the bot's card: the battle is still on");
        AssertShare(img, ResultBanner, Yellow, 0f, 0.05f, "no victory banner yet");
    }
}
