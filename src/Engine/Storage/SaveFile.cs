namespace Engine.Storage;

/// <summary>
/// Saves and loads whole records as files in the data directory, in the save-file format (see
/// <see cref="SaveFileCodec"/>). Saves are atomic and never throw; a failed save stays in <see cref="Pending"/> until
/// it lands. Loading never throws: a file that cannot be read is kept aside and the caller gets a new default record.
/// </summary>
public sealed class SaveFile
{
    private readonly Dictionary<string, object> live = [];

    public SaveFile(DataDirectory directory, SaveFileSettings settings, FileSeam? files = null, PendingSaves? pending = null)
    {
        DataDirectory = directory;
        Settings = settings;
        Files = files ?? FileSeam.Real;
        Pending = pending ?? new PendingSaves();
        Writer = new AtomicFileWriter(Files);
    }

    public DataDirectory DataDirectory { get; }

    public SaveFileSettings Settings { get; }

    public FileSeam Files { get; }

    /// <summary>The saves of these files that have not landed yet.</summary>
    public PendingSaves Pending { get; }

    internal AtomicFileWriter Writer { get; }

    /// <summary>
    /// The live record of a file: loaded once, then the same object for the rest of the process (and the one last
    /// saved under that name), so a scene load never trades what the game holds for an older file.
    /// </summary>
    public T Open<T>(string fileName) where T : new()
    {
        if (live.TryGetValue(fileName, out var kept) && kept is T record) return record;
        var loaded = Load<T>(fileName);
        live[fileName] = loaded!;
        return loaded;
    }

    /// <summary>
    /// Writes the record and makes it the file's live record; false when it could not be written. A write that
    /// fails is logged once and retried (by the next save of the file or by <see cref="PendingSaves.RetryAll"/>);
    /// a name outside the directory or a record that cannot be encoded is only logged, as no retry would help.
    /// </summary>
    public bool Save<T>(string fileName, T record)
    {
        string path;
        byte[] bytes;
        try
        {
            path = DataDirectory.PathOf(fileName);
            bytes = SaveFileCodec.Encode(FieldOrderJson.Serialize(record), Settings.Password);
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not save {fileName}: {e.Message}");
            return false;
        }
        live[fileName] = record!;
        try
        {
            Writer.Write(path, bytes);
            Pending.Landed(fileName);
            return true;
        }
        catch (Exception e)
        {
            Pending.Failed(fileName, e.Message, () => live.TryGetValue(fileName, out var latest) && latest is T same && Save(fileName, same));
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
        try
        {
            path = DataDirectory.PathOf(fileName);
        }
        catch (ArgumentException e)
        {
            Debug.LogError($"Could not load {fileName}: {e.Message}");
            return new T();
        }
        try
        {
            var bytes = StoredFile.Read(Files, path, Settings.MaxFileBytes);
            return bytes is null ? new T() : FieldOrderJson.Deserialize<T>(SaveFileCodec.Decode(bytes, Settings.Password));
        }
        catch (Exception e) when (e is not NotSupportedException)
        {
            if (!CorruptFiles.MoveAside(Files, path, e.Message)) Writer.Keep(path);
            return new T();
        }
    }

    /// <summary>Whether the file is there; throws <see cref="ArgumentException"/> for a name outside the directory.</summary>
    public bool Exists(string fileName) => Files.Inspect(DataDirectory.PathOf(fileName)).Kind != FileKind.Missing;
}
