namespace Engine.Storage;

/// <summary>
/// Every file operation of the storage layer goes through here, so tests can make any step fail (a full disk,
/// an I/O error on the flush, a rename refused) and see what the game does.
/// </summary>
public class FileSeam
{
    /// <summary>The real file system.</summary>
    public static FileSeam Real { get; } = new();

    /// <summary>What kind of entry the path names (following links) and, for a regular file, its length.</summary>
    public virtual FileShape Inspect(string path) => FileShape.Of(path);

    /// <summary>Up to <paramref name="limit"/> + 1 bytes of the file, so a file that grew past the limit shows it.</summary>
    public virtual byte[] Read(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(limit + 1L, Math.Max(stream.Length + 1, 1))];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    /// <summary>A new, empty file to write to.</summary>
    public virtual Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Makes the written bytes reach the disk; throws when the disk reports an error.</summary>
    public virtual void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    /// <summary>Renames a file (or, for moving an odd entry aside, a folder).</summary>
    public virtual void Move(string from, string to, bool overwrite)
    {
        if (Directory.Exists(from) && !File.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite);
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Deletes a file that is only left over; a failure is logged as a warning and never thrown.</summary>
    public void DeleteLeftover(string path)
    {
        try
        {
            Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not remove {path}: {e.Message}");
        }
    }

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>The names in a folder that match a pattern such as "data.dat.*.corrupt".</summary>
    public virtual string[] List(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Select(f => Path.GetFileName(f)).ToArray() : [];
}
