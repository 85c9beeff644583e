/*
 * Keeps one player cart at a time: SetActive drops the old cart and builds one for the level,
 * remembering the template index. From level 9 on the new cart's weapons are changed too, and the
 * returned indexes are kept. Reload uses both memories to rebuild the same cart, so it relies on
 * an earlier SetActive.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Creates the player's cart for a level: the level's own template up to index 8, a random one later.</summary>
public class CartFactory : Behaviour
{
    public const int StartRandomLevel = 9;

    public CartProfileSO cartProfileSO = new();

    public WeaponProfileSO weaponProfileSO = new();

    public Vector3 cartPos;

    public int currentIndex;

    public Cart? currentCart;

    public int currentLevel;

    public int[] indexWeapons = [];

    public Cart? CurrentCart => currentCart;

    public void SetActive(int level)
    {
        currentLevel = level;
        ReleaseCart();
        // A negative level also draws a random cart. The returned index can differ from the level:
        // with 5 templates, level 7 gets a random index from 0 to 4.
        var (template, index) = level is >= 0 and < StartRandomLevel ? cartProfileSO.GetCart(level) : cartProfileSO.GetRandomCart();
        currentIndex = index;
        currentCart = Create(template);
        if (level >= StartRandomLevel && currentCart != null) indexWeapons = currentCart.ChangeWeapon(weaponProfileSO);
    }

    public void ReleaseCart()
    {
        if (currentCart != null)
        {
            currentCart.gameObject.SetActive(false);
            Destroy(currentCart.gameObject);
        }
        currentCart = null;
    }

    public void Reload()
    {
        ReleaseCart();
        currentCart = Create(cartProfileSO.GetCart(currentIndex).Template);
        if (currentLevel >= StartRandomLevel && currentCart != null) currentCart.LoadMeleeWeapon(weaponProfileSO, indexWeapons);
    }

    private Cart? Create(Template<Cart>? template) => template is null ? null : Instantiate(template, cartPos, Quaternion.Identity, transform);
}
