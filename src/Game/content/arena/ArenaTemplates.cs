/*
 * Turns an ArenaDesign into a template whose callback builds the whole arena under one root. Build
 * walks the ground, spikes and hiding zones in turn and adds the breakable-wall factory only if
 * the design asks for it. Ground, Spikes and Trigger each start from Place, which gives a static
 * body at the block's centre and angle, and then add their own colliders and looks. What a block
 * does therefore depends on its tag, its layer and whether its collider is a trigger.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The arena layouts as templates: ground (solid in 2D and for 3D debris), spikes, hiding zones, breakable walls.</summary>
public static class ArenaTemplates
{
    /// <summary>
    /// Names count from 1, so Meadow becomes "Landscape 1" and Pit "Landscape 5". ToList makes the
    /// templates at once, and another call makes a new set.
    /// </summary>
    public static IReadOnlyList<Template> Ordinary() =>
        ArenaDesigns.Ordinary.Select((design, i) => Build(design, $"Landscape {i + 1}")).ToList();

    public static Template Boss() => Build(ArenaDesigns.Boss, "Boss Landscape");

    public static Template Build(ArenaDesign design, string name) => Template.Of(name, root =>
    {
        // One grass material serves the ground blocks of the arena being built, in the design's
        // own colour.
        var grass = new Material(Color.Hex(design.GrassHex)) { name = "Grass" };
        foreach (var block in design.Ground) Ground(root.transform, block, grass);
        foreach (var spike in design.Spikes) Spikes(root.transform, spike);
        foreach (var zone in design.HideZones) Trigger(root.transform, "Hide", Tag.Hide, zone);
        if (design.HasBreakableWalls)
        {
            new GameObject("WallBreakingFactory", root.transform).AddComponent<WallBreakingFactory>(f =>
            {
                f.wallBreaking = BreakableWallTemplate.Shared;
                f.leftPosition = ArenaGeometry.BreakableLeft;
                f.rightPosition = ArenaGeometry.BreakableRight;
            });
        }
    });

    /// <summary>
    /// The turn is put on the object itself, so colliders and looks added beneath it can be sized
    /// as if the block were level.
    /// </summary>
    private static GameObject Place(Transform parent, string name, string tag, ArenaBlock block, LayerType layer)
    {
        var go = new GameObject(name, parent) { tag = tag, layer = (int)layer };
        go.transform.localPosition = new Vector3(block.Center, 0f);
        go.transform.localRotation = Quat.AngleZ(block.Rotation);
        go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Static);
        return go;
    }

    private static void Ground(Transform parent, ArenaBlock block, Material grass)
    {
        var go = Place(parent, "Ground", Tag.Ground, block, LayerType.Arena);
        // The 2D box carries the fight and the 3D one catches debris; both take the block's size,
        // so they must change together.
        go.AddComponent<BoxCollider2D>(c => c.size = block.Size);
        go.AddComponent<BoxCollider>(c => c.size = new Vector3(block.Size, ArenaLooks.Depth));
        ArenaLooks.Box(go.transform, "Dirt", Vector3.Zero, new Vector3(block.Size, ArenaLooks.Depth), ArenaLooks.Dirt);
        // A cap that wraps the top edge: on the island, 4 high, its centre is at 1.85 and its top
        // at 2.02, just above the dirt, and it overhangs the sides by 0.06.
        ArenaLooks.Box(go.transform, "Grass", new Vector3(0f, block.Size.Y / 2f - 0.15f, 0f),
            new Vector3(block.Size.X + 0.12f, 0.34f, ArenaLooks.Depth + 0.12f), grass);
    }

    private static void Spikes(Transform parent, SpikeHazard spike)
    {
        var go = Place(parent, "Spikes", "Untagged", spike.Block, LayerType.Wall);
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.size = spike.Block.Size;
            // A trigger reports contact without blocking, so carts can sink into the spikes while
            // WallAttack holds the damage.
            c.isTrigger = true;
        });
        go.AddComponent<WallAttack>(w => w.damage = spike.Damage);
        var size = spike.Block.Size;
        ArenaLooks.Box(go.transform, "Base", Vector3.Zero, new Vector3(size.X * 0.9f, size.Y * 0.9f, 1.2f), ArenaLooks.Stone);
        // The block's x tells upright spikes which way the middle lies.
        ArenaLooks.Spikes(go.transform, size, spike.Block.Center.X);
    }

    private static void Trigger(Transform parent, string name, string tag, ArenaBlock block)
    {
        var go = Place(parent, name, tag, block, LayerType.Arena);
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.size = block.Size;
            c.isTrigger = true;
        });
    }
}
