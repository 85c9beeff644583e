using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The game in a wide window (1280 x 720): the 9:16 picture stands between dark bars at 405 x 720, drawn as at 540 x 960
/// only smaller, and a click lands on the button drawn under it.
/// </summary>
public class WideWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float Scale = 405f / 540f;
    private const int PictureLeft = (Width - 405) / 2;

    /// <summary>A script written for the 540 x 960 picture, its finger positions scaled to the wide window's picture.</summary>
    private static string Scaled(string script) => string.Join("\n", script.Split('\n').Select(line =>
    {
        var p = line.Split(' ');
        if (p.Length < 3 || p[1] is not ("tap" or "down" or "move")) return line;
        for (var i = p[1] == "tap" ? 2 : 3; i < p.Length; i++)
            p[i] = (float.Parse(p[i], CultureInfo.InvariantCulture) * Scale).ToString("0.##", CultureInfo.InvariantCulture);
        return string.Join(' ', p);
    }));

    /// <summary>A box of the 540 x 960 picture (from its top left) where the wide window shows it.</summary>
    private static (int x0, int y0, int x1, int y1) InWindow((int x0, int y0, int x1, int y1) box) =>
        (PictureLeft + (int)(box.x0 * Scale), (int)(box.y0 * Scale), PictureLeft + (int)(box.x1 * Scale), (int)(box.y1 * Scale));

    private static bool Bar((byte r, byte g, byte b) c) => c == (18, 20, 32);

    [Fact]
    public void A_click_on_fight_drawn_in_a_wide_window_starts_the_battle_between_the_bars()
    {
        var stroke = Scaled(PartStroke.For(Players.AtLevel(3), 1, startSeconds: 9f));
        var fight = (x: PictureLeft + 362f * Scale, y: Height - 145f * Scale);
        var script = stroke + FormattableString.Invariant($"14.0 click {fight.x:0} {fight.y:0}\n");
        var img = GameShot.Take("wide-battle", after: 15.5f, script: script, profile: Players.AtLevel(3), window: (Width, Height)).Picture();

        Assert.Equal((Width, Height), (img.Width, img.Height));
        Assert.True(img.Share(0, 0, PictureLeft - 2, Height, Bar) > 0.99f, "the bar at the left");
        Assert.True(img.Share(PictureLeft + 407, 0, Width, Height, Bar) > 0.99f, "the bar at the right");
        var (x0, y0, x1, y1) = InWindow(ScreenRegions.PlayerCard);
        Assert.True(img.Share(x0, y0, x1, y1, CardBlue) > 0.3f, "the battle screen's player card, where the picture shows it");
    }
}
