/*
 * Streams a dictionary to and from its entry list, passing keys and values back to the serializer
 * under the same options. Reading goes down from Read to ReadEntries to ReadEntry, all moving one
 * shared reader: each is entered on the first token of its value and must leave on the last, or
 * the caller's loop loses its place. Faults are thrown as SavedListException with a path relative
 * to the dictionary, which grows as it passes through nested dictionaries.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// A <see cref="SerializableDictionary{TKey,TValue}"/>, stored as
/// <c>{"_serializedList":[{"Key":k,"Value":v},...]}</c> in the dictionary's order; a later entry with the same key
/// replaces the value of the earlier one in its place.
/// </summary>
internal sealed class SerializedListConverter<TDictionary, TKey, TValue> : JsonConverter<TDictionary>
    where TDictionary : SerializableDictionary<TKey, TValue>
    where TKey : notnull
{
    private const string ListName = "_serializedList";
    private static readonly JsonEncodedText EncodedListName = JsonEncodedText.Encode(ListName);
    private static readonly JsonEncodedText KeyName = JsonEncodedText.Encode("Key");
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("Value");
    /// <summary>
    /// Kept once per closed converter type, so the constructor lookup is not repeated for each
    /// dictionary read.
    /// </summary>
    private static readonly Func<object> create = SavedFields.Creator(typeof(TDictionary));

    public override void Write(Utf8JsonWriter writer, TDictionary dictionary, JsonSerializerOptions options)
    {
        var keys = Info<TKey>(options);
        var values = Info<TValue>(options);
        writer.WriteStartObject();
        writer.WriteStartArray(EncodedListName);
        foreach (var (key, value) in dictionary)
        {
            writer.WriteStartObject();
            writer.WritePropertyName(KeyName);
            JsonSerializer.Serialize(writer, key, keys);
            writer.WritePropertyName(ValueName);
            JsonSerializer.Serialize(writer, value, values);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override TDictionary Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(ref reader, JsonTokenType.StartObject, "", "an object");
        var dictionary = (TDictionary)create();
        // Ends on the closing brace. An object without the list key yields an empty dictionary.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The name must be compared before the next Read, which moves the reader on to the
            // property's value.
            var isList = reader.ValueTextEquals(ListName);
            reader.Read();
            if (isList) ReadEntries(ref reader, dictionary, options);
            else reader.Skip();
        }
        return dictionary;
    }

    private static void ReadEntries(ref Utf8JsonReader reader, TDictionary dictionary, JsonSerializerOptions options)
    {
        const string ListPath = "." + ListName;
        Expect(ref reader, JsonTokenType.StartArray, ListPath, "an array");
        for (var index = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; index++)
        {
            var place = $"{ListPath}[{index}]";
            Expect(ref reader, JsonTokenType.StartObject, place, "an object");
            var (key, value) = ReadEntry(ref reader, place, options);
            // The indexer accepts a repeated key, where Add would throw.
            dictionary[key] = value;
        }
    }

    /// <summary>
    /// Accepts the two properties in either order and skips others. The Found flags tell a missing
    /// property from one that is present but null: a null value is allowed if its type can hold it,
    /// a null key is refused.
    /// </summary>
    private static (TKey, TValue) ReadEntry(ref Utf8JsonReader reader, string place, JsonSerializerOptions options)
    {
        (bool Found, TKey? Value) key = default;
        (bool Found, TValue? Value) value = default;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isKey = reader.ValueTextEquals("Key");
            var isValue = !isKey && reader.ValueTextEquals("Value");
            reader.Read();
            if (isKey) key = (true, Item(ref reader, Info<TKey>(options), place + ".Key"));
            else if (isValue) value = (true, Item(ref reader, Info<TValue>(options), place + ".Value"));
            else reader.Skip();
        }
        if (!key.Found) throw new SavedListException(place, "missing \"Key\"");
        if (!value.Found) throw new SavedListException(place, "missing \"Value\"");
        if (key.Value is null) throw new SavedListException(place + ".Key", "a dictionary key cannot be null");
        return (key.Value, value.Value!);
    }

    /// <summary>
    /// The nested call starts its own path at "$", losing the place of the entry, so the fault is
    /// rethrown with the place in front. A fault at "$.hp" in the value of entry 2 becomes
    /// "._serializedList[2].Value.hp".
    /// </summary>
    private static T? Item<T>(ref Utf8JsonReader reader, JsonTypeInfo<T> info, string place)
    {
        try
        {
            return JsonSerializer.Deserialize(ref reader, info);
        }
        catch (JsonException e)
        {
            throw SavedListException.Below(place, e);
        }
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token, string place, string expected)
    {
        if (reader.TokenType != token) throw new SavedListException(place, $"expected {expected}, found {reader.TokenType}");
    }

    /// <summary>
    /// Taking the metadata from the options in use makes keys and values follow the same contract
    /// and converters as the surrounding call.
    /// </summary>
    private static JsonTypeInfo<T> Info<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
