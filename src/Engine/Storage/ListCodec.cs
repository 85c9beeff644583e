/*
 * Turns a list into a JSON array and back, handing each item to the element codec and adding the
 * item's position to the path used in errors.
 */
using System.Collections;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>A <see cref="List{T}"/>, stored as a JSON array.</summary>
internal sealed class ListCodec(Type listType, JsonCodec element) : JsonCodec
{
    public override void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is not IList list)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        for (var i = 0; i < list.Count; i++) element.Write(writer, list[i]);
        writer.WriteEndArray();
    }

    public override object? Read(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", json);
        // The array length is only the starting capacity: the list begins empty and Add appends,
        // so listType needs a constructor taking one int.
        var list = (IList)Activator.CreateInstance(listType, json.GetArrayLength())!;
        var index = 0;
        foreach (var item in json.EnumerateArray()) list.Add(element.Read(item, $"{path}[{index++}]"));
        return list;
    }
}
