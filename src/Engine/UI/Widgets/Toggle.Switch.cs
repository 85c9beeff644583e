using System.Numerics;

namespace Engine.UI;

public sealed partial class Toggle
{
    /// <summary>
    /// A chunky rounded on/off switch: a pill track (green when on, grey when off) and a white knob that
    /// slides across it, in canvas units of <paramref name="size"/> (170 × 84 when unset). Place the
    /// returned toggle's rect transform like any other.
    /// </summary>
    public static Toggle CreateSwitch(Transform parent, bool isOn = false, Vector2? size = null, string name = "Switch")
    {
        const float inset = 8f;
        var go = new GameObject(name, parent);
        var rt = RectTransform.Of(go);
        rt.sizeDelta = size ?? new Vector2(170f, 84f);
        var knobSize = MathF.Max(1f, rt.sizeDelta.Y - inset * 2f);
        var trackImage = go.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.RoundedRect(40f, Color.white, Color.Hex("#D9DEE3"), 6f, SpriteFactory.Ink);
            i.type = ImageType.Sliced;
        });
        var knobGo = new GameObject("Knob", go.transform);
        var knobRect = RectTransform.Of(knobGo);
        knobRect.sizeDelta = new Vector2(knobSize, knobSize);
        knobGo.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.white, 6f, SpriteFactory.Ink);
            i.raycastTarget = false;
        });
        return go.AddComponent<Toggle>(t =>
        {
            t.track = trackImage;
            t.knob = knobRect;
            t.knobInset = inset;
            t.SetIsOnWithoutNotify(isOn);
        });
    }
}
