namespace Engine.UI;

/// <summary>Draws a whole texture (a render texture, a generated picture) with a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>0..1 of the texture, from the top-left.</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Populate(UiDrawList list, in UiEntry entry)
    {
        var t = texture ?? TextureFactory.White;
        var uv = uvRect;
        var source = new Rect(uv.x * t.width, uv.y * t.height, uv.width * t.width, uv.height * t.height);
        list.Quad(entry, rectTransform.localToWorld, rectTransform.rect, t, source, FinalColor(entry));
    }
}
