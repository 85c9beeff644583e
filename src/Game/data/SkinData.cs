using Engine.Storage;

namespace Tarvelin;

/// <summary>Unlocked skin ids and the skin id equipped per kind.</summary>
public class SkinData
{
    public List<int> unlockSkins = [];

    public SerializableDictionary<SkinType, int> equippedSkins = [];
}
