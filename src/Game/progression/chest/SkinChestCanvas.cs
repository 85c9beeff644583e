/*
 * Runs one round of the chest popup, from dealing the prizes to closing. Setup deals them once,
 * and each accepted tap starts its own IEOpenChest coroutine, so several chests can be opening
 * together. They share counters: keyCount is the keys used from the current set, rewardCount the
 * chests fully opened, normalRewardCount the coin prizes dealt, and flying the coroutines still
 * running. Once a set is used, SetActiveMoreKeys offers more keys or the way out; GetMoreKeys
 * resets the keys but leaves prizes and opened chests alone.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Ad;
using Tarvelin.Shop;

namespace Tarvelin.Chest;

/// <summary>
/// The skin chest popup, paid with three gold keys: a grid of closed chests; each tap flies the next key into one and
/// opens it. All hold coins but one, which holds the best prize. Three more keys cost a skip token or an advert.
/// </summary>
public class SkinChestCanvas : Popup
{
    public const float KeyFlightSeconds = 1.5f;
    public const string MoreKeysPlacement = "PanelChest_MoreKeys";
    public const string NextPlacement = "PanelChest_Next";

    public BestPrizeView? bestPrizeView;
    public SkinChestView[] chestViews = [];
    public Image[] keyImages = [];
    public GameObject? addMoreKeysButton;
    public GameObject? continueButton;
    public GameObject? skipitsObject;

    /// <summary>The line that asks for a tap on a chest, hidden once the set's keys are used.</summary>
    public GameObject? tapHint;
    public SkinChestPickerProfileSO chestPickerProfile = new();
    public Vector3[] keyPositions = [];

    public List<int> chestOpened = [];
    public int specialIndex;
    public int[] rewards = [];
    public int normalRewardCount;
    public int rewardCount;
    public int keyCount;
    public bool hasSkinReward;

    private DataManager? dataManager;
    private int flying;
    private bool closing;

    public DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    private SkinData SkinData => DataManager?.Data.SkinData ?? new SkinData();

    /// <summary>Keys are in the air or chests are opening: the popup cannot close now.</summary>
    public bool IsBusy => flying > 0;

    protected override void Start() => Setup();

    public void Setup()
    {
        normalRewardCount = rewardCount = keyCount = 0;
        chestOpened.Clear();
        // The skin is picked first because the result decides both the best prize's picture here
        // and what OpenSpecial hands out.
        hasSkinReward = chestPickerProfile.PickSkinReward(SkinData);
        if (hasSkinReward && chestPickerProfile.SkinReward?.Icon is { } icon) bestPrizeView?.Setup(icon);
        else bestPrizeView?.Setup(chestPickerProfile.SpecialCoinReward);
        specialIndex = Random.Range(0, Math.Max(chestViews.Length, 1));
        // The special chest needs no coin reward, so nine chests take eight. The spread copies the
        // array: GetCoinRewards can return the profile's own table, which the shuffle would
        // otherwise reorder.
        rewards = [.. chestPickerProfile.GetCoinRewards(Math.Max(chestViews.Length - 1, 0))];
        Shuffle(rewards);
        for (var i = 0; i < chestViews.Length; i++) chestViews[i].Init(this, i);
        SetActiveMoreKeys(false);
    }

    public void OpenChest(SkinChestView chestView)
    {
        // keyCount is also the index of the next key image, so it must stay below the number of
        // images.
        if (keyCount > 2 || keyCount >= keyImages.Length || chestOpened.Contains(chestView.Index)) return;
        // Recorded before the flight starts, so a second tap on the same chest cannot spend
        // another key.
        chestOpened.Add(chestView.Index);
        StartCoroutine(IEOpenChest(chestView, KeyFlightSeconds, Ease.OutQuad, chestView.Index == specialIndex));
    }

    public void OnClick_AddMoreKeys() => TokenOrAdvert.Pay(MoreKeysPlacement, GetMoreKeys);

    public void GetMoreKeys()
    {
        // This runs as a payment callback, by which time the popup may be gone.
        if (this == null) return;
        keyCount = 0;
        for (var i = 0; i < keyImages.Length; i++)
        {
            var key = keyImages[i];
            // Leftover tweens would keep moving the key after the reset. The path tween is stopped
            // too, because it was given this transform as its target.
            key.transform.DOKill();
            key.rectTransform.anchoredPosition = i < keyPositions.Length ? new Vector2(keyPositions[i].X, keyPositions[i].Y) : key.rectTransform.anchoredPosition;
            key.transform.localScale = Vector3.One;
            key.transform.localRotation = Quaternion.Identity;
        }
        SetActiveMoreKeys(false);
    }

    public void SetActiveMoreKeys(bool active)
    {
        // With nine chests all opened, 9 < 9 is false and only the continue button shows.
        var more = active && rewardCount < chestViews.Length;
        addMoreKeysButton?.SetActive(more);
        continueButton?.SetActive(active);
        tapHint?.SetActive(!active);
        if (more) skipitsObject?.SetActive(DataManager?.IsEnoughSkipits() ?? false);
    }

    public void OnClick_ExitButton()
    {
        if (closing) return;
        // Set before the interstitial is requested, so another tap cannot request a second one.
        closing = true;
        AdsManager.Interstitial(NextPlacement, CloseNow);
        ButtonClicks.Report(NextPlacement);
    }

    /// <summary>Esc or the back button: the same way out as the continue button once it shows; until then it waits.</summary>
    public override void Hide()
    {
        if (closing || IsBusy || continueButton is not { activeSelf: true }) return;
        OnClick_ExitButton();
    }

    private void CloseNow()
    {
        if (this == null || !gameObject.activeSelf) return;
        // The base method is called directly because this class's own Hide returns at once while
        // closing is set.
        base.Hide();
    }

    private IEnumerator IEOpenChest(SkinChestView chestView, float duration, Ease ease, bool isSpecial)
    {
        flying++;
        var key = keyImages[keyCount];
        var path = chestView.GetWaypoints();
        if (path.Length > 0)
        {
            var rt = key.rectTransform;
            Tweens.Path(() => new Vector3(rt.position, 0f), p => rt.position = new Vector2(p.X, p.Y), path, duration)
                .SetEase(ease).SetUpdate(true).SetTarget(key.transform);
        }
        // The key swells for two thirds of the flight and shrinks away in the last third: 1 s and
        // 0.5 s of 1.5 s.
        key.transform.DOScale(1.2f, duration * 2f / 3f).SetEase(ease).SetUpdate(true);
        key.transform.DOScale(0f, duration / 3f).SetDelay(duration * 2f / 3f).SetEase(ease).SetUpdate(true);
        key.transform.DOLocalRotate(new Vector3(0f, 0f, 360f), duration, RotateMode.FastBeyond360).SetRelative(true).SetEase(ease).SetUpdate(true);
        // Raised before the first wait, so a tap on another chest during this flight takes the
        // next key.
        keyCount++;
        // The wait and the tweens both ignore the time scale, so the chest opens as the key
        // arrives even when the game is paused.
        yield return new WaitForSecondsRealtime(duration);
        if (isSpecial) yield return OpenSpecial(chestView);
        else
        {
            // Coins are dealt in the order of opening, not by chest: the first ordinary chest
            // opened gets rewards[0].
            var amount = normalRewardCount < rewards.Length ? rewards[normalRewardCount] : chestPickerProfile.minCoinReward;
            normalRewardCount++;
            yield return chestView.IEOpen(amount);
            DataManager?.AddCoinAndSave(amount);
        }
        rewardCount++;
        flying--;
        if (keyCount == keyImages.Length) SetActiveMoreKeys(true);
    }

    private IEnumerator OpenSpecial(SkinChestView chestView)
    {
        if (hasSkinReward && chestPickerProfile.SkinReward is { } skin)
        {
            // The skin is unlocked, equipped and saved before the animation, so closing the game
            // midway does not lose it.
            SkinData.UnlockSkin(skin.ID);
            SkinData.Equip(skin.ID);
            DataManager?.Save();
            yield return chestView.IEOpen(skin.Icon);
        }
        else
        {
            yield return chestView.IEOpen(chestPickerProfile.SpecialCoinReward);
            chestView.ShowGlowEffect();
            DataManager?.AddCoinAndSave(chestPickerProfile.SpecialCoinReward);
        }
        bestPrizeView?.GetReward();
    }

    private static void Shuffle(int[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            // Drawing from i onwards, i included, leaves the places already settled untouched.
            var j = Random.Range(i, values.Length);
            (values[i], values[j]) = (values[j], values[i]);
        }
    }
}
