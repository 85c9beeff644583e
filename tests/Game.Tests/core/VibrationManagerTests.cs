/*
 * Checks that haptic pulses obey the saved vibration switch and reach the host's rumble device.
 * Two tests use a full scene and count the pulses that GameSceneWorld records in Haptics; the last
 * calls HapticsService directly with a recording device.
 */
using Tarvelin;

namespace Game.Tests.core;

public class VibrationManagerTests
{
    private static VibrationManager Vibration => Global.Instance!.GetService<VibrationManager>(Global.ServiceType.Vibration)!;

    [Fact]
    public void Pulses_follow_the_switch_at_once()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        Vibration.PlayHaptic(HapticType.Success);
        DataManager.Instance!.SetVibrationAndSave(false);
        Vibration.PlayHaptic(HapticType.HeavyImpact);
        Assert.Equal([HapticType.Success], scene.Haptics);
    }

    [Fact]
    public void After_a_scene_reload_the_switch_of_the_new_record_counts()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        Vibration.PlayHaptic(HapticType.Success);
        TransitionScene.Instance!.LoadActiveSceneAsync();
        // The transition takes at least two seconds, so 2.5 ensures that the switch below is set
        // on the reloaded scene's data.
        scene.Host.RunFor(2.5f);
        DataManager.Instance!.SetVibrationAndSave(false);
        Vibration.PlayHaptic(HapticType.Success);
        // Only the pulse from before the reload is recorded; the second was muted by the new
        // switch.
        Assert.Single(scene.Haptics);
        Assert.False(Vibration.Haptic);
    }

    [Fact]
    public void The_pulse_reaches_the_rumble_when_the_host_gives_one()
    {
        var rumbles = new List<(float Strength, float Seconds)>();
        Engine.Haptics.Device = (strength, seconds) =>
        {
            rumbles.Add((strength, seconds));
            return true;
        };
        try
        {
            new HapticsService().Pulse(HapticType.HeavyImpact);
            new HapticsService().Pulse(HapticType.LightImpact);
        }
        finally
        {
            // The device is static, so leaving it set would let later tests write into this list.
            Engine.Haptics.Device = null;
        }
        Assert.Equal(2, rumbles.Count);
        Assert.True(rumbles[0].Strength > rumbles[1].Strength);
    }
}
