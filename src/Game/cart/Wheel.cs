using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A driving wheel: spins and pushes while connected, cracks under damage and falls off at its threshold.</summary>
public class Wheel : CartPart, ITakeDamage
{
    public WheelRotation? wheelRotation;

    public WheelSkin? wheelSkin;

    public Transform? effectParent;

    public Template<ParticleSystem>? effectTemplate;

    public ParticleSystem? effect;

    /// <summary>The push is given at this frame rate; at any other the impulse is scaled so the push per second stays.</summary>
    public const float ReferenceFrameRate = 60f;

    /// <summary>Impulse per unit of drive: the drive's ±81 is in the cart's own units.</summary>
    public float impulseScale = 1f;

    public float crackThreshold = 3f;

    public float crackValue;

    public bool isCracked;

    public override Transform Center => transform;

    public bool IsCracked => isCracked;

    public override void Init()
    {
        if (effectTemplate is null || effectParent == null) return;
        effect = Instantiate(effectTemplate, effectParent.position, effectParent.rotation, transform);
    }

    public void Rotate(float speed)
    {
        if (isConnected && !isCracked) wheelRotation?.Rotate(speed);
    }

    public void AddForce(Vector2 force)
    {
        if (isConnected && !isCracked && rb != null)
            rb.AddForce(force * (impulseScale * Time.deltaTime * ReferenceFrameRate), ForceMode2D.Impulse);
    }

    public void SetActiveEffect(bool active)
    {
        if (effect == null) return;
        var main = effect.main;
        if (active)
        {
            if (effect.isPlaying) return;
            main.loop = true;
            effect.Play();
        }
        else
        {
            main.loop = false;
        }
    }

    public void TakeDamage(float damage)
    {
        crackValue += MathF.Abs(damage);
        wheelSkin?.Crack(crackValue / crackThreshold);
        if (crackValue < crackThreshold) return;
        Rotate(0f);
        ReleaseJointBalls();
        isCracked = true;
    }

    public override void SetSkin(CartType cartType, int skinID)
    {
        if (cartType == this.cartType && SkinUtils.ToSkinType(skinID) == SkinType.Wheel) wheelSkin?.SetSkin(SkinUtils.ToIndexSkin(skinID));
    }
}
