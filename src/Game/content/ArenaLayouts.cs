using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The arena layouts and the landscape controller that chooses among them.</summary>
public static class ArenaLayouts
{
    public const int OrdinaryCount = 3;

    public static LandscapeController BuildController()
    {
        var root = new GameObject("LandscapeController");
        var keys = new GameObject("KeyManager", root.transform).AddComponent<KeyManager>(k => k.keyTemplate = Template.Of("Key", _ => { }));
        var layouts = Enumerable.Range(1, OrdinaryCount).Select(i => Layout($"Landscape {i}", groundWidth: 14f + 2f * i)).ToList();
        return root.AddComponent<LandscapeController>(c =>
        {
            c.landscapes = layouts;
            c.bossLandscape = Layout("Boss Landscape", groundWidth: 20f);
            c.keyManager = keys;
        });
    }

    /// <summary>A layout: its ground and the factory of its breakable walls.</summary>
    private static Template Layout(string name, float groundWidth) => Template.Of(name, go =>
    {
        var ground = new GameObject("Ground", go.transform) { tag = "Ground" };
        ground.transform.localScale = new Vector3(groundWidth, 1f, 4f);
        go.AddComponent<WallBreakingFactory>();
    });
}
