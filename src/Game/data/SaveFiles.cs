using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>The save files of the data directory, shared by every manager that owns a file.</summary>
public static class SaveFiles
{
    public const string ApplicationName = "Tarvelin";

    private static SaveFile? current;
    private static string? currentPath;

    /// <summary>How save files are encoded; the host may change the password before the first save.</summary>
    public static SaveFileSettings Settings { get; } = new();

    /// <summary>
    /// The save files of <see cref="Application.persistentDataPath"/> (the per-user folder when the host set none),
    /// reopened when that changes.
    /// </summary>
    public static SaveFile Current
    {
        get
        {
            var path = Application.persistentDataPath;
            if (current is null || currentPath != path)
            {
                current = new SaveFile(OpenDirectory(), Settings);
                currentPath = path;
            }
            return current;
        }
    }

    public static DataDirectory OpenDirectory() => DataDirectory.Open(Application.persistentDataPath, ApplicationName);
}
