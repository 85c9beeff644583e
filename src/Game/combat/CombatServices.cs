using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>The sound and haptics services as combat pieces reach them: through the registry, silently absent in bare scenes.</summary>
internal static class CombatServices
{
    public static void PlaySound(SoundType type) => Audio?.PlaySound(type);

    public static void PlaySound(AudioSource? source) => Audio?.PlaySound(source);

    public static void PlayHaptic(HapticType kind) =>
        Global.Instance?.GetService<VibrationManager>(Global.ServiceType.Vibration)?.PlayHaptic(kind);

    private static AudioManager? Audio => Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);
}
