/*
 * Builds each catalogue from a short table of rows, where a row is a title, a tier and an
 * inclusive index range. Row returns a function still waiting for the skin kind, and Profile
 * supplies that kind to all its rows, so it is written once per catalogue. Skin then turns each
 * index into an id, an icon and a price. Every call builds new profile objects, while the icons
 * come from SkinIcons' cache.
 */
namespace Tarvelin;

/// <summary>
/// The five skin catalogues, row by row. Every index the bots' draws can reach is listed; exclusive rows are
/// won from chests and leagues only, so they carry no coin price.
/// </summary>
public static class SkinCatalogues
{
    /// <summary>
    /// Base price by tier, read with the tier's number as index, so the entries must follow
    /// ItemTier's order.
    /// </summary>
    public static readonly int[] TierPrices = [500, 1500, 3000, 6000, 0];

    public static SkinProfileSO Hats() => Profile(SkinType.Hat,
        Row("Classics", ItemTier.Common, 0, 8),
        Row("Dress-up", ItemTier.Rare, 9, 16),
        Row("Costume", ItemTier.Epic, 17, 24),
        Row("Royal", ItemTier.Legendary, 25, 28),
        Row("Exclusive", ItemTier.Exclusive, 29, 30));

    public static SkinProfileSO Characters() => Profile(SkinType.Character,
        Row("Friends", ItemTier.Common, 0, 3),
        Row("Heroes", ItemTier.Epic, 4, 5),
        Row("Legends", ItemTier.Legendary, 6, 7));

    public static SkinProfileSO Wheels() => Profile(SkinType.Wheel,
        Row("Tyres", ItemTier.Common, 0, 2),
        Row("Sport", ItemTier.Rare, 3, 5),
        Row("Special", ItemTier.Epic, 6, 6),
        Row("Custom", ItemTier.Epic, 7, 11),
        Row("Monster", ItemTier.Legendary, 12, 12));

    public static SkinProfileSO Balls() => Profile(SkinType.Ball,
        Row("Colours", ItemTier.Common, 0, 5),
        Row("Patterns", ItemTier.Rare, 6, 10),
        Row("Shiny", ItemTier.Epic, 11, 13),
        Row("Cosmic", ItemTier.Legendary, 14, 15));

    public static SkinProfileSO Flags() => Profile(SkinType.Flag,
        Row("", ItemTier.Common, 0, 5),
        Row("Banners", ItemTier.Rare, 6, 9),
        Row("Crests", ItemTier.Epic, 10, 12),
        Row("Champion", ItemTier.Exclusive, 13, 13));

    public static IReadOnlyList<SkinProfileSO> All() => [Hats(), Characters(), Wheels(), Balls(), Flags()];

    /// <summary>
    /// Any kind not listed falls through to the flags.
    /// </summary>
    public static SkinProfileSO For(SkinType kind) => kind switch
    {
        SkinType.Hat => Hats(),
        SkinType.Character => Characters(),
        SkinType.Wheel => Wheels(),
        SkinType.Ball => Balls(),
        _ => Flags(),
    };

    private static SkinProfileSO Profile(SkinType kind, params Func<SkinType, SkinGroup>[] rows) =>
        new() { skinType = kind, skinGroups = [.. rows.Select(row => row(kind))] };

    /// <summary>
    /// Both ends count: 9 to 16 gives 16 - 9 + 1 = 8 skins.
    /// </summary>
    private static Func<SkinType, SkinGroup> Row(string title, ItemTier tier, int first, int last) => kind => new SkinGroup
    {
        title = title,
        itemTier = tier,
        skinAttributes = [.. Enumerable.Range(first, last - first + 1).Select(index => Skin(kind, tier, index))],
    };

    /// <summary>
    /// The id is the kind's number plus the index, so kinds must be spaced wider than their
    /// catalogues. The index runs through the whole catalogue: a Rare hat at 9 costs 1500 + 9 * 50
    /// = 1950. Index 0 is free in every kind.
    /// </summary>
    private static SkinAttributes Skin(SkinType kind, ItemTier tier, int index) =>
        new((int)kind + index, SkinIcons.For((int)kind + index), index == 0 || tier == ItemTier.Exclusive ? 0 : TierPrices[(int)tier] + index * 50);
}
