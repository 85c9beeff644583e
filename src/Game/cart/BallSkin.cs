using Engine;

namespace Tarvelin;

/// <summary>The ball's look: one mesh per ball skin, the enemy's red last, and the crack overlay.</summary>
public class BallSkin : Behaviour
{
    public const string OpacityProperty = "_Opacity";

    public enum SkinType
    {
        Blue = 0,
        Skin1 = 1,
        Skin2 = 2,
        Skin3 = 3,
        Skin4 = 4,
        Skin5 = 5,
        Skin6 = 6,
        Skin7 = 7,
        Skin8 = 8,
        Skin9 = 9,
        Skin10 = 10,
        Skin11 = 11,
        Skin12 = 12,
        Skin13 = 13,
        Skin14 = 14,
        Skin15 = 15,
        Red = 16,
    }

    public List<Mesh> ballMeshs = [];

    public MeshRenderer? meshRenderer;

    public SkinType skinType;

    public void SetSkin(int skinIndex, bool isEnemy)
    {
        if (!SkinValidation(skinIndex) || meshRenderer == null) return;
        meshRenderer.mesh = isEnemy && skinIndex == 0 ? ballMeshs[^1] : ballMeshs[skinIndex];
    }

    public void SetSkinType(SkinType type)
    {
        skinType = type;
        SetSkin((int)type, false);
    }

    /// <summary>The index of the mesh the ball shows, or -1 when it shows none of its skins.</summary>
    public int ShownSkin => meshRenderer == null || meshRenderer.mesh is not { } mesh ? -1 : ballMeshs.IndexOf(mesh);

    public bool SkinValidation(int index) => index >= 0 && index < ballMeshs.Count;

    public void Crack(float value)
    {
        if (meshRenderer != null) meshRenderer.material.SetFloat(OpacityProperty, Math.Clamp(value, 0f, 1f));
    }
}
