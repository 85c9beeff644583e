using System.Numerics;

namespace Engine.UI;

public sealed partial class Toggle
{
    /// <summary>
    /// A chunky rounded on/off switch: a pill track (green when on, grey when off) and a white knob that
    /// slides across it. Place and size the returned toggle's rect transform like any other.
    /// </summary>
    public static Toggle CreateSwitch(Transform parent, bool isOn = false, string name = "Switch")
    {
        var go = new GameObject(name, parent);
        var rt = RectTransform.Of(go);
        rt.sizeDelta = new Vector2(170f, 84f);
        var trackImage = go.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.RoundedRect(40f, Color.white, Color.Hex("#D9DEE3"), 6f, SpriteFactory.Ink);
            i.type = ImageType.Sliced;
        });
        var knobGo = new GameObject("Knob", go.transform);
        var knobRect = RectTransform.Of(knobGo);
        knobRect.sizeDelta = new Vector2(68f, 68f);
        knobGo.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.white, 6f, SpriteFactory.Ink);
            i.raycastTarget = false;
        });
        return go.AddComponent<Toggle>(t =>
        {
            t.track = trackImage;
            t.knob = knobRect;
            t.knobInset = 8f;
            t.SetIsOnWithoutNotify(isOn);
        });
    }
}
