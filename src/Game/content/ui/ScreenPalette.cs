/*
 * Holds the shared colours as constants in all but name, read by the layouts and the icon painter.
 * Many come as a base and a darker partner for two-tone cards and buttons.
 */
using Engine;

namespace Tarvelin;

/// <summary>The colours of the game's screens.</summary>
public static class ScreenPalette
{
    /// <summary>
    /// Also the outline colour of each picture that ScreenArt paints.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#2B2D42");
    public static readonly Color Green = Color.Hex("#5CD65C");
    public static readonly Color GreenDark = Color.Hex("#2E9E3E");
    public static readonly Color Yellow = Color.Hex("#FFD23F");
    public static readonly Color Orange = Color.Hex("#FF9F1C");
    public static readonly Color Blue = Color.Hex("#3FA7FF");
    public static readonly Color BlueDark = Color.Hex("#1F6FD1");
    public static readonly Color Red = Color.Hex("#FF5A5F");
    public static readonly Color RedDark = Color.Hex("#C8323B");
    public static readonly Color Purple = Color.Hex("#9B5DE5");
    public static readonly Color Paper = Color.Hex("#FFF8EC");
    public static readonly Color PaperEdge = Color.Hex("#E8D9BF");
    public static readonly Color Bar = Color.Hex("#243B6B");
    public static readonly Color BarLight = Color.Hex("#3A5A9A");
    /// <summary>
    /// With alpha 0.6, 40 percent of the screen behind still shows through.
    /// </summary>
    public static readonly Color Shade = new(0.05f, 0.08f, 0.18f, 0.6f);
    public static readonly Color Pill = new(0.08f, 0.12f, 0.28f, 0.55f);
}
