namespace Engine.Storage;

/// <summary>Moves an unreadable file aside as NAME.corrupt, so nothing overwrites it and the game can start afresh.</summary>
internal static class CorruptFiles
{
    public const string Suffix = ".corrupt";

    public static void MoveAside(string path, string reason)
    {
        var aside = path + Suffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            Debug.LogError($"{path} could not be read ({reason}); moved aside to {aside}, starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path} could not be read ({reason}) nor moved aside ({e.Message}); starting from defaults.");
        }
    }
}
