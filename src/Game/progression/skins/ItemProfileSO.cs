using Engine;

namespace Tarvelin;

/// <summary>The pictures of each tier: row banner, locked and owned tile backgrounds, the glow behind a new reward.</summary>
public class ItemProfileSO
{
    public Sprite[] bannerSprites = [];

    public Sprite[] lockSprites = [];

    public Sprite[] unlockSprites = [];

    public Sprite[] flareGlowSprites = [];

    public Sprite? GetBannerSprite(ItemTier itemTier) => At(bannerSprites, itemTier);

    public Sprite? GetLockSprite(ItemTier itemTier) => At(lockSprites, itemTier);

    public Sprite? GetUnlockSprite(ItemTier itemTier) => At(unlockSprites, itemTier);

    public Sprite? GetFlareGlowSprite(ItemTier itemTier) => At(flareGlowSprites, itemTier);

    /// <summary>A tier past the array's end gets its last picture; an empty array gets none.</summary>
    private static Sprite? At(Sprite[] sprites, ItemTier itemTier) =>
        sprites.Length == 0 ? null : sprites[Math.Clamp((int)itemTier, 0, sprites.Length - 1)];
}
