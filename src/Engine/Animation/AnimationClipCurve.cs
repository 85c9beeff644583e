namespace Engine;

/// <summary>One curve of a clip: which child (a path such as "Body/Head" from the animator's object) and what it drives.</summary>
public readonly record struct AnimationClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
