/*
 * Checks the lookups that give a tier its sprites, on the shared art and on a small profile built
 * by hand. The shared art must tell the tiers apart and show a locked tile darker than an unlocked
 * one. The small profile shows what happens to tier numbers beyond its arrays.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.progression.skins;

public class ItemProfileTests
{
    [Fact]
    public void Every_tier_has_its_own_banner_tiles_and_glow()
    {
        var profile = TierArt.Shared;
        var tiers = Enum.GetValues<ItemTier>();
        foreach (var pick in new Func<ItemTier, Sprite?>[] { profile.GetBannerSprite, profile.GetLockSprite, profile.GetUnlockSprite, profile.GetFlareGlowSprite })
        {
            var sprites = tiers.Select(pick).ToList();
            Assert.All(sprites, Assert.NotNull);
            // Sprites are compared within one lookup; two lookups may still share a sprite without
            // failing here.
            Assert.Equal(tiers.Length, sprites.Distinct().Count());
        }
    }

    [Fact]
    public void A_locked_tile_is_darker_than_the_owned_one()
    {
        foreach (var tier in Enum.GetValues<ItemTier>())
            Assert.True(Brightness(TierArt.Shared.GetLockSprite(tier)!) < Brightness(TierArt.Shared.GetUnlockSprite(tier)!), $"{tier}");
    }

    /// <summary>
    /// The index is held to each array's own length: tier 2 reads lock sprite 2 of three but banner
    /// 1 of two, and -3 reads 0 in both.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(9, 2, 1)]
    public void A_tier_outside_the_arrays_is_clamped_and_an_empty_array_gives_none(int tier, int lockIndex, int bannerIndex)
    {
        Sprite[] sprites = [Sprite.Create(new Texture2D(1, 1)), Sprite.Create(new Texture2D(1, 1)), Sprite.Create(new Texture2D(1, 1))];
        // The flare glow array is left unset, so its lookup has nothing to clamp to and must
        // return null.
        var profile = new ItemProfileSO { bannerSprites = sprites[..2], lockSprites = sprites };
        Assert.Same(sprites[lockIndex], profile.GetLockSprite((ItemTier)tier));
        Assert.Same(sprites[bannerIndex], profile.GetBannerSprite((ItemTier)tier));
        Assert.Null(profile.GetFlareGlowSprite((ItemTier)tier));
    }

    /// <summary>
    /// Samples the centre pixel alone, so frames and corners play no part in the comparison, nor
    /// does alpha.
    /// </summary>
    private static float Brightness(Sprite sprite)
    {
        var texture = sprite.texture;
        var centre = texture.GetPixel(texture.width / 2, texture.height / 2).ToColor();
        return centre.r + centre.g + centre.b;
    }
}
