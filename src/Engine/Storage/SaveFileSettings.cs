namespace Engine.Storage;

/// <summary>How save files are encoded.</summary>
public sealed class SaveFileSettings
{
    public const string DefaultPassword = "PineQuork";

    private string password = DefaultPassword;

    /// <summary>
    /// The XOR password shared by every save file. Each character must lie below U+0800: the JSON text holds no
    /// surrogates, and XOR with such a key cannot make one, so the encoded text always survives UTF-8.
    /// </summary>
    public string Password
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
