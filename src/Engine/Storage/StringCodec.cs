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
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null => null,
        _ => throw Mismatch(path, "a string", element),
    };
}
