namespace Engine.UI;

/// <summary>The direction a filled image grows in (from the left or the bottom).</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}
