using Engine;

namespace Tarvelin;

/// <summary>The player's cart templates; the index is the template index.</summary>
public class CartProfileSO
{
    public List<Template<Cart>> carts = [];

    /// <summary>The template at the index (a negative one counts as 0), or a random one past the list; none when the list is empty.</summary>
    public (Template<Cart>? Template, int Index) GetCart(int index) =>
        index < carts.Count ? (carts[Math.Max(index, 0)], index) : GetRandomCart();

    public (Template<Cart>? Template, int Index) GetRandomCart()
    {
        if (carts.Count == 0) return (null, 0);
        var index = Random.Range(0, carts.Count);
        return (carts[index], index);
    }
}
