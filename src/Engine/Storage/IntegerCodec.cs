/*
 * Handles signed and unsigned integers with one pair of bounds, min as long and max as ulong,
 * which together span every range from sbyte to ulong.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>Any built-in integer type, written as a JSON number and range-checked on reading.</summary>
internal sealed class IntegerCodec(Type type, long min, ulong max) : JsonCodec
{
    public override void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is ulong big) writer.WriteNumberValue(big);
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    public override object? Read(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Number) throw Mismatch(path, "an integer", element);
        // Negatives skip the max test because casting them to ulong would wrap to a huge number.
        // For a byte, 300 fails max and -1 fails min.
        if (element.TryGetInt64(out var signed) && signed >= min && (signed < 0 || (ulong)signed <= max))
            return Convert.ChangeType(signed, type, CultureInfo.InvariantCulture);
        // Only ulong gets here with values above long.MaxValue, such as 9223372036854775808.
        if (max == ulong.MaxValue && element.TryGetUInt64(out var unsigned))
            return unsigned;
        throw new SaveFormatException($"{path}: {element.GetRawText()} is not a whole number that fits a {type.Name}");
    }
}
