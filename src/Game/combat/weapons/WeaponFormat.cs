using Engine;

namespace Tarvelin;

/// <summary>A weapon template of the catalogue and the uniform scale it gets when fitted.</summary>
public record struct WeaponFormat(Template<Weapon>? weapon, float defaultScale);
