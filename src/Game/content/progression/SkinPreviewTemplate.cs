/*
 * Assembles the whole preview rig as one object tree and returns its SkinPreview component. Build
 * makes the light, wheels, balls, chair, character, flag and cameras first, then hands the
 * finished parts to SkinPreview in one callback. Everything hangs under one root at StagePosition,
 * so the helpers work in positions local to their parent. The character and flag are children of
 * the chair and take their height from it.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The preview rig, far from the arena: a cart of the player's look (balls, wheels, seat, character, flag) on a
/// turning camera arm, and a close-up camera on the character, both drawing into one picture under the rig's light.
/// </summary>
public static class SkinPreviewTemplate
{
    /// <summary>
    /// The preview cameras see no further than 40, so at 600 along x they don't reach anything
    /// around the world's origin.
    /// </summary>
    public static readonly Vector3 StagePosition = new(600f, 0f, 0f);
    public const int DefaultPictureSize = 512;
    private const float SeatHeight = 1.3f;
    private const float WheelSpread = 1.3f;
    /// <summary>
    /// Must stay above 1, because Balls divides by BallCount - 1. An odd count puts one ball
    /// exactly in the middle of the arch.
    /// </summary>
    private const int BallCount = 19;

    public static SkinPreview Build()
    {
        var go = new GameObject(nameof(SkinPreview));
        go.transform.position = StagePosition;
        new GameObject("Light", go.transform).AddComponent<PreviewLight>();
        var wheels = new[] { Wheel(go.transform, -WheelSpread), Wheel(go.transform, WheelSpread) };
        var balls = Balls(go.transform);
        var chair = new GameObject("Chair", go.transform);
        chair.transform.localPosition = new Vector3(0f, SeatHeight, 0f);
        chair.AddComponent<MeshRenderer>(m => m.mesh = CartArt.Shared.Chair);
        var character = Character(chair.transform);
        var flag = SeatTemplate.BuildFlag(chair.transform);
        var picture = new RenderTexture(DefaultPictureSize, DefaultPictureSize) { name = "SkinRT" };
        // Stands at the centre of the cart with its camera 5.4 away from it, so turning the arm
        // carries the camera round the cart.
        var arm = new GameObject("CameraArm", go.transform);
        arm.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        Camera(arm.transform, "CartCamera", new Vector3(0f, 1.1f, -5.4f), 9f, 38f);
        // A child of the rig and not of the arm, so the close-up stays still while the arm turns.
        var closeUp = Camera(go.transform, "CharacterCamera", new Vector3(-0.5f, SeatHeight + 1f, -2.9f), 10f, 32f);
        // Replaces the pitch-only rotation that Camera set, adding a yaw of 10 because this camera
        // stands 0.5 to the side.
        closeUp.transform.localRotation = Quat.Euler(new Vector3(10f, 10f, 0f));
        // Switched off before SkinPreview is added, so the rig is returned inactive and has to be
        // activated before it shows anything.
        go.SetActive(false);
        return go.AddComponent<SkinPreview>(p =>
        {
            p.cameraArm = arm.transform;
            p.characterCamera = closeUp;
            p.rotateSpeed = 12f;
            p.effectRotateRatio = 0.12f;
            p.character = character;
            p.flag = flag;
            p.wheelSkins = wheels;
            p.ballSkins = balls;
            p.skinRT = picture;
        });
    }

    private static GameObject Camera(Transform parent, string name, Vector3 position, float pitch, float fieldOfView)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localRotation = Quat.Euler(new Vector3(pitch, 0f, 0f));
        go.AddComponent<Camera>(c =>
        {
            c.fieldOfView = fieldOfView;
            c.nearClipPlane = 0.3f;
            c.farClipPlane = 40f;
        });
        return go;
    }

    /// <summary>
    /// The height of 0.5 equals that of the first and last ball, so the stroke begins and ends at
    /// the wheel centres.
    /// </summary>
    private static WheelSkin Wheel(Transform stage, float x)
    {
        var go = new GameObject("Wheel", stage);
        go.transform.localPosition = new Vector3(x, 0.5f, 0f);
        return WheelTemplate.Tyres(go);
    }

    /// <summary>A drawn stroke arching from wheel to wheel under the seat.</summary>
    private static BallSkin[] Balls(Transform stage)
    {
        var art = CartArt.Shared;
        var balls = new BallSkin[BallCount];
        for (var i = 0; i < BallCount; i++)
        {
            // Runs from 0 to 1 over the balls. Ball 0 lands at (-1.3, 0.5), ball 9 with t = 0.5 at
            // (0, 1) and ball 18 at (1.3, 0.5), so the top of the arch stays below the seat height
            // of 1.3.
            var t = i / (BallCount - 1f);
            var x = (t * 2f - 1f) * WheelSpread;
            var y = 0.5f + MathF.Sin(t * MathF.PI) * 0.5f;
            var go = new GameObject($"Ball_{i}", stage);
            go.transform.localPosition = new Vector3(x, y, 0f);
            go.transform.localScale = new Vector3(CartTuning.BallScale * 1.3f);
            // Shows the first mesh to begin with; BallSkin gets this renderer along with its own
            // list of the meshes.
            var renderer = go.AddComponent<MeshRenderer>(m => m.mesh = art.BallMeshes[0]);
            balls[i] = go.AddComponent<BallSkin>(s =>
            {
                s.ballMeshs = [.. art.BallMeshes];
                s.meshRenderer = renderer;
            });
        }
        return balls;
    }

    private static CharacterPreview Character(Transform chair)
    {
        var (root, skin, hat) = SeatTemplate.Dress(chair);
        var animator = root.AddComponent<Animator>(CharacterPreviewClips.AddStates);
        // Uses the same PathOf paths as the clips, so a prop hung on this arm follows its curves.
        // Dress must have built the character before the lookup.
        var armLeft = root.transform.Find(CharacterRig.PathOf(CharacterBone.ArmLeft))!;
        var armRight = root.transform.Find(CharacterRig.PathOf(CharacterBone.ArmRight))!;
        var animation = root.AddComponent<CharacterPreviewAnimation>(a =>
        {
            a.animator = animator;
            a.brushHolder = Prop(armRight, "Brush", PreviewProps.Brush);
            a.shieldHolder = Prop(armLeft, "Shield", PreviewProps.Shield);
            a.swordHolder = Prop(armRight, "Sword", PreviewProps.Sword);
        });
        return root.AddComponent<CharacterPreview>(c =>
        {
            c.characterSkin = skin;
            c.characterAnimation = animation;
            c.hatSkin = hat;
        });
    }

    /// <summary>
    /// Starts hidden, since the upgrade clips show and hide the props through their events. The
    /// three props share one offset, so their parts must be modelled around the hand.
    /// </summary>
    private static GameObject Prop(Transform arm, string name, ModelPart[] parts)
    {
        var go = new GameObject(name, arm);
        go.transform.localPosition = new Vector3(0f, -0.26f, -0.14f);
        go.AddComponent<MeshRenderer>(m => m.mesh = ModelMeshes.Build($"Preview{name}", parts));
        go.SetActive(false);
        return go;
    }
}
