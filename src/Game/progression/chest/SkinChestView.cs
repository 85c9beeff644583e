/*
 * Shows one chest and plays its opening, while the prizes and the keys stay with SkinChestCanvas.
 * The canvas numbers the chest through Init, and a tap goes back to the canvas, which decides
 * whether it may open. The canvas then asks for the key's path and, after the flight, runs one of
 * the two IEOpen coroutines, for a coin amount or for a picture. Both run on unscaled time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Audio;

namespace Tarvelin.Chest;

/// <summary>One chest of the skin chest popup: the key's flight path into it and its two opening animations.</summary>
public class SkinChestView : Behaviour
{
    public const int ClosedSprite = 0;
    public const int CoinSprite = 1;
    public const int PrizeSprite = 2;

    public Image? background;
    public Image? chestIcon;
    public Text? amountText;
    public Image? special;
    public GameObject? coinObject;
    public Template? glowEffectTemplate;
    /// <summary>
    /// Indexed by the three sprite constants above; a missing or null entry leaves the background
    /// unchanged.
    /// </summary>
    public Sprite?[] backgroundSprites = [];
    public Vector2[] waypoints = [];
    public SkinChestCanvas? chestCanvas;

    private int index;
    private AudioManager? audioManager;

    public int Index => index;

    public bool IsOpened { get; private set; }

    private AudioManager? AudioManager => audioManager ??= Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    public void Init(SkinChestCanvas chestCanvas, int index)
    {
        this.chestCanvas = chestCanvas;
        this.index = index;
    }

    public void OnClick_Chest()
    {
        AudioManager?.PlaySound(SoundType.ButtonClick);
        chestCanvas?.OpenChest(this);
    }

    /// <summary>The key's path: each offset, in the chest's own units, from where the chest is on screen now.</summary>
    public Vector3[] GetWaypoints()
    {
        var rt = RectTransform.Of(gameObject);
        var matrix = rt.localToWorld;
        var centre = rt.worldRect.center;
        // TransformNormal applies the chest's scale and rotation but not its position, which
        // centre already supplies. At scale 2, an offset of (10, 0) lands 20 units right of the
        // centre.
        return [.. waypoints.Select(w => new Vector3(centre + Vector2.TransformNormal(w, matrix), 0f))];
    }

    public IEnumerator IEOpen(int coinAmount)
    {
        IsOpened = true;
        AudioManager?.PlaySound(SoundType.OpenChest);
        yield return new WaitForSecondsRealtime(0.2f);
        special?.gameObject.SetActive(false);
        if (amountText != null) amountText.text = coinAmount.ToString(CultureInfo.InvariantCulture);
        chestIcon?.transform.DOScale(1.2f, 0.15f).SetUpdate(true);
        // Longer than the 0.15 s swell, so the closed chest reaches full size before it is swapped
        // for the coins.
        yield return new WaitForSecondsRealtime(0.2f);
        SetBackground(CoinSprite);
        chestIcon?.gameObject.SetActive(false);
        if (coinObject != null)
        {
            coinObject.SetActive(true);
            coinObject.transform.localScale = Vector3.Zero;
            coinObject.transform.DOScale(1f, 0.15f).SetUpdate(true);
        }
        // Matches the pop of the coins, so the canvas, which waits for this coroutine, adds them
        // to the balance only once they are fully shown, 0.55 s after the start.
        yield return new WaitForSecondsRealtime(0.15f);
    }

    public IEnumerator IEOpen(Sprite? icon)
    {
        IsOpened = true;
        AudioManager?.PlaySound(SoundType.OpenChest);
        yield return new WaitForSecondsRealtime(0.2f);
        if (special != null) special.sprite = icon;
        chestIcon?.transform.DOScale(1.2f, 0.15f).SetUpdate(true);
        yield return new WaitForSecondsRealtime(0.15f);
        // The glow belongs to this version only; when the best prize is coins, the canvas calls
        // ShowGlowEffect itself after the coin version.
        ShowGlowEffect();
        SetBackground(PrizeSprite);
        chestIcon?.gameObject.SetActive(false);
        if (special != null)
        {
            special.gameObject.SetActive(true);
            special.transform.localScale = Vector3.Zero;
            special.transform.DOScale(1f, 0.15f).SetUpdate(true);
        }
        yield return new WaitForSecondsRealtime(0.15f);
    }

    /// <summary>A glow drawn behind the chest's other parts.</summary>
    public void ShowGlowEffect()
    {
        if (glowEffectTemplate is null) return;
        var glow = Instantiate(glowEffectTemplate, transform);
        glow.transform.SetAsFirstSibling();
    }

    private void SetBackground(int spriteIndex)
    {
        if (background != null && spriteIndex < backgroundSprites.Length && backgroundSprites[spriteIndex] is { } sprite)
            background.sprite = sprite;
    }
}
