namespace Tarvelin;

/// <summary>Analytics parameter values, sent as the enumerator's name.</summary>
public enum ParamValue
{
    Ink = 0,
    Armor = 1,
    Attack = 2,
    Ads = 3,
    Coin = 4,
    Fight = 5,
    WeaponBoost = 6,
}
