/*
 * Saves and loads a dictionary whose type arguments are known only at run time, reaching its pairs
 * through IPairList and leaving each key and value to the codecs passed in. Write and Read must
 * agree on the three property names. Read builds a fresh dictionary and extends the path at each
 * level, so an error names the exact entry.
 */
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// A <see cref="SerializableDictionary{TKey,TValue}"/>, stored as
/// <c>{"_serializedList":[{"Key":k,"Value":v},...]}</c> in the dictionary's order.
/// </summary>
internal sealed class DictionaryCodec(Type dictionaryType, JsonCodec key, JsonCodec value) : JsonCodec
{
    private static readonly JsonEncodedText ListName = JsonEncodedText.Encode("_serializedList");
    private static readonly JsonEncodedText KeyName = JsonEncodedText.Encode("Key");
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("Value");

    public override void Write(Utf8JsonWriter writer, object? dictionary)
    {
        // A null dictionary, or an object that is no IPairList, becomes JSON null, which Read
        // turns back into null.
        if (dictionary is not IPairList pairs)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteStartArray(ListName);
        for (var i = 0; i < pairs.Count; i++)
        {
            writer.WriteStartObject();
            writer.WritePropertyName(KeyName);
            key.Write(writer, pairs.KeyAt(i));
            writer.WritePropertyName(ValueName);
            value.Write(writer, pairs.ValueAt(i));
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override object? Read(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", json);
        // The type may be a subclass of SerializableDictionary; nonPublic lets its parameterless
        // constructor be private or protected.
        var pairs = (IPairList)Activator.CreateInstance(dictionaryType, nonPublic: true)!;
        // An object without the list gives an empty dictionary, not null and not an error.
        if (!json.TryGetProperty("_serializedList", out var list)) return pairs;
        var listPath = path + "._serializedList";
        if (list.ValueKind != JsonValueKind.Array) throw Mismatch(listPath, "an array", list);
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // The index counts from 0, so the second entry of $.items reports as
            // $.items._serializedList[1].
            var entryPath = $"{listPath}[{index++}]";
            if (entry.ValueKind != JsonValueKind.Object) throw Mismatch(entryPath, "an object", entry);
            // Only the key is checked for null; a null from the value codec is passed on to
            // SetPair.
            var entryKey = key.Read(Required(entry, "Key", entryPath), entryPath + ".Key")
                ?? throw new SaveFormatException($"{entryPath}.Key: a dictionary key cannot be null");
            pairs.SetPair(entryKey, value.Read(Required(entry, "Value", entryPath), entryPath + ".Value"));
        }
        return pairs;
    }

    private static JsonElement Required(JsonElement entry, string name, string path) =>
        entry.TryGetProperty(name, out var found) ? found : throw new SaveFormatException($"{path}: missing \"{name}\"");
}
