using System.Numerics;
using Engine;
using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>
/// The adventure map, built far from the arena with its own camera: a winding trail of 31 numbered tiles on a grass
/// island, a chest after every fifth tile, trees along the banks and the player's seated character.
/// </summary>
public static class MapAdventureTemplate
{
    public const int TileCount = 31;
    public const float TileSpacing = 1.6f;
    public const float CameraOffsetZ = -2.5f;
    public static readonly Vector3 Origin = new(500f, 0f, 0f);

    public static Template<MapAdventure.MapAdventure> Create() => Template<MapAdventure.MapAdventure>.Of("MapAdventure", go =>
    {
        go.transform.position = Origin;
        var looks = new MapLooks();
        Ground(go.transform, looks);
        var levels = Enumerable.Range(0, TileCount).Select(i => Tile(go.transform, looks, i)).ToArray();
        for (var i = 0; i + 1 < levels.Length; i++) Stones(go.transform, looks, levels[i].transform.localPosition, levels[i + 1].transform.localPosition);
        var chests = Enumerable.Range(0, TileCount / 5).Select(c => Chest(go.transform, levels, c)).ToArray();
        Trees(go.transform, looks);
        var character = Character(go.transform);
        var grip = new GameObject("CameraGrip", go.transform);
        grip.transform.localPosition = new Vector3(0f, 0f, CameraOffsetZ);
        var cameraObject = new GameObject("MapCamera", grip.transform);
        cameraObject.transform.localPosition = new Vector3(0f, 7.2f, -3.4f);
        cameraObject.transform.localRotation = Quat.Euler(56f, 0f, 0f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 52f;
            c.depth = 5;
            c.farClipPlane = 40f;
            c.skyGradient = false;
            c.backgroundColor = Color.Hex("#59B7E8");
        });
        var (interaction, exit, map) = MapScreenLayout.Build(go, grip.transform,
            Origin.Z + CameraOffsetZ, Origin.Z + (TileCount - 1) * TileSpacing + CameraOffsetZ);
        map.levels = levels;
        map.chests = chests;
        map.character = character;
        map.cameraGrip = grip.transform;
        map.interaction = interaction;
        map.exitButton = exit;
        map.cameraOffsetZ = CameraOffsetZ;
        return map;
    });

    /// <summary>Where tile i sits on the island: the trail winds from side to side as it climbs.</summary>
    public static Vector3 TilePosition(int i) => new(1.3f * MathF.Sin(i * 0.55f), 0f, i * TileSpacing);

    private static void Ground(Transform root, MapLooks looks)
    {
        var length = TileCount * TileSpacing + 16f;
        Model(root, "Water", Primitives.Box(new Vector3(40f, 0.2f, length + 20f)), looks.Water, new Vector3(0f, -0.5f, length / 2f - 12f));
        Model(root, "Island", Primitives.RoundedBox(new Vector3(8.5f, 0.6f, length), 0.3f, 3), looks.Grass, new Vector3(0f, -0.3f, length / 2f - 8f));
        Model(root, "Sand", Primitives.RoundedBox(new Vector3(9.3f, 0.4f, length + 0.8f), 0.3f, 3), looks.Sand, new Vector3(0f, -0.38f, length / 2f - 8f));
    }

    private static MALevel Tile(Transform root, MapLooks looks, int index)
    {
        var tile = new GameObject("Level" + (index + 1), root);
        tile.transform.localPosition = TilePosition(index);
        Model(tile.transform, "Base", Primitives.Cylinder(0.56f, 0.22f, 24), looks.TileBase, new Vector3(0f, 0.11f, 0f));
        var cover = Model(tile.transform, "Cover", Primitives.Cylinder(0.46f, 0.06f, 24), looks.States[2], new Vector3(0f, 0.24f, 0f));
        var label = new GameObject("Number", tile.transform);
        label.transform.localPosition = new Vector3(0f, 0.3f, -0.62f);
        var text = label.AddComponent<TextMesh>(t =>
        {
            t.characterSize = 0.42f;
            t.color = Color.white;
            t.outlineColor = ScreenPalette.Ink;
        });
        var level = tile.AddComponent<MALevel>(l =>
        {
            l.coverRenderer = cover;
            l.levelText = text;
            l.stateMaterials = looks.States;
        });
        level.SetLevel(index + 1);
        return level;
    }

    private static void Stones(Transform root, MapLooks looks, Vector3 from, Vector3 to)
    {
        for (var k = 1; k <= 2; k++)
            Model(root, "Stone", Primitives.Cylinder(0.12f, 0.05f, 12), looks.Stone, Vector3.Lerp(from, to, k / 3f) + new Vector3(0f, 0.03f, 0f));
    }

    private static MAChest Chest(Transform root, MALevel[] levels, int index)
    {
        var between = (levels[index * 5 + 4].transform.localPosition + levels[index * 5 + 5].transform.localPosition) / 2f;
        var side = between.X > 0f ? -1f : 1f;
        var holder = new GameObject("Chest" + (index + 1), root);
        holder.transform.localPosition = between + new Vector3(side * 1.7f, 0f, 0f);
        holder.transform.localRotation = Quat.Euler(0f, side * -20f, 0f);
        holder.transform.localScale = new Vector3(0.8f);
        var animator = ChestModel.Build(holder.transform, "#A0522D", "#FFD23F");
        return holder.AddComponent<MAChest>(c => c.animator = animator);
    }

    private static void Trees(Transform root, MapLooks looks)
    {
        for (var i = -2; i < TileCount + 3; i++)
        {
            var z = i * TileSpacing + 0.5f;
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (3.1f + 0.6f * MathF.Abs(MathF.Sin(i * 1.7f + side)));
                if ((i + (int)side) % 3 == 0) Rock(root, looks, new Vector3(x, 0f, z + 0.4f));
                else Tree(root, looks, new Vector3(x, 0f, z), 0.8f + 0.3f * MathF.Abs(MathF.Cos(i * 2.3f + side)));
            }
        }
    }

    private static void Tree(Transform root, MapLooks looks, Vector3 at, float size)
    {
        var tree = new GameObject("Tree", root);
        tree.transform.localPosition = at;
        tree.transform.localScale = new Vector3(size);
        Model(tree.transform, "Trunk", Primitives.Cylinder(0.12f, 0.5f, 10), looks.Trunk, new Vector3(0f, 0.25f, 0f));
        Model(tree.transform, "Leaves", Primitives.Cone(0.55f, 1.1f, 12), looks.Leaves, new Vector3(0f, 0.45f, 0f));
        Model(tree.transform, "Top", Primitives.Cone(0.4f, 0.8f, 12), looks.Leaves, new Vector3(0f, 0.95f, 0f));
    }

    private static void Rock(Transform root, MapLooks looks, Vector3 at) =>
        Model(root, "Rock", Primitives.Sphere(0.35f, 8, 6, flat: true), looks.Stone, at + new Vector3(0f, 0.1f, 0f));

    private static MACharacter Character(Transform root)
    {
        var holder = new GameObject("MACharacter", root);
        holder.transform.localPosition = new Vector3(0f, 0.27f, 0f);
        holder.transform.localScale = new Vector3(0.75f);
        var chair = new GameObject("Chair", holder.transform);
        chair.AddComponent<MeshRenderer>(m => m.mesh = ModelMeshes.Build("Chair", PartDesigns.Chair));
        var character = SeatTemplate.BuildCharacter(holder.transform);
        return holder.AddComponent<MACharacter>(c => c.character = character);
    }

    private static MeshRenderer Model(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.sharedMaterial = material;
            r.castShadows = false;
        });
    }

    private sealed class MapLooks
    {
        public Material Grass { get; } = new(Color.Hex("#7ED957"));
        public Material Sand { get; } = new(Color.Hex("#F2D49B"));
        public Material Water { get; } = new(Color.Hex("#3FA7FF"));
        public Material TileBase { get; } = new(Color.Hex("#8A6A4A"));
        public Material Stone { get; } = new(Color.Hex("#C9CED6"));
        public Material Trunk { get; } = new(Color.Hex("#8A5A2B"));
        public Material Leaves { get; } = new(Color.Hex("#2E9E3E"));

        /// <summary>Passed, current and still to come.</summary>
        public Material[] States { get; } = [new(Color.Hex("#5CD65C")), new(Color.Hex("#FFD23F")) { emission = Color.Hex("#FFD23F") * 0.3f }, new(Color.Hex("#B8C0CC"))];
    }
}
