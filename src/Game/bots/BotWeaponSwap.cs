using Engine;

namespace Tarvelin;

/// <summary>
/// The bot's melee weapon draw: every melee slot of a bot cart, in the order of its default parts, is swapped with
/// probability 2 in 3 for a uniformly drawn catalogue weapon, which takes over the old weapon's place and welds.
/// The draw is kept as catalogue indices, -1 where the cart's own weapon stayed, so a rebuilt cart can wear it again.
/// </summary>
internal static class BotWeaponSwap
{
    public static int[] ChangeWeapon(CartBot cartBot, WeaponProfileSO profile)
    {
        var slots = Slots(cartBot);
        var draw = new int[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            draw[i] = -1;
            if (Engine.Random.Range(0, 3) == 0) continue;
            var (format, index) = profile.GetRandomMeleeWeapon();
            draw[i] = index;
            Replace(cartBot.Cart!, slots[i], format);
        }
        return draw;
    }

    public static void LoadWeapon(CartBot cartBot, WeaponProfileSO profile, int[] indexWeapons)
    {
        var slots = Slots(cartBot);
        for (var i = 0; i < slots.Count && i < indexWeapons.Length; i++)
            if (indexWeapons[i] >= 0) Replace(cartBot.Cart!, slots[i], profile.GetMeleeWeapon(indexWeapons[i]));
    }

    private static List<CartPart> Slots(CartBot cartBot) =>
        cartBot.Cart == null ? [] : [.. cartBot.Cart.defaultParts.Where(p => p.Type == CartPieceType.MeleeWeapon)];

    private static void Replace(Cart cart, CartPart old, WeaponFormat format)
    {
        if (format.weapon is null) return;
        var weapon = EngineObject.Instantiate(format.weapon, old.transform.parent);
        weapon.transform.localPosition = old.transform.localPosition;
        weapon.transform.localRotation = old.transform.localRotation;
        weapon.transform.localScale = old.transform.localScale * format.defaultScale;
        weapon.SetCartType(cart.cartType);
        Mark(weapon, cart.cartType);
        if (old.JointBalls is { } balls)
        {
            foreach (var ball in balls)
            {
                ball.Joint.ChangeConnect(weapon);
                weapon.ConnectJoint(ball);
            }
        }
        weapon.SetIsConnected(old.IsConnected);
        cart.defaultParts[cart.defaultParts.IndexOf(old)] = weapon;
        old.gameObject.SetActive(false);
        EngineObject.Destroy(old.gameObject);
    }

    private static void Mark(CartPart part, CartType cartType)
    {
        part.gameObject.tag = cartType.PieceTag();
        SetLayer(part.transform, cartType.WeaponLayer());
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
