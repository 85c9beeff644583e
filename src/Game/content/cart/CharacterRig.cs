using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The character's skeleton, shared by its eight looks: Hips carry the body and the legs, the body the head and the
/// arms, the head the hat's anchor. Each look is an object that puts its meshes on the bones while it is shown.
/// </summary>
public static class CharacterRig
{
    public const string Hips = "Hips";

    private static Mesh[][]? boneMeshes;

    /// <summary>The bone's path from the character's root, as the animator's clips name it.</summary>
    public static string PathOf(CharacterBone bone) => $"{(ParentOf(bone) is { } parent ? PathOf(parent) : Hips)}/{NameOf(bone)}";

    /// <summary>Every look's meshes by bone, each in its bone's space; made once.</summary>
    public static Mesh[][] BoneMeshes => boneMeshes ??= [.. CharacterLooks.Bones.Select((bones, look) => bones.Select((parts, bone) =>
        ModelMeshes.Build($"Character_{look}_{(CharacterBone)bone}", [.. parts.Select(p => p with { Position = p.Position - CharacterLooks.Pivots[bone] })])).ToArray())];

    /// <summary>Builds the skeleton and the looks (the first one shown) under <paramref name="root"/>; returns the looks and the hat anchor.</summary>
    public static (GameObject[] Looks, Transform HeadTop) Build(Transform root)
    {
        var hips = new GameObject(Hips, root).transform;
        var bones = Enum.GetValues<CharacterBone>();
        var renderers = new MeshRenderer[bones.Length];
        var transforms = new Transform[bones.Length];
        foreach (var bone in bones)
        {
            var parentBone = ParentOf(bone);
            var go = new GameObject(NameOf(bone), parentBone is { } p ? transforms[(int)p] : hips);
            go.transform.localPosition = CharacterLooks.Pivots[(int)bone] - (parentBone is { } q ? CharacterLooks.Pivots[(int)q] : Vector3.Zero);
            transforms[(int)bone] = go.transform;
            renderers[(int)bone] = go.AddComponent<MeshRenderer>(m => m.mesh = BoneMeshes[0][(int)bone]);
        }
        var looks = BoneMeshes.Select((meshes, i) =>
        {
            var look = new GameObject($"Look_{i}", root);
            look.AddComponent<CharacterLook>(l =>
            {
                l.boneRenderers = renderers;
                l.boneMeshes = meshes;
            });
            look.SetActive(i == 0);
            return look;
        }).ToArray();
        var headTop = new GameObject("HeadTop", transforms[(int)CharacterBone.Head]).transform;
        headTop.localPosition = CharacterLooks.HeadTop - CharacterLooks.Pivots[(int)CharacterBone.Head];
        return (looks, headTop);
    }

    private static string NameOf(CharacterBone bone) => bone switch
    {
        CharacterBone.ArmLeft => "ArmL",
        CharacterBone.ArmRight => "ArmR",
        CharacterBone.LegLeft => "LegL",
        CharacterBone.LegRight => "LegR",
        _ => bone.ToString(),
    };

    private static CharacterBone? ParentOf(CharacterBone bone) => bone switch
    {
        CharacterBone.Head or CharacterBone.ArmLeft or CharacterBone.ArmRight => CharacterBone.Body,
        _ => null,
    };
}
