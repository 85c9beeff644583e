/*
 * Twenty rungs from lowest to highest, numbered without gaps from 0, so a value serves directly as
 * a ladder index.
 */
namespace Tarvelin.League;

public enum LeagueType
{
    BronzeI = 0,
    BronzeII = 1,
    BronzeIII = 2,
    BronzeIV = 3,
    BronzeV = 4,
    SilverI = 5,
    SilverII = 6,
    SilverIII = 7,
    SilverIV = 8,
    SilverV = 9,
    GoldI = 10,
    GoldII = 11,
    GoldIII = 12,
    GoldIV = 13,
    GoldV = 14,
    DiamondI = 15,
    DiamondII = 16,
    DiamondIII = 17,
    DiamondIV = 18,
    DiamondV = 19,
}
