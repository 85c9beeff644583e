/*
 * Carries one per-thread flag from the field setters of SavedFieldContract to a second pass over
 * the same JSON. Start clears the flag before a read, a setter that receives null raises it
 * through Seen, and WarnIfAny then parses the text again and walks it side by side with the .NET
 * type. The three calls must run on one thread, in that order, around one read.
 */
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Warns of each null the reader met where a record's default is not null (a collection or section read as the
/// empty one the record starts with). Nulls are rare, so their places are found afterwards, only when there were any.
/// </summary>
internal static class NullFieldReport
{
    /// <summary>
    /// Each thread has its own flag, so reads running on different threads do not mix their
    /// results.
    /// </summary>
    [ThreadStatic] private static bool seen;

    public static void Start() => seen = false;

    public static void Seen() => seen = true;

    public static void WarnIfAny(string json, Type type)
    {
        if (!seen) return;
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = FieldOrderJson.Options.MaxDepth });
        Walk(document.RootElement, type, "$");
    }

    private static void Walk(JsonElement json, Type type, string path)
    {
        // A null list item or dictionary value matches none of these branches, so only nulls held
        // directly by a record field are reported.
        if (SavedFields.IsRecord(type) && json.ValueKind == JsonValueKind.Object) WalkRecord(json, type, path);
        else if (json.ValueKind == JsonValueKind.Array && ElementType(type) is { } element)
        {
            var index = 0;
            foreach (var item in json.EnumerateArray()) Walk(item, element, $"{path}[{index++}]");
        }
        else if (SavedFields.DictionaryArguments(type) is { } pair && json.ValueKind == JsonValueKind.Object
            && json.TryGetProperty("_serializedList", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("Value", out var value))
                    Walk(value, pair[1], $"{path}._serializedList[{index}].Value");
                // Counts skipped entries too, so the reported index stays the entry's real
                // position in the file.
                index++;
            }
        }
    }

    private static void WalkRecord(JsonElement json, Type type, string path)
    {
        var fields = SavedFields.Of(type).ToDictionary(f => f.Name, StringComparer.Ordinal);
        // A fresh record shows what each field holds when the file gives nothing; a field whose
        // default is itself null gets no warning.
        var defaults = SavedFields.Creator(type)();
        foreach (var property in json.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var field)) continue;
            var place = $"{path}.{property.Name}";
            if (property.Value.ValueKind != JsonValueKind.Null) Walk(property.Value, field.FieldType, place);
            else if (field.GetValue(defaults) is not null) Debug.LogWarning($"{place}: null in the file, read as its default.");
        }
    }

    private static Type? ElementType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;
}
