namespace Tarvelin;

/// <summary>A gun kind's look: barrel length and radius, and its body and barrel colours.</summary>
public readonly record struct GunDesign(string Name, float BarrelLength, float BarrelRadius, string BodyHex, string BarrelHex);
