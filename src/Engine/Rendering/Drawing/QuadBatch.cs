namespace Engine;

/// <summary>A run of quads of the draw list's vertex array sharing one texture.</summary>
public struct QuadBatch
{
    public Texture2D texture;
    public int firstVertex;
    public int quadCount;
    public float depth;
    public bool additive;
}
