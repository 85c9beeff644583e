using Engine;

namespace Tarvelin;

/// <summary>The water surface and the splashes of seats that fall in.</summary>
public class WaterEffect : Behaviour
{
    public void Show(bool show) => gameObject.SetActive(show);

    public void ShowPlayerSplash(Transform? target) { }

    public void ShowBotSplash(Transform? target) { }
}
