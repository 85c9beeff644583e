using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The tutorial cart's drawing hint: a hand tracing the path from wheel over seat to wheel, a line growing behind.</summary>
public static class DrawHintTemplate
{
    public const float Depth = -0.9f;

    /// <summary>The hint waits this long after the home view comes up, so the cart is seen first.</summary>
    public const float ShowDelaySeconds = 0.8f;

    public static DrawTutorial Add(Transform cart)
    {
        var root = new GameObject("DrawHint", cart);
        root.transform.localPosition = new Vector3(0f, 0f, Depth);
        var line = root.AddComponent<LineRenderer>(l =>
        {
            l.useWorldSpace = false;
            l.positionCount = 0;
            l.startWidth = DrawTuning.LineWidth;
            l.endWidth = DrawTuning.LineWidth;
            l.startColor = Color.Hex("#FFFFFF").WithAlpha(0.85f);
            l.endColor = Color.Hex("#FFFFFF").WithAlpha(0.85f);
        });
        var hand = new GameObject("Hand", root.transform);
        hand.transform.localPosition = new Vector3(0f, 0f, -0.1f);
        var handArt = new GameObject("Art", hand.transform);
        handArt.transform.localPosition = new Vector3(0.2f, -0.35f, 0f);
        handArt.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = CartArt.Shared.Hand;
            s.sortingOrder = 20;
        });
        var hint = root.AddComponent<DrawTutorial>(t =>
        {
            t.lineRenderer = line;
            t.hand = hand.transform;
            t.points = [.. DrawHintArt.Path];
            t.timePerDistance = DrawTuning.HintSecondsPerUnit;
        });
        new GameObject("DrawHintDelay", cart).AddComponent<DelayShow>(d =>
        {
            d.target = root;
            d.delay = ShowDelaySeconds;
        });
        return hint;
    }
}
