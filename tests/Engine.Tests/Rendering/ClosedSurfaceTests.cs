/*
 * Checks which winding ClosedSurface.Outward gives a mesh: the index list with each triangle
 * facing out, or null when the surface is not cleanly closed. The closed cases come from the
 * primitive factory and from a ball joined to its mirror image; the broken ones are made by
 * editing a box's index list. The small mesh helpers build those inputs without changing the
 * source mesh, so one box or ball can serve both as input and as the expected answer.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ClosedSurfaceTests
{
    public static TheoryData<string> Shapes => ["sphere", "flat sphere", "box", "rounded box", "cylinder", "cone", "torus", "capsule", "extruded"];

    private static Mesh Shape(string name) => name switch
    {
        "sphere" => Primitives.Sphere(0.5f, 14, 9),
        "flat sphere" => Primitives.Sphere(0.5f, 5, 3, flat: true),
        "box" => Primitives.Box(1f),
        "rounded box" => Primitives.RoundedBox(new Vector3(2f, 1f, 0.5f), 0.08f, 2),
        "cylinder" => Primitives.Cylinder(0.5f, 1f, 18),
        "cone" => Primitives.Cone(0.5f, 1f, 16),
        "torus" => Primitives.Torus(0.36f, 0.14f, 22, 10),
        "capsule" => Primitives.Capsule(0.5f, 1f, 14, 10),
        _ => Primitives.Extrude([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 0.4f), new(0f, 1f)], 0.3f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_primitive_is_closed_and_already_wound_outward(string shape)
    {
        var mesh = Shape(shape);

        Assert.Equal(mesh.triangles, ClosedSurface.Outward(mesh));
    }

    [Fact]
    public void A_mirrored_part_of_a_model_is_turned_round_and_the_other_parts_kept()
    {
        var ball = Primitives.Sphere(0.5f, 8, 6);
        // Mirroring turns the winding inside out, and the offset of 3 keeps the copy (about x 2.5
        // to 3.5) clear of the ball (-0.5 to 0.5), so the two stay separate closed parts.
        var mirrored = Mirror(ball, new Vector3(3f, 0f, 0f));
        var model = Join(ball, mirrored);

        var outward = ClosedSurface.Outward(model)!;

        var half = ball.triangles.Length;
        Assert.Equal(ball.triangles, outward[..half]);
        var turned = 0;
        for (var i = half; i < outward.Length; i += 3)
        {
            var (a, b, c) = (model.triangles[i], model.triangles[i + 1], model.triangles[i + 2]);
            // Triangles with two corners at one place have no area and so no facing. They are left
            // out of the comparison, since either winding would be right for them.
            var covers = Apart(model.vertices[a], model.vertices[b]) && Apart(model.vertices[b], model.vertices[c]) && Apart(model.vertices[c], model.vertices[a]);
            if (covers) Assert.Equal([a, c, b], outward[i..(i + 3)]);
            turned += covers ? 1 : 0;
        }
        // half counts indices, so half / 6 is half of the part's triangles. Without this check the
        // loop could pass by skipping them all.
        Assert.True(turned > half / 6);
        Assert.True(Volume(model.vertices, outward[half..]) > 0);
    }

    public static TheoryData<string> NotClosed => ["a face missing", "one triangle wound the other way", "a two-sided card", "an edge shared by four triangles", "no triangles"];

    [Theory]
    [MemberData(nameof(NotClosed))]
    public void A_surface_that_is_not_cleanly_closed_is_never_culled(string fault)
    {
        var box = Primitives.Box(1f);
        // Each case breaks one rule of a closed surface. The card's two triangles do pair up their
        // edges but enclose nothing, and the doubled box has separate vertices at equal positions,
        // so its fourfold edges show only when corners are compared by position.
        var mesh = fault switch
        {
            "a face missing" => With(box, box.triangles[6..]),
            "one triangle wound the other way" => With(box, [box.triangles[0], box.triangles[2], box.triangles[1], .. box.triangles[3..]]),
            "a two-sided card" => With(box, [0, 1, 2, 0, 2, 1]),
            "an edge shared by four triangles" => Join(box, box),
            _ => With(box, []),
        };

        Assert.Null(ClosedSurface.Outward(mesh));
    }

    private static Mesh With(Mesh m, int[] triangles)
    {
        var mesh = new Mesh { vertices = m.vertices, normals = m.normals, triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Only X is negated and the index order is kept, which is what reverses the facing of each
    /// triangle.
    /// </summary>
    private static Mesh Mirror(Mesh m, Vector3 offset)
    {
        var mesh = new Mesh { vertices = [.. m.vertices.Select(v => new Vector3(-v.X, v.Y, v.Z) + offset)], triangles = m.triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh Join(Mesh a, Mesh b)
    {
        var mesh = new Mesh { vertices = [.. a.vertices, .. b.vertices], triangles = [.. a.triangles, .. b.triangles.Select(t => t + a.vertices.Length)] };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static bool Apart(Vector3 p, Vector3 q) => Vector3.Distance(p, q) > 1e-4f;

    /// <summary>
    /// Adds up the triple product of each triangle's corners, six times the signed volume. For a
    /// closed part the sum does not depend on where the origin lies, and here only its sign is
    /// used.
    /// </summary>
    private static double Volume(Vector3[] v, int[] t)
    {
        double sum = 0;
        for (var i = 0; i < t.Length; i += 3) sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        return sum;
    }
}
