using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// One vehicle, the player's or the bot's: a seat and default parts at fixed places, and a holder for the balls
/// of its body. It welds new balls to the parts they touch and drives the parts' selection marks.
/// </summary>
public class Cart : Behaviour
{
    /// <summary>The finger's selection box is one ball of this size around the finger.</summary>
    public Vector3 ballTemplateScale = new(0.2f);

    public Transform ballHolder = null!;

    public Seat? seat;

    public List<CartPart> defaultParts = [];

    public Ball[] balls = [];

    public CartMovement? cartMovement;

    public CartType cartType;

    public Transform BallHolder => ballHolder;

    public Seat? Seat => seat;

    public Ball[] Balls => balls;

    public CartMovement? Movement => cartMovement;

    /// <summary>The seat's transform: camera and effects aim at it.</summary>
    public Transform? Target => seat != null ? seat.transform : null;

    public bool IsReleaseSeat => seat == null || !seat.IsConnected;

    protected override void Start()
    {
        foreach (var part in defaultParts) part.Init();
    }

    public void CheckConnectJoint(Ball ball)
    {
        foreach (var part in defaultParts)
        {
            if (!part.IsOverlap(ball.transform)) continue;
            ball.Joint.AddConnectJoint(part);
            part.SetIsConnected(true);
            part.ConnectJoint(ball);
        }
    }

    public void CheckSelect(float x, float y)
    {
        var finger = new Vector3(x, y, 0f);
        foreach (var part in defaultParts)
        {
            var target = part.Center;
            var ratio = PieceOverlap.RatioFor(part.Type);
            if (PieceOverlap.IsOverlap(finger, ballTemplateScale, target.position, target.localScale, ratio)) part.Select();
        }
    }

    public void CheckWarning()
    {
        foreach (var part in defaultParts) if (!part.IsSelected) part.Warning();
    }

    public void CheckHighlight()
    {
        foreach (var part in defaultParts)
        {
            if (part.IsConnected) part.NormalSelect();
            else part.NormalWarning();
        }
    }

    public void Unselect()
    {
        foreach (var part in defaultParts)
        {
            part.Unselect();
            part.Unwarning();
        }
    }

    public void SetBalls(List<Ball> list)
    {
        balls = [.. list];
        UpdateBalls();
    }

    public void UpdateBalls()
    {
        foreach (var ball in balls) if (ball != null) ball.Joint.UpdateDamping();
    }

    public void DestroyBalls()
    {
        foreach (var ball in balls)
        {
            if (ball == null) continue;
            ball.gameObject.SetActive(false);
            Destroy(ball.gameObject);
        }
        balls = [];
        foreach (var part in defaultParts) part.ClearJointBalls();
    }

    public void SetBodyType(RigidbodyType2D kind)
    {
        foreach (var part in defaultParts) if (part != null) part.SetBodyType(kind);
        foreach (var ball in balls) if (ball != null) ball.SetBodyType(kind);
    }

    public void LoadSkin(SkinData skinData)
    {
        if (seat != null)
        {
            seat.SetSkin(cartType, skinData.GetEquippedSkin(SkinType.Hat));
            seat.SetSkin(cartType, skinData.GetEquippedSkin(SkinType.Character));
            seat.SetSkin(cartType, skinData.GetEquippedSkin(SkinType.Flag));
        }
        foreach (var part in defaultParts)
        {
            if (part.Type.SkinGroup() is { } group) part.SetSkin(cartType, skinData.GetEquippedSkin(group));
        }
    }

    public void WeaponBoost(float conversionTime)
    {
        seat?.WeaponBoost(conversionTime);
        foreach (var part in defaultParts) part.Boost(conversionTime);
    }

    /// <summary>Every default part that is a weapon, in list order, then the seat's weapon.</summary>
    public void GetAllWeapons(out List<CartPart> weapons)
    {
        weapons = [];
        foreach (var part in defaultParts) if (part.Type.IsWeapon()) weapons.Add(part);
        if (seat != null && seat.IsAttachedWeapon) weapons.Add(seat.Weapon!);
    }

    /// <summary>
    /// Swaps each melee part, then the seat's weapon, two times in three for a random catalogue weapon.
    /// </summary>
    /// <returns>the catalogue index per melee part and then the seat's weapon, -1 where the cart's own weapon stayed</returns>
    public int[] ChangeWeapon(WeaponProfileSO profile)
    {
        var choices = new List<int>();
        for (var i = 0; i < defaultParts.Count; i++)
        {
            if (defaultParts[i].Type != CartPieceType.MeleeWeapon) continue;
            var index = i;
            choices.Add(DrawWeapon(profile, format => ChangeMeleeWeapon(index, format)));
        }
        if (seat != null && seat.IsAttachedWeapon) choices.Add(DrawWeapon(profile, seat.ChangeMeleeWeapon));
        return [.. choices];
    }

    /// <summary>Wears again a choice made by <see cref="ChangeWeapon"/>, in the same order.</summary>
    public void LoadMeleeWeapon(WeaponProfileSO profile, int[] indexWeapons)
    {
        var next = 0;
        for (var i = 0; i < defaultParts.Count && next < indexWeapons.Length; i++)
        {
            if (defaultParts[i].Type != CartPieceType.MeleeWeapon) continue;
            var index = indexWeapons[next++];
            if (index != -1 && profile.meleeWeapons.Length > 0) ChangeMeleeWeapon(i, profile.GetMeleeWeapon(index));
        }
        if (next < indexWeapons.Length && indexWeapons[next] != -1 && seat != null && profile.meleeWeapons.Length > 0)
            seat.ChangeMeleeWeapon(profile.GetMeleeWeapon(indexWeapons[next]));
    }

    /// <summary>Puts the format's weapon in the place of the default part at <paramref name="index"/>, welded to its balls.</summary>
    public void ChangeMeleeWeapon(int index, WeaponFormat format)
    {
        if (format.weapon is null || index < 0 || index >= defaultParts.Count) return;
        var old = defaultParts[index];
        var weapon = Instantiate(format.weapon, old.transform.parent);
        weapon.SetCartType(old.cartType);
        MarkWeapon(weapon.transform, old.cartType);
        weapon.transform.localScale = new Vector3(format.defaultScale);
        weapon.transform.localPosition = old.transform.localPosition;
        weapon.transform.localRotation = old.transform.localRotation;
        if (old.JointBalls is { } joined)
        {
            foreach (var ball in joined)
            {
                ball.Joint.ChangeConnect(weapon);
                weapon.ConnectJoint(ball);
            }
        }
        weapon.SetIsConnected(old.IsConnected);
        old.gameObject.SetActive(false);
        Destroy(old.gameObject);
        defaultParts[index] = weapon;
    }

    /// <summary>A fitted weapon wears its cart's piece tag, and its cart's weapon layer down its whole tree.</summary>
    private static void MarkWeapon(Transform root, CartType owner)
    {
        root.gameObject.tag = owner.PieceTag();
        SetLayer(root, owner.WeaponLayer());
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static int DrawWeapon(WeaponProfileSO profile, Action<WeaponFormat> fit)
    {
        if (profile.meleeWeapons.Length == 0 || Random.Range(0, 3) == 2) return -1;
        var (format, index) = profile.GetRandomMeleeWeapon();
        fit(format);
        return index;
    }

    public void CheckGun()
    {
        foreach (var part in defaultParts)
            if (part.Type.IsGun()) EventManager.Instance?.Notify(new EventData<ShotType>(EventID.EquipGun, part.Type.ToShotType()));
    }

    public void CheckFlyingTool()
    {
        foreach (var part in defaultParts)
            if (part.Type == CartPieceType.Propeller)
                EventManager.Instance?.Notify(new EventData<FlyType>(EventID.EquipFlyingTool, FlyType.Propeller));
    }

    public void AddDefaultPart(CartPart part)
    {
        defaultParts.Add(part);
        part.transform.SetParent(transform, true);
        if (part is Wheel wheel) cartMovement?.AddWheel(wheel);
    }
}
