/*
 * Takes the player's cart through a match by switching drawing, driving and physics on and off
 * around it. OnHome and Reload have the factory make a cart, then Setup freezes it and opens
 * drawing. OnPlay hands the drawn balls to the cart, lets physics move it and turns on the
 * controller. OnEndGame, FallIntoWater and Hide close the battle. The cart is read from the
 * factory through CurrentCart each time, so a replaced cart is picked up without further wiring.
 */
using Engine;

namespace Tarvelin;

/// <summary>
/// The player's side of a match: has the level's cart made, prepares it for drawing, releases it into the
/// battle and stops it at the end.
/// </summary>
public class CartManager : Behaviour, IEventListeners, IEventListenersWithData
{
    public const float WeaponBoostDelay = 1.3f;
    public const float WeaponBoostConversion = 0.5f;
    public const float GroundHeight = -3.5f;

    public CartFactory? cartFactory;

    public CartController? cartController;

    public BallConstruction? ballConstruction;

    public Draw? draw;

    public Transform? cartTemp;

    public CameraController? cameraController;

    public Template<ParticleSystem>? groundPS;

    public Emoji? emoji;

    /// <summary>The battle buttons' layer, shown from battle start until the match is decided.</summary>
    public GameObject? battleControls;

    public GameProfileSO gameProfileSO = new();

    public SkinProfileSO characterProfileSO = new();

    public bool isFall;

    public List<CartPart> weaponsInCart = [];

    public Cart? CurrentCart => cartFactory != null ? cartFactory.CurrentCart : null;

    private SkinData SkinData => DataManager.Instance?.Data.SkinData ?? new SkinData();

    protected override void Start()
    {
        // Both listener interfaces are implemented here, so the cast settles which one is
        // registered. OnDestroy repeats the same casts to take the same registrations back.
        EventManager.Instance?.Subscribe(EventID.WeaponBoost, (IEventListeners)this);
        EventManager.Instance?.Subscribe(EventID.ChangeSkin, (IEventListenersWithData)this);
        Global.Instance?.AddService(Global.ServiceType.CartManager, this);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance?.Unsubscribe(EventID.WeaponBoost, (IEventListeners)this);
        EventManager.Instance?.Unsubscribe(EventID.ChangeSkin, (IEventListenersWithData)this);
        var registry = Global.Instance;
        // The service is removed only while it is still this manager; otherwise a late destroy
        // would unregister the manager that took its place.
        if (registry != null && ReferenceEquals(registry.GetService<CartManager>(Global.ServiceType.CartManager), this))
            registry.RemoveService(Global.ServiceType.CartManager);
    }

    public void EventUpdate(EventID eventID)
    {
        if (eventID == EventID.WeaponBoost) WeaponBoost();
    }

    /// <summary>A new character on the player's seat becomes the player's avatar on the battle screens.</summary>
    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is not EventData<SkinEventData> { eventID: EventID.ChangeSkin } skin) return;
        var (cartType, skinID) = (skin.data.cartType, skin.data.skinID);
        // Bot skins and the player's ball or wheel skins leave the avatar alone.
        if (cartType == CartType.Player && SkinUtils.ToSkinType(skinID) == SkinType.Character)
            gameProfileSO.playerInfo.SetAvatar(characterProfileSO.GetIcon(skinID));
    }

    /// <summary>The boosted fight: a ground burst under the cart and stronger weapons, after a short beat.</summary>
    public void WeaponBoost() => Tweens.DelayedCall(WeaponBoostDelay, () =>
    {
        // The cart is looked up when the delay has run out, not when the boost was asked for, so a
        // cart released within those 1.3 seconds is skipped.
        var cart = CurrentCart;
        if (cart == null) return;
        if (groundPS is not null)
        {
            var burst = Instantiate(groundPS, transform);
            var local = cart.transform.localPosition;
            // The burst takes the cart's X and Z but a fixed height, so it stays at ground level
            // however high the cart is.
            burst.transform.localPosition = local with { Y = GroundHeight };
            burst.Play();
        }
        cart.WeaponBoost(WeaponBoostConversion);
        Global.Instance?.GetService<Audio.AudioManager>(Global.ServiceType.Audio)?.PlaySound(Audio.SoundType.WeaponBoost);
    });

    public void OnHome(int level)
    {
        cartFactory?.SetActive(level);
        Setup();
    }

    public void Reload()
    {
        cartFactory?.Reload();
        Setup();
    }

    public void Setup()
    {
        var cart = CurrentCart;
        if (cart == null) return;
        // A static body keeps the cart in place while the player draws; OnPlay makes it dynamic
        // again.
        cart.SetBodyType(RigidbodyType2D.Static);
        cart.LoadSkin(SkinData);
        if (emoji != null && cart.Target != null) emoji.Setup(cart.Target, true);
        // Disabling the controller stops its steering and, through its OnDisable, the engine
        // sound.
        if (cartController != null) cartController.enabled = false;
        battleControls?.SetActive(false);
        ballConstruction?.Setup(cart);
        if (draw != null) draw.enabled = true;
        SetPlayerInfo();
        HideDrawTutorial();
    }

    private void SetPlayerInfo()
    {
        var info = new CharacterInfo();
        // When the equipped character has no icon, the avatar already in the game profile is kept.
        info.SetAvatar(characterProfileSO.GetIcon(SkinData.GetEquippedSkin(SkinType.Character)) ?? gameProfileSO.PlayerInfo.avatar);
        info.SetName(DataManager.Instance?.Data.PlayerName ?? "");
        gameProfileSO.SetPlayerInfo(info);
    }

    /// <summary>Only the drawing tutorial shows the cart's drawing hint.</summary>
    public void HideDrawTutorial()
    {
        if (DataManager.Instance is { IsDrawTutorial: true }) return;
        var hint = CurrentCart?.GetComponentInChildren<DelayShow>(true);
        if (hint != null) hint.Hide();
    }

    /// <summary>
    /// Ends drawing and starts the fight. The order matters: the stroke is finished before its
    /// balls are handed over, and the balls are set before the body becomes dynamic, so the cart
    /// does not start moving without them.
    /// </summary>
    public void OnPlay()
    {
        var cart = CurrentCart;
        if (cart == null) return;
        if (cartController != null)
        {
            // Setup gives the controller its cart and activates the wheels unflipped; until then
            // Move has no effect on them.
            cartController.Setup(cart);
            cartController.enabled = true;
        }
        cart.Unselect();
        if (ballConstruction != null)
        {
            // Ball building may still be under way, so it is completed before BallList is read.
            ballConstruction.FinishNow();
            cart.SetBalls(ballConstruction.BallList);
        }
        cart.SetBodyType(RigidbodyType2D.Dynamic);
        battleControls?.SetActive(true);
        cart.CheckGun();
        cart.CheckFlyingTool();
        if (draw != null) draw.enabled = false;
        CheckWeaponFound();
    }

    /// <summary>The career keeps the distinct ids of every weapon part taken into a battle.</summary>
    public void CheckWeaponFound()
    {
        var cart = CurrentCart;
        var data = DataManager.Instance;
        if (cart == null || data == null) return;
        cart.GetAllWeapons(out weaponsInCart);
        var career = data.Data.CareerData;
        foreach (var weapon in weaponsInCart) career.AddIDWeapon(weapon.ID);
        data.Save();
    }

    public void OnEndGame(bool isWin)
    {
        // A drive of zero clears the stored percent and turns the wheel effects off before the
        // controller is disabled.
        cartController?.StopMove();
        if (cartController != null) cartController.enabled = false;
        battleControls?.SetActive(false);
        // After a fall no emoji is shown, whatever the result.
        if (!isFall && emoji != null && emoji.target != null) emoji.ShowRandomEmoji(isWin);
    }

    public void FallIntoWater()
    {
        // Set before the cart check, so OnEndGame sees the fall even when there is no cart.
        isFall = true;
        var cart = CurrentCart;
        if (cart == null) return;
        // With the seat still attached the whole cart is hidden; once the seat is released the
        // cart stays visible.
        if (!cart.IsReleaseSeat)
        {
            cart.gameObject.SetActive(false);
            if (emoji != null) emoji.Hide();
        }
        if (cartTemp == null || cart.Target == null) return;
        // Any tween still running on this transform is ended first, or it would fight the new
        // position and rise.
        cartTemp.DOKill();
        cartTemp.position = cart.Target.position;
        // Rises 10 units in 2 seconds, so a target at height -4 gives an end height of 6. The
        // camera then follows this transform instead of the cart's target.
        cartTemp.DOMoveY(cart.Target.position.Y + 10f, 2f);
        if (cameraController == null) return;
        cameraController.SwapTargetGroup(cart.Target, cartTemp);
        cameraController.SetFollowCam(CameraController.PosType.Win, cartTemp);
    }

    public void Hide()
    {
        if (CurrentCart == null) return;
        CurrentCart.gameObject.SetActive(false);
        if (emoji != null) emoji.Hide();
    }
}
