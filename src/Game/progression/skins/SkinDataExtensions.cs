/*
 * Answers and changes ownership and equipment by skin id, deriving kind and index from the id
 * through SkinUtils. Index 0 of a kind counts as owned without a stored entry, and as equipped
 * until the kind has one.
 */
namespace Tarvelin;

/// <summary>Ownership and equipping rules of the player's skin record. Nothing here saves: the caller does.</summary>
public static class SkinDataExtensions
{
    public static bool IsDefault(this SkinData data, int id) => SkinUtils.ToIndexSkin(id) == 0;

    public static bool HasUnlock(this SkinData data, int id) => data.IsDefault(id) || data.unlockSkins.Contains(id);

    public static void UnlockSkin(this SkinData data, int id)
    {
        // Skipping owned ids avoids adding duplicates, which GetTotalUnlocked would count twice;
        // defaults stay out of that total as well.
        if (!data.HasUnlock(id)) data.unlockSkins.Add(id);
    }

    public static bool IsEquipped(this SkinData data, SkinType skinType, int id) =>
        data.equippedSkins.TryGetValue(skinType, out var equipped) ? equipped == id : data.IsDefault(id);

    public static bool IsEquipped(this SkinData data, int id) => data.IsEquipped(SkinUtils.ToSkinType(id), id);

    public static void Equip(this SkinData data, SkinType skinType, int id) => data.equippedSkins[skinType] = id;

    public static void Equip(this SkinData data, int id) => data.Equip(SkinUtils.ToSkinType(id), id);

    /// <summary>
    /// With nothing stored, the kind's own numeric value serves as the id to wear.
    /// </summary>
    public static int GetEquippedSkin(this SkinData data, SkinType skinType) =>
        data.equippedSkins.TryGetValue(skinType, out var equipped) ? equipped : (int)skinType;

    public static int GetTotalUnlocked(this SkinData data, SkinType skinType)
    {
        var total = 0;
        foreach (var id in data.unlockSkins) if (SkinUtils.ToSkinType(id) == skinType) total++;
        return total;
    }
}
