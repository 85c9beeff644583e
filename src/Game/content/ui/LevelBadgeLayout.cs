/*
 * Builds a badge whose parts all scale from the one size argument, then hands them to a
 * LevelFrame. The frame image starts on the first sprite and the number on "0"; the view gets the
 * full sprite list, the label and the star objects to change them later.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A level badge: the frame of its band of levels, the level number and up to three stars.</summary>
public static class LevelBadgeLayout
{
    public static LevelFrame Build(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var root = UiKit.Node("LevelFrame", parent).Place(anchor, position, new Vector2(size, size));
        var frames = ScreenIcons.LevelFrames();
        var image = root.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = frames[0];
            i.raycastTarget = false;
            i.preserveAspect = true;
        });
        var text = UiKit.Label(root.transform, "0", size * 0.36f, Color.white);
        text.rectTransform.Stretch(0f, size * 0.12f, 0f, size * 0.08f);
        var stars = new GameObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // With size 100 the stars sit at (-26, -6), (0, -10) and (26, -6): the middle one
            // hangs a little lower, which makes an arc.
            var slot = new Vector2((i - 1) * size * 0.26f, -size * 0.06f + (i == 1 ? -size * 0.04f : 0f));
            var empty = UiKit.Icon(root.transform, SpriteFactory.Icon(IconKind.Star), size * 0.26f);
            empty.rectTransform.Place(new Vector2(0.5f, 0f), slot, new Vector2(size * 0.26f, size * 0.26f));
            // The dim star is created before the bright one at the same spot, so it lies beneath.
            // Only the bright ones go into the array, and hiding one uncovers its socket.
            empty.color = new Color(0.15f, 0.18f, 0.3f, 0.45f);
            var star = UiKit.Icon(root.transform, SpriteFactory.Icon(IconKind.Star), size * 0.26f);
            star.rectTransform.Place(new Vector2(0.5f, 0f), slot, new Vector2(size * 0.26f, size * 0.26f));
            stars[i] = star.gameObject;
        }
        return root.gameObject.AddComponent<LevelFrame>(f =>
        {
            f.image = image;
            f.levelText = text;
            f.stars = stars;
            f.frames = frames;
        });
    }
}
