using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The save files' JSON: compact, one key per saved field in declaration order (see <see cref="SerializeField"/>),
/// enumerations as integers and <see cref="SerializableDictionary{TKey,TValue}"/> as a key/value list.
/// </summary>
public static class FieldOrderJson
{
    private const int MaxDepth = 64;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    private static readonly JsonDocumentOptions readerOptions = new() { MaxDepth = MaxDepth };

    /// <summary>The JSON text of a record. Throws <see cref="NotSupportedException"/> for a type that cannot be saved.</summary>
    public static string Serialize<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
            JsonCodecs.For(typeof(T)).Write(writer, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// A new record filled from JSON text; absent fields keep the new record's defaults and unknown keys are
    /// skipped. Throws <see cref="SaveFormatException"/> for text that is not JSON or does not fit the record.
    /// </summary>
    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json, readerOptions);
            if (document.RootElement.ValueKind == JsonValueKind.Null)
                throw new SaveFormatException($"$: expected a {typeof(T).Name}, found Null");
            return (T)JsonCodecs.For(typeof(T)).Read(document.RootElement, "$")!;
        }
        catch (JsonException e)
        {
            throw new SaveFormatException($"not valid JSON: {e.Message}", e);
        }
    }
}
