namespace Engine;

/// <summary>Built-in tags. Games use any other string as a tag.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
