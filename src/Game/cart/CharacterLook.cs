using Engine;

namespace Tarvelin;

/// <summary>One look of the character: while it is shown, the character's shared bones wear its meshes.</summary>
public class CharacterLook : Behaviour
{
    public MeshRenderer[] boneRenderers = [];

    public Mesh[] boneMeshes = [];

    protected override void OnEnable()
    {
        for (var i = 0; i < boneRenderers.Length && i < boneMeshes.Length; i++) boneRenderers[i].mesh = boneMeshes[i];
    }
}
