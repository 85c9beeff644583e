namespace Engine.UI;

/// <summary>The way a filled image grows: along an axis from one end, or round its centre.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep round the centre (countdown rings, cooldowns), from <c>fillOrigin</c>.</summary>
    Radial360,
}
