/*
 * Keys the balances in ItemsData, each under a fixed number.
 */
namespace Tarvelin;

public enum ItemType
{
    Coin = 0,
    Skipits = 1,
    GoldKey = 2,
}
