namespace Engine.Storage;

/// <summary>
/// Replaces a file's contents all at once: the bytes go to a temporary file beside it, reach the disk, and
/// the temporary file is renamed over the old one. A crash at any point leaves the old file or the new one;
/// any failure on the way (the flush included) leaves the old file as it was.
/// </summary>
internal sealed class AtomicFileWriter(FileSeam files)
{
    public const string TemporarySuffix = ".tmp";

    private readonly HashSet<string> kept = [];

    /// <summary>Runs after the temporary file is on disk and before the rename (tests simulate a crash here).</summary>
    internal Action<string>? BeforeRename { get; set; }

    /// <summary>
    /// Marks a file whose bytes could not be read nor moved aside: it is not written over until a later write
    /// manages to move it aside first.
    /// </summary>
    public void Keep(string path) => kept.Add(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (kept.Contains(path)) MoveKeptFileAside(path);
        var temporary = path + TemporarySuffix;
        files.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = files.Create(temporary);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                files.FlushToDisk(stream);
            }
            BeforeRename?.Invoke(temporary);
            files.Move(temporary, path, overwrite: true);
        }
        catch
        {
            files.DeleteLeftover(temporary);
            throw;
        }
    }

    private void MoveKeptFileAside(string path)
    {
        try
        {
            if (CorruptFiles.TryMove(files, path) is { } aside) Debug.Log($"{path} is now kept as {Path.GetFileName(aside)}.");
            kept.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{Path.GetFileName(path)} holds bytes that could not be read nor moved aside ({e.Message}), so it is not written over", e);
        }
    }
}
