namespace Engine;

/// <summary>A tween that changes nothing: a timer whose callbacks do the work (delayed calls).</summary>
internal sealed class IntervalTween(float duration) : Tween(duration)
{
    private protected override void OnBegin()
    {
    }

    private protected override void ApplyAt(int loop, float position, bool callbacks)
    {
    }
}
