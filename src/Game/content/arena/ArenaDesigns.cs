/*
 * Describes the arenas purely as data, in the battle plane, for ArenaTemplates to turn into
 * objects. Small helpers place the recurring shapes, and positions are mostly worked inward from
 * the island's edges, so resizing the island in ArenaGeometry moves them too. The designs share
 * one pair of hiding zones, which lie just outside the island on either side.
 */
using System.Numerics;

namespace Tarvelin;

/// <summary>The ordinary arenas, chosen at random for each level, and the boss arena of every tenth level.</summary>
public static class ArenaDesigns
{
    private const float Edge = ArenaGeometry.IslandHalfWidth;
    private const float Floor = -ArenaGeometry.IslandDepth;

    /// <summary>Below the water's boundary, so a seat that falls off the island drowns before its cart is hidden.</summary>
    private static readonly ArenaBlock[] sideHides =
    [
        ArenaBlock.Span(-Edge - 6f, -Edge - 0.2f, ArenaGeometry.BoundaryTop - 4f, ArenaGeometry.BoundaryTop - 0.6f),
        ArenaBlock.Span(Edge + 0.2f, Edge + 6f, ArenaGeometry.BoundaryTop - 4f, ArenaGeometry.BoundaryTop - 0.6f),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so sideHides must stay declared above this
    /// property and Boss, or the designs would take in null.
    /// </summary>
    public static IReadOnlyList<ArenaDesign> Ordinary { get; } =
    [
        new("Meadow", [Island()], [], sideHides, true, "#6CCB4F"),
        new("Spike Edge", [Island()], [Bed(-Edge + 1.6f, 3f), Bed(Edge - 1.6f, 3f)], sideHides, false, "#7AD35A"),
        new("Hills", [Island(), Hill(-7.6f, 2.6f), Hill(7.6f, 2.6f)], [], sideHides, true, "#8BD44E"),
        new("Ramps", [Island(), Ramp(-Edge + 2.5f, -18f), Ramp(Edge - 2.5f, 18f)],
            [Post(-Edge + 0.6f), Post(Edge - 0.6f)], sideHides, false, "#5FC36A"),
        new("Pit", [ArenaBlock.Span(-Edge, -1.2f, Floor, 0f), ArenaBlock.Span(1.2f, Edge, Floor, 0f),
                ArenaBlock.Span(-1.2f, 1.2f, Floor, -2.4f)],
            [new SpikeHazard(ArenaBlock.Span(-1.2f, 1.2f, -2.4f, -1.8f), 0.6f)], sideHides, true, "#74C85B"),
    ];

    /// <summary>
    /// A rim 2.5 wide stands at either end of the island, with a spiked strip 0.6 wide on its inner
    /// face. The strips are taller than wide, so ArenaLooks.Spikes turns their cones toward the
    /// middle.
    /// </summary>
    public static ArenaDesign Boss { get; } = new("Crater",
        [Island(), ArenaBlock.Span(-Edge, -Edge + 2.5f, 0f, 2.2f), ArenaBlock.Span(Edge - 2.5f, Edge, 0f, 2.2f)],
        [new SpikeHazard(ArenaBlock.Span(-Edge + 2.5f, -Edge + 3.1f, 0f, 2.2f), 0.8f),
            new SpikeHazard(ArenaBlock.Span(Edge - 3.1f, Edge - 2.5f, 0f, 2.2f), 0.8f)],
        sideHides, true, "#B3A04A");

    private static ArenaBlock Island() => ArenaBlock.Span(-Edge, Edge, Floor, ArenaGeometry.GroundTop);

    /// <summary>
    /// A square turned on its corner and mostly buried: at width 2.6 the centre lies at -1.17 and
    /// the half diagonal is 1.84, so a peak of about 0.67 shows.
    /// </summary>
    private static ArenaBlock Hill(float x, float width) => new(new Vector2(x, -width * 0.45f), new Vector2(width, width), 45f);

    /// <summary>
    /// At 18 degrees the inner end's top edge dips to about -0.2, under the ground, so carts meet
    /// no step, while the outer end rises to about 1.3.
    /// </summary>
    private static ArenaBlock Ramp(float x, float angle) => new(new Vector2(x, -0.1f), new Vector2(5f, 1.4f), angle);

    private static SpikeHazard Bed(float x, float width) =>
        new(ArenaBlock.Span(x - width / 2f, x + width / 2f, 0f, 0.7f), 0.5f);

    private static SpikeHazard Post(float x) => new(ArenaBlock.Span(x - 0.5f, x + 0.5f, 0f, 2.8f), 0.7f);
}
