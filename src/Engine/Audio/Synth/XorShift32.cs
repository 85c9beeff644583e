namespace Engine.Audio;

/// <summary>The synthesiser's own noise source: a seeded xorshift, so the same sound always renders the same.</summary>
internal struct XorShift32
{
    private uint state;

    public XorShift32(int seed)
    {
        state = (uint)seed * 2654435761u;
        if (state == 0) state = 0x9E3779B9u;
    }

    /// <summary>A value in -1..1.</summary>
    public float NextSigned()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
