using System.Numerics;

namespace Engine;

/// <summary>One mesh to draw with its material and world matrix.</summary>
public struct MeshDraw
{
    public Mesh mesh;
    public Material material;
    public Matrix4x4 world;
    public float depth;
}
