namespace Engine;

/// <summary>Every live camera and renderer of a runtime, registered while enabled.</summary>
public sealed class RenderWorld
{
    internal readonly List<Camera> cameras = [];
    internal readonly List<MeshRenderer> meshes = [];
    internal readonly List<SpriteRenderer> sprites = [];
    /// <summary>Room for a battle's lines, so the first flash of a bolt does not grow the list.</summary>
    internal readonly List<LineRenderer> lines = new(32);
    internal readonly List<ParticleSystem> particles = [];
    internal readonly List<TextMesh> texts = [];
    internal readonly List<VirtualCamera> virtualCameras = [];

    public static RenderWorld Of(Runtime runtime) => runtime.System(_ => new RenderWorld());

    internal static RenderWorld? Current => Runtime.Current?.GetSystem<RenderWorld>();

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The camera tagged MainCamera, else the first enabled camera.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in cameras) if (c.CompareTag(Tags.MainCamera) && c.targetTexture is null) return c;
            foreach (var c in cameras) if (c.targetTexture is null) return c;
            return null;
        }
    }
}
