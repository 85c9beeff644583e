/*
 * Turns a hat number into a mesh and a local pose, both looked up in the hat profile and applied
 * to one reused renderer; the int overload only casts and hands over to the enum one.
 */
using Engine;

namespace Tarvelin;

/// <summary>Puts the hat of an index on the character's head, each hat at its own placement.</summary>
public class HatSkin : Behaviour
{
    public enum SkinType
    {
        None = 0,
        Hat1, Hat2, Hat3, Hat4, Hat5, Hat6, Hat7, Hat8, Hat9, Hat10,
        Hat11, Hat12, Hat13, Hat14, Hat15, Hat16, Hat17, Hat18, Hat19, Hat20,
        Hat21, Hat22, Hat23, Hat24, Hat25, Hat26, Hat27, Hat28, Hat29, Hat30,
    }

    public MeshRenderer? meshFilter;

    public HatProfileSO hatProfileSO = new();

    public SkinType skinType;

    public void SetSkin(SkinType type)
    {
        skinType = type;
        if (meshFilter == null) return;
        if (type == SkinType.None)
        {
            meshFilter.gameObject.SetActive(false);
            return;
        }
        meshFilter.gameObject.SetActive(true);
        // The profile has no entry for None, so Hat1 (1) reads slot 0; an index without a stored
        // placement keeps the pose already set.
        meshFilter.mesh = hatProfileSO.GetMesh((int)type - 1);
        hatProfileSO.GetSerializedTransform((int)type - 1)?.DeserialTransform(meshFilter.transform);
    }

    public void SetSkin(int index) => SetSkin((SkinType)index);
}
