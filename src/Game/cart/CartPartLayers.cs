using Engine;

namespace Tarvelin;

/// <summary>Puts a part on its cart's side: every object gets the cart's layer; the seat keeps its own tag, the others take the cart's.</summary>
public static class CartPartLayers
{
    public static void Mark(CartPart part, CartType cartType)
    {
        part.SetCartType(cartType);
        var layer = part.Type == CartPieceType.MeleeWeapon ? cartType.WeaponLayer() : cartType.PieceLayer();
        foreach (var t in Descendants(part.transform))
        {
            t.gameObject.layer = layer;
            if (part.Type != CartPieceType.Seat && ReferenceEquals(t, part.transform)) t.gameObject.tag = cartType.PieceTag();
        }
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        yield return root;
        for (var i = 0; i < root.childCount; i++)
            foreach (var t in Descendants(root.GetChild(i))) yield return t;
    }
}
