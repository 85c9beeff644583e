/*
 * Lets storage tests break one chosen step of a file write while the rest still reaches the real
 * disk. Each override checks its switch first and throws the kind of exception a real failure
 * gives, or else passes the call to the FileSeam base. Failing writes need the FullDisk wrapper,
 * because they happen on the stream after Create has returned. Switches stay set until changed, so
 * a test can fail a save, set Healthy, and try again.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The real file system with switches that make one step of a write fail, as a full or broken disk does.</summary>
public sealed class FailingFiles : FileSeam
{
    public bool FailCreate { get; set; }

    public bool FailWrite { get; set; }

    public bool FailFlush { get; set; }

    public bool FailRename { get; set; }

    /// <summary>Moves of a file to a ".corrupt" name fail, as on a folder where nothing may be renamed.</summary>
    public bool FailMoveAside { get; set; }

    /// <summary>
    /// Write-only: true clears all five switches and false sets them all, after which the earliest
    /// step that is reached is the one that fails.
    /// </summary>
    public bool Healthy
    {
        set => FailCreate = FailWrite = FailFlush = FailRename = FailMoveAside = !value;
    }

    public override Stream Create(string path)
    {
        if (FailCreate) throw new IOException("No space left on device (no inodes)");
        var stream = base.Create(path);
        // The real file is created before the wrapper takes over, so a failed write leaves an
        // empty file behind, unlike FailCreate, which leaves none.
        return FailWrite ? new FullDisk(stream) : stream;
    }

    public override void FlushToDisk(Stream stream)
    {
        if (FailFlush) throw new IOException("Input/output error");
        base.FlushToDisk(stream);
    }

    public override void Move(string from, string to, bool overwrite)
    {
        // The target name decides which switch applies, so setting a file aside can fail while
        // ordinary renames work, and the other way round. The throw comes before the move, leaving
        // both files untouched.
        if (to.EndsWith(".corrupt", StringComparison.Ordinal) ? FailMoveAside : FailRename)
            throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
        base.Move(from, to, overwrite);
    }

    /// <summary>
    /// Passes length, position and flush to the real stream but refuses all data, so the failure
    /// shows up at the first write.
    /// </summary>
    private sealed class FullDisk(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => inner.SetLength(value);
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        /// <summary>
        /// Both overloads throw, so the outcome does not depend on which one the writer calls.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        protected override void Dispose(bool disposing)
        {
            // Closes the real file even after a failed write; an open handle could keep the caller
            // from deleting or replacing it.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
