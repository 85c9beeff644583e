/*
 * Generates the whole adventure map under one root: tiles, scenery, chests, character, camera and
 * screen, then stores the references in the MapAdventure component. Order counts, because the
 * scenery and chests are placed from the finished tiles, and the prize cards need the chests, the
 * camera and the screen. MapScreenLayout adds the MapAdventure component and MapPreviewLayout the
 * cards. Everything under the root uses local positions, so Origin moves the map as a whole, while
 * the scroll limits are given with Origin.Z added.
 */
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
    /// <summary>
    /// Must not be a multiple of 5. Chest c stands between tiles 5c + 4 and 5c + 5, counted from 0,
    /// so the sixth chest needs tile 30; with 30 tiles there would still be six chests and the
    /// lookup would run past the array.
    /// </summary>
    public const int TileCount = 31;
    public const float TileSpacing = 1.6f;
    /// <summary>
    /// How far the camera grip stays behind a tile along z. The grip's start, both scroll limits
    /// and the map component share it, so they stay in step.
    /// </summary>
    public const float CameraOffsetZ = -2.5f;
    public static readonly Vector3 Origin = new(500f, 0f, 0f);

    /// <param name="rewardProfiles">the bands' reward lists, whose named prizes the chests' cards show</param>
    public static Template<MapAdventure.MapAdventure> Create(MARewardProfileSO[] rewardProfiles) => Template<MapAdventure.MapAdventure>.Of("MapAdventure", go =>
    {
        go.transform.position = Origin;
        var looks = new MapLooks();
        // ToArray creates the tiles once, here; a lazy sequence would build a new set each time it
        // was enumerated.
        var levels = Enumerable.Range(0, TileCount).Select(i => Tile(go.transform, looks, i)).ToArray();
        Scenery(go.transform, [.. levels.Select(l => l.transform.localPosition)]);
        var chests = Enumerable.Range(0, TileCount / 5).Select(c => Chest(go.transform, levels, c)).ToArray();
        var character = Character(go.transform);
        var grip = new GameObject("CameraGrip", go.transform);
        grip.transform.localPosition = new Vector3(0f, 0f, CameraOffsetZ);
        var mapCamera = StageCamera.Build(grip.transform, "MapCamera", new Vector3(0f, 10f, -4.5f), 55f, 52f, 45f, "#59B7E8");
        mapCamera.depth = 5;
        // The limits put the grip behind the first and the last tile: -2.5 and 30 * 1.6 - 2.5 =
        // 45.5.
        var (interaction, exit, map) = MapScreenLayout.Build(go, grip.transform,
            Origin.Z + CameraOffsetZ, Origin.Z + (TileCount - 1) * TileSpacing + CameraOffsetZ);
        // One place after the drag area puts the cards above it but below the title and the exit
        // button.
        MapPreviewLayout.Build(interaction.transform.parent!, interaction.transform.GetSiblingIndex() + 1, mapCamera, chests, rewardProfiles,
            InventoryCatalogue.Profile);
        map.levels = levels;
        map.chests = chests;
        map.character = character;
        map.cameraGrip = grip.transform;
        map.interaction = interaction;
        map.exitButton = exit;
        map.cameraOffsetZ = CameraOffsetZ;
        map.mapCamera = mapCamera;
        return map;
    });

    /// <summary>Where tile i sits on the island: the trail winds from side to side as it climbs.</summary>
    public static Vector3 TilePosition(int i) => new(1.3f * MathF.Sin(i * 0.55f), 0f, i * TileSpacing);

    private static MALevel Tile(Transform root, MapLooks looks, int index)
    {
        var tile = new GameObject("Level" + (index + 1), root);
        tile.transform.localPosition = TilePosition(index);
        Model(tile.transform, "Base", Primitives.Cylinder(0.56f, 0.22f, 24), looks.TileBase, new Vector3(0f, 0.11f, 0f));
        // Tiles start with the look of a level still to come.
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
        // Level numbers count from 1 while indices count from 0. The call comes after the
        // initializer, when the label and materials are assigned.
        level.SetLevel(index + 1);
        return level;
    }

    private static MAChest Chest(Transform root, MALevel[] levels, int index)
    {
        // Halfway between the fifth tile of a group and the next one, so chest 0 lies between
        // levels 5 and 6.
        var between = (levels[index * 5 + 4].transform.localPosition + levels[index * 5 + 5].transform.localPosition) / 2f;
        // The chest goes to the side away from the trail's bend. For chest 0 the midpoint is x =
        // 0.77, so side is -1 and the chest stands at x = -0.93.
        var side = between.X > 0f ? -1f : 1f;
        var holder = new GameObject("Chest" + (index + 1), root);
        holder.transform.localPosition = between + new Vector3(side * 1.7f, 0f, 0f);
        holder.transform.localRotation = Quat.Euler(0f, side * -20f, 0f);
        holder.transform.localScale = new Vector3(0.8f);
        var animator = ChestModel.Build(holder.transform, "#A0522D", "#FFD23F");
        return holder.AddComponent<MAChest>(c => c.animator = animator);
    }

    /// <summary>The island, the water, the stepping stones, the trees and the rocks: one vertex-coloured mesh, drawn at once.</summary>
    private static void Scenery(Transform root, IReadOnlyList<Vector3> tiles)
    {
        var parts = new List<ModelPart>();
        var length = TileCount * TileSpacing + 16f;
        // The length is 31 * 1.6 + 16 = 65.6 and the middle 24.8, so the grass runs from z = -8 to
        // 57.6, past the tiles at 0 and 48.
        var middle = length / 2f - 8f;
        // Water, sand and grass have their tops at -0.4, -0.18 and 0. The steps keep the surfaces
        // from flickering into each other, and the wider sand shows as a shore.
        parts.Add(ModelPart.Of(ModelShape.Box, 0f, -0.5f, middle, 40f, 0.2f, length + 20f, "#3FA7FF"));
        parts.Add(ModelPart.Of(ModelShape.Box, 0f, -0.38f, middle, 7.8f, 0.4f, length + 0.8f, "#F2D49B"));
        parts.Add(ModelPart.Of(ModelShape.Box, 0f, -0.3f, middle, 7f, 0.6f, length, "#7ED957"));
        // Two stones split each gap into thirds; the condition stops before the last tile, which
        // has no successor.
        for (var i = 0; i + 1 < tiles.Count; i++)
            for (var k = 1; k <= 2; k++)
            {
                var at = Vector3.Lerp(tiles[i], tiles[i + 1], k / 3f);
                parts.Add(ModelPart.Of(ModelShape.Cylinder, at.X, 0.03f, at.Z, 0.24f, 0.05f, 0.24f, "#C9CED6"));
            }
        // Starts two steps before the trail and ends three after it, so the banks are not bare at
        // either end.
        for (var i = -2; i < TileCount + 3; i++)
        {
            var z = i * TileSpacing + 0.5f;
            foreach (var side in new[] { -1f, 1f })
            {
                // The sines give an uneven bank that is the same on each build. The distance stays
                // between 2.55 and 3.05, outside the trail and inside the grass edge at 3.5.
                var x = side * (2.55f + 0.5f * MathF.Abs(MathF.Sin(i * 1.7f + side)));
                // Each side gets a rock at every third step, shifted between the sides: the left
                // at i = -2, 1, 4, the right at -1, 2, 5. Negative multiples of 3 also leave 0.
                if ((i + (int)side) % 3 == 0) parts.Add(ModelPart.Of(ModelShape.Sphere, x, 0.1f, z + 0.4f, 0.7f, 0.55f, 0.7f, "#C9CED6"));
                else Tree(parts, new Vector3(x, 0f, z), 0.8f + 0.3f * MathF.Abs(MathF.Cos(i * 2.3f + side)));
            }
        }
        var scenery = new GameObject("Scenery", root);
        scenery.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = ModelMeshes.Build("MapScenery", parts);
            r.castShadows = false;
        });
    }

    private static void Tree(List<ModelPart> parts, Vector3 at, float size)
    {
        // Only X and Z of the position are read, so trees stand on the grass at height 0, and all
        // measures scale with size.
        parts.Add(ModelPart.Of(ModelShape.Cylinder, at.X, 0.25f * size, at.Z, 0.24f * size, 0.5f * size, 0.24f * size, "#8A5A2B"));
        parts.Add(ModelPart.Of(ModelShape.Cone, at.X, 0.45f * size, at.Z, 1.1f * size, 1.1f * size, 1.1f * size, "#2E9E3E"));
        parts.Add(ModelPart.Of(ModelShape.Cone, at.X, 0.95f * size, at.Z, 0.8f * size, 0.8f * size, 0.8f * size, "#3DBA4E"));
    }

    private static MACharacter Character(Transform root)
    {
        var holder = new GameObject("MACharacter", root);
        // The tile cover is centred at 0.24 and 0.06 thick, so 0.27 seats the character on top of
        // the first tile.
        holder.transform.localPosition = new Vector3(0f, 0.27f, 0f);
        holder.transform.localScale = new Vector3(1f);
        var chair = new GameObject("Chair", holder.transform);
        chair.AddComponent<MeshRenderer>(m => m.mesh = CartArt.Shared.Chair);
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

    /// <summary>
    /// Made once per map, so all tiles share these materials; changing one at run time recolours
    /// each tile that uses it.
    /// </summary>
    private sealed class MapLooks
    {
        public Material TileBase { get; } = new(Color.Hex("#8A6A4A"));

        /// <summary>Passed, current and still to come.</summary>
        public Material[] States { get; } = [new(Color.Hex("#5CD65C")), new(Color.Hex("#FFD23F")) { emission = Color.Hex("#FFD23F") * 0.3f }, new(Color.Hex("#B8C0CC"))];
    }
}
