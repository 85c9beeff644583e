namespace Engine;

/// <summary>Text in the world, facing the camera; <see cref="characterSize"/> is the line height in world units.</summary>
public sealed class TextMesh : Renderer
{
    public string text { get; set; } = "";

    public float characterSize { get; set; } = 0.5f;

    public Color color { get; set; } = Color.white;

    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool bold { get; set; } = true;

    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    internal override void EngineEnable() => World.texts.Add(this);

    internal override void EngineDisable() => World.texts.Remove(this);
}
