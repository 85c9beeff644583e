using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>The save files of the data directory, shared by every manager that owns a file.</summary>
public static class SaveFiles
{
    private static SaveFile? current;

    /// <summary>How save files are encoded; the host may change the password before the first save.</summary>
    public static SaveFileSettings Settings { get; } = new();

    /// <summary>The save files of <see cref="Application.persistentDataPath"/>, reopened when that changes.</summary>
    public static SaveFile Current
    {
        get
        {
            var path = Application.persistentDataPath;
            if (current is null || !IsSameFolder(current.DataDirectory, path))
                current = new SaveFile(new DataDirectory(path), Settings);
            return current;
        }
    }

    private static bool IsSameFolder(DataDirectory directory, string path) =>
        !string.IsNullOrWhiteSpace(path)
        && string.Equals(directory.FullPath, Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)), StringComparison.Ordinal);
}
