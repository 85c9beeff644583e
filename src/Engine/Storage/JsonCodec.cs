using System.Text.Json;

namespace Engine.Storage;

/// <summary>Writes and reads the values of one type in the save-file JSON.</summary>
internal abstract class JsonCodec
{
    public abstract void Write(Utf8JsonWriter writer, object? value);

    /// <summary>Reads a value; <paramref name="path"/> names the place in the document for error messages.</summary>
    public abstract object? Read(JsonElement element, string path);

    protected static SaveFormatException Mismatch(string path, string expected, JsonElement element) =>
        new($"{path}: expected {expected}, found {element.ValueKind}");
}
