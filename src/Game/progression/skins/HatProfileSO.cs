using Engine;

namespace Tarvelin;

/// <summary>The hats' meshes and their placements on the head, both by hat index minus 1.</summary>
public class HatProfileSO
{
    public SerializedTransform[] serializedTransforms = [];

    public Mesh[] meshes = [];

    public Mesh? GetMesh(int index) => index >= 0 && index < meshes.Length ? meshes[index] : null;

    public SerializedTransform? GetSerializedTransform(int index) =>
        index >= 0 && index < serializedTransforms.Length ? serializedTransforms[index] : null;

    public void SetMeshes(MeshRenderer[] meshFilters) => meshes = [.. meshFilters.Select(m => m.mesh!)];

    public void SetSerializedTransforms(Transform[] transforms) => serializedTransforms = [.. transforms.Select(t => new SerializedTransform(t))];
}
