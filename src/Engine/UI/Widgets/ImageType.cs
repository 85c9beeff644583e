namespace Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    Simple,
    /// <summary>9-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Shows <c>fillAmount</c> of the sprite along the fill method.</summary>
    Filled,
}
