namespace Engine;

/// <summary>Draws a sprite in the world at its transform; a billboard always faces the camera.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public bool billboard { get; set; }

    internal override void EngineEnable() => World.sprites.Add(this);

    internal override void EngineDisable() => World.sprites.Remove(this);
}
