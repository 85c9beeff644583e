using Engine;

namespace Tarvelin;

/// <summary>The tier visuals: one sprite per <see cref="ItemTier"/> in each array.</summary>
public class ItemProfileSO
{
    public Sprite?[] bannerSprites = [];

    public Sprite?[] lockSprites = [];

    public Sprite?[] unlockSprites = [];

    public Sprite?[] flareGlowSprites = [];

    public Sprite? GetBannerSprite(ItemTier tier) => At(bannerSprites, tier);

    public Sprite? GetLockSprite(ItemTier tier) => At(lockSprites, tier);

    public Sprite? GetUnlockSprite(ItemTier tier) => At(unlockSprites, tier);

    public Sprite? GetFlareGlowSprite(ItemTier tier) => At(flareGlowSprites, tier);

    private static Sprite? At(Sprite?[] sprites, ItemTier tier) =>
        (int)tier >= 0 && (int)tier < sprites.Length ? sprites[(int)tier] : null;
}
