namespace Tarvelin;

/// <summary>A bed or wall of spikes: its box and what it does to every piece that enters it.</summary>
public readonly record struct SpikeHazard(ArenaBlock Block, float Damage);
