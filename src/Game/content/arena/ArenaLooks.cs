/*
 * Supplies the materials and mesh builders that the arena templates draw with. Box makes one
 * rounded box as a child object, and Spikes lines a hazard's longer side with cones. Neither adds
 * a collider, so whatever should be solid or hurt has to get its collider from the caller.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Small builders of the arena's generated looks: lit boxes and rows of spikes.</summary>
public static class ArenaLooks
{
    public const float Depth = 6f;

    /// <summary>
    /// These materials are single instances set as sharedMaterial, so changing one at run time
    /// recolours whatever wears it.
    /// </summary>
    public static readonly Material Dirt = new(Color.Hex("#9B6B43")) { name = "Dirt" };

    public static readonly Material Stone = new(Color.Hex("#8C8C96")) { name = "Stone" };

    public static readonly Material Metal = new(Color.Hex("#C9D1D9")) { name = "Spike" };

    public static readonly Material Wood = new(Color.Hex("#C8893E")) { name = "Wood" };

    public static MeshRenderer Box(Transform parent, string name, Vector3 localPosition, Vector3 size, Material material, float radius = 0.08f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.RoundedBox(size, radius, 2);
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>Cones along a box's longer side, pointing up on a bed and toward the middle on an upright wall.</summary>
    public static void Spikes(Transform parent, Vector2 size, float centerX)
    {
        // A square counts as lying flat, since only a strictly taller box is upright.
        var upright = size.Y > size.X;
        var length = upright ? size.Y : size.X;
        // About one cone per 0.45 units and at least one: a bed 3 wide gives 6.67, rounded to 7.
        var count = Math.Max(1, (int)MathF.Round(length / 0.45f));
        var cone = Primitives.Cone(0.2f, 0.55f, 10);
        var pointing = upright ? Quat.AngleZ(centerX > 0f ? 90f : -90f) : Quaternion.Identity;
        for (var i = 0; i < count; i++)
        {
            // Centres each cone in its own equal slot, so the row is symmetric: with 7 cones over
            // 3 units they run from -1.29 to 1.29.
            var along = (i + 0.5f) / count * length - length / 2f;
            var go = new GameObject("spike", parent);
            go.transform.localPosition = upright ? new Vector3(0f, along, 0f) : new Vector3(along, 0f, 0f);
            go.transform.localRotation = pointing;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = cone;
            renderer.sharedMaterial = Metal;
        }
    }
}
