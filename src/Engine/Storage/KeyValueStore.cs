namespace Engine.Storage;

/// <summary>
/// Small typed values under string keys, kept in one JSON file of the data directory. Every change is
/// written at once (atomically); a failed write stays in the shared <see cref="PendingSaves"/> and is retried by the
/// next change, <see cref="Save"/>, <see cref="Flush"/> or <see cref="PendingSaves.RetryAll"/>.
/// A key holds one type at a time: reading it as another type gives the default. Changes made inside a
/// <see cref="Batch"/> are written once, when it ends.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>The largest store file that is read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private readonly string fileName;
    private readonly FileSeam files;
    private readonly SerializableDictionary<string, StoredValue> entries;
    private bool dirty;
    private int batches;

    /// <summary>Opens the store, loading its file; an unreadable file is moved aside and the store starts empty.</summary>
    public KeyValueStore(DataDirectory directory, string fileName = DefaultFileName, PendingSaves? pending = null, FileSeam? files = null)
    {
        path = directory.PathOf(fileName);
        this.fileName = fileName;
        this.files = files ?? FileSeam.Real;
        Pending = pending ?? new PendingSaves();
        Writer = new AtomicFileWriter(this.files);
        entries = Load();
    }

    /// <summary>Where a failed write waits for its retry.</summary>
    public PendingSaves Pending { get; }

    internal AtomicFileWriter Writer { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, StoredValue.Kind.Int) is { } found ? found.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        Find(key, StoredValue.Kind.Float) is { } found ? found.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, StoredValue.Kind.String) is { } found ? found.Text! : defaultValue;

    /// <summary>Stored as the int 1 or 0; any non-zero int reads as true.</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        Find(key, StoredValue.Kind.Int) is { } found ? found.Int != 0 : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public bool HasKey(string key) => entries.ContainsKey(key ?? throw new ArgumentNullException(nameof(key)));

    public void DeleteKey(string key)
    {
        if (entries.Remove(key ?? throw new ArgumentNullException(nameof(key)))) Changed();
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        Changed();
    }

    /// <summary>Writes the whole store now; false (logged on the first failure) when it could not be written.</summary>
    public bool Save()
    {
        try
        {
            Writer.Write(path, KeyValueFile.Write(entries));
            dirty = false;
            Pending.Landed(fileName);
            return true;
        }
        catch (Exception e)
        {
            Pending.Failed(fileName, e.Message, Save);
            return false;
        }
    }

    /// <summary>Holds writes back until the returned scope ends, then writes the store once if anything changed.</summary>
    public IDisposable Batch()
    {
        batches++;
        return new BatchScope(this);
    }

    private sealed class BatchScope(KeyValueStore store) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            if (--store.batches == 0 && store.dirty) store.Save();
        }
    }

    /// <summary>Writes what an earlier failed write left unsaved (on quit).</summary>
    public bool Flush() => !dirty || Save();

    private StoredValue? Find(string key, StoredValue.Kind kind) =>
        entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var value) && value.Type == kind ? value : null;

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == value) return;
        entries[key] = value;
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        if (batches == 0) Save();
    }

    private SerializableDictionary<string, StoredValue> Load()
    {
        try
        {
            return StoredFile.Read(files, path, MaxFileBytes) is { } bytes ? KeyValueFile.Read(bytes) : [];
        }
        catch (Exception e)
        {
            if (!CorruptFiles.MoveAside(files, path, e.Message)) Writer.Keep(path);
            return [];
        }
    }
}
