using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The game in a wide window (1280 x 720): the 9:16 picture stands between dark bars at 405 x 720, drawn as at 540 x 960
/// only smaller, and a click lands on the button drawn under it. Scripts written for the 540 x 960 picture say so with
/// a <c>picture</c> step and play the same here.
/// </summary>
public class WideWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float Scale = 405f / 540f;
    private const int PictureLeft = (Width - 405) / 2;

    /// <summary>The script's positions are pixels of the 540 x 960 picture the strokes are read from.</summary>
    private const string WrittenForTheTallPicture = "0 picture 540 960\n";

    /// <summary>A box of the 540 x 960 picture (from its top left) where the wide window shows it.</summary>
    private static (int x0, int y0, int x1, int y1) InWindow((int x0, int y0, int x1, int y1) box) =>
        (PictureLeft + (int)(box.x0 * Scale), (int)(box.y0 * Scale), PictureLeft + (int)(box.x1 * Scale), (int)(box.y1 * Scale));

    private static bool Bar((byte r, byte g, byte b) c) => c == (18, 20, 32);

    /// <summary>The orange of a part's ring and warning sign while no stroke reaches it.</summary>
    private static bool WarningOrange((byte r, byte g, byte b) c) => c.r > 240 && c.g is > 135 and < 180 && c.b < 60;

    [Fact]
    public void A_click_on_fight_drawn_in_a_wide_window_starts_the_battle_between_the_bars()
    {
        var stroke = WrittenForTheTallPicture + PartStroke.For(Players.AtLevel(3), 1, startSeconds: 9f);
        var fight = (x: PictureLeft + 362f * Scale, y: Height - 145f * Scale);
        var script = stroke + FormattableString.Invariant($"14.0 click {fight.x:0} {fight.y:0}\n");
        var img = GameShot.Take("wide-battle", after: 15.5f, script: script, profile: Players.AtLevel(3), window: (Width, Height)).Picture();

        Assert.Equal((Width, Height), (img.Width, img.Height));
        Assert.True(img.Share(0, 0, PictureLeft - 2, Height, Bar) > 0.99f, "the bar at the left");
        Assert.True(img.Share(PictureLeft + 407, 0, Width, Height, Bar) > 0.99f, "the bar at the right");
        var (x0, y0, x1, y1) = InWindow(ScreenRegions.PlayerCard);
        Assert.True(img.Share(x0, y0, x1, y1, CardBlue) > 0.3f, "the battle screen's player card, where the picture shows it");
    }

    /// <summary>Without the picture step the stroke lands a third too far up and right and reaches the seat alone.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_stroke_written_for_the_tall_picture_reaches_every_part_in_a_wide_window(int level)
    {
        var parts = PartStroke.Parts(Players.AtLevel(level), seed: 1);
        var script = WrittenForTheTallPicture + PartStroke.For(Players.AtLevel(level), 1, startSeconds: 9f);
        var img = GameShot.Take($"wide-draw-L{level}", after: 13f, script: script, profile: Players.AtLevel(level), window: (Width, Height)).Picture();

        foreach (var (kind, at) in parts)
        {
            var (x, y) = ((int)(PictureLeft + at.X * Scale), (int)((960f - at.Y) * Scale));
            var where = string.Create(CultureInfo.InvariantCulture, $"the {kind} at ({x}, {y})");
            Assert.True(img.Share(x - 45, y - 45, x + 45, y + 45, ButtonGreen) > 0.05f, $"{where} has the green ring of a part the stroke reached");
            Assert.True(img.Share(x - 45, y - 60, x + 45, y + 45, WarningOrange) < 0.01f, $"{where} has no orange ring or warning");
        }
    }
}
