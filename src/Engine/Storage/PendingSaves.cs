namespace Engine.Storage;

/// <summary>
/// Files whose latest save has not reached the disk. Each keeps the way to save it again, so a later retry (at the
/// file's next change, or when <see cref="RetryAll"/> runs on a timer) writes what the game holds then. Shared by
/// every save file and store of a data directory, so one notice can tell the player that progress is not saved.
/// </summary>
public sealed class PendingSaves
{
    private readonly SerializableDictionary<string, Func<bool>> retries = [];

    /// <summary>True while any file's latest save has not landed.</summary>
    public bool Any => retries.Count > 0;

    public IReadOnlyList<string> Files => retries.Keys.ToArray();

    public bool IsPending(string file) => retries.ContainsKey(file);

    /// <summary>Records a failed save; the first failure of a file is logged as an error, the retries that fail again are not.</summary>
    public void Failed(string file, string reason, Func<bool> retry)
    {
        if (!retries.ContainsKey(file)) Debug.LogError($"Could not save {file}: {reason.TrimEnd('.')}. Progress is kept in memory and saved again until it lands.");
        retries[file] = retry;
    }

    public void Landed(string file)
    {
        if (retries.Remove(file)) Debug.Log($"{file} saved again after a failed save.");
    }

    /// <summary>Tries every pending save once; true when none is left.</summary>
    public bool RetryAll()
    {
        foreach (var (_, retry) in retries.ToArray()) retry();
        return !Any;
    }
}
