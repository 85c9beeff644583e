/*
 * Writes and reads a nullable string as a JSON string or null; another JSON kind is reported
 * through Mismatch with the value's path.
 */
using System.Text.Json;

namespace Engine.Storage;

internal sealed class StringCodec : JsonCodec
{
    public override void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is null) writer.WriteNullValue();
        else writer.WriteStringValue((string)value);
    }

    public override object? Read(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.String => Text(element, path),
        JsonValueKind.Null => null,
        _ => throw Mismatch(path, "a string", element),
    };

    /// <summary>The string's text; an escape naming half a surrogate pair (as "\ud800") is not text.</summary>
    public static string Text(JsonElement element, string path)
    {
        // The parser lets a lone surrogate escape through and GetString throws only when it
        // decodes the text, so the exception is turned here into one that names the path.
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new SaveFormatException($"{path}: not valid text ({e.Message})", e);
        }
    }
}
