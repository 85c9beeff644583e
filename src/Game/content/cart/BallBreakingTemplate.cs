/*
 * Builds the template of a shattered ball: six small bodies under one BallBreaking component,
 * which receives the pieces along with the meshes and materials they can wear. Plain shards use
 * one uncoloured mesh with a coloured material, while skin shards carry their colours in the mesh
 * and share a white material. The skin meshes are made on first use and then shared by all
 * templates.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The shatter of a ball: six small shards in the broken ball's own colours, or plain white, blue or red.</summary>
public static class BallBreakingTemplate
{
    public const int Shards = 6;
    public const float ShardMass = 0.02f;

    private static Mesh[]? skinShards;

    /// <summary>One low-poly shard per ball skin, each face in the colour the ball shows there.</summary>
    public static Mesh[] SkinShards => skinShards ??= [.. BallLooks.All.Select((look, i) => Shard($"Shard_{i}", look))];

    public static Template<BallBreaking> Create() => Template<BallBreaking>.Of("BallBreaking", go =>
    {
        var mesh = Primitives.Sphere(0.5f, 5, 3, flat: true);
        var pieces = new List<BallPiece>();
        for (var i = 0; i < Shards; i++)
        {
            var shard = new GameObject($"Shard_{i}", go.transform);
            shard.transform.localScale = new Vector3(0.09f);
            // Lays the shards out three by two: x is -0.06, 0 or 0.06, and integer division makes
            // y -0.03 or 0.03. They are 0.09 wide and so overlap, but start kinematic with
            // colliders off and do not push each other apart.
            shard.transform.localPosition = new Vector3((i % 3 - 1) * 0.06f, (i / 3 - 0.5f) * 0.06f, 0f);
            shard.layer = (int)LayerType.BallPiece;
            var renderer = shard.AddComponent<MeshRenderer>(m => m.mesh = mesh);
            var rb = shard.AddComponent<Rigidbody>(r =>
            {
                r.mass = ShardMass;
                r.isKinematic = true;
            });
            var collider = shard.AddComponent<SphereCollider>(c =>
            {
                c.radius = 0.5f;
                c.enabled = false;
            });
            pieces.Add(shard.AddComponent<BallPiece>(p =>
            {
                p.meshRenderer = renderer;
                p.rb = rb;
                p.coll = collider;
            }));
        }
        return go.AddComponent<BallBreaking>(b =>
        {
            b.ballPieces = pieces;
            b.plainShard = mesh;
            // The order is white, blue, red; the blue and red come from the ball looks, so shards
            // follow a change of those colours.
            b.materials = [new Material(Color.Hex("#F4F4F0")), new Material(BallLooks.All[0].Base), new Material(BallLooks.Red.Base)];
            b.skinShards = SkinShards;
            b.skinMaterial = new Material(Color.white);
        });
    });

    private static Mesh Shard(string name, BallLooks.Look look)
    {
        var mesh = Primitives.Sphere(0.5f, 5, 3, flat: true);
        var colors = new Color[mesh.vertexCount];
        var triangles = mesh.triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            // The sum of the corners is not divided by three, because normalising leaves only its
            // direction. A zero sum has no direction and falls back to straight up.
            var middle = mesh.vertices[triangles[t]] + mesh.vertices[triangles[t + 1]] + mesh.vertices[triangles[t + 2]];
            var p = middle == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(middle);
            var color = BallLooks.ColorAt(look, p.X, p.Y, p.Z);
            // Each face gets one solid colour only while triangles share no vertices, which is why
            // the sphere is made flat.
            for (var k = 0; k < 3; k++) colors[triangles[t + k]] = color;
        }
        mesh.colors = colors;
        mesh.name = name;
        mesh.MarkChanged();
        return mesh;
    }
}
