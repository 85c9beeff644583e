using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The tier visuals of inventory tiles and rewards: a dim card when not held or not touched, a bright one when
/// touched or owned, a banner and a glow, one colour per tier.</summary>
public static class ItemTierArt
{
    private static readonly (string Top, string Bottom)[] colours =
    [
        ("#C9D3E0", "#8C99AD"),
        ("#6CC4FF", "#2A7BE0"),
        ("#C58CFF", "#7E44D6"),
        ("#FFD25A", "#F08A1C"),
        ("#FF7FAE", "#E03A6A"),
    ];

    private static ItemProfileSO? shared;

    public static ItemProfileSO Shared => shared ??= new ItemProfileSO
    {
        bannerSprites = [.. colours.Select(c => SpriteFactory.RoundedRect(30f, Color.Hex(c.Top), Color.Hex(c.Bottom), 5f, ScreenPalette.Ink))],
        lockSprites = [.. colours.Select(c => SpriteFactory.RoundedRect(30f, Dim(c.Top), Dim(c.Bottom), 5f, ScreenPalette.Ink))],
        unlockSprites = [.. colours.Select(c => SpriteFactory.RoundedRect(30f, Color.Hex(c.Top), Color.Hex(c.Bottom), 6f, Color.white))],
        flareGlowSprites = [.. colours.Select((c, tier) => Flare(tier, Color.Hex(c.Top)))],
    };

    public static Color TierColour(ItemTier tier) => Color.Hex(colours[Math.Clamp((int)tier, 0, colours.Length - 1)].Bottom);

    /// <summary>A soft light in the tier's colour with four rays.</summary>
    private static Sprite Flare(int tier, Color colour)
    {
        var ring = colour.WithAlpha(0.16f);
        var layers = Enumerable.Range(0, 6).Select(i => (ScreenArt.Circle(0f, 0f, 0.46f - i * 0.07f), ring, 0f)).ToList();
        layers.Add((ScreenArt.Union(ScreenArt.Segment(-0.48f, 0f, 0.48f, 0f, 0.025f), ScreenArt.Segment(0f, -0.48f, 0f, 0.48f, 0.025f)),
            Color.Lerp(colour, Color.white, 0.5f).WithAlpha(0.7f), 0f));
        return ScreenArt.Paint("flare" + tier, [.. layers]);
    }

    private static Color Dim(string hex) => Color.Lerp(Color.Hex(hex), Color.Hex("#E9EEF5"), 0.45f);
}
