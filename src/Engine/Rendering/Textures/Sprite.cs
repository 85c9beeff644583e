using System.Numerics;

namespace Engine;

/// <summary>A rectangle of a texture with a pivot and an optional 9-slice border (pixels: left, bottom, right, top).</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, Vector4 border = default, float pixelsPerUnit = 100f)
        => new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), border, pixelsPerUnit);

    public string name { get; set; } = "";

    public Texture2D texture { get; }

    /// <summary>Pixels of the texture, y from the top row.</summary>
    public Rect rect { get; }

    /// <summary>0..1 of the rect, from the bottom-left.</summary>
    public Vector2 pivot { get; }

    public Vector4 border { get; }

    public float pixelsPerUnit { get; }

    public bool HasBorder => border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}
