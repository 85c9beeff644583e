namespace Engine;

/// <summary>
/// Appends log lines to a file (the game's log in the data directory). It never stops the game: when the file
/// cannot be opened or written (a read-only folder, a full disk, no inodes) it says so once on the notice writer
/// (standard error) and writes nothing more; the console sink carries on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2213", Justification = "borrowed: standard error or the caller's writer")]
    private readonly TextWriter notice;
    private readonly string path;
    private StreamWriter? writer;

    public FileLogSink(string path, TextWriter? notice = null)
        : this(() => OpenFile(path), path, notice ?? Console.Error)
    {
    }

    /// <summary>Writes to the given stream (tests hand in one that fails).</summary>
    internal FileLogSink(Stream stream, string path, TextWriter notice)
        : this(() => stream, path, notice)
    {
    }

    private FileLogSink(Func<Stream> open, string path, TextWriter notice)
    {
        this.path = path;
        this.notice = notice;
        Stream? stream = null;
        try
        {
            stream = open();
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Close(stream);
            Say("cannot be opened", e);
        }
    }

    /// <summary>True while lines still reach the file.</summary>
    public bool IsWriting => writer is not null;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.WriteLine($"{Clock.UtcNow:O} [{ConsoleLogSink.LevelName(level)}] {message}");
            }
            catch (Exception e)
            {
                GiveUp("cannot be written", e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.Dispose();
            }
            catch (Exception e)
            {
                writer = null;
                Say("could not be finished", e);
            }
            writer = null;
        }
    }

    private static FileStream OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    private void GiveUp(string what, Exception e)
    {
        Close(writer);
        writer = null;
        Say(what, e);
    }

    // The file is given up already: a failure to close it has nothing more to say.
    private static void Close(IDisposable? broken)
    {
        try
        {
            broken?.Dispose();
        }
        catch (Exception)
        {
        }
    }

    private void Say(string what, Exception e)
    {
        try
        {
            notice.WriteLine($"[warning] The log file {path} {what} ({e.Message}); logging to the console only.");
        }
        catch (IOException)
        {
        }
    }
}
