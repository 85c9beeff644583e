using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// The save files' contract on top of the serializer's: a record's keys are its saved fields (see
/// <see cref="SavedFields.Of"/>), never its properties; a null in the file never replaces a field; a type the
/// format cannot hold is refused rather than written some other way.
/// </summary>
internal static class SavedFieldContract
{
    public static void Apply(JsonTypeInfo info)
    {
        var type = info.Type;
        if (Nullable.GetUnderlyingType(type) is not null) return;
        SavedFields.Check(type);
        if (!SavedFields.IsRecord(type)) return;
        if (info.Kind != JsonTypeInfoKind.Object) throw new NotSupportedException($"{type} cannot be saved: it is not a record of fields.");
        info.Properties.Clear();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in SavedFields.Of(type))
        {
            if (!names.Add(field.Name))
                throw new NotSupportedException($"{type.Name} cannot be saved: two of its fields are named '{field.Name}'.");
            SavedFields.Check(field.FieldType);
            info.Properties.Add(Property(info, field));
        }
        if (info.Properties.Count == 0)
            throw new NotSupportedException($"{type} cannot be saved: it has no public or [SerializeField] fields.");
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null) info.CreateObject = SavedFields.Creator(type);
    }

    /// <summary>
    /// A value-typed field is declared nullable to the serializer so a null in the file reaches the setter, which
    /// keeps the default as it does for every other field.
    /// </summary>
    private static JsonPropertyInfo Property(JsonTypeInfo owner, FieldInfo field)
    {
        var declared = SavedFields.IsValue(field.FieldType) && field.FieldType.IsValueType
            ? typeof(Nullable<>).MakeGenericType(field.FieldType)
            : field.FieldType;
        var property = owner.CreateJsonPropertyInfo(declared, field.Name);
        property.Get = field.GetValue;
        property.Set = (record, value) =>
        {
            if (value is null) NullFieldReport.Seen();
            else field.SetValue(record, value);
        };
        return property;
    }
}
