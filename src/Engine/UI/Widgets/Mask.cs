namespace Engine.UI;

/// <summary>Clips the children to this rectangle (drawing and touches alike).</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Draw this object's own graphic too, not only use it as the clip.</summary>
    public bool showMaskGraphic { get; set; } = true;

    public RectTransform rectTransform => RectTransform.Of(gameObject);
}
