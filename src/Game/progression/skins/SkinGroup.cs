namespace Tarvelin;

/// <summary>One titled row of a skin catalogue; every skin in it has the row's tier.</summary>
[Serializable]
public class SkinGroup
{
    public string title = "";

    public ItemTier itemTier;

    public SkinAttributes[] skinAttributes = [];

    public string Title => title;

    public ItemTier ItemTier => itemTier;

    public SkinAttributes[] SkinAttributes => skinAttributes;

    public int GetRandomSkinID() => skinAttributes[Random.Range(0, skinAttributes.Length)].ID;
}
