using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>Lifts the cart while the fly button is held; breaks off for good past its threshold.</summary>
public class Propeller : CartPart, ITakeDamage
{
    public MeshRenderer[] meshRenderers = [];

    public BallSkin? ballSkin;

    public float thresholdBreak = 5f;

    public PropellerEngine? engine;

    public float crackValue;

    public bool isCrack;

    public override Transform Center => ballSkin != null ? ballSkin.transform : transform;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance?.Subscribe(EventID.Die, this);
        EventManager.Instance?.Subscribe(EventID.Fly, this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance?.Unsubscribe(EventID.Die, this);
        EventManager.Instance?.Unsubscribe(EventID.Fly, this);
    }

    public override void Init()
    {
        base.Init();
        Center.rotation = Quat.Euler(Center.eulerAngles with { Z = 0f });
    }

    public void TakeDamage(float damage)
    {
        crackValue += MathF.Abs(damage);
        var shown = Math.Clamp(crackValue * Shield.CrackShown, 0f, 1f);
        foreach (var renderer in meshRenderers) renderer.material.SetFloat(BallSkin.OpacityProperty, shown);
        if (crackValue >= thresholdBreak)
        {
            ReleaseJointBalls();
            isCrack = true;
            engine?.StopEngine();
        }
        AudioManager?.PlaySound(SoundType.Shielded);
    }

    public override void SetCartType(CartType cartType)
    {
        base.SetCartType(cartType);
        PieceMarks.Apply(this, ballSkin, cartType);
    }

    public override void SetSkin(CartType cartType, int skinID) => PieceMarks.ApplySkin(this, ballSkin, cartType, skinID);

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        base.EventUpdate(eventData);
        if (eventData.eventID == EventID.Fly && eventData.data is FlyEventData fly && fly.flyType.IsMatch(type) && !isCrack)
        {
            if (fly.active) engine?.StartEngine();
            else engine?.StopEngine();
        }
        else if (eventData.eventID == EventID.Die)
        {
            engine?.StopEngine();
        }
    }
}
