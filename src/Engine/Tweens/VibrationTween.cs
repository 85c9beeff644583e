using System.Numerics;

namespace Engine;

/// <summary>A shake or punch: offsets a value from where it was at the start, and gives it back at the end.</summary>
internal sealed class VibrationTween<T>(
    Func<T> getter, Action<T> setter, Func<T, Vector3, T> offsetBy, Vector3[] points, bool smooth, float duration)
    : Tween(duration) where T : struct
{
    private T origin;

    private protected override void OnBegin() => origin = getter();

    private protected override void ApplyAt(int loop, float position, bool callbacks)
    {
        var offset = Vibration.Sample(points, EasedProgress(loop, position), smooth);
        setter(offset == Vector3.Zero ? origin : offsetBy(origin, offset));
    }
}
