/*
 * Checks that a failing log destination costs at most one notice and never an exception in the
 * caller. FileLogSink is driven through a real path, a path that cannot be opened, and a stream
 * that fails on demand, while its complaints go to the notice writer. A last test registers two
 * sinks with Debug to show that one throwing does not silence the other. Each test gets its own
 * temporary folder, removed in Dispose.
 */
namespace Engine.Tests.Core;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "log-tests-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter notice = new();

    public FileLogSinkTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        notice.Dispose();
        // Sinks must be closed before this runs, since an open log file can block the delete on
        // Windows.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Counts non-empty lines, so a single notice has to fit on one line.
    /// </summary>
    private int Notices => notice.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_once_and_nothing_throws()
    {
        // A plain file stands where the log path needs a folder, so opening fails without relying
        // on permissions.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        using var sink = new FileLogSink(Path.Combine(blocker, "log.txt"), notice);
        sink.Write(LogLevel.Error, "first");
        sink.Write(LogLevel.Info, "second");

        Assert.False(sink.IsWriting);
        Assert.Equal(1, Notices);
        Assert.Contains("logging to the console only", notice.ToString());
    }

    public static TheoryData<string, bool, bool> BrokenDisks => new()
    {
        { "full disk on every write", true, false },
        { "full disk on the final flush", false, true },
    };

    [Theory]
    [MemberData(nameof(BrokenDisks))]
    public void A_log_file_that_stops_taking_lines_is_given_up_with_one_notice(string kind, bool failWrites, bool failClose)
    {
        var sink = new FileLogSink(new BrokenStream(failWrites, failClose), "log.txt", notice);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Info, "two");
        // With failClose this is where the disk first fails. With failWrites the sink may have
        // given up already, and closing must not add a second notice.
        sink.Dispose();
        sink.Write(LogLevel.Info, "after");

        Assert.False(sink.IsWriting, kind);
        Assert.Equal(1, Notices);
    }

    [Fact]
    public void A_working_log_file_gets_every_line()
    {
        var path = Path.Combine(folder, "log.txt");
        // The block closes the sink before the file is read back, so buffered text has reached the
        // disk.
        using (var sink = new FileLogSink(path, notice))
        {
            sink.Write(LogLevel.Warning, "kept");
        }

        Assert.Contains("[warning] kept", File.ReadAllText(path));
        Assert.Equal(0, Notices);
    }

    [Fact]
    public void A_sink_that_throws_does_not_keep_the_line_from_the_others()
    {
        var thrower = new ThrowingSink();
        var memory = new MemoryLogSink();
        // The thrower is registered ahead of the memory sink, so an exception that ended the round
        // of sinks would lose the line.
        Debug.AddSink(thrower);
        Debug.AddSink(memory);
        try
        {
            Debug.LogError("still heard");
        }
        finally
        {
            // Debug's sinks outlive the test, so both are taken out even when the logging throws.
            Debug.RemoveSink(thrower);
            Debug.RemoveSink(memory);
        }

        Assert.Contains("still heard", memory.Errors);
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new UnauthorizedAccessException("folder of another user");
    }

    private sealed class BrokenStream(bool failWrites, bool failClose) : MemoryStream
    {
        private bool closing;

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (failWrites || closing) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (failWrites || closing) throw new IOException("No space left on device");
            base.Write(buffer);
        }

        public override void Flush()
        {
            if (failWrites || (failClose && closing)) throw new IOException("No space left on device");
            base.Flush();
        }

        protected override void Dispose(bool disposing)
        {
            // Set before the throw, so that any write arriving during or after closing fails as
            // well.
            closing = true;
            if (failClose) throw new IOException("No space left on device");
            base.Dispose(disposing);
        }
    }
}
