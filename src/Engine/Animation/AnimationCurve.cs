namespace Engine;

/// <summary>
/// A float over time through its keys: linear between keys, or smooth (eased in and out at every key, so a loop of
/// rises and falls reads as a gentle wave). Before the first key and after the last it holds their values.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    private AnimationCurve(bool smooth, (float time, float value)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(points));
        keys = [.. points.OrderBy(p => p.time).Select(p => new Keyframe(p.time, p.value))];
        isSmooth = smooth;
    }

    public static AnimationCurve Linear(params (float time, float value)[] points) => new(false, points);

    public static AnimationCurve Smooth(params (float time, float value)[] points) => new(true, points);

    public static AnimationCurve Constant(float value) => new(false, [(0f, value)]);

    public bool isSmooth { get; }

    /// <summary>The time of the last key.</summary>
    public float length => keys[^1].time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;
        var next = FirstKeyAfter(time);
        var a = keys[next - 1];
        var b = keys[next];
        var u = (time - a.time) / (b.time - a.time);
        if (isSmooth) u = u * u * (3f - 2f * u);
        return a.value + (b.value - a.value) * u;
    }

    private int FirstKeyAfter(float time)
    {
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (keys[mid].time > time) high = mid;
            else low = mid + 1;
        }
        return low;
    }
}
