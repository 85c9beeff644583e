/*
 * Builds the chest from primitive meshes under one root and puts an animator on that root. Build
 * makes a Body and a Lid node, and Part hangs each mesh on one of them at a local offset. The
 * clips address both nodes by name, so renaming one cuts it off from its curves.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A treasure chest in 3D: a wooden body with gold bands and lock, a lid hinged at the back and a glow inside. Its
/// animator has the closed idle "Chest_closed_idle" and the states "Open" and "Close" that the triggers play.
/// </summary>
public static class ChestModel
{
    public const string ClosedIdle = "Chest_closed_idle";
    public const float OpenAngle = 105f;

    public static Animator Build(Transform parent, string woodHex, string bandHex)
    {
        var root = new GameObject("Chest", parent);
        var wood = new Material(Color.Hex(woodHex));
        var band = new Material(Color.Hex(bandHex)) { emission = Color.Hex(bandHex).WithAlpha(1f) * 0.15f };
        var body = new GameObject("Body", root.transform);
        Part(body.transform, "Box", Primitives.RoundedBox(new Vector3(1f, 0.62f, 0.7f), 0.06f, 2), wood, new Vector3(0f, 0.31f, 0f));
        Part(body.transform, "BandLeft", Primitives.Box(new Vector3(0.1f, 0.64f, 0.72f)), band, new Vector3(-0.32f, 0.31f, 0f));
        Part(body.transform, "BandRight", Primitives.Box(new Vector3(0.1f, 0.64f, 0.72f)), band, new Vector3(0.32f, 0.31f, 0f));
        var glow = new Material(Color.Hex("#FFF3A0")) { unlit = true };
        // The body is a solid box, so the glow's top at 0.625 has to clear the body's 0.62 to be
        // seen. The closed lid starts at 0.61 and covers it.
        Part(body.transform, "Glow", Primitives.Box(new Vector3(0.9f, 0.05f, 0.6f)), glow, new Vector3(0f, 0.6f, 0f));
        var lid = new GameObject("Lid", root.transform);
        // This node is the hinge: y 0.62 is the body's top and z 0.35 its back edge. The lid's
        // meshes are offset towards negative z to turn around it.
        lid.transform.localPosition = new Vector3(0f, 0.62f, 0.35f);
        Part(lid.transform, "Top", Primitives.RoundedBox(new Vector3(1.04f, 0.26f, 0.74f), 0.1f, 3), wood, new Vector3(0f, 0.12f, -0.36f));
        Part(lid.transform, "BandLeft", Primitives.Box(new Vector3(0.1f, 0.28f, 0.76f)), band, new Vector3(-0.32f, 0.12f, -0.36f));
        Part(lid.transform, "BandRight", Primitives.Box(new Vector3(0.1f, 0.28f, 0.76f)), band, new Vector3(0.32f, 0.12f, -0.36f));
        Part(lid.transform, "Lock", Primitives.RoundedBox(new Vector3(0.2f, 0.24f, 0.08f), 0.04f, 2), band, new Vector3(0f, -0.02f, -0.74f));
        return root.AddComponent<Animator>(a =>
        {
            a.updateMode = AnimatorUpdateMode.UnscaledTime;
            // Both curves end at 2 s on the value they start with, so the loop has no jump.
            a.AddState(ClosedIdle, new AnimationClip(ClosedIdle) { loop = true }
                .SetCurve("Lid", AnimatedProperty.RotationX, AnimationCurve.Smooth((0f, 0f), (0.9f, 0f), (1.05f, -8f), (1.2f, 0f), (2f, 0f)))
                .SetCurve("Body", AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 1f), (1f, 1.04f), (2f, 1f))));
            // With OpenAngle at 105 the lid goes to 8, overshoots to -113 at 0.45 s and settles at
            // -105 by 0.6 s.
            a.AddState("Open", new AnimationClip("Open")
                .SetCurve("Lid", AnimatedProperty.RotationX, AnimationCurve.Smooth((0f, 0f), (0.1f, 8f), (0.45f, -OpenAngle - 8f), (0.6f, -OpenAngle))));
            // Both keys are 0, so the lid snaps shut instead of swinging back.
            a.AddState("Close", new AnimationClip("Close")
                .SetCurve("Lid", AnimatedProperty.RotationX, AnimationCurve.Linear((0f, 0f), (0.01f, 0f))));
            a.defaultState = ClosedIdle;
        });
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.sharedMaterial = material;
        });
    }
}
