using Engine;

namespace Tarvelin;

/// <summary>
/// The desktop's haptics: a pulse goes to the connected gamepad's rumble, otherwise nothing happens.
/// </summary>
public class HapticsService
{
    /// <summary>Raised for every pulse asked for, whether or not anything can rumble.</summary>
    public event Action<HapticType>? Pulsed;

    public void Pulse(HapticType kind)
    {
        Pulsed?.Invoke(kind);
        var (strength, seconds) = Shape(kind);
        Haptics.Rumble(strength, seconds);
    }

    private static (float Strength, float Seconds) Shape(HapticType kind) => kind switch
    {
        HapticType.Selection => (0.2f, 0.03f),
        HapticType.LightImpact => (0.3f, 0.04f),
        HapticType.SoftImpact => (0.35f, 0.08f),
        HapticType.MediumImpact => (0.5f, 0.06f),
        HapticType.Success => (0.55f, 0.1f),
        HapticType.RigidImpact => (0.7f, 0.05f),
        HapticType.Warning => (0.7f, 0.15f),
        HapticType.HeavyImpact => (0.9f, 0.1f),
        HapticType.Failure => (1f, 0.25f),
        _ => (0.5f, 0.05f),
    };
}
