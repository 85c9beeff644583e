using Engine;

namespace Tarvelin;

/// <summary>The player's side of a match: builds, releases, stops and resets the player's cart.</summary>
public class CartManager : Behaviour
{
    public CartFactory? cartFactory;

    public Emoji? emoji;

    public bool isFall;

    public Cart? CurrentCart => cartFactory != null ? cartFactory.CurrentCart : null;

    protected override void Start() => Global.Instance?.AddService(Global.ServiceType.CartManager, this);

    protected override void OnDestroy()
    {
        var registry = Global.Instance;
        if (registry != null && ReferenceEquals(registry.GetService<CartManager>(Global.ServiceType.CartManager), this))
            registry.RemoveService(Global.ServiceType.CartManager);
    }

    public void OnHome(int level)
    {
        if (cartFactory != null) cartFactory.SetActive(level);
        if (emoji != null && CurrentCart != null && CurrentCart.Target != null) emoji.Setup(CurrentCart.Target, true);
    }

    public void Reload()
    {
        if (cartFactory != null) cartFactory.Reload();
    }

    public void OnPlay() { }

    public void OnEndGame(bool isWin)
    {
        if (!isFall && emoji != null && emoji.target != null) emoji.ShowRandomEmoji(isWin);
    }

    public void FallIntoWater() => isFall = true;

    public void Hide()
    {
        if (CurrentCart == null) return;
        CurrentCart.gameObject.SetActive(false);
        if (emoji != null) emoji.Hide();
    }
}
