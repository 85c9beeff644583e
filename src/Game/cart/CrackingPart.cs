using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>A part on a ball body, set upright when built, that soaks up hits and cracks off the cart past its threshold.</summary>
public abstract class CrackingPart : CartPart, ITakeDamage
{
    /// <summary>How far the crack shows per point of damage taken, up to fully shown at 1.</summary>
    public const float CrackShown = 0.5f;

    public BallSkin? ballSkin;

    public float thresholdBreak = 5f;

    public float crackValue;

    public override Transform Center => ballSkin != null ? ballSkin.transform : transform;

    public override void Init()
    {
        base.Init();
        Center.rotation = Quat.Euler(Center.eulerAngles with { Z = 0f });
    }

    public void TakeDamage(float damage)
    {
        crackValue += MathF.Abs(damage);
        ShowCrack(Math.Clamp(crackValue * CrackShown, 0f, 1f));
        if (crackValue >= thresholdBreak) CrackOff();
        AudioManager?.PlaySound(SoundType.Shielded);
    }

    public override void SetCartType(CartType cartType)
    {
        base.SetCartType(cartType);
        PieceMarks.Apply(this, ballSkin, cartType);
    }

    public override void SetSkin(CartType cartType, int skinID) => PieceMarks.ApplySkin(this, ballSkin, cartType, skinID);

    /// <summary>Shows the crack on the part's own look, 0 for none to 1 for fully cracked.</summary>
    protected abstract void ShowCrack(float shown);

    protected virtual void CrackOff() => ReleaseJointBalls();
}
