namespace Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    Unrestricted,
    /// <summary>Lets the content be pulled past the ends, then springs back.</summary>
    Elastic,
    /// <summary>Never lets the content leave the ends.</summary>
    Clamped,
}
