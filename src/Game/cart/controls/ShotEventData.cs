namespace Tarvelin;

/// <summary>Payload of a hold-to-fire Shoot: true on press, false on release.</summary>
public struct ShotEventData(ShotType shotType, bool active)
{
    public ShotType shotType = shotType;

    public bool active = active;
}
