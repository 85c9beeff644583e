using System.Globalization;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// Two pictures to judge the game by: a finished stroke over the cart at home, and a battle late enough for the
/// closing walls, with guns going off and weather. Each is checked where its features must show.
/// </summary>
public class MatchShowcaseTests
{
    private const int ScreenHeight = 960;

    private static Action<Data> AtLevel(int levelIndex) => d =>
    {
        d.LevelIndex = levelIndex;
        d.PlayerName = "Tarva";
        d.ItemsData.AddItem(ItemType.Coin, 1250);
    };

    /// <summary>
    /// The level-8 cart (three wheels, seat, pistol, a melee weapon): from the left wheel up to the seat, across to the
    /// pistol and down to the right wheel, leaving the small middle wheel out.
    /// </summary>
    private static readonly string StrokeOverTheRaider =
        StrokeScript.Through(9f, 15f, ScreenHeight, (156, 630), (198, 520), (306, 516), (384, 630));

    /// <summary>
    /// Level 12 draws its cart at random: the seed makes that draw the "Boomer" cart (grenade and rocket launchers), and
    /// the seed step just before the fight makes the battle's weather bring a tornado. The stroke joins both wheels,
    /// both launchers and the seat; fight; then the grenade's button alone, whose fuse lets it go off while the walls
    /// close in, a little before they finish the bot off. The taps are in the script's own pixels, counted from the bottom.
    /// </summary>
    private static readonly string BoomerBattle =
        StrokeScript.Through(9f, 15f, ScreenHeight, (168, 630), (192, 515), (270, 560), (348, 515), (372, 630)) + $"""
        13.9 seed {SeedFor.First(() => WeatherRoll.Draw().tornado)}
        14.0 tap 335 190
        37.3 tap 363 70
        """;

    /// <summary>The seed whose first draw, the level's random cart, is the "Boomer".</summary>
    private static int BoomerSeed()
    {
        var carts = CartLayouts.Levels.Concat(CartLayouts.RandomPool).Select(c => c.Name).ToList();
        return SeedFor.First(() => Engine.Random.Range(0, carts.Count) == carts.IndexOf("Boomer"));
    }

    private static bool MarkGreen((byte r, byte g, byte b) c) => c.g > 180 && c.r < 130 && c.b < 140;
    private static bool WarningOrange((byte r, byte g, byte b) c) => c.r > 230 && c.g is > 130 and < 190 && c.b < 80;
    private static bool ShadedBall((byte r, byte g, byte b) c) => c.r < 60 && c.g is > 55 and < 108 && c.b is > 120 and < 200;
    private static bool Ink((byte r, byte g, byte b) c) => c.b > 200 && c.r < 130 && c.g is > 130 and < 200;
    private static bool CardBlue((byte r, byte g, byte b) c) => c.b > 180 && c.r < 120 && c.g > 90;
    private static bool CardRed((byte r, byte g, byte b) c) => c.r > 190 && c.g < 110 && c.b < 120;
    private static bool Yellow((byte r, byte g, byte b) c) => c.r > 220 && c.g > 140 && c.b < 100;
    private static bool WallSteel((byte r, byte g, byte b) c) =>
        c.r is >= 70 and < 135 && c.g - c.r is >= 0 and < 14 && c.b - c.r is >= 20 and <= 45;
    private static bool FunnelGrey((byte r, byte g, byte b) c) =>
        c.r is >= 95 and < 175 && c.g - c.r is >= 8 and <= 28 && c.b - c.r is >= 25 and <= 50;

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
        AssertStrokeOverTheRaider(GameShot.Take("drawing-balls", after: 14.5f, script: StrokeOverTheRaider, profile: AtLevel(8)).Picture());
    }

    /// <summary>Quests already shown, so the first start past level 10 draws none and the cart is the scene's first draw.</summary>
    private static void QuestsShown() => SaveFiles.Current.Save(Tarvelin.Quest.QuestManager.FileName,
        new Tarvelin.Quest.QuestData { quests = [new(0), new(1), new(2)] });

    [Fact]
    public void A_late_battle_shows_the_risen_walls_closing_in_under_a_tornado()
    {
        var img = GameShot.Take("battle-showcase", after: 39f, script: BoomerBattle, profile: AtLevel(12), seed: BoomerSeed(), saves: QuestsShown).Picture();
        AssertBattleOn(img);
        AssertShare(img, (0, 340, 135, 760), WallSteel, 0.025f, 1f, "the left wall risen");
        AssertShare(img, (405, 340, 540, 760), WallSteel, 0.03f, 1f, "the right wall risen");
        AssertShare(img, (318, 845, 408, 935), WarningOrange, 0.3f, 1f, "the grenade's shot button, loaded again");
    }

    private static void AssertStrokeOverTheRaider(PngImage img)
    {
        AssertShare(img, (135, 455, 260, 580), MarkGreen, 0.05f, 1f, "the green ring around the seat");
        AssertShare(img, (105, 580, 205, 680), MarkGreen, 0.05f, 1f, "the green ring around the left wheel");
        AssertShare(img, (335, 580, 435, 680), MarkGreen, 0.05f, 1f, "the green ring around the right wheel");
        AssertShare(img, (225, 585, 315, 675), WarningOrange, 0.05f, 1f, "the warning ring around the missed middle wheel");
        AssertShare(img, (165, 545, 195, 595), ShadedBall, 0.03f, 1f, "balls between the left wheel and the seat");
        AssertShare(img, (235, 502, 285, 532), ShadedBall, 0.03f, 1f, "balls between the seat and the pistol");
        AssertShare(img, (320, 540, 370, 600), ShadedBall, 0.015f, 1f, "balls between the pistol and the right wheel");
        AssertShare(img, (30, 190, 50, 270), Ink, 0f, 0.1f, "the top of the ink slider has been spent");
        AssertShare(img, (30, 310, 50, 370), Ink, 0.8f, 1f, "ink is left at the bottom of the slider");
    }

    private static void AssertBattleOn(PngImage img)
    {
        AssertShare(img, (95, 28, 200, 40), CardBlue, 0.3f, 1f, "the player's card: the battle is still on");
        AssertShare(img, (340, 28, 440, 40), CardRed, 0.3f, 1f, "the bot's card: the battle is still on");
        AssertShare(img, (80, 160, 460, 240), Yellow, 0f, 0.05f, "no victory banner yet");
        AssertShare(img, (70, 300, 470, 600), FunnelGrey, 0.01f, 1f, "the tornado's funnel over the island");
    }
}
