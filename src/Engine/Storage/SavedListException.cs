using System.Text.Json;

namespace Engine.Storage;

/// <summary>A fault inside a saved dictionary: the place below the dictionary's own path and what is wrong there.</summary>
internal sealed class SavedListException(string suffix, string detail, Exception? inner = null) : JsonException(detail, inner)
{
    public string Suffix { get; } = suffix;

    public string Detail { get; } = detail;

    /// <summary>The same fault seen from a dictionary entry at <paramref name="place"/>.</summary>
    public static SavedListException Below(string place, JsonException inner) => new(
        place + (inner.Path ?? "$")[1..] + (inner as SavedListException)?.Suffix,
        DetailOf(inner),
        inner);

    /// <summary>What is wrong, without the serializer's own note of the place; half a surrogate pair (as "\ud800") is not text.</summary>
    public static string DetailOf(JsonException e) => e switch
    {
        SavedListException list => list.Detail,
        { InnerException: InvalidOperationException text } => $"not valid text ({text.Message})",
        _ => e.Message.Split(" Path: ")[0],
    };
}
