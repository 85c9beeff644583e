using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The selection marks every part carries: a round outline around it and a sign above it, both hidden at first.</summary>
internal static class PartMarks
{
    public const float RingPerSize = 1.25f;

    /// <summary>The diameter of the ring's middle line, in the part's units, per unit of size.</summary>
    public const float RingDiameter = RingPerSize * 1.13f;

    /// <summary>Gives a built part its marks (see <see cref="Add"/>) and the profile of their colours and signs.</summary>
    public static T Mark<T>(T part, float size, float signHeight, Vector2 centre = default) where T : CartPart
    {
        (part.outlines, part.noti) = Add(part.gameObject, size, signHeight, centre);
        part.cartPartProfile = CartArt.Shared.PartProfile;
        return part;
    }

    /// <summary>The sign's height that puts it just above a ring of <paramref name="size"/>.</summary>
    public static float AboveRing(float size) => size * RingDiameter / 2f + 0.25f;

    /// <summary>A ring of <paramref name="size"/> around <paramref name="centre"/>, the sign <paramref name="signHeight"/> above that centre.</summary>
    public static (SpriteRenderer[] Outlines, SpriteRenderer Sign) Add(GameObject part, float size, float signHeight,
        Vector2 centre = default)
    {
        var art = CartArt.Shared;
        var outline = new GameObject("Outline", part.transform);
        outline.transform.localPosition = new Vector3(centre, -0.6f);
        outline.transform.localScale = new Vector3(size * RingPerSize);
        var ring = outline.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = art.Outline;
            s.sortingOrder = 5;
        });
        outline.SetActive(false);
        var sign = new GameObject("Sign", part.transform);
        sign.transform.localPosition = new Vector3(centre.X, centre.Y + signHeight, -0.7f);
        var mark = sign.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = art.Tick;
            s.sortingOrder = 6;
        });
        sign.SetActive(false);
        return ([ring], mark);
    }
}
