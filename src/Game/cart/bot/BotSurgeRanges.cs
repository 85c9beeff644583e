namespace Tarvelin;

/// <summary>The editor-set ranges the bot draws its surges from.</summary>
public readonly record struct BotSurgeRanges(float MinForce, float MaxForce, float MinTime, float MaxTime, float MaxDelay, float MaxHoldTime);
