namespace Engine.Storage;

/// <summary>Stored text that cannot be decoded or does not fit the record it is read into.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
