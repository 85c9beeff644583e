using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// float or double, written as the shortest JSON number that reads back to the same value. JSON has no NaN or
/// infinity, so those are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal sealed class FloatingCodec(bool single) : JsonCodec
{
    public override void Write(Utf8JsonWriter writer, object? value)
    {
        var number = single ? (float)value! : (double)value!;
        if (double.IsNaN(number)) writer.WriteStringValue("NaN");
        else if (double.IsPositiveInfinity(number)) writer.WriteStringValue("Infinity");
        else if (double.IsNegativeInfinity(number)) writer.WriteStringValue("-Infinity");
        else if (single) writer.WriteNumberValue((float)value!);
        else writer.WriteNumberValue(number);
    }

    public override object? Read(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            if (single && element.TryGetSingle(out var f)) return f;
            if (!single && element.TryGetDouble(out var d)) return d;
            throw new SaveFormatException($"{path}: {element.GetRawText()} is out of range");
        }
        double named = element.ValueKind == JsonValueKind.String ? element.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => throw Mismatch(path, "a number", element),
        } : throw Mismatch(path, "a number", element);
        return single ? (object)(float)named : named;
    }
}
