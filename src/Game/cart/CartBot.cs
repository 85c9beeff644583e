using Engine;

namespace Tarvelin;

/// <summary>The handle through which the bot side drives a bot cart.</summary>
public class CartBot : Behaviour
{
    public Cart? cart;

    /// <summary>How hard this bot drives: the range its controller draws surges and guard pushes from (0: the controller's own).</summary>
    public float minForce;

    public float maxForce;

    public Cart? Cart => cart;

    public void InitPlay()
    {
        if (cart == null) return;
        cart.UpdateBalls();
        cart.SetBodyType(RigidbodyType2D.Dynamic);
        cart.Movement?.Setup(true);
    }

    public void SetBodyType(RigidbodyType2D kind) => cart?.SetBodyType(kind);

    public void DestroyBalls() => cart?.DestroyBalls();

    public int[] ChangeWeapon(WeaponProfileSO profile) => cart != null ? cart.ChangeWeapon(profile) : [];

    public void LoadWeapon(WeaponProfileSO profile, int[] indexWeapons) => cart?.LoadMeleeWeapon(profile, indexWeapons);
}
