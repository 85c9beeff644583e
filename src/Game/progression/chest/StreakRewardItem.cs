using Engine;
using Engine.UI;

namespace Tarvelin.Chest;

/// <summary>One reward tile of the win-streak chest: the item's picture, a glow in its tier's colour and its "new" marks.</summary>
public class StreakRewardItem : Behaviour
{
    public Image? image;
    public ParticleSystem[] particleSystems = [];

    /// <summary>Glows drawn on the screen's canvas, where particles do not show: they take the flare too.</summary>
    public Image[] glowImages = [];
    public GameObject[] newObjects = [];

    public void Setup(Sprite? icon, Sprite? flareGlow, bool showNew)
    {
        if (image != null) image.sprite = icon;
        SetEffect(flareGlow);
        ShowNew(showNew);
    }

    public void SetEffect(Sprite? flareGlow)
    {
        foreach (var particles in particleSystems)
        {
            if (flareGlow is not null) particles.texture = flareGlow.texture;
            particles.Play();
        }
        foreach (var glow in glowImages)
        {
            glow.sprite = flareGlow;
            glow.gameObject.SetActive(flareGlow is not null);
        }
    }

    public void ShowNew(bool show)
    {
        foreach (var marker in newObjects) marker.SetActive(show);
    }
}
