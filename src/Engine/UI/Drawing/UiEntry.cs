namespace Engine.UI;

/// <summary>A graphic as the flattened canvas sees it this frame: its clip, group alpha and hit rules.</summary>
internal struct UiEntry
{
    public Graphic graphic;
    public Canvas canvas;
    public Rect clip;
    public bool clipped;
    public float alpha;
    public bool blocksRaycasts;
    public bool interactable;
}
