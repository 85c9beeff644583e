/*
 * Paints the item icons from signed distance shapes in a square centred on the origin. Each public
 * method lists its layers from back to front as shape, colour and outline width and passes them to
 * ScreenArt's Paint. Melee samples the weapon design's zones through ZoneDistance; Gun derives its
 * barrel from two measurements, and the others use fixed proportions.
 */
using System.Numerics;
using Engine;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The inventory items' pictures, painted from the parts' own shapes: melee weapons from their designs lying
/// corner to corner, guns as body and barrel, and the wheel, shield and propeller.</summary>
public static class PartIcons
{
    private const float Outline = 0.018f;

    public static Sprite Melee(MeleeDesign design)
    {
        var zones = design.Body.Concat(design.Zones).ToArray();
        var minX = zones.Min(z => z.Center.X - z.Size.X / 2f);
        var maxX = zones.Max(z => z.Center.X + z.Size.X / 2f);
        var reach = MathF.Max(maxX - minX, 0.1f);
        // Design units per icon unit: the weapon's length fills 1.1 icon units along the diagonal,
        // so a reach of 2.2 gives 2. The 0.1 floor above keeps this from reaching zero.
        var unit = reach / 1.1f;
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4f);
        // Goes from icon to design space, as the painter asks for distances at icon points; the
        // shift centres the weapon's length.
        Vector2 ToDesign(Vector2 p) => Vector2.Transform(p, turn) * unit + new Vector2((minX + maxX) / 2f, 0f);
        // Dividing by unit turns the distance back into icon units, so outlines are equally thick
        // on long and short weapons.
        Shape Zone(WeaponZone z) => p => ZoneDistance(z, ToDesign(p)) / unit;
        var grip = Color.Hex(design.GripHex);
        var edge = Color.Hex(design.EdgeHex);
        var layers = design.Body.Select(z => (Zone(z), grip, Outline))
            .Concat(design.Zones.Select(z => (Zone(z), edge, Outline)));
        return Paint("item" + design.Name, [.. layers]);
    }

    public static Sprite Gun(string name, float barrelLength, float barrelRadius, string bodyHex, string barrelHex, float elevation = 0f)
    {
        var turn = Matrix3x2.CreateRotation(elevation * MathF.PI / 180f);
        // The fixed parts keep small barrels visible: length 0.7 gives 0.334 and 1.5 gives 0.51.
        var length = 0.18f + barrelLength * 0.22f;
        var radius = 0.03f + barrelRadius * 0.18f;
        Shape Turned(Shape s) => p => s(Vector2.Transform(p + new Vector2(0.14f, 0.06f), turn));
        return Paint("item" + name,
            (Turned(Box(0.02f + length / 2f, 0f, length / 2f, radius, radius * 0.4f)), Color.Hex(barrelHex), Outline),
            (Turned(Box(0.02f + length, 0f, 0.035f, radius + 0.025f, 0.015f)), Color.Hex(barrelHex), Outline),
            (Box(-0.14f, -0.1f, 0.2f, 0.13f, 0.06f), Color.Hex(bodyHex), Outline),
            (Circle(-0.22f, -0.24f, 0.1f), Color.Hex("#3A3F45"), Outline),
            (Circle(-0.22f, -0.24f, 0.04f), Color.Hex("#C0C8D0"), 0f));
    }

    public static Sprite Wheel(string name, string tyreHex, string hubHex) => Paint("item" + name,
        (Circle(0f, 0f, 0.4f), Color.Hex(tyreHex), Outline),
        (Circle(0f, 0f, 0.24f), Color.Hex(hubHex), Outline),
        (Union(Segment(-0.2f, 0f, 0.2f, 0f, 0.03f), Segment(0f, -0.2f, 0f, 0.2f, 0.03f)), Color.Hex("#8A93A0"), 0f),
        (Circle(0f, 0f, 0.08f), Color.Hex("#D64545"), Outline));

    public static Sprite Shield(string name, string plateHex, string rimHex) => Paint("item" + name,
        (Circle(0f, 0f, 0.42f), Color.Hex(rimHex), Outline),
        (Circle(0f, 0f, 0.32f), Color.Hex(plateHex), Outline),
        (Circle(0f, 0f, 0.1f), Color.Hex(rimHex), Outline));

    public static Sprite Propeller() => Paint("itemPropeller",
        (Box(0f, -0.12f, 0.05f, 0.24f, 0.02f), Color.Hex("#8A93A0"), Outline),
        (Box(-0.2f, 0.16f, 0.22f, 0.06f, 0.06f), Color.Hex("#3FA7FF"), Outline),
        (Box(0.2f, 0.16f, 0.22f, 0.06f, 0.06f), Color.Hex("#FF5A5F"), Outline),
        (Circle(0f, 0.16f, 0.07f), Color.Hex("#FFD23F"), Outline),
        (Circle(0f, -0.34f, 0.1f), Color.Hex("#5A6470"), Outline));

    private static float ZoneDistance(WeaponZone zone, Vector2 p)
    {
        // The point is turned back by the zone's rotation, so the shapes below can be measured
        // along their own axes.
        var local = Vector2.Transform(p - zone.Center, Matrix3x2.CreateRotation(-zone.Rotation * MathF.PI / 180f));
        // A circle reads Size.X as its diameter and ignores Size.Y.
        if (zone.Shape == ZoneShape.Circle) return local.Length() - zone.Size.X / 2f;
        var round = MathF.Min(zone.Size.X, zone.Size.Y) * 0.2f;
        return Box(0f, 0f, zone.Size.X / 2f, zone.Size.Y / 2f, round)(local);
    }
}
