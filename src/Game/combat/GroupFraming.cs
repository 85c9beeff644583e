using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Where a perspective camera looking along +z must stand to keep a weighted target list in frame: centred on the
/// weighted mean, far enough back that every target (plus its radius and a margin) fits both ways.
/// </summary>
public static class GroupFraming
{
    public static bool TryFrame(IReadOnlyList<TargetGroupEntry> entries, float fieldOfView, float aspect,
        float margin, float minDistance, float maxDistance, out Vector3 position)
    {
        var weighted = Vector3.Zero;
        var totalWeight = 0f;
        foreach (var entry in entries)
        {
            if (!Counts(entry)) continue;
            weighted += entry.target!.position * entry.weight;
            totalWeight += entry.weight;
        }
        position = Vector3.Zero;
        if (totalWeight <= 0f) return false;
        var center = weighted / totalWeight;
        float halfWidth = 0f, halfHeight = 0f;
        foreach (var entry in entries)
        {
            if (!Counts(entry)) continue;
            var p = entry.target!.position;
            halfWidth = MathF.Max(halfWidth, MathF.Abs(p.X - center.X) + entry.radius);
            halfHeight = MathF.Max(halfHeight, MathF.Abs(p.Y - center.Y) + entry.radius);
        }
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var distance = MathF.Max((halfHeight + margin) / tanHalf, (halfWidth + margin) / (tanHalf * aspect));
        distance = Mathf.Clamp(distance, minDistance, maxDistance);
        position = new Vector3(center.X, center.Y, center.Z - distance);
        return true;
    }

    private static bool Counts(TargetGroupEntry entry) => entry.weight > 0f && entry.target != null;
}
