namespace Tarvelin;

/// <summary>The progress bar between two milestone levels and its one-segment advance.</summary>
public static class ProgressSteps
{
    public const int SegmentsPerMilestone = 10;

    public static int Start(int levelIndex) => levelIndex / SegmentsPerMilestone * SegmentsPerMilestone;

    public static int Target(int levelIndex) => Start(levelIndex) + SegmentsPerMilestone;

    public static int CurrentIndex(int levelIndex) => levelIndex % SegmentsPerMilestone;

    public static ProgressLevelView.LineType GetLineType(int index, int currentIndex) =>
        index < currentIndex ? ProgressLevelView.LineType.Pass
        : index == currentIndex ? ProgressLevelView.LineType.Next
        : ProgressLevelView.LineType.Locked;

    /// <summary>The segment index of a line, clamped into the bar.</summary>
    public static int Clamp(int index, int count) => Math.Clamp(index, 0, Math.Max(count - 1, 0));

    /// <summary>The segment that becomes next as the bar advances; the one before it goes from next to passed.</summary>
    public static int AdvanceTarget(int currentIndex, int count) => Math.Clamp(currentIndex, 1, Math.Max(count - 1, 1));
}
