namespace Engine.UI;

/// <summary>What a UI draw command draws.</summary>
public enum UiCommandKind
{
    Quad,
    Text,
}
