/*
 * Builds the 3D scene behind the gallery's UI: a fixed main camera, an island in water, two rows
 * of turning shapes, four spheres with growing cracks, effects, and a few sprites, lines and
 * texts. Build makes the camera and then runs one method per group. Most meshes go through Model,
 * which places an object in world space with a material of its own, and GallerySpinner supplies
 * the motion afterwards. Positions are literals that suit this one camera, so moving the camera or
 * the ground means checking the groups again.
 */
using System.Numerics;
using Engine;

namespace Tarvelin.Desktop.Gallery;

/// <summary>The 3D half of the gallery: an island with lit meshes, crack stages, sprites, lines, text and effects.</summary>
internal static class GalleryWorld
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.position = new Vector3(0f, 5.4f, -10.5f);
        cam.transform.rotation = Quat.Euler(23f, 0f, 0f);
        // Draws into the upper 56 percent of the screen only, from 0.44 to 1, and leaves the lower
        // part to the UI panel.
        cam.AddComponent<Camera>(c => { c.fieldOfView = 42f; c.rect = new Rect(0f, 0.44f, 1f, 0.56f); });
        Island();
        Shapes();
        Cracks();
        Effects();
        Extras();
    }

    /// <summary>
    /// Every call creates a new material, so a later change to one model's material does not reach
    /// the others.
    /// </summary>
    private static GameObject Model(string name, Mesh mesh, Color color, Vector3 at, float scale = 1f, Texture2D? texture = null)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.sharedMaterial = new Material(color, texture); });
        return go;
    }

    private static void Island()
    {
        // The cylinder is 1 high and centred at -0.5, so its top lies at y = 0, the level the
        // trees stand on.
        var ground = Model("Island", Primitives.Cylinder(7.5f, 1f, 40), Color.Hex("#7BD66B"), new Vector3(0f, -0.5f, 3f));
        ground.GetComponent<MeshRenderer>()!.castShadows = false;
        // Turned upside down, the cone tapers downwards. It is 3 high and centred at -2.5, so it
        // spans -1 to -4 and its wide end meets the underside of the ground.
        var dirt = Model("Cliff", Primitives.Cone(7.3f, 3f, 40), Color.Hex("#B07A4F"), new Vector3(0f, -2.5f, 3f));
        dirt.transform.rotation = Quat.Euler(180f, 0f, 0f);
        dirt.GetComponent<MeshRenderer>()!.castShadows = false;
        var water = Model("Water", Primitives.Box(new Vector3(400f, 0.2f, 400f)), Color.Hex("#3FA9F5"), new Vector3(0f, -2.2f, 150f));
        water.GetComponent<MeshRenderer>()!.castShadows = false;
        // Only bob is set, so the spinner leaves the rotation alone and moves the surface 0.1 up
        // and down around its starting height.
        water.AddComponent<GallerySpinner>(s => s.bob = 0.1f);
        Tree(new Vector3(-5.4f, 0f, 7.5f), 1.2f);
        Tree(new Vector3(-6.3f, 0f, 5.6f), 0.8f);
        Tree(new Vector3(6.1f, 0f, 7.8f), 1f);
    }

    /// <summary>A low-poly tree: a trunk and two stacked cones.</summary>
    private static void Tree(Vector3 at, float size)
    {
        // The trunk's height of 0.8 is scaled by size, so lifting its centre by 0.4 * size keeps
        // its foot on the given point: at size 1.2 the centre is 0.48 up and half the height is
        // 0.48.
        var trunk = Model("Trunk", Primitives.Cylinder(0.15f, 0.8f, 8), Color.Hex("#9C6B3F"), at + new Vector3(0f, 0.4f * size, 0f), size);
        // Passing false keeps the position as a local offset, so the trunk's scale applies to the
        // leaves as well: at size 1.2 their centre sits 1.2 above the trunk's centre instead of 1.
        Model("Leaves", Primitives.Cone(0.7f, 1.2f, 8), Color.Hex("#3DBE4A"), new Vector3(0f, 1f, 0f), 1f).transform.SetParent(trunk.transform, false);
        Model("Top", Primitives.Cone(0.5f, 0.9f, 8), Color.Hex("#5CD65C"), new Vector3(0f, 1.6f, 0f), 1f).transform.SetParent(trunk.transform, false);
    }

    private static void Shapes()
    {
        // Samples a heart curve at 24 steps of 15 degrees, clockwise from the notch at the top.
        // The first point is not repeated at the end. Dividing by 32 brings the width to 1: at i =
        // 6 the sine is 1 and x is 16 / 32 = 0.5.
        Vector2[] heart = [.. Enumerable.Range(0, 24).Select(i =>
        {
            var t = MathF.Tau * i / 24;
            return new Vector2(16 * MathF.Pow(MathF.Sin(t), 3), 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)) / 32f;
        })];
        var checker = TextureFactory.Checker(64, 4, Color.white, Color.Hex("#FFD6E0"));
        (string, Mesh, Color, Texture2D?)[] row1 =
        [
            ("Sphere", Primitives.Sphere(0.6f, 20, 14), Color.Hex("#3D8BFF"), null),
            ("Box", Primitives.Box(1f), Color.Hex("#FF6B6B"), null),
            ("RoundedBox", Primitives.RoundedBox(new Vector3(1.1f), 0.25f), Color.Hex("#FFD23F"), null),
            ("Cylinder", Primitives.Cylinder(0.5f, 1.1f), Color.Hex("#8E7CFF"), null),
            ("Capsule", Primitives.Capsule(0.4f, 1.4f), Color.Hex("#2EC4B6"), null),
        ];
        (string, Mesh, Color, Texture2D?)[] row2 =
        [
            ("Cone", Primitives.Cone(0.55f, 1.2f), Color.Hex("#FF9F1C"), null),
            ("Torus", Primitives.Torus(0.45f, 0.18f), Color.Hex("#FF5DA2"), null),
            ("Heart", Primitives.Extrude(heart, 0.4f), Color.Hex("#E63946"), null),
            ("Textured", Primitives.RoundedBox(new Vector3(1f), 0.15f), Color.white, checker),
            ("LowPoly", Primitives.Sphere(0.6f, 8, 6, flat: true), Color.Hex("#9BE564"), null),
        ];
        Row(row1, 0.7f, 0.6f);
        Row(row2, 0.8f, 2.8f);
    }

    private static void Row((string name, Mesh mesh, Color color, Texture2D? tex)[] items, float y, float z)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var (name, mesh, color, tex) = items[i];
            // Five items 1.6 apart run from -3.2 to 3.2, centred on x = 0; a row of another length
            // would need a different start.
            var go = Model(name, mesh, color, new Vector3(-3.2f + i * 1.6f, y, z), 0.8f, tex);
            // Speeds rise from 40 to 68 degrees per second along the row, so neighbours drift out
            // of step. The callback reads the loop variable, so it relies on running within
            // AddComponent.
            go.AddComponent<GallerySpinner>(s => s.degreesPerSecond = 40f + i * 7f);
        }
    }

    private static void Cracks()
    {
        var crack = TextureFactory.Crack();
        float[] stages = [0f, 0.35f, 0.65f, 1f];
        for (var i = 0; i < stages.Length; i++)
        {
            var go = Model($"Crack {stages[i]}", Primitives.Sphere(0.5f, 24, 16), Color.Hex("#4C9BFF"), new Vector3(-2.25f + i * 1.5f, 0.45f, -1.7f));
            // All four spheres share the crack texture, but each has its own material, so the
            // opacity set here stays with one sphere.
            var m = go.GetComponent<MeshRenderer>()!.material;
            m.overlayTexture = crack;
            m.SetFloat("_Opacity", stages[i]);
        }
    }

    private static void Effects() => GalleryEffects.Build();

    private static void Extras()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>(l =>
        {
            l.startWidth = 0.16f;
            l.endWidth = 0.06f;
            l.startColor = Color.Hex("#FFFFFF");
            l.endColor = Color.Hex("#FF5DA2");
            l.numCapVertices = 5;
        });
        line.SetPositions([new(-2.4f, 2.1f, 7f), new(-1.2f, 2.6f, 7f), new(0f, 2.1f, 7f), new(1.2f, 2.6f, 7f), new(2.4f, 2.1f, 7f)]);
        var star = new GameObject("Star Billboard");
        star.transform.position = new Vector3(-4.3f, 2.3f, 6f);
        // A billboard turns to face the camera, so no rotation is set, unlike the gem sign below,
        // which stands at a fixed angle.
        star.AddComponent<SpriteRenderer>(s => { s.sprite = Engine.UI.SpriteFactory.Icon(Engine.UI.IconKind.Star); s.billboard = true; });
        star.transform.localScale = new Vector3(1.2f);
        var sun = Model("Sun", Primitives.Sphere(1f, 24, 16), Color.Hex("#FFE680"), new Vector3(4.4f, 3.4f, 22f), 1.2f);
        var glow = sun.GetComponent<MeshRenderer>()!;
        glow.castShadows = false;
        // The sun shows its plain colour without shading. Writing to the shared material is
        // confined to the sun because Model made that material for it alone.
        glow.sharedMaterial!.unlit = true;
        var flag = new GameObject("Gem Sign");
        flag.transform.position = new Vector3(4.6f, 0.9f, 2.2f);
        flag.transform.rotation = Quat.Euler(0f, -25f, 0f);
        flag.AddComponent<SpriteRenderer>(s => s.sprite = Engine.UI.SpriteFactory.Icon(Engine.UI.IconKind.Gem));
        var label = new GameObject("Label");
        label.transform.position = new Vector3(0f, 1.6f, 4.5f);
        label.AddComponent<TextMesh>(t => { t.text = "World text"; t.characterSize = 0.45f; t.color = Color.white; });
    }
}
