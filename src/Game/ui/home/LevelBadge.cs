namespace Tarvelin;

/// <summary>The level badge changes its frame every 40 levels and gains a star every 10 levels within it.</summary>
public static class LevelBadge
{
    public const int LevelsPerFrame = 40;
    public const int LevelsPerStar = 10;

    /// <summary>The frame sprite for a level, clamped into the frames there are; -1 when there are none.</summary>
    public static int FrameIndex(int levelIndex, int frameCount) =>
        frameCount <= 0 ? -1 : Math.Clamp(levelIndex / LevelsPerFrame, 0, frameCount - 1);

    public static int StarCount(int value) => value % LevelsPerFrame / LevelsPerStar;
}
