namespace Engine.Tests.Storage;

/// <summary>Collects the engine's log while a test runs.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink sink = new();

    public LogCapture() => Debug.AddSink(sink);

    /// <summary>Errors that mention the given text (other tests may log at the same time).</summary>
    public string[] ErrorsAbout(string text) => sink.Errors.Where(e => e.Contains(text, StringComparison.Ordinal)).ToArray();

    public string[] WarningsAbout(string text) => sink.Warnings.Where(e => e.Contains(text, StringComparison.Ordinal)).ToArray();

    public void Dispose() => Debug.RemoveSink(sink);
}
