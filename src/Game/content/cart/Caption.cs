using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The white, ink-outlined words on the drawing and battle controls; they never take a touch.</summary>
internal static class Caption
{
    public static Text Add(GameObject go, string text, float size, float outlineWidth) => go.AddComponent<Text>(t =>
    {
        t.text = text;
        t.fontSize = size;
        t.color = Color.white;
        t.outlineColor = SpriteFactory.Ink;
        t.outlineWidth = outlineWidth;
        t.raycastTarget = false;
    });
}
