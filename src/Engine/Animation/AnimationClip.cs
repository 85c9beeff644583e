namespace Engine;

/// <summary>Keyframed curves of the local poses of named child transforms, played once (holding the end) or looped.</summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationClipCurve> curves = [];
    private readonly List<(float time, string function)> events = [];

    public string name { get; } = name;

    public bool loop;

    /// <summary>Seconds; grows to the last key of every curve added. An empty clip holds the rest pose.</summary>
    public float length;

    public IReadOnlyList<AnimationClipCurve> Curves => curves;

    /// <summary>Named moments of the clip, in time order; the animator reports each as its state passes it.</summary>
    public IReadOnlyList<(float time, string function)> Events => events;

    public AnimationClip AddEvent(float time, string function)
    {
        var at = events.FindIndex(e => e.time > time);
        events.Insert(at < 0 ? events.Count : at, (time, function));
        length = MathF.Max(length, time);
        return this;
    }

    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        curves.Add(new AnimationClipCurve(path, property, curve));
        length = MathF.Max(length, curve.length);
        return this;
    }

    /// <summary>The clip's own time for a time since the state began: wrapped when looping, else held at the end.</summary>
    public float ClipTime(float stateTime)
    {
        if (length <= 0f) return 0f;
        if (!loop) return Math.Clamp(stateTime, 0f, length);
        var t = stateTime % length;
        return t < 0f ? t + length : t;
    }
}
