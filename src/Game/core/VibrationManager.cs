using Engine;

namespace Tarvelin;

/// <summary>Haptic feedback, played only while the player's vibration switch is on.</summary>
public class VibrationManager : Behaviour
{
    public HapticsService haptics = new();

    private DataManager? dataManager;

    /// <summary>The live record; fetched again once the game scene that owned the cached one is gone.</summary>
    public Data Data
    {
        get
        {
            if (dataManager == null) dataManager = DataManager.Instance;
            return dataManager!.Data;
        }
    }

    public bool Haptic => Data.Vibration;

    public void PlayHaptic(HapticType kind)
    {
        if (Haptic) haptics.Pulse(kind);
    }
}
