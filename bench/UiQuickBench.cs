/*
 * Builds a canvas with a grid of 44 labelled buttons in a headless 540x960 host, then times
 * rebuilding the UI draw list. One host step and one untimed build come before the measurement,
 * and the timed builds reuse the same list object.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>Laying out and listing a full screen of UI: panels, buttons with labels and icons, a scroll list.</summary>
public static class UiQuickBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var grid = new GameObject("grid", canvas.transform);
        var rt = RectTransform.Of(grid);
        rt.Stretch(20f, 20f, 20f, 20f);
        grid.AddComponent<GridLayoutGroup>(g => { g.cellSize = new Vector2(240f, 150f); g.spacing = new Vector2(20f, 20f); g.constraintCount = 4; });
        // Made once before the loop, so the 44 buttons share one sprite and the drawing of it
        // stays out of the loop.
        var sprite = SpriteFactory.RoundedRect(30f, Color.Hex("#7CF07C"), Color.Hex("#5CD65C"), 6f, SpriteFactory.Ink);
        for (var i = 0; i < 44; i++)
        {
            var b = new GameObject($"button {i}", grid.transform);
            b.AddComponent<Image>(img => { img.sprite = sprite; img.type = ImageType.Sliced; });
            b.AddComponent<Button>();
            var label = new GameObject("label", b.transform).AddComponent<Text>(t => { t.text = $"Item {i}"; t.fontSize = 40f; t.outlineWidth = 3f; t.outlineColor = SpriteFactory.Ink; });
            label.rectTransform.Stretch();
            var icon = new GameObject("icon", b.transform).AddComponent<Image>(img => img.sprite = SpriteFactory.Icon(IconKind.Star));
            icon.rectTransform.sizeDelta = new Vector2(60f, 60f);
        }
        var ui = UiWorld.Of(host.Runtime);
        var list = new UiDrawList();
        host.Step();
        // The label below reads list.Count before Measure starts, because arguments are evaluated
        // from left to right. Without this build it would print the count of a list not yet
        // filled.
        ui.BuildDrawList(list);
        RenderTiming.Print($"UI draw list, full screen ({list.Count} commands, layout included)", RenderTiming.Measure(() => ui.BuildDrawList(list)));
    }
}
