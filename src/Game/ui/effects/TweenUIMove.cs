using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Moves its rectangle's anchored position from <see cref="startPos"/> to <see cref="targetPos"/> (x and y).</summary>
public class TweenUIMove : TweenEffect
{
    public Vector3 startPos;

    public Vector3 targetPos;

    private RectTransform? rectTransform;

    private RectTransform Rect => rectTransform ??= RectTransform.Of(gameObject);

    public override void Play() => Move();

    public void Move()
    {
        var rect = Rect;
        Tweens.Kill(rect);
        rect.anchoredPosition = new Vector2(startPos.X, startPos.Y);
        Configure(rect.DOAnchorPos(new Vector2(targetPos.X, targetPos.Y), duration), delay: 0f);
    }
}
