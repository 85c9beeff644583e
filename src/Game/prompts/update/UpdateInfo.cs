namespace Tarvelin;

/// <summary>The update notice's remote setting: whether it is on and the lowest version that may still play.</summary>
public sealed class UpdateInfo
{
    public bool isEnabled { get; set; }

    public string minVersion { get; set; } = "";
}
