using Engine;

namespace Tarvelin;

/// <summary>Creates the player's cart for a level.</summary>
public class CartFactory : Behaviour
{
    public Cart? currentCart;

    public int currentLevel;

    public Cart? CurrentCart => currentCart;

    /// <summary>Records the level; the cart templates arrive with cart assembly.</summary>
    public void SetActive(int level) => currentLevel = level;

    public void Reload() { }
}
