using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>
/// The save files of the data directory, shared by every manager that owns a file: open a record with
/// <c>SaveFiles.Current.Open&lt;T&gt;(name)</c> (the live record, read from the file once per process) and write it
/// with <c>SaveFiles.Current.Save(name, record)</c>. A save that fails stays in <see cref="Pending"/>, is retried until
/// it lands, and the save notice shows meanwhile.
/// </summary>
public static class SaveFiles
{
    public const string ApplicationName = "Tarvelin";

    private static SaveFile? current;
    private static string? currentPath;
    private static FileSeam files = FileSeam.Real;

    /// <summary>The save password setting's value unless the host sets another: the one the game's files were written with.</summary>
    public const string DefaultPassword = "PineQuork";

    /// <summary>How save files are encoded; the host may change the password before the first save.</summary>
    public static SaveFileSettings Settings { get; } = new() { Password = DefaultPassword };

    /// <summary>The file operations saves go through; tests put a failing seam here (the save files reopen on it).</summary>
    public static FileSeam Files
    {
        get => files;
        set
        {
            files = value ?? throw new ArgumentNullException(nameof(value));
            current = null;
        }
    }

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
                current = new SaveFile(OpenDirectory(), Settings, files);
                currentPath = path;
            }
            return current;
        }
    }

    /// <summary>Saves of the save files and of the key-value store that have not landed yet.</summary>
    public static PendingSaves Pending => Current.Pending;

    /// <summary>The key-value store of the same directory, its failed writes waiting with the save files'.</summary>
    public static KeyValueStore OpenStore() => new(Current.DataDirectory, pending: Pending, files: files);

    public static DataDirectory OpenDirectory() => DataDirectory.Open(Application.persistentDataPath, ApplicationName);
}
