namespace Engine;

/// <summary>
/// A small seeded generator for what code makes (noise, patterns, effect motion), apart from the game's one
/// random stream, so making art or sound never moves a match.
/// </summary>
public struct XorShift32
{
    private uint state;

    public XorShift32(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        if (state == 0) state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextFloat() => (NextUInt() & 0xFFFFFF) / (float)0x1000000;

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => (NextUInt() & 0xFFFFFF) / (double)0x1000000;

    /// <summary>A value in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;
}
