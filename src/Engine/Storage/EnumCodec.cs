/*
 * Converts an enum to its underlying integer and lets that type's codec do the writing, reading
 * and range check.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>An enumeration, stored as its integer value.</summary>
internal sealed class EnumCodec(Type enumType, JsonCodec underlying) : JsonCodec
{
    private readonly Type underlyingType = Enum.GetUnderlyingType(enumType);

    public override void Write(Utf8JsonWriter writer, object? value) =>
        underlying.Write(writer, Convert.ChangeType(value, underlyingType, CultureInfo.InvariantCulture));

    /// <summary>
    /// Enum.ToObject does not check for a named member, so undefined numbers load too.
    /// </summary>
    public override object? Read(JsonElement element, string path) => Enum.ToObject(enumType, underlying.Read(element, path)!);
}
