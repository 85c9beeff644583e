namespace Engine;

/// <summary>Draws next to each other in a <see cref="MeshBatcher"/>'s order that go to the GPU together: one call when <see cref="count"/> is over 1.</summary>
public struct MeshRun
{
    public int first;
    public int count;
    public int vertexCount;
    public int indexCount;
}
