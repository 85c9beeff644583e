namespace Tarvelin;

/// <summary>The collider kind of a melee weapon's body part or damaging zone.</summary>
public enum ZoneShape
{
    Box,
    Circle,
}
