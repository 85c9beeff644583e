using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>A ball-bodied plate that soaks up hits until it cracks off the cart.</summary>
public class Shield : CartPart, ITakeDamage
{
    public const float CrackShown = 0.5f;

    public MeshRenderer? meshRenderer;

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
        if (meshRenderer != null) meshRenderer.material.SetFloat(BallSkin.OpacityProperty, Math.Clamp(crackValue * CrackShown, 0f, 1f));
        if (crackValue >= thresholdBreak) ReleaseJointBalls();
        AudioManager?.PlaySound(SoundType.Shielded);
    }

    public override void SetCartType(CartType cartType)
    {
        base.SetCartType(cartType);
        PieceMarks.Apply(this, ballSkin, cartType);
    }

    public override void SetSkin(CartType cartType, int skinID) => PieceMarks.ApplySkin(this, ballSkin, cartType, skinID);
}
