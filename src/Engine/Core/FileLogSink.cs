namespace Engine;

/// <summary>Appends log lines to a file (the game's log in the data directory).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) writer.WriteLine($"{Clock.UtcNow:O} [{ConsoleLogSink.LevelName(level)}] {message}");
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
