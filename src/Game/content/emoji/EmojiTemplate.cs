using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The emoji bubble shown over a cart when a match is decided: it pops in and faces the camera.</summary>
public static class EmojiTemplate
{
    public static Template<Emoji> Create() => Template<Emoji>.Of("Emoji", go =>
    {
        var face = new GameObject("Face", go.transform);
        var renderer = face.AddComponent<SpriteRenderer>();
        var pop = go.AddComponent<TweenScale>(t =>
        {
            t.startScale = Vector3.Zero;
            t.targetScale = Vector3.One;
            t.duration = 0.35f;
            t.ease = Ease.OutBack;
        });
        var emoji = go.AddComponent<Emoji>(e =>
        {
            e.emojiSR = renderer;
            e.face = face.transform;
            e.emojiScale = pop;
            e.winEmojiSprites = EmojiSprites.Win;
            e.loseEmojiSprites = EmojiSprites.Lose;
        });
        go.SetActive(false);
        return emoji;
    });
}
