namespace Engine.Storage;

/// <summary>
/// Reads a stored file, but only a regular file (links followed) of at most a set size: a FIFO named like a save
/// would block the start for ever, a link to an endless device would fill the memory. Every reader of a file in the
/// data directory should come through here.
/// </summary>
public static class StoredFile
{
    /// <summary>
    /// The file's bytes, or null when there is no file. Throws <see cref="SaveFormatException"/> for something that
    /// is not a regular file or is too large, and the file system's exceptions when reading fails.
    /// </summary>
    public static byte[]? Read(FileSeam files, string path, int limit)
    {
        var shape = files.Inspect(path);
        if (shape.Kind == FileKind.Missing) return null;
        if (shape.Kind != FileKind.Regular) throw new SaveFormatException($"not a regular file but a {shape.Kind.ToString().ToLowerInvariant()}");
        if (shape.Length > limit) throw new SaveFormatException($"{shape.Length} bytes, more than the {limit} a save may hold");
        var bytes = files.Read(path, limit);
        if (bytes.Length > limit) throw new SaveFormatException($"more than the {limit} bytes a save may hold");
        return bytes;
    }
}
