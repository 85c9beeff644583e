using Engine;

namespace Tarvelin;

/// <summary>One weighted target that the battle view keeps in frame.</summary>
public record struct TargetGroupEntry(Transform? target, float weight, float radius);
