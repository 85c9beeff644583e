using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The two tie-break walls: stone fences with real spikes that rise at the island's ends and close in until their
/// spikes all but meet, with a crown of spikes on top for whatever comes down on them.
/// </summary>
public static class TieBreakWalls
{
    /// <summary>Enough to shatter a ball, a wheel, a shield or a propeller at the first touch; any touch kills a seat.</summary>
    public const float SpikeDamage = 5f;

    /// <summary>How far the spikes' reach sticks out of the stone.</summary>
    public const float SpikeReach = 0.45f;

    /// <summary>How far a spike trigger goes into the stone, so that no sliver of the face is left bare.</summary>
    private const float SpikeRoot = 0.05f;

    private static readonly Vector2 SpikeDepth = new(SpikeReach + SpikeRoot, (SpikeReach - SpikeRoot) / 2f);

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
        var face = Spikes(fence.transform, "Spikes", new Vector3(-side * size.X / 2f, 0f, 0f), new Vector2(SpikeDepth.X, size.Y),
            new Vector2(-side * SpikeDepth.Y, 0f));
        ArenaLooks.Spikes(face, new Vector2(0.3f, size.Y), side);
        var crown = Spikes(fence.transform, "Crown", new Vector3(0f, size.Y / 2f, 0f), new Vector2(size.X, SpikeDepth.X),
            new Vector2(0f, SpikeDepth.Y));
        ArenaLooks.Spikes(crown, new Vector2(size.X, 0.3f), 0f);
        var start = new Vector3(side * ArenaGeometry.TieWallStartX, ArenaGeometry.TieWallLoweredY, 0f);
        go.transform.localPosition = start with { Y = 0f };
        fence.transform.localPosition = new Vector3(0f, start.Y, 0f);
        go.SetActive(false);
        return go.AddComponent<Wall>(w =>
        {
            w.fence = fence.transform;
            w.initPos = start;
            w.startPosY = ArenaGeometry.TieWallRaisedY;
            w.targetPosX = side * ArenaGeometry.TieWallTargetX;
        });
    }

    /// <summary>A spike trigger on one face of the fence: it reaches <see cref="SpikeReach"/> out and a little into the stone.</summary>
    private static Transform Spikes(Transform fence, string name, Vector3 at, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name, fence) { layer = (int)LayerType.Wall };
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.size = size;
            c.offset = offset;
            c.isTrigger = true;
        });
        go.AddComponent<WallAttack>(w => w.damage = SpikeDamage);
        return go.transform;
    }
}
