namespace Tarvelin;

/// <summary>Payload of Fly: true on press, false on release.</summary>
public struct FlyEventData(FlyType flyType, bool active)
{
    public FlyType flyType = flyType;

    public bool active = active;
}
