/*
 * Shows the water, picks its material and plays splashes where seats fall in. Player and bot each
 * have their own splash effect, created on first use and then moved and replayed, so one side's
 * splash does not cut off the other's.
 */
using System.Numerics;
using Engine;

/// <summary>The water surface and the splashes of seats that fall in.</summary>
public class WaterEffect : Behaviour
{
    public MeshRenderer? meshRenderer;

    public Material[] materials = [];

    public Template? splashEffect;

    public float yOffset = 0.01f;

    public ParticleSystem? playerSplashPS;

    public ParticleSystem? botSplashPS;

    public void Show(bool show) => gameObject.SetActive(show);

    public void SetMaterial(int index)
    {
        if (meshRenderer == null || materials.Length == 0) return;
        // An index out of range takes the nearest material: with 3 materials, 5 gives the last and
        // -1 the first. An empty array returns above, since Clamp throws when the maximum is below
        // the minimum.
        meshRenderer.sharedMaterial = materials[Math.Clamp(index, 0, materials.Length - 1)];
    }

    public void ShowPlayerSplash(Transform? target) => Splash(ref playerSplashPS, target);

    public void ShowBotSplash(Transform? target) => Splash(ref botSplashPS, target);

    public void ShowWaterSplash(Tarvelin.CartType cartType, Transform? target)
    {
        if (cartType == Tarvelin.CartType.Player) ShowPlayerSplash(target);
        else ShowBotSplash(target);
    }

    /// <summary>
    /// Passed by ref so that the new instance lands in the caller's field and is reused next time.
    /// </summary>
    private void Splash(ref ParticleSystem? splash, Transform? target)
    {
        if (target == null) return;
        if (splash == null && splashEffect != null)
            splash = Instantiate(splashEffect, transform.parent).GetComponentInChildren<ParticleSystem>();
        if (splash == null) return;
        var at = target.position;
        // The splash takes X and Z from the target but its height from the water, however deep the
        // target is.
        splash.transform.position = new Vector3(at.X, transform.position.Y + yOffset, at.Z);
        splash.Clear();
        splash.Play();
    }
}
