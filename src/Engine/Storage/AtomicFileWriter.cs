namespace Engine.Storage;

/// <summary>
/// Replaces a file's contents all at once: the bytes go to a temporary file beside it, reach the disk, and
/// the temporary file is renamed over the old one. A crash at any point leaves the old file or the new one.
/// </summary>
internal sealed class AtomicFileWriter
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Runs after the temporary file is on disk and before the rename (tests simulate a crash here).</summary>
    internal Action<string>? BeforeRename { get; set; }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporarySuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not remove {path}: {e.Message}");
        }
    }
}
