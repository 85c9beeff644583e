using System.Text.Json;

namespace Tarvelin;

/// <summary>The update notice's remote setting: whether it is on and the lowest version that may still play.</summary>
public sealed class UpdateInfo
{
    public bool isEnabled { get; set; }

    public string minVersion { get; set; } = "";

    /// <summary>
    /// The setting read as the serializer would (null for a JSON null, a <see cref="JsonException"/> for anything
    /// else that is not the setting; a null version reads as none), without the serializer's first-use cost in the frame that checks for an update.
    /// </summary>
    public static UpdateInfo? Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the update setting is not an object");
        var info = new UpdateInfo();
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case nameof(isEnabled):
                    info.isEnabled = value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw new JsonException("isEnabled is not true or false"),
                    };
                    break;
                case nameof(minVersion):
                    info.minVersion = value.ValueKind switch
                    {
                        JsonValueKind.String => value.GetString()!,
                        JsonValueKind.Null => "",
                        _ => throw new JsonException("minVersion is not a text"),
                    };
                    break;
            }
        }
        return info;
    }
}
