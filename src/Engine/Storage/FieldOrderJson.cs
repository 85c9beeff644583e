using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// The save files' JSON: compact, one key per saved field in declaration order (see <see cref="SavedFields"/>),
/// enumerations as integers and <see cref="SerializableDictionary{TKey,TValue}"/> as a key/value list.
/// </summary>
public static class FieldOrderJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 64,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new SerializedListConverterFactory() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SavedFieldContract.Apply } },
    };

    /// <summary>
    /// The JSON text of a record. Throws <see cref="NotSupportedException"/> for a type that cannot be saved and
    /// <see cref="InvalidOperationException"/> for a record nested too deep (a cycle).
    /// </summary>
    public static string Serialize<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        try
        {
            return JsonSerializer.Serialize(record, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"{typeof(T).Name} cannot be written: {e.Message}", e);
        }
    }

    /// <summary>
    /// A new record filled from JSON text; absent fields keep the new record's defaults and unknown keys are
    /// skipped. Throws <see cref="SaveFormatException"/> for text that is not JSON or does not fit the record.
    /// </summary>
    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? record;
        NullFieldReport.Start();
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new SaveFormatException($"{e.Path ?? "$"}{(e as SavedListException)?.Suffix}: {SavedListException.DetailOf(e)}", e);
        }
        if (record is null) throw new SaveFormatException($"$: expected a {typeof(T).Name}, found Null");
        NullFieldReport.WarnIfAny(json, typeof(T));
        return record;
    }
}
