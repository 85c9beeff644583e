namespace Tarvelin;

/// <summary>
/// A melee weapon as data: its solid body (what it pushes with), its damaging zones (what hurts), the fitted
/// scale, the zones' damage per unit of horizontal speed, and the colours of its grip and its business end.
/// </summary>
public sealed record MeleeDesign(
    string Name,
    float DefaultScale,
    IReadOnlyList<WeaponZone> Body,
    IReadOnlyList<WeaponZone> Zones,
    float ForceRatio,
    string GripHex,
    string EdgeHex);
