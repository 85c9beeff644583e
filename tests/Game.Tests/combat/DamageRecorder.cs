using Engine;
using Tarvelin;

namespace Game.Tests.combat;

/// <summary>A damage receiver that keeps every amount it takes.</summary>
public sealed class DamageRecorder : Behaviour, ITakeDamage
{
    public List<float> Taken { get; } = [];

    public List<int> Frames { get; } = [];

    public void TakeDamage(float damage)
    {
        Taken.Add(damage);
        Frames.Add(Time.frameCount);
    }
}
