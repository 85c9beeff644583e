using System.Numerics;

namespace Tarvelin;

/// <summary>
/// One collider of a melee weapon in its own frame (mount ball at the origin, the weapon pointing along +x):
/// a box of <see cref="Size"/> or a circle of diameter <see cref="Size"/>.X, turned by <see cref="Rotation"/> degrees.
/// </summary>
public readonly record struct WeaponZone(ZoneShape Shape, Vector2 Center, Vector2 Size, float Rotation = 0f)
{
    public static WeaponZone Box(float x, float y, float width, float height, float rotation = 0f) =>
        new(ZoneShape.Box, new Vector2(x, y), new Vector2(width, height), rotation);

    public static WeaponZone Circle(float x, float y, float diameter) =>
        new(ZoneShape.Circle, new Vector2(x, y), new Vector2(diameter, diameter));
}
