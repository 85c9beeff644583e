namespace Engine;

/// <summary>Draws next to each other in a <see cref="MeshBatcher"/>'s order that go to the GPU together: one call when <see cref="count"/> is over 1.</summary>
public struct MeshRun
{
    public int first;
    public int count;
    public int vertexCount;
    public int indexCount;

    /// <summary>Opaque closed meshes only, drawn with <see cref="Mesh.OutwardTriangles"/>: their back faces may be culled.</summary>
    public bool culled;
}
