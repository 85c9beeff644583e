using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The selection marks every part carries: a round outline around it and a sign above it, both hidden at first.</summary>
internal static class PartMarks
{
    public static (SpriteRenderer[] Outlines, SpriteRenderer Sign) Add(GameObject part, float size, float signHeight)
    {
        var art = CartArt.Shared;
        var outline = new GameObject("Outline", part.transform);
        outline.transform.localPosition = new Vector3(0f, 0f, -0.6f);
        outline.transform.localScale = new Vector3(size * 1.25f);
        var ring = outline.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = art.Outline;
            s.sortingOrder = 5;
        });
        outline.SetActive(false);
        var sign = new GameObject("Sign", part.transform);
        sign.transform.localPosition = new Vector3(0f, signHeight, -0.7f);
        var mark = sign.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = art.Tick;
            s.sortingOrder = 6;
        });
        sign.SetActive(false);
        return ([ring], mark);
    }
}
