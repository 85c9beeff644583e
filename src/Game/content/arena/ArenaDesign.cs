namespace Tarvelin;

/// <summary>
/// One arena as data: its ground, spikes, hiding zones (which swallow melee weapons that fall off), whether it
/// stands the two breakable walls, and the grass colour of its ground.
/// </summary>
public sealed record ArenaDesign(
    string Name,
    IReadOnlyList<ArenaBlock> Ground,
    IReadOnlyList<SpikeHazard> Spikes,
    IReadOnlyList<ArenaBlock> HideZones,
    bool HasBreakableWalls,
    string GrassHex);
