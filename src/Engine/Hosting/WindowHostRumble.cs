using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine;

/// <summary>Haptic pulses as the first gamepad's rumble, stopped when the pulse's time is up.</summary>
internal sealed class WindowHostRumble
{
    private double stopAt = -1;

    public bool Start(float strength, float seconds, double now)
    {
        if (!GamePad.GetCapabilities(PlayerIndex.One).IsConnected) return false;
        if (!GamePad.SetVibration(PlayerIndex.One, strength, strength)) return false;
        stopAt = now + seconds;
        return true;
    }

    public void Update(double now)
    {
        if (stopAt < 0 || now < stopAt) return;
        GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
        stopAt = -1;
    }
}
