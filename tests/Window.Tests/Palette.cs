/*
 * Holds colour tests to pass to PngImage.Share, with ranges wide enough to overlap, so the region
 * must settle what was found: (80, 100, 200) is Sky, NavBlue and CardBlue at once.
 */
namespace Window.Tests;

/// <summary>The game's colours as a screenshot shows them, for the screen tests to look for.</summary>
public static class Palette
{
    public static bool Paper((byte r, byte g, byte b) c) => c.r > 235 && c.g > 225 && c.b > 195;
    public static bool White((byte r, byte g, byte b) c) => c.r > 215 && c.g > 215 && c.b > 215;
    public static bool Dark((byte r, byte g, byte b) c) => c.r < 70 && c.g < 70 && c.b < 90;
    public static bool Sky((byte r, byte g, byte b) c) => c.b > 170 && c.b > c.r + 20;
    public static bool NavBlue((byte r, byte g, byte b) c) => c.b > 80 && c.b > c.r + 40 && c.r < 90;
    public static bool CardBlue((byte r, byte g, byte b) c) => c.b > 180 && c.r < 120 && c.g > 90;
    public static bool CardRed((byte r, byte g, byte b) c) => c.r > 190 && c.g < 110 && c.b < 120;
    /// <summary>
    /// Takes in orange as well, since green need only exceed 140: (240, 150, 40) passes, which the
    /// victory banner checks rely on.
    /// </summary>
    public static bool Yellow((byte r, byte g, byte b) c) => c.r > 220 && c.g > 140 && c.b < 100;
    public static bool ButtonGreen((byte r, byte g, byte b) c) => c.g > 140 && c.r < 120 && c.b < 120;
}
