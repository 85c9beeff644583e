using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The box a drawn object fills on the x-y plane: every shown mesh under it, corner by corner.</summary>
public static class WorldBounds
{
    /// <returns>false when nothing under <paramref name="root"/> is drawn</returns>
    public static bool TryGet(GameObject? root, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (root == null || !root.activeInHierarchy) return false;
        var found = false;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.enabled || renderer.mesh is not { } mesh) continue;
            var m = renderer.transform.localToWorldMatrix;
            var lo = mesh.boundsMin;
            var hi = mesh.boundsMax;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
                var world = Vector3.Transform(local, m);
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }
            found = true;
        }
        return found;
    }
}
