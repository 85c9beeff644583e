using Engine;

namespace Tarvelin;

/// <summary>One skin of a catalogue: its id, its picture and its price in coins (0 or less: not sold for coins).</summary>
[Serializable]
public class SkinAttributes
{
    public int id;

    public Sprite? icon;

    public int price;

    public SkinAttributes() { }

    public SkinAttributes(Sprite? icon) => this.icon = icon;

    public SkinAttributes(int id, Sprite? icon = null, int price = 0)
    {
        this.id = id;
        this.icon = icon;
        this.price = price;
    }

    public int ID => id;

    public Sprite? Icon => icon;

    public int Price => price;

    public SkinType SkinType => SkinUtils.ToSkinType(id);

    /// <summary>The name analytics use: kind, underscore, index (1005 gives Hat_5).</summary>
    public string GetName() => $"{SkinType}_{SkinUtils.ToIndexSkin(id)}";
}
