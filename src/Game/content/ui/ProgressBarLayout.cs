/*
 * Builds the milestone bar as one node with a badge at each end and a row of segment images
 * between them. Each segment starts with the locked sprite and size; the finished row, the badges,
 * the sprites and the matching sizes are then handed to a ProgressLevelView on the same node. The
 * LineEffect is added before that view because the view keeps a reference to it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The bar of ten segments between the last milestone badge and the next one.</summary>
public static class ProgressBarLayout
{
    private static readonly Vector2 PassSize = new(58f, 34f);
    private static readonly Vector2 NextSize = new(62f, 46f);
    private static readonly Vector2 LockedSize = new(58f, 34f);

    public static ProgressLevelView Build(Transform parent, Vector2 position)
    {
        var bar = UiKit.Node("ProgressLevelView", parent).Place(new Vector2(0.5f, 0.5f), position, new Vector2(980f, 220f));
        var start = LevelBadgeLayout.Build(bar.transform, new Vector2(0f, 0.5f), Vector2.Zero, 170f);
        var target = LevelBadgeLayout.Build(bar.transform, new Vector2(1f, 0.5f), Vector2.Zero, 170f);
        // Index order is passed, next, locked, and lineSizes below must keep the same order, since
        // a state picks its sprite and size by position.
        var sprites = new Sprite?[]
        {
            SpriteFactory.RoundedRect(14f, ScreenPalette.Green, ScreenPalette.GreenDark, 4f, ScreenPalette.Ink),
            SpriteFactory.RoundedRect(16f, ScreenPalette.Yellow, ScreenPalette.Orange, 4f, ScreenPalette.Ink),
            SpriteFactory.RoundedRect(14f, Color.Hex("#B8C0CC"), Color.Hex("#8E98A8"), 4f, ScreenPalette.Ink),
        };
        var lines = new Image[ProgressSteps.SegmentsPerMilestone];
        for (var i = 0; i < lines.Length; i++)
        {
            // Centres a row of ten: 4.5 is half of the last index, 9, so x runs from -288 to 288.
            // Segments 58 wide at a step of 64 leave gaps of 6. Another segment count needs
            // another offset.
            var segment = UiKit.Node($"Line{i}", bar.transform).Place(new Vector2(0.5f, 0.5f), new Vector2((i - 4.5f) * 64f, 0f), LockedSize);
            lines[i] = segment.gameObject.AddComponent<Image>(img =>
            {
                img.sprite = sprites[2];
                img.type = ImageType.Sliced;
                img.raycastTarget = false;
            });
        }
        var effect = bar.gameObject.AddComponent<LineEffect>(e =>
        {
            e.duration = 0.35f;
            e.targetScale = 1.25f;
        });
        return bar.gameObject.AddComponent<ProgressLevelView>(p =>
        {
            p.startLF = start;
            p.targetLF = target;
            p.lines = lines;
            p.lineEffect = effect;
            p.lineSprites = sprites;
            p.lineSizes = [PassSize, NextSize, LockedSize];
            p.effectLineTime = 0.8f;
        });
    }
}
