namespace Engine;

/// <summary>Display quality settings the host honours.</summary>
public static class QualitySettings
{
    /// <summary>0 turns vertical sync off; the host then paces frames by the target frame rate.</summary>
    public static int vSyncCount { get; set; }

    public static int antiAliasing { get; set; } = 4;
}
