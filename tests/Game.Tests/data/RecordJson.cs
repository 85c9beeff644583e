using System.Text.Json.Nodes;
using Engine.Storage;
using Tarvelin;

namespace Game.Tests.data;

/// <summary>The JSON of a full record, edited as a person with a text editor would, then written as "data.dat".</summary>
internal static class RecordJson
{
    public static JsonObject Full()
    {
        var data = new Data();
        FullRecord.Fill(data);
        return JsonNode.Parse(FieldOrderJson.Serialize(data))!.AsObject();
    }

    /// <summary>The node at a dotted path such as "itemsData.itemQuantities".</summary>
    public static void Set(JsonObject root, string path, JsonNode? value)
    {
        var parts = path.Split('.');
        var parent = root;
        foreach (var part in parts[..^1]) parent = parent[part]!.AsObject();
        parent[parts[^1]] = value;
    }

    public static void Write(GameWorld world, JsonObject root) =>
        File.WriteAllBytes(world.PathOf(DataController.FileName), SaveFileText.Encode(root.ToJsonString()));

    public static void Write(GameWorld world, string json) =>
        File.WriteAllBytes(world.PathOf(DataController.FileName), SaveFileText.Encode(json));
}
