using Engine;

namespace Tarvelin;

/// <summary>Marks the skip-token counter.</summary>
public class SkipitsStatus : Behaviour;
