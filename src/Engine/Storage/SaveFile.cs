namespace Engine.Storage;

/// <summary>
/// Saves and loads whole records as files in the data directory, in the save-file format (see
/// <see cref="SaveFileCodec"/>). Saves are atomic and never throw; a file that cannot be read is moved
/// aside and the caller gets a new default record.
/// </summary>
public sealed class SaveFile(DataDirectory directory, SaveFileSettings? settings = null)
{
    public DataDirectory DataDirectory { get; } = directory;

    public SaveFileSettings Settings { get; } = settings ?? new SaveFileSettings();

    internal AtomicFileWriter Writer { get; } = new();

    /// <summary>Writes the record; false (with an error logged) when it could not be written.</summary>
    public bool Save<T>(string fileName, T record)
    {
        try
        {
            var bytes = SaveFileCodec.Encode(FieldOrderJson.Serialize(record), Settings.Password);
            Writer.Write(DataDirectory.PathOf(fileName), bytes);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not save {fileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The stored record, or a new one when the file is missing, unreadable or its name is invalid (each but the
    /// first logged as an error). Throws <see cref="NotSupportedException"/> only for a record type that cannot be saved.
    /// </summary>
    public T Load<T>(string fileName) where T : new()
    {
        string path;
        byte[] bytes;
        try
        {
            path = DataDirectory.PathOf(fileName);
            if (!File.Exists(path)) return new T();
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not load {fileName}: {e.Message}");
            return new T();
        }
        try
        {
            return FieldOrderJson.Deserialize<T>(SaveFileCodec.Decode(bytes, Settings.Password));
        }
        catch (SaveFormatException e)
        {
            CorruptFiles.MoveAside(path, e.Message);
            return new T();
        }
    }

    /// <summary>Whether the file is there; throws <see cref="ArgumentException"/> for a name outside the directory.</summary>
    public bool Exists(string fileName) => File.Exists(DataDirectory.PathOf(fileName));
}
