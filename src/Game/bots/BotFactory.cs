/*
 * Holds the one live bot cart and what is needed to build it again. SetActive builds the cart and
 * records its level, tier and weapon indexes; Reload replaces it from those records, so SetActive
 * has to come first.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>Creates the live bot cart for a level, and creates it again for an in-place replay.</summary>
public class BotFactory : Behaviour
{
    public BotProfileSO botProfileSO = new();

    public WeaponProfileSO? weaponProfileSO;

    public Vector3 cartPos;

    public BotType botType;

    public CartBot? currentCartBot;

    public int currentLevel;

    public int[] indexWeapons = [];

    private Data? data;

    public CartBot? CurrentCartBot => currentCartBot;

    private Data Data => data ??= DataManager.Instance!.Data;

    /// <summary>
    /// True from level 9 up: 8 fails both tests, 9 passes the second and 10 the first.
    /// </summary>
    public static bool RandomisesWeapons(int level) => level > 9 || level % 10 == 9;

    public void SetActive(int level)
    {
        if (currentCartBot != null) return;
        currentLevel = level;
        var (tier, template) = botProfileSO.GetCartBot(level, Data);
        botType = tier;
        Create(template);
        if (RandomisesWeapons(level) && weaponProfileSO != null) indexWeapons = currentCartBot!.ChangeWeapon(weaponProfileSO);
    }

    public void ReleaseCartBot()
    {
        if (currentCartBot != null) Destroy(currentCartBot.gameObject);
        // Cleared at once because SetActive builds nothing while a cart is still referenced.
        currentCartBot = null;
    }

    public void Reload(bool lose)
    {
        ReleaseCartBot();
        // A loss steps down from the tier last used, so repeated losses build on each other
        // through botType.
        var (tier, template) = lose
            ? botProfileSO.GetDowngradeCartBot(currentLevel, Data, botType)
            : botProfileSO.GetCartBot(currentLevel, Data);
        botType = tier;
        Create(template);
        if (RandomisesWeapons(currentLevel) && weaponProfileSO != null) currentCartBot!.LoadWeapon(weaponProfileSO, indexWeapons);
    }

    private void Create(Template<CartBot> template) =>
        currentCartBot = Instantiate(template, cartPos, System.Numerics.Quaternion.Identity, transform);
}
