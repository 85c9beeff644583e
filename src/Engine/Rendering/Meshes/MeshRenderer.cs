namespace Engine;

/// <summary>Draws a mesh lit and shaded with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }

    /// <summary>Casts a soft blob shadow onto the shadow plane.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>Drawn after the opaque meshes, with the colour's alpha.</summary>
    public bool transparent { get; set; }

    /// <summary>How many stand-ins down from <see cref="mesh"/> the last draw showed (see <see cref="MeshDetail"/>).</summary>
    internal int detailShown;

    internal override void EngineEnable() => World.meshes.Add(this);

    internal override void EngineDisable() => World.meshes.Remove(this);
}
