namespace Engine;

/// <summary>Something drawn in the world with a material.</summary>
public abstract class Renderer : Behaviour
{
    private Material? shared;
    private bool ownsMaterial;

    /// <summary>The material shared with other renderers.</summary>
    public Material? sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use, so changes stay here.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                shared = shared is null ? new Material(Color.white) : new Material(shared);
                ownsMaterial = true;
            }
            return shared!;
        }
        set
        {
            shared = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Transparent things draw back to front; ties go by this order.</summary>
    public int sortingOrder { get; set; }

    internal RenderWorld World => RenderWorld.Of(gameObject.Runtime);
}
