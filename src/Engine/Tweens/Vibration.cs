using System.Numerics;

namespace Engine;

/// <summary>The offset paths of shakes and punches: evenly timed points that start and end at zero.</summary>
internal static class Vibration
{
    /// <summary>
    /// Shake offsets: each shake turns about the opposite of the previous direction by up to
    /// <paramref name="randomness"/> degrees. Drawn from <see cref="Random"/>, so a seeded run replays.
    /// </summary>
    public static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var count = Count(vibrato, duration);
        var points = new Vector3[count + 2];
        var planar = strength.Z == 0f;
        var direction = planar ? PlanarDirection(Random.Range(0f, 360f)) : Random.onUnitSphere;
        for (var i = 1; i <= count; i++)
        {
            if (i > 1) direction = Turn(-direction, Random.Range(-randomness, randomness), planar);
            var amplitude = fadeOut ? (count - i + 1) / (float)count : 1f;
            points[i] = direction * strength * amplitude;
        }
        return points;
    }

    /// <summary>Punch offsets: out to the punch, then swings back and forth, smaller each time.</summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var count = Count(vibrato, duration);
        var points = new Vector3[count + 2];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (var i = 1; i <= count; i++)
        {
            var amplitude = (count - i + 1) / (float)count;
            points[i] = (i % 2 == 1 ? punch : -punch * elasticity) * amplitude;
        }
        return points;
    }

    /// <summary>The offset at progress <paramref name="t"/>, straight or eased between the points.</summary>
    public static Vector3 Sample(Vector3[] points, float t, bool smooth)
    {
        if (t <= 0f || t >= 1f) return Vector3.Zero;
        var scaled = t * (points.Length - 1);
        var index = Math.Min((int)scaled, points.Length - 2);
        var along = scaled - index;
        if (smooth) along = along * along * (3f - 2f * along);
        return Vector3.Lerp(points[index], points[index + 1], along);
    }

    private static int Count(int vibrato, float duration) => Math.Max(2, (int)(Math.Max(1, vibrato) * duration));

    private static Vector3 PlanarDirection(float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
    }

    private static Vector3 Turn(Vector3 direction, float degrees, bool planar)
    {
        var axis = planar ? Vector3.UnitZ : Vector3.Cross(direction, Random.onUnitSphere);
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(direction, Vector3.UnitX);
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.UnitY;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad));
    }
}
