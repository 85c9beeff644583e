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
        foreach (var part in defaultParts) part.Boost(conversionTime);
    }

    /// <summary>Every default part that is a weapon, in list order.</summary>
    public void GetAllWeapons(out List<CartPart> weapons)
    {
        weapons = [];
        foreach (var part in defaultParts) if (part.Type.IsWeapon()) weapons.Add(part);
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
