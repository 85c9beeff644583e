using Engine;

namespace Tarvelin;

/// <summary>The arena layouts (the designs of content/arena), the boss arena, and the landscape controller with its key.</summary>
public static class ArenaLayouts
{
    public static int OrdinaryCount => ArenaDesigns.Ordinary.Count;

    public static LandscapeController BuildController()
    {
        var root = new GameObject("LandscapeController");
        var keys = new GameObject("KeyManager", root.transform).AddComponent<KeyManager>(k => k.keyTemplate = KeyTemplate.Shared);
        return root.AddComponent<LandscapeController>(c =>
        {
            c.landscapes = [.. ArenaTemplates.Ordinary()];
            c.bossLandscape = ArenaTemplates.Boss();
            c.keyManager = keys;
        });
    }
}
