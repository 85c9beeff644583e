namespace Engine.UI;

/// <summary>What a UI draw command draws.</summary>
public enum UiCommandKind
{
    Quad,
    Text,
    /// <summary>Four corners placed one by one with their own texture coordinates (a triangle repeats its last corner).</summary>
    Corners,
}
