using Engine;

namespace Tarvelin;

/// <summary>
/// A wheel's look: the shared tyre model in one of its meshes, or one of the two special models; the crack
/// overlay goes on the renderers of the model shown.
/// </summary>
public class WheelSkin : Behaviour
{
    public const string OpacityID = "_Opacity";

    public enum SkinType
    {
        Tire1 = 0, Tire2, Tire3, Tire4, Tire5, Tire6, Tire7, Tire8, Tire9, Tire10, Tire11, Tire12, Tire13,
    }

    public Mesh[] meshes = [];

    public MeshRenderer? normalMeshFilter;

    /// <summary>[0] the shared model, [1] the Tire7 model, [2] the Tire13 model.</summary>
    public GameObject[] skins = [];

    public MeshRenderer[] tireNormalRenderer = [];

    public MeshRenderer[] tire7Renderer = [];

    public MeshRenderer[] tire13Renderer = [];

    public SkinType skinType;

    public MeshRenderer[] TireMR => skinType switch
    {
        SkinType.Tire13 => tire13Renderer,
        SkinType.Tire7 => tire7Renderer,
        _ => tireNormalRenderer,
    };

    public void SetSkin(SkinType type)
    {
        skinType = type;
        var shown = type switch { SkinType.Tire13 => 2, SkinType.Tire7 => 1, _ => 0 };
        for (var i = 0; i < skins.Length; i++) skins[i].SetActive(i == shown);
        if (shown == 0 && normalMeshFilter != null && (int)type >= 0 && (int)type < meshes.Length)
            normalMeshFilter.mesh = meshes[(int)type];
    }

    public void SetSkin(int skinIndex) => SetSkin((SkinType)skinIndex);

    public void Crack(float value)
    {
        var opacity = Math.Clamp(value, 0f, 1f);
        foreach (var renderer in TireMR) renderer.material.SetFloat(OpacityID, opacity);
    }
}
