namespace Engine;

/// <summary>How a looping tween starts its next cycle: from the beginning, or playing back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
