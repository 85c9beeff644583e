namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads from this child; negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout { get; set; }

    public float preferredWidth { get; set; } = -1f;

    public float preferredHeight { get; set; } = -1f;

    /// <summary>Share of the spare space this child takes (relative to its siblings).</summary>
    public float flexibleWidth { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
