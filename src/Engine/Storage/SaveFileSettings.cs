namespace Engine.Storage;

/// <summary>How save files are encoded; the password is the game's own setting.</summary>
public sealed class SaveFileSettings
{
    /// <summary>The largest save file that is read; a larger one is kept aside as unreadable.</summary>
    public const int DefaultMaxFileBytes = 4 * 1024 * 1024;

    private string password = "";

    public int MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>
    /// The XOR password shared by every save file. Each character must lie below U+0800: the JSON text holds no
    /// surrogates, and XOR with such a key cannot make one, so the encoded text always survives UTF-8.
    /// </summary>
    public required string Password
    {
        get => password;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            if (value.Any(c => c >= '\u0800'))
                throw new ArgumentException("Save password characters must lie below U+0800.", nameof(value));
            password = value;
        }
    }
}
