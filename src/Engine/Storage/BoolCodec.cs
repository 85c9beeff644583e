/*
 * Stores a bool as a bare JSON true or false; reading accepts only those two tokens, so 1, "true"
 * or null is refused through Mismatch.
 */
using System.Text.Json;

namespace Engine.Storage;

internal sealed class BoolCodec : JsonCodec
{
    public override void Write(Utf8JsonWriter writer, object? value) => writer.WriteBooleanValue((bool)value!);

    public override object? Read(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Mismatch(path, "true or false", element),
    };
}
