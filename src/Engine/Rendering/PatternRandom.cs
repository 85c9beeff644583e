namespace Engine;

/// <summary>
/// A small generator of its own for patterns made by code, so that making art never moves the game's
/// one seeded random stream.
/// </summary>
internal sealed class PatternRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public double NextDouble()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (double)0x1000000;
    }
}
