/*
 * Collects log entries in a list guarded by one lock, so writers and readers may be on different
 * threads.
 */
namespace Engine;

/// <summary>Keeps every log line in memory, so tests and autoplay can count warnings and errors.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> entries = [];
    private readonly object gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        // Returns a copy, so callers can enumerate it while logging continues.
        get { lock (gate) return entries.ToArray(); }
    }

    public int ErrorCount { get { lock (gate) return entries.Count(e => e.Level == LogLevel.Error); } }

    /// <summary>
    /// The filter runs lazily, but over the copy taken when the property was read; later entries do
    /// not appear.
    /// </summary>
    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        lock (gate) entries.Add((level, message));
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
