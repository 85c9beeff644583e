/*
 * Builds the list of items the inventory can hold, once, on the first read of Profile. Build keeps
 * three parallel tables, for part and icon, scale and tier, and joins them by position into
 * InventoryItem records. An item's id follows from its position, so inserting or reordering rows
 * shifts the ids and also affects the propeller's ItemPartID(18) and the positions
 * InventoryInfoLayout picks.
 */
using Engine;

namespace Tarvelin;

/// <summary>
/// The inventory catalogue: real cart parts, rising in tier along the ids (10000 + index). Melee weapons come from the
/// weapon catalogue's designs, guns from the gun templates, and the wheel, shield and propeller from their own.
/// </summary>
public static class InventoryCatalogue
{
    private static readonly Lazy<InventoryProfileSO> profile = new(() => new InventoryProfileSO { inventoryItems = Build() });

    public static InventoryProfileSO Profile => profile.Value;

    private static InventoryItem[] Build()
    {
        // Melee looks up template and design by one index, so MeleeTemplates.All must follow the
        // order of this list.
        var melee = MeleeDesigns.All;
        // Each row makes its part and icon only when the Select below calls it. A weapon may
        // appear twice: Melee(3) is a Common item at position 5 and a Legendary one at 19, set
        // apart by tier and scale.
        Func<(Template Part, Sprite Icon)>[] parts =
        [
            () => Wheel("Wheel", "#2B2D42", "#E8ECEF"),
            () => Shield("Shield", "#C0C8D0", "#8A5A2B"),
            () => (GunTemplates.Pistol, PartIcons.Gun("Pistol", 0.7f, 0.1f, "#30343A", "#5A6470")),
            () => Melee(1),
            () => Melee(2),
            () => Melee(3),
            () => Wheel("BigWheel", "#3A3F45", "#FFD23F"),
            () => (GunTemplates.CannonBall, PartIcons.Gun("Cannon", 1.1f, 0.28f, "#5A4632", "#3A3F45")),
            () => (GunTemplates.CannonSpear, PartIcons.Gun("Harpoon", 1.2f, 0.16f, "#6B4A2E", "#9C6B3C")),
            () => Melee(4),
            () => Melee(5),
            () => Shield("BigShield", "#7CC6FF", "#1F6FD1"),
            () => (GunTemplates.Mortar, PartIcons.Gun("Mortar", 0.8f, 0.32f, "#4B5560", "#2F353B", 45f)),
            () => Melee(6),
            () => Melee(7),
            () => (GunTemplates.GrenadeLauncher, PartIcons.Gun("GrenadeLauncher", 0.8f, 0.22f, "#4F7A3A", "#2E3B26", 25f)),
            () => Melee(8),
            () => Wheel("MonsterWheel", "#1E2030", "#FF5A5F"),
            () => (PropellerTemplate.Create(ItemPartID(18)), PartIcons.Propeller()),
            () => Melee(3),
            () => Melee(4),
            () => Melee(0),
            () => Shield("TowerShield", "#FFD23F", "#C8323B"),
            () => Melee(1),
            () => (GunTemplates.MachineGun, PartIcons.Gun("MachineGun", 1f, 0.09f, "#3B4A3A", "#23282D")),
            () => Melee(6),
            () => (GunTemplates.RocketLauncher, PartIcons.Gun("RocketLauncher", 1.3f, 0.24f, "#8E2C2C", "#D64545", 10f)),
            () => (GunTemplates.Railgun, PartIcons.Gun("Railgun", 1.5f, 0.12f, "#2B3A55", "#5AC8FA")),
        ];
        // One scale per row. The three wheels are created by the same call with the same part id,
        // so their size differs only here: positions 0, 6 and 17 get 1, 1.3 and 1.5.
        float[] scales = [1f, 1f, 1f, 1f, 1f, 1f, 1.3f, 1f, 1f, 1f, 1f, 1.25f, 1f, 1f, 1f, 1f, 1f, 1.5f, 1f, 1.3f, 1.3f, 1f, 1.5f, 1.25f, 1f, 1.3f, 1f, 1f];
        // 6 + 7 + 6 + 7 + 2 = 28 tiers, one per row; a new row needs an entry here and in scales,
        // or the lookup below runs past the end.
        ItemTier[] tiers =
        [
            .. Enumerable.Repeat(ItemTier.Common, 6), .. Enumerable.Repeat(ItemTier.Rare, 7), .. Enumerable.Repeat(ItemTier.Epic, 6),
            .. Enumerable.Repeat(ItemTier.Legendary, 7), ItemTier.Exclusive, ItemTier.Exclusive,
        ];
        return [.. parts.Select((make, i) =>
        {
            var (part, icon) = make();
            return new InventoryItem { id = InventoryProfileSO.BaseID + i, itemTier = tiers[i], item = part, icon = icon, defaultScale = scales[i] };
        })];

        (Template, Sprite) Wheel(string name, string tyre, string hub) =>
            (WheelTemplate.Create(ItemPartID(0)), PartIcons.Wheel(name, tyre, hub));

        (Template, Sprite) Shield(string name, string plate, string rim) =>
            (ShieldTemplate.Create(ItemPartID(1)), PartIcons.Shield(name, plate, rim));

        (Template, Sprite) Melee(int index) =>
            (MeleeTemplates.All[index].weapon!, PartIcons.Melee(melee[index]));
    }

    /// <summary>The part id the cart's records use for a part made from an item: its item id.</summary>
    private static int ItemPartID(int index) => InventoryProfileSO.BaseID + index;
}
