using System.Numerics;

namespace Tarvelin;

/// <summary>
/// One arena as data: its ground, spikes, hiding zones (which swallow melee weapons that fall off), whether it
/// stands the two breakable walls, where a gold key may lie, and the grass colour of its ground.
/// </summary>
public sealed record ArenaDesign(
    string Name,
    IReadOnlyList<ArenaBlock> Ground,
    IReadOnlyList<SpikeHazard> Spikes,
    IReadOnlyList<ArenaBlock> HideZones,
    bool HasBreakableWalls,
    Vector2 KeySpot,
    string GrassHex);
