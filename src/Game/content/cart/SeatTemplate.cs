/*
 * Builds the seat as a tree under one static body: chair, character, flag and an effects anchor,
 * tied together by the Seat component that is added once they exist. BuildCharacter calls Dress
 * for the visible figure and then adds the animation. Dress and BuildFlag are public and need only
 * a parent transform, so a figure or flag can be made without a cart piece or physics body.
 * PartMarks finishes the seat with its outline and sign.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The seat: the chair with the character on it (eight looks, a hat on the head, sitting with a calm idle) and the
/// flag behind.
/// </summary>
public static class SeatTemplate
{
    public static Template<Seat> Create(int id) => Template<Seat>.Of("Seat", go =>
    {
        go.tag = Tag.Seat;
        var rb = PieceBody.Add(go, CartTuning.SeatMass);
        var box = go.AddComponent<BoxCollider2D>(b =>
        {
            // With the offset below, the box reaches from y = -0.35 to 0.75, so it covers the
            // cushion and part of the seated figure.
            b.size = new Vector2(0.9f, 1.1f);
            b.offset = new Vector2(0f, 0.2f);
        });
        var chair = new GameObject("Chair", go.transform);
        chair.AddComponent<MeshRenderer>(m => m.mesh = CartArt.Shared.Chair);
        chair.AddComponent<SeatSkin>();
        var character = BuildCharacter(go.transform);
        var flag = BuildFlag(go.transform);
        // One empty transform serves as the anchor of three effects; moving it shifts blood, ring
        // and critical together.
        var effects = new GameObject("Effects", go.transform).transform;
        var seat = go.AddComponent<Seat>(s =>
        {
            s.type = CartPieceType.Seat;
            s.id = id;
            s.rb = rb;
            s.colliders = [box];
            s.character = character;
            s.flag = flag;
            s.bloodPSSample = effects;
            s.ringPSSample = effects;
            s.criticalPSSample = effects;
            s.bloodPSTemplate = CartEffects.Blood;
            s.ringPSTemplate = CartEffects.GroundRing;
            s.criticalPSTemplate = CartEffects.Critical;
        });
        return PartMarks.Mark(seat, 1.3f, 1.6f);
    });

    public static Character BuildCharacter(Transform seat)
    {
        var (root, skin, hat) = Dress(seat);
        var animator = root.AddComponent<Animator>(a =>
        {
            CharacterClips.AddStates(a);
            // The state is chosen by name, so it must match one that CharacterClips adds; nameof
            // makes a renamed enum member a compile error here.
            a.defaultState = nameof(CharacterAnimation.AnimationType.Sit);
        });
        var animation = root.AddComponent<CharacterAnimation>(c => c.animator = animator);
        return root.AddComponent<Character>(c =>
        {
            c.characterSkin = skin;
            c.characterAnimation = animation;
            c.hatSkin = hat;
        });
    }

    /// <summary>The character on its seat: the eight looks on one skeleton (the first shown) and the hat on its head.</summary>
    public static (GameObject root, CharacterSkin skin, HatSkin hat) Dress(Transform seat)
    {
        var art = CartArt.Shared;
        var root = new GameObject("Character", seat);
        root.transform.localPosition = new Vector3(-0.05f, 0.05f, 0f);
        root.transform.localScale = new Vector3(0.85f);
        var (looks, head) = CharacterRig.Build(root.transform);
        var skin = root.AddComponent<CharacterSkin>(c =>
        {
            c.skins = looks;
            // The first look is the starting one, so the rig has to return at least one.
            c.currentSkin = looks[0];
        });
        // Parented to the head, the hat follows the head's movement. It starts inactive and
        // without a mesh, while HatSkin sits on the head itself and so is not switched off along
        // with it.
        var hatModel = new GameObject("Hat", head);
        var hatRenderer = hatModel.AddComponent<MeshRenderer>();
        hatModel.SetActive(false);
        var hat = head.gameObject.AddComponent<HatSkin>(h =>
        {
            h.meshFilter = hatRenderer;
            h.hatProfileSO = new HatProfileSO { meshes = art.HatMeshes, serializedTransforms = [.. HatDesigns.Placements] };
        });
        return (root, skin, hat);
    }

    public static Flag BuildFlag(Transform seat)
    {
        var art = CartArt.Shared;
        var root = new GameObject("Flag", seat);
        root.transform.localPosition = new Vector3(0.42f, 0.4f, 0.3f);
        var pole = new GameObject("Pole", root.transform);
        pole.AddComponent<MeshRenderer>(m => m.mesh = art.FlagPole);
        var cloth = new GameObject("Cloth", root.transform);
        // The cloth is 0.56 wide, so its left edge lies at 0.3 - 0.28 = 0.02, just inside the
        // pole's radius of 0.025, and no gap shows. It spans y = 0.69 to 1.07, below the pole's
        // top at 1.1. Change position and scale together.
        cloth.transform.localPosition = new Vector3(0.3f, 0.88f, 0f);
        cloth.transform.localScale = new Vector3(0.56f, 0.38f, 0.02f);
        var renderer = cloth.AddComponent<MeshRenderer>(m =>
        {
            m.mesh = Primitives.Box(1f);
            m.material = new Material(Color.white, art.FlagTextures[0]);
        });
        // Pole and cloth are hidden separately while the root carrying the Flag component stays
        // active.
        pole.SetActive(false);
        cloth.SetActive(false);
        return root.AddComponent<Flag>(f =>
        {
            f.textures = art.FlagTextures;
            f.skinnedMeshRenderer = renderer;
            f.pole = pole;
        });
    }
}
