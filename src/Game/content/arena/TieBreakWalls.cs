using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The two tie-break walls: stone fences with real spikes that rise at the island's ends and close in.</summary>
public static class TieBreakWalls
{
    /// <summary>What the closing walls' spikes do to every piece they reach: a squeezed seat dies.</summary>
    public const float SpikeDamage = 0.6f;

    public static WallController Build(Transform? parent = null)
    {
        var root = new GameObject("WallController", parent);
        return root.AddComponent<WallController>(c =>
        {
            c.leftWall = Side(root.transform, "LeftWall", -1f);
            c.rightWall = Side(root.transform, "RightWall", 1f);
        });
    }

    private static Wall Side(Transform parent, string name, float side)
    {
        var go = new GameObject(name, parent);
        var fence = new GameObject("Fence", go.transform) { layer = (int)LayerType.Wall };
        fence.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic);
        var size = ArenaGeometry.TieWallSize;
        fence.AddComponent<BoxCollider2D>(c => c.size = size);
        ArenaLooks.Box(fence.transform, "Stone", Vector3.Zero, new Vector3(size, 3f), ArenaLooks.Stone);
        var spikes = new GameObject("Spikes", fence.transform) { layer = (int)LayerType.Wall };
        spikes.transform.localPosition = new Vector3(-side * size.X / 2f, 0f, 0f);
        spikes.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(0.5f, size.Y);
            c.offset = new Vector2(-side * 0.2f, 0f);
            c.isTrigger = true;
        });
        spikes.AddComponent<WallAttack>(w => w.damage = SpikeDamage);
        ArenaLooks.Spikes(spikes.transform, new Vector2(0.3f, size.Y), side);
        return go.AddComponent<Wall>(w =>
        {
            w.fence = fence.transform;
            w.initPos = new Vector3(side * ArenaGeometry.TieWallStartX, ArenaGeometry.TieWallLoweredY, 0f);
            w.startPosY = ArenaGeometry.TieWallRaisedY;
            w.targetPosX = side * ArenaGeometry.TieWallTargetX;
        });
    }
}
