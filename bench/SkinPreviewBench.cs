using Engine;
using Tarvelin;

namespace Bench;

/// <summary>
/// What the skins and upgrade pages' preview rig costs a frame, in the real game scene headless: its camera's draw
/// list into the render texture, and the whole frame on the skins page and the upgrade page against the home page.
/// </summary>
public static class SkinPreviewBench
{
    public static void Run()
    {
        GameStatics.Reset();
        var dataDir = Directory.CreateTempSubdirectory("bench-preview");
        var savedPath = Application.persistentDataPath;
        Application.persistentDataPath = dataDir.FullName;
        try
        {
            Measure();
        }
        finally
        {
            Application.persistentDataPath = savedPath;
            dataDir.Delete(true);
        }
    }

    private static void Measure()
    {
        using var host = new HeadlessHost(seed: 1);
        GameBoot.Start(host.Runtime);
        host.RunUntil(() => UIManager.Instance is { currentNavType: NavType.Home } && DataManager.Instance is not null, 30f);
        DataManager.Instance!.Data.LevelIndex = 3;
        host.RunFor(2f);
        var ui = UIManager.Instance!;
        var bar = ((BaseCanvas)ui.basePanel!).navbarView!;
        RenderTiming.Print("frame on the home page (no preview)", RenderTiming.Measure(() => host.Step()));
        foreach (var (page, mode) in new[] { (NavType.Skins, "whole cart"), (NavType.Upgrade, "character close-up") })
        {
            bar.ItemViewSelectCallback((int)page);
            host.RunFor(1f);
            var world = RenderWorld.Of(host.Runtime);
            var preview = world.Cameras.First(c => c.targetTexture is not null);
            var list = new DrawList();
            var builder = new DrawListBuilder();
            var picture = preview.targetTexture!;
            RenderTiming.Print($"preview draw list, {mode} into {picture.width}x{picture.height}",
                RenderTiming.Measure(() => builder.Build(preview, world, list)));
            RenderTiming.Print($"frame on the {page} page (preview shown)", RenderTiming.Measure(() => host.Step()));
        }
    }
}
