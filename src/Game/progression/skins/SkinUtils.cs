namespace Tarvelin;

/// <summary>A skin id is its kind's base plus an index of 0 to 999; models take the index, never the id.</summary>
public static class SkinUtils
{
    public const int KindSize = 1000;

    public static SkinType ToSkinType(int skinID) => (SkinType)(skinID / KindSize * KindSize);

    public static int ToIndexSkin(int skinID) => skinID % KindSize;
}
