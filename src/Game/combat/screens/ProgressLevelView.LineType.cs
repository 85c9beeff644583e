public partial class ProgressLevelView
{
    /// <summary>How one segment of the progress bar looks.</summary>
    public enum LineType
    {
        Pass = 0,
        Next = 1,
        Locked = 2,
    }
}
