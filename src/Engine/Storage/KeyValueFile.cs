/*
 * Converts the store's entries to UTF-8 JSON bytes and back, keeping no state between calls.
 * KeyValueStore passes the result of Write to its AtomicFileWriter and gives Read the bytes it
 * loads at start. Each value sits in an object whose single property name tells its type, so Write
 * and ReadValue must use the same names. When Read throws, the store moves the file aside and
 * starts empty, so one bad entry rejects the whole file.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The key-value store's file: one JSON object, a key per entry in insertion order, each holding its typed
/// value, as in <c>{"volume":{"float":0.5},"runs":{"int":3},"name":{"string":"Ann"}}</c>.
/// </summary>
internal static class KeyValueFile
{
    private static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(SerializableDictionary<string, StoredValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // The writer is disposed before the buffer is read, because disposing flushes the last
        // bytes into it.
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                writer.WritePropertyName(TypeName(value.Type));
                // Floats go through the serializer because its options write NaN and the
                // infinities as strings; WriteNumberValue would throw on them.
                if (value.Type == StoredValue.Kind.Int) writer.WriteNumberValue(value.Int);
                else if (value.Type == StoredValue.Kind.Float) JsonSerializer.Serialize(writer, value.Float, FieldOrderJson.Options);
                else writer.WriteStringValue(value.Text);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The stored entries; throws <see cref="SaveFormatException"/> for a file that does not fit.</summary>
    public static SerializableDictionary<string, StoredValue> Read(byte[] bytes)
    {
        var entries = new SerializableDictionary<string, StoredValue>();
        try
        {
            // Empty or malformed bytes fail here with a JsonException, rethrown below as
            // SaveFormatException.
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SaveFormatException($"$: expected an object, found {root.ValueKind}");
            foreach (var entry in root.EnumerateObject()) entries[entry.Name] = ReadValue(entry.Value, "$." + entry.Name);
        }
        catch (JsonException e)
        {
            throw new SaveFormatException($"not valid JSON: {e.Message}", e);
        }
        return entries;
    }

    private static StoredValue ReadValue(JsonElement element, string path)
    {
        // The kind is tested first because GetPropertyCount throws on anything but an object. Both
        // {} and {"int":1,"float":2} are refused.
        if (element.ValueKind != JsonValueKind.Object || element.GetPropertyCount() != 1)
            throw new SaveFormatException($"{path}: expected an object with one typed value");
        var typed = element.EnumerateObject().First();
        var value = typed.Value;
        // A known name with an unfit value also falls to the last case: {"int":3000000000}
        // overflows an int and {"int":1.5} is not whole, so both throw.
        return typed.Name switch
        {
            "int" when value.TryGetInt32Checked(out var i) => StoredValue.Of(i),
            "float" when value.ValueKind is JsonValueKind.Number or JsonValueKind.String => StoredValue.Of(Float(value, $"{path}.float")),
            "string" when value.ValueKind == JsonValueKind.String => StoredValue.Of(Text(value, $"{path}.string")),
            _ => throw new SaveFormatException($"{path}: {typed.Name} value {value.GetRawText()} is not understood"),
        };
    }

    /// <summary>
    /// Strings are let through to here for "NaN", "Infinity" and "-Infinity"; other text makes the
    /// serializer throw, and the error is given the entry's path.
    /// </summary>
    private static float Float(JsonElement value, string path)
    {
        try
        {
            return value.Deserialize<float>(FieldOrderJson.Options);
        }
        catch (JsonException e)
        {
            throw new SaveFormatException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>The string's text; an escape naming half a surrogate pair (as "\ud800") is not text.</summary>
    private static string Text(JsonElement value, string path)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new SaveFormatException($"{path}: not valid text ({e.Message})", e);
        }
    }

    /// <summary>
    /// TryGetInt32 throws on an element that is not a number, so the kind is tested first and a
    /// string or null simply gives false.
    /// </summary>
    private static bool TryGetInt32Checked(this JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    /// <summary>
    /// These names are the file format: changing one makes ReadValue refuse existing files.
    /// </summary>
    private static string TypeName(StoredValue.Kind kind) => kind switch
    {
        StoredValue.Kind.Int => "int",
        StoredValue.Kind.Float => "float",
        _ => "string",
    };
}
