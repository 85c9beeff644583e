using Engine;

namespace Tarvelin.Shop;

/// <summary>The shop's daily offers.</summary>
public class ShopManager : Behaviour
{
    /// <summary>Whether the coin advert may be offered; set again at every home state.</summary>
    public static bool AllowAdGetCoin;

    /// <summary>Starts a new shop day when the date changed; the shop's day record arrives with the shop.</summary>
    public bool TryNewDay() => false;
}
