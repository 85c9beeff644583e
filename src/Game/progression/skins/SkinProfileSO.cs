using Engine;

namespace Tarvelin;

/// <summary>The catalogue of one skin kind, row by row in display order.</summary>
public class SkinProfileSO
{
    public SkinType skinType;

    public SkinGroup[] skinGroups = [];

    public SkinType SkinType => skinType;

    public SkinGroup[] SkinGroups => skinGroups;

    public SkinAttributes[] GetAllSkin()
    {
        var all = new List<SkinAttributes>();
        foreach (var group in skinGroups) all.AddRange(group.SkinAttributes);
        return [.. all];
    }

    /// <summary>A random row, then a random skin of it: skins of short rows come up more often.</summary>
    public int GetRandomSkinID() => skinGroups[Random.Range(0, skinGroups.Length)].GetRandomSkinID();

    public SkinAttributes? Find(int skinID)
    {
        foreach (var group in skinGroups)
        foreach (var skin in group.SkinAttributes)
            if (skin.ID == skinID) return skin;
        return null;
    }

    public Sprite? GetIcon(int skinID) => Find(skinID)?.Icon;

    public int GetSkinID(int skinID) => Find(skinID) is null ? (int)skinType : skinID;

    public int GetRandomNormalSkinID() => RandomDraw(Difficulty.Normal);

    public int GetRandomHardSkinID() => RandomDraw(Difficulty.Hard);

    public int GetRandomBossSkinID() => RandomDraw(Difficulty.Boss);

    public int GetTotalQuantity()
    {
        var total = 0;
        foreach (var group in skinGroups) total += group.SkinAttributes.Length;
        return total;
    }

    private enum Difficulty { Normal, Hard, Boss }

    private int RandomDraw(Difficulty difficulty)
    {
        var reach = Reach(difficulty);
        if (reach == 0) return (int)skinType;
        return GetSkinID((int)skinType + Random.Range(0, reach));
    }

    /// <summary>How many indices of this kind the bots' random skins reach; 0 for a value that is no kind.</summary>
    private int Reach(Difficulty difficulty)
    {
        int[] reach = skinType switch
        {
            SkinType.Hat => [13, 19, 31],
            SkinType.Character => [4, 6, 8],
            SkinType.Wheel => [3, 7, 13],
            SkinType.Ball => [6, 11, 16],
            SkinType.Flag => [6, 10, 14],
            _ => [0, 0, 0],
        };
        return reach[(int)difficulty];
    }
}
