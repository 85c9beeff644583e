/*
 * Builds the tornado template: foot dust on the root, and a funnel child holding ten stacked band
 * meshes and eighteen debris boxes. Create shapes each band through Band, with rim radii that
 * TornadoFunnel.Profile derives from FootAndTopRadius. It then hands the band and debris
 * transforms, the height and the same radii to a TornadoFunnel component, so a change to the radii
 * or Height reaches both the meshes and that component.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The tornado, drawn by code: a funnel of overlapping translucent bands with twisting streaks, dusty at the foot and
/// stormy grey at the top, bits of earth and grass whirling round it and a dust cloud where it touches the ground.
/// </summary>
public static class TornadoArt
{
    public const int Bands = 10;

    public const float Height = 9f;

    public const int DebrisCount = 18;

    private static readonly Color Dust = Color.Hex("#BFA884");
    private static readonly Color Cloud = Color.Hex("#B9BCC2");
    private static readonly Color Streak = Color.Hex("#6F6A66");

    public static ParticleLook FootDust { get; } = new("TornadoDust", true, 1f, 80f, 0, new(0.9f, 1.6f),
        new(1.8f, 3.4f), new(0.5f, 1.1f), 2.6f, "#CDB894", "#B09870", "#A08C70", 0f, -0.08f, 1.4f, ParticleShapeType.Cone,
        0.9f, 80f, MaxParticles: 220);

    public static Template Create() => Template.Of("Tornado", go =>
    {
        var dust = FootDust.Apply(go.AddComponent<ParticleSystem>());
        dust.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        var material = new Material(Color.white);
        var funnel = new GameObject("Funnel", go.transform);
        var bands = new Transform[Bands];
        var slot = Height / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var band = new GameObject($"Band_{i}", funnel.transform);
            band.transform.localPosition = new Vector3(0f, i * slot, 0f);
            var bottom = i / (float)Bands;
            // Bands start 0.9 apart but each is 1.45 slots tall, about 1.3, so it reaches some 0.4
            // into the next. Band fades both rims to nothing, so bands laid edge to edge would
            // leave clear rings between them.
            var top = (i + 1.45f) / Bands;
            band.AddComponent<MeshRenderer>(r =>
            {
                r.castShadows = false;
                r.transparent = true;
                r.mesh = Band($"TornadoBand_{i}", Radius(bottom), Radius(top), (top - bottom) * Height, bottom);
                r.sharedMaterial = material;
            });
            bands[i] = band.transform;
        }
        go.AddComponent<TornadoFunnel>(f =>
        {
            f.bands = bands;
            f.debris = Debris(funnel.transform);
            f.height = Height;
            f.radius = FootAndTopRadius;
        });
    });

    private static readonly Vector2 FootAndTopRadius = new(0.4f, 3f);

    private static float Radius(float fraction) => TornadoFunnel.Profile(FootAndTopRadius, fraction);

    private static Transform[] Debris(Transform parent)
    {
        var earth = new Material(Color.Hex("#7A5A3A"));
        var grass = new Material(Color.Hex("#5FAE48"));
        var chunk = Primitives.Box(Vector3.One);
        var pieces = new Transform[DebrisCount];
        for (var i = 0; i < DebrisCount; i++)
        {
            var piece = new GameObject($"Debris_{i}", parent);
            var size = 0.08f + 0.06f * (i % 4);
            // Every third piece is a flat sliver of grass, six in all, and the other twelve are
            // cubes of earth; sizes cycle through 0.08, 0.14, 0.20 and 0.26.
            piece.transform.localScale = i % 3 == 0 ? new Vector3(size * 1.5f, size * 0.3f, size) : new Vector3(size);
            // The callback reads the loop variable, so it has to run before the loop steps on, or
            // materials would stop matching shapes.
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.castShadows = false;
                r.mesh = chunk;
                r.sharedMaterial = i % 3 == 0 ? grass : earth;
            });
            pieces[i] = piece.transform;
        }
        return pieces;
    }

    /// <summary>
    /// An open tapered tube, its colour from dust to storm grey with the height and dark streaks winding round it;
    /// see-through everywhere, fading out at its two rims so that stacked bands melt into one another.
    /// </summary>
    public static Mesh Band(string name, float bottomRadius, float topRadius, float height, float heightFraction)
    {
        const int Around = 32;
        const int Rows = 5;
        // The seam column is stored twice, with u at 0 and at 1, which makes 33 by 6 vertices.
        // They are numbered row by row, and GridTriangles.Of must be given the same two counts.
        var count = (Around + 1) * (Rows + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uv = new Vector2[count];
        var colors = new Color[count];
        // Height must not be zero here. A tube that widens upward gets a negative slope, so its
        // normals lean outward and down.
        var slope = (bottomRadius - topRadius) / height;
        for (var row = 0; row <= Rows; row++)
        {
            var v = row / (float)Rows;
            var r = bottomRadius + (topRadius - bottomRadius) * v;
            // The blend factor passes 0 at one seventh of the funnel's height and 1 at six
            // sevenths, so the colour changes between those two. The 0.14 is close to one band's
            // share of the height, which carries the colour on into the next band.
            var body = Color.Lerp(Dust, Cloud, Math.Clamp(heightFraction + v * 0.14f, 0f, 1f) * 1.4f - 0.2f);
            var rim = MathF.Sin(MathF.PI * v);
            for (var k = 0; k <= Around; k++)
            {
                var u = k / (float)Around;
                var a = u * MathF.Tau;
                var i = row * (Around + 1) + k;
                vertices[i] = new Vector3(MathF.Cos(a) * r, v * height, MathF.Sin(a) * r);
                normals[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), slope, MathF.Sin(a)));
                uv[i] = new Vector2(u, v);
                // Five whole waves fit round the circle, so the colours meet at the seam. Cubing
                // thins the streaks: a halfway value of 0.5 drops to 0.125.
                var streak = MathF.Pow(0.5f + 0.5f * MathF.Sin(a * 5f + v * 2.6f + heightFraction * 9f), 3f);
                var color = Color.Lerp(body, Streak, streak * 0.55f);
                colors[i] = new Color(color.r, color.g, color.b, rim * (0.34f + 0.3f * streak));
            }
        }
        var mesh = new Mesh { name = name, vertices = vertices, normals = normals, uv = uv, colors = colors, triangles = GridTriangles.Of(Around, Rows) };
        mesh.RecalculateBounds();
        return mesh;
    }
}
