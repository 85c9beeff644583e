/*
 * Makes the tier sprites from one colour per tier. Make runs once, on the first read of Shared,
 * and builds a banner, a locked tile, an unlocked tile and a glow for each ItemTier. Those methods
 * take their colour from Of and blend it towards white, ink or grey, so a change in TierColours
 * reaches all four sets.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The tier pictures: one colour per tier on banners, tiles and the reward glow.</summary>
public static class TierArt
{
    private const int GlowSize = 192;
    private const int GlowRays = 12;

    /// <summary>
    /// Make waits until Shared is first read, by which time TierColours, declared further down, has
    /// been filled.
    /// </summary>
    private static readonly Lazy<ItemProfileSO> shared = new(Make);

    /// <summary>Common green, rare blue, epic purple, legendary gold, exclusive pink.</summary>
    public static readonly Color[] TierColours =
    [
        Color.Hex("#5CC75C"), Color.Hex("#3FA7FF"), Color.Hex("#A066F0"), Color.Hex("#FFB21C"), Color.Hex("#FF5C9D"),
    ];

    public static ItemProfileSO Shared => shared.Value;

    /// <summary>
    /// A tier number outside the table takes the nearest end: 7 gives the last colour, -1 the
    /// first.
    /// </summary>
    public static Color Of(ItemTier itemTier) => TierColours[Math.Clamp((int)itemTier, 0, TierColours.Length - 1)];

    private static ItemProfileSO Make()
    {
        // The sprite lists follow the enum's value order, so a tier's number works as an index
        // only while the values count up from 0 without gaps.
        var tiers = Enum.GetValues<ItemTier>();
        return new ItemProfileSO
        {
            bannerSprites = [.. tiers.Select(Banner)],
            lockSprites = [.. tiers.Select(Locked)],
            unlockSprites = [.. tiers.Select(Unlocked)],
            flareGlowSprites = [.. tiers.Select(FlareGlow)],
        };
    }

    private static Sprite Banner(ItemTier tier)
    {
        var colour = Of(tier);
        return SpriteFactory.RoundedRect(26f, Color.Lerp(colour, Color.white, 0.25f), Color.Lerp(colour, ScreenPalette.Ink, 0.2f), 5f, ScreenPalette.Ink);
    }

    private static Sprite Unlocked(ItemTier tier)
    {
        var colour = Of(tier);
        return SpriteFactory.RoundedRect(30f, Color.Lerp(colour, Color.white, 0.55f), colour, 5f, Color.Lerp(colour, ScreenPalette.Ink, 0.55f));
    }

    private static Sprite Locked(ItemTier tier)
    {
        // Goes 60% of the way to grey, so a locked tile keeps just a hint of its tier.
        var muted = Color.Lerp(Of(tier), Color.Hex("#5A6478"), 0.6f);
        return SpriteFactory.RoundedRect(30f, Color.Lerp(muted, Color.white, 0.2f), Color.Lerp(muted, ScreenPalette.Ink, 0.25f), 5f, ScreenPalette.Ink.WithAlpha(0.8f));
    }

    /// <summary>A soft round glow crossed by rays, white at the heart and the tier's colour further out.</summary>
    private static Sprite FlareGlow(ItemTier tier)
    {
        var colour = Of(tier);
        var texture = new Texture2D(GlowSize, GlowSize) { name = $"FlareGlow{tier}" };
        for (var y = 0; y < GlowSize; y++)
        {
            for (var x = 0; x < GlowSize; x++)
            {
                // Maps pixel centres to the range -1 to 1, with 0 in the middle of the texture.
                var p = new Vector2((x + 0.5f) / GlowSize - 0.5f, (y + 0.5f) / GlowSize - 0.5f) * 2f;
                var r = p.Length();
                if (r >= 1f) continue;
                // The absolute cosine peaks twice per period, so the half leaves exactly 12 rays
                // per turn. The sixth power makes them narrow.
                var ray = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(p.Y, p.X) * GlowRays * 0.5f)), 6f);
                var falloff = (1f - r) * (1f - r);
                // At r = 0.5 a ray has alpha 0.25 and the gap between rays about 0.14. The second
                // term adds a bright core inside r = 0.35, where the sum can pass 1 and is
                // clamped.
                var alpha = Math.Clamp(falloff * (0.55f + 0.45f * ray) + MathF.Max(0f, 0.35f - r) * 1.5f, 0f, 1f);
                // Reaches the full tier colour at r = 0.625.
                var tint = Color.Lerp(Color.white, colour, Math.Clamp(r * 1.6f, 0f, 1f));
                texture.SetPixel(x, y, Color32.From(tint.WithAlpha(alpha)));
            }
        }
        var sprite = Sprite.Create(texture);
        sprite.name = texture.name;
        return sprite;
    }
}
