namespace Engine;

/// <summary>Notes when the log first writes a line holding a text, on the runtime's unscaled clock.</summary>
internal sealed class WindowHostLogCue(string text, Func<float> clock) : ILogSink
{
    /// <summary>Unscaled seconds at the first matching line; null until then.</summary>
    public float? SeenAt { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (SeenAt is null && message.Contains(text, StringComparison.Ordinal)) SeenAt = clock();
    }
}
