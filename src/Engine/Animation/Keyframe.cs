namespace Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: the value at a time in seconds.</summary>
public readonly struct Keyframe(float time, float value)
{
    public readonly float time = time;

    public readonly float value = value;
}
