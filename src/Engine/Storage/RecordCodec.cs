/*
 * Converts a record by reflection: the field list built by Describe drives both directions, and
 * each field's own codec handles its value. Write follows the declaration order, while Read
 * follows the order of the file and looks fields up by name. Reading starts from a default record
 * and overwrites it, so fields absent from the JSON keep their defaults.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>A class or struct, stored as a JSON object with one key per saved field in declaration order.</summary>
internal sealed class RecordCodec : JsonCodec
{
    private readonly Type type;
    private readonly bool hasParameterlessConstructor;
    /// <summary>
    /// Built on first use, because Describe asks JsonCodecs for a codec per field type, and a type
    /// that refers to itself could otherwise lead back here during construction. Lazy also keeps an
    /// exception from Describe, so an unsupported type fails the same way each time.
    /// </summary>
    private readonly Lazy<(SavedField[] InOrder, Dictionary<string, SavedField> ByName)> fields;

    public RecordCodec(Type type)
    {
        this.type = type;
        // Reflection lists no parameterless constructor for a plain struct, yet CreateInstance can
        // make one, so value types are accepted outright.
        hasParameterlessConstructor = type.IsValueType
            || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
        fields = new(() => Describe(type));
    }

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        foreach (var field in fields.Value.InOrder)
        {
            writer.WritePropertyName(field.Key);
            field.Codec.Write(writer, field.Info.GetValue(value));
        }
        writer.WriteEndObject();
    }

    public override object? Read(JsonElement json, string path)
    {
        // Null is a valid class value, but for a struct it falls through to the mismatch error
        // below.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", json);
        // Held as object, so a struct stays in a single box that SetValue changes in place and
        // that is returned.
        var record = CreateDefault();
        var byName = fields.Value.ByName;
        foreach (var property in json.EnumerateObject())
        {
            // Unknown keys are ignored. A repeated key is applied again, so its last non-null
            // value wins.
            if (!byName.TryGetValue(property.Name, out var field)) continue;
            if (property.Value.ValueKind == JsonValueKind.Null) KeepDefault(record, field, $"{path}.{property.Name}");
            else field.Info.SetValue(record, field.Codec.Read(property.Value, $"{path}.{property.Name}"));
        }
        return record;
    }

    /// <summary>A null never replaces a field: a collection or section reads as the empty one the record starts with.</summary>
    private static void KeepDefault(object record, SavedField field, string path)
    {
        if (field.Info.GetValue(record) is not null) Debug.LogWarning($"{path}: null in the file, read as its default.");
    }

    /// <summary>A new record with its own defaults; a type without a parameterless constructor starts zeroed.</summary>
    private object CreateDefault() => hasParameterlessConstructor
        ? Activator.CreateInstance(type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(type);

    private static (SavedField[], Dictionary<string, SavedField>) Describe(Type type)
    {
        var inOrder = SavedField.Of(type).Select(f => new SavedField(f, JsonCodecs.For(f.FieldType))).ToArray();
        if (inOrder.Length == 0)
            throw new NotSupportedException($"{type} cannot be saved: it has no public or [SerializeField] fields.");
        var byName = new Dictionary<string, SavedField>(StringComparer.Ordinal);
        foreach (var field in inOrder)
        {
            // A derived class can declare a field with the name of a base-class field, and both
            // would then claim the same JSON key. Names differing only in case are distinct.
            if (!byName.TryAdd(field.Info.Name, field))
                throw new NotSupportedException($"{type.Name} cannot be saved: two of its fields are named '{field.Info.Name}'.");
        }
        return (inOrder, byName);
    }
}
