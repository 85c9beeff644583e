namespace Engine;

/// <summary>Haptic pulses: the host's rumble device (a gamepad on the desktop), or nothing where there is none.</summary>
public static class Haptics
{
    /// <summary>Set by the host: rumbles at a strength from 0 to 1 for some seconds; false when nothing can rumble.</summary>
    public static Func<float, float, bool>? Device { get; set; }

    /// <summary>Asks for one pulse; returns whether a device took it.</summary>
    public static bool Rumble(float strength, float seconds)
    {
        var device = Device;
        if (device is null || !(seconds > 0f)) return false;
        try { return device(Math.Clamp(strength, 0f, 1f), seconds); }
        catch (Exception e)
        {
            Debug.LogWarning($"Haptics: the rumble failed ({e.Message}).");
            return false;
        }
    }
}
