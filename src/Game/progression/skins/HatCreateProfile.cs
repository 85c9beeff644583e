using Engine;

namespace Tarvelin;

/// <summary>Authoring helper: stores the placements of a laid-out hat rig (itself first, then depth first) into a hat profile.</summary>
public class HatCreateProfile : Behaviour
{
    public HatProfileSO hatProfileSO = new();

    public void SetHatTransforms() => hatProfileSO.SetSerializedTransforms([.. GetComponentsInChildren<Transform>(true)]);
}
