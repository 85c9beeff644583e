namespace Engine;

/// <summary>A texture split into tiles; each particle shows one tile, or plays them through its life.</summary>
public sealed class ParticleTextureSheet
{
    public int tilesX { get; set; } = 1;

    public int tilesY { get; set; } = 1;

    /// <summary>Steps through the tiles over the particle's life; otherwise a random tile each.</summary>
    public bool animate { get; set; }

    public int TileCount => Math.Max(1, tilesX * tilesY);
}
