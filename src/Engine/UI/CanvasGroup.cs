namespace Engine.UI;

/// <summary>Fades a whole branch of the UI and decides whether it takes touches.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;

    public bool interactable { get; set; } = true;

    /// <summary>When false, touches pass through everything in the branch to what lies beneath.</summary>
    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups { get; set; }
}
