/*
 * Converts arrays to and from JSON, leaving each item to the element codec and passing null
 * through in both directions.
 */
using System.Text.Json;

namespace Engine.Storage;

/// <summary>A one-dimensional array, stored as a JSON array.</summary>
internal sealed class ArrayCodec(Type elementType, JsonCodec element) : JsonCodec
{
    public override void Write(Utf8JsonWriter writer, object? value)
    {
        // Null fails this pattern too, so it is written as JSON null, distinct from an empty
        // array's [].
        if (value is not Array array)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        for (var i = 0; i < array.Length; i++) element.Write(writer, array.GetValue(i));
        writer.WriteEndArray();
    }

    public override object? Read(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", json);
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The index extends the path, so a bad third item under "scores" is read with the path
            // "scores[2]".
            array.SetValue(element.Read(item, $"{path}[{index}]"), index);
            index++;
        }
        return array;
    }
}
