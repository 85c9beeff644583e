namespace Engine.Storage;

/// <summary>
/// The folder where saves, the key-value store and logs live. Callers name files relative to it and can
/// never reach outside it.
/// </summary>
public sealed class DataDirectory
{
    /// <summary>Uses (and creates) the given folder; relative paths are taken from the working directory.</summary>
    public DataDirectory(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        Directory.CreateDirectory(FullPath);
    }

    public string FullPath { get; }

    /// <summary>The explicit folder when one is given, else the platform's per-user data folder for the application.</summary>
    public static DataDirectory Open(string? explicitPath, string applicationName) =>
        new(string.IsNullOrWhiteSpace(explicitPath) ? UserDataFolder.For(applicationName) : explicitPath);

    /// <summary>
    /// The full path of a file inside the directory. Throws <see cref="ArgumentException"/> for a name that is
    /// empty, rooted, holds a ".." segment or otherwise leads outside the directory.
    /// </summary>
    public string PathOf(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (!IsSafeRelativeName(fileName))
            throw new ArgumentException($"'{fileName}' is not a file name inside the data directory.", nameof(fileName));
        var full = Path.GetFullPath(Path.Join(FullPath, fileName));
        var inside = Path.EndsInDirectorySeparator(FullPath) ? FullPath : FullPath + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"'{fileName}' leads outside the data directory.", nameof(fileName));
        return full;
    }

    private static bool IsSafeRelativeName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name)) return false;
        if (name[0] is '/' or '\\' || (name.Length > 1 && name[1] == ':')) return false;
        if (name.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || name.Contains('\0')) return false;
        var segments = name.Split('/', '\\');
        return segments.All(s => s.Length > 0 && s != "." && s != "..");
    }
}
