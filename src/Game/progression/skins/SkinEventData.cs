namespace Tarvelin;

/// <summary>Payload of ChangeSkin: whose cart and which skin.</summary>
public struct SkinEventData(CartType cartType, int skinID)
{
    public CartType cartType = cartType;

    public int skinID = skinID;
}
