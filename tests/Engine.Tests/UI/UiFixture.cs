/*
 * Gives the UI tests a host, a scaled canvas and simulated touches. Boxes are placed in canvas
 * units while Tap and Drag take screen pixels, so a test on the default 540 x 960 screen must
 * allow for a scale of 0.5. Both gestures step the host themselves, and disposing the fixture
 * disposes the host.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one scaled canvas and helpers to add boxes and tap them.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width: width, height: height);
        var go = new GameObject("Canvas");
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.transform;

    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool image = true)
    {
        var go = new GameObject(name, parent);
        var rt = RectTransform.Of(go);
        // With both anchors on one point, sizeDelta is the box's actual size. The pivot is left
        // alone, so callers that need another one set it afterwards.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        if (image) go.AddComponent<Image>();
        return rt;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the UI sees the finger down before it goes up.
    /// </summary>
    public void Tap(Vector2 screen)
    {
        Host.Input.FingerDown(0, screen);
        Host.Step();
        Host.Input.FingerUp(0);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Host.Input.FingerDown(0, from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, which would hold the finger at the start until the
            // last step; at i == steps it lands exactly on the target.
            Host.Input.FingerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Host.Input.FingerUp(0);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
