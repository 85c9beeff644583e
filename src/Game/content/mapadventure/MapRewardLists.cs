using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>
/// What the win-streak chest gives along the map, one list per band: the first for map levels 1 to 10, then one per
/// five levels. Each list holds ten ids, so a ten-win streak fills its fan; the parts get better band by band. From
/// the second band on, each list opens with a named prize, which any streak in that band gives and the band's chest
/// on the map shows.
/// </summary>
public static class MapRewardLists
{
    public static MARewardProfileSO[] Create() =>
    [
        Band(10000, 10002, 10003, 10001, 10004, 10005, 10006, 10007, 10008, 10009),
        Band(10018, 10007, 10009, 10010, 10011, 10012, 10006, 10008, 10013, 10014),
        Band(10021, 10012, 10013, 10014, 10015, 10016, 10017, 10018, 10011, 10019),
        Band(10024, 10016, 10017, 10018, 10019, 10020, 10021, 10022, 10013, 10015),
        Band(10026, 10020, 10021, 10022, 10023, 10024, 10025, 10018, 10019, 10017),
        Band(10027, 10021, 10023, 10024, 10025, 10026, 10022, 10020, 10018, 10019),
    ];

    private static MARewardProfileSO Band(params int[] ids) => new() { idsInInventory = ids };
}
