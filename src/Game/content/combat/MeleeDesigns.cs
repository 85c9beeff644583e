/*
 * Lists the melee weapons as plain data, with Box and Circle taken from WeaponZone. MeleeTemplates
 * builds one template per entry in the same order, so inserting or moving an entry changes which
 * weapon an index means.
 */
using static Tarvelin.WeaponZone;

namespace Tarvelin;

/// <summary>The melee weapons of the catalogue, in catalogue order (cart templates name them by index).</summary>
public static class MeleeDesigns
{
    /// <summary>
    /// Boxes are given as centre x, y, then width and height. The Sword's grip, 0.9 wide around
    /// 0.7, spans 0.25 to 1.15, and its blade spans 1.1 to 3.1, so the two overlap by 0.05 and
    /// leave no gap.
    /// </summary>
    public static IReadOnlyList<MeleeDesign> All { get; } =
    [
        new("Sword", 1f, [Box(0.7f, 0f, 0.9f, 0.25f)], [Box(2.1f, 0f, 2f, 0.3f)], 0.25f, "#8A5A2B", "#D9E2EC"),
        new("Spear", 1f, [Box(1.3f, 0f, 2.4f, 0.16f)], [Box(2.85f, 0f, 0.7f, 0.34f)], 0.3f, "#9C6B3C", "#C0C8D0"),
        new("Axe", 1f, [Box(1f, 0f, 1.8f, 0.2f)], [Box(1.85f, 0.25f, 0.55f, 1.1f)], 0.275f, "#7B4F2A", "#AEB8C2"),
        new("Hammer", 1f, [Box(0.9f, 0f, 1.6f, 0.22f)], [Box(1.9f, 0f, 0.75f, 1f)], 0.25f, "#6E4626", "#7D8590"),
        new("Saw", 1f, [Box(0.55f, 0f, 0.9f, 0.2f)], [Circle(1.6f, 0f, 1.5f)], 0.225f, "#5A6470", "#E8ECEF"),
        new("Spiked Ball", 1f, [Box(0.75f, 0f, 1.3f, 0.14f)], [Circle(1.85f, 0f, 1.1f)], 0.275f, "#4B5560", "#3A3F45"),
        new("Drill", 1f, [Box(0.5f, 0f, 0.7f, 0.5f)], [Box(1.5f, 0f, 1.4f, 0.45f)], 0.25f, "#E0A030", "#B8C0C8"),
        new("Trident", 1f, [Box(1.1f, 0f, 2f, 0.14f)],
            [Box(2.45f, 0.35f, 0.7f, 0.12f), Box(2.55f, 0f, 0.9f, 0.12f), Box(2.45f, -0.35f, 0.7f, 0.12f)], 0.25f,
            "#8A5A2B", "#E6C24A"),
        new("Scythe", 1f, [Box(1.1f, 0f, 2f, 0.16f)], [Box(1.9f, -0.45f, 0.3f, 1.1f, 25f)], 0.3f, "#6B4A2E", "#C9D1D9"),
    ];
}
