/*
 * Shows one flag skin at a time by switching cloth and pole on or off and swapping the cloth's
 * main texture. LoadSkin turns the equipped skin into an index, which is cast to SkinType and
 * applied by the enum overload.
 */
using Engine;

namespace Tarvelin;

/// <summary>The seat's flag: a cloth with one texture per flag skin, hidden with its pole for none.</summary>
public class Flag : Behaviour
{
    public enum SkinType
    {
        None = 0,
        Flag1 = 1,
        Flag2 = 2,
        Flag3 = 3,
        Flag4 = 4,
        Flag5 = 5,
        Flag6 = 6,
        Flag7 = 7,
        Flag8 = 8,
        Flag9 = 9,
        Flag10 = 10,
        Flag11 = 11,
        Flag12 = 12,
        Flag13 = 13,
    }

    public Texture2D[] textures = [];

    public MeshRenderer? skinnedMeshRenderer;

    public GameObject? pole;

    public SkinType skinType;

    public void SetSkin(SkinType type)
    {
        skinType = type;
        var shown = type != SkinType.None;
        skinnedMeshRenderer?.gameObject.SetActive(shown);
        pole?.SetActive(shown);
        // None takes value 0, so textures sit one lower: Flag3 uses textures[2]. A type past the
        // array still shows the cloth, with the texture it had.
        if (shown && skinnedMeshRenderer != null && IsValidSkin((int)type - 1))
            skinnedMeshRenderer.material.mainTexture = textures[(int)type - 1];
    }

    public void SetSkin(int skinIndex) => SetSkin((SkinType)skinIndex);

    public void LoadSkin()
    {
        var skins = DataManager.Instance?.Data.SkinData;
        if (skins != null) SetSkin(SkinUtils.ToIndexSkin(skins.GetEquippedSkin(Tarvelin.SkinType.Flag)));
    }

    public bool IsValidSkin(int index) => index >= 0 && index < textures.Length;
}
