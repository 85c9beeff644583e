/*
 * Lets System.Text.Json handle the types that SavedFields.DictionaryArguments recognises, by
 * closing a generic converter over the dictionary type, its key type and its value type at run
 * time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>Makes the converter of each <see cref="SerializableDictionary{TKey,TValue}"/> type.</summary>
internal sealed class SerializedListConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => SavedFields.DictionaryArguments(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        // CanConvert has to accept the type first; otherwise this is null.
        var pair = SavedFields.DictionaryArguments(typeToConvert)!;
        var converter = typeof(SerializedListConverter<,,>).MakeGenericType(typeToConvert, pair[0], pair[1]);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }
}
