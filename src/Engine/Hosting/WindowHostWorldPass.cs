/*
 * Renders one camera's view as a fixed sequence in which later steps rely on device state set by
 * earlier ones. Draw refills the shared draw list, sets the viewport, paints the background,
 * clears depth, then issues opaque meshes, shadow quads, transparent meshes and quad batches. For
 * a mesh, DrawMesh picks the culling, lets Apply load the material into the lit effect, and calls
 * Overlay while the same vertex and index buffers are still bound. The effects and rasterizer
 * states are created here and released in Dispose; the device and gpu come from the caller and are
 * left alone.
 */
using Microsoft.Xna.Framework.Graphics;
using XMatrix = Microsoft.Xna.Framework.Matrix;

namespace Engine;

/// <summary>Draws one camera's draw list: sky, lit meshes with crack overlays, blob shadows, then transparent things back to front.</summary>
internal sealed partial class WindowHostWorldPass : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly WindowHostGpu gpu;
    private readonly BasicEffect lit;
    private readonly BasicEffect flat;
    private readonly AlphaTestEffect crack;
    private readonly DrawListBuilder builder = new();
    /// <summary>
    /// Passed to Build on each Draw, so a reader of List sees what the latest camera left there.
    /// </summary>
    private readonly DrawList list = new();
    private readonly RasterizerState solid = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true };
    private readonly RasterizerState frontFaces = new() { CullMode = CullMode.CullCounterClockwiseFace, MultiSampleAntiAlias = true };
    private readonly RasterizerState mirroredFrontFaces = new() { CullMode = CullMode.CullClockwiseFace, MultiSampleAntiAlias = true };

    public WindowHostWorldPass(GraphicsDevice device, WindowHostGpu gpu)
    {
        this.device = device;
        this.gpu = gpu;
        lit = new BasicEffect(device) { LightingEnabled = true, PreferPerPixelLighting = true, VertexColorEnabled = true };
        flat = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true };
        crack = new AlphaTestEffect(device) { AlphaFunction = CompareFunction.Greater };
    }

    public DrawList List => list;

    public void Dispose()
    {
        lit.Dispose();
        flat.Dispose();
        crack.Dispose();
        solid.Dispose();
        frontFaces.Dispose();
        mirroredFrontFaces.Dispose();
    }

    /// <summary>
    /// Draws into the camera's part of the current target's picture, which is <paramref name="targetHeight"/> pixels
    /// tall and starts at <paramref name="origin"/>.
    /// </summary>
    public void Draw(Camera camera, RenderWorld world, int targetHeight, Microsoft.Xna.Framework.Point origin)
    {
        builder.Build(camera, world, list);
        var px = camera.pixelRect;
        // The camera rectangle counts y upwards while a viewport counts down from the top, hence
        // the flip. With a 720 pixel target and a rectangle from y 0 to 360, the top edge lands at
        // 720 - 360 = 360, the lower half.
        device.Viewport = new Viewport(origin.X + (int)px.x, origin.Y + (int)(targetHeight - px.yMax), (int)px.width, (int)px.height);
        // A plain background takes the same route with one colour for both ends.
        if (camera.skyGradient) Sky(RenderSettings.skyTop, RenderSettings.skyBottom);
        else Sky(camera.backgroundColor, camera.backgroundColor);
        // Only depth is cleared, so the background just painted stays and cannot hide any mesh.
        device.Clear(ClearOptions.DepthBuffer, Microsoft.Xna.Framework.Color.Transparent, 1f, 0);
        SetLights();
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        DrawOpaque(list.Opaque);
        // DrawMesh leaves the last mesh's culling on the device, so the quads need this reset.
        device.RasterizerState = solid;
        // Shadows are tested against the meshes' depth but write none, so they cannot block one
        // another or what follows.
        device.DepthStencilState = DepthStencilState.DepthRead;
        Quads(TextureFactory.SoftDot, list.ShadowFirstVertex, list.ShadowQuadCount, false);
        device.BlendState = BlendState.AlphaBlend;
        DrawTransparent(list.Transparent);
        foreach (ref readonly var b in list.Batches) Quads(b.texture, b.firstVertex, b.quadCount, b.additive);
        device.DepthStencilState = DepthStencilState.Default;
    }

    private void SetLights()
    {
        // Needs the list already built for this camera; Overlay later copies these two matrices
        // from the lit effect.
        lit.View = list.view.ToXna();
        lit.Projection = list.projection.ToXna();
        lit.AmbientLightColor = RenderSettings.ambientLight.Rgb();
        var key = lit.DirectionalLight0;
        key.Enabled = true;
        // Normalised so that the length of the setting does not change the brightness.
        key.Direction = System.Numerics.Vector3.Normalize(RenderSettings.lightDirection).ToXna();
        key.DiffuseColor = RenderSettings.lightColor.Rgb() * 0.75f;
        key.SpecularColor = new Microsoft.Xna.Framework.Vector3(0.18f);
        var fill = lit.DirectionalLight1;
        fill.Enabled = true;
        fill.Direction = new Microsoft.Xna.Framework.Vector3(0.6f, -0.2f, 0.5f);
        fill.DiffuseColor = new Microsoft.Xna.Framework.Vector3(0.18f, 0.2f, 0.26f);
        // No highlight from the second light, so specular shine comes from the key light alone.
        fill.SpecularColor = Microsoft.Xna.Framework.Vector3.Zero;
        lit.DirectionalLight2.Enabled = false;
        lit.SpecularPower = 24f;
    }

    /// <summary>A closed mesh's back faces are culled: its outward winding turns round in a mirroring transform.</summary>
    private void DrawMesh(in MeshDraw d, bool culled)
    {
        // A negative determinant means an odd number of flipped axes: scale (-1, 1, 1) gives -1
        // and reverses the winding, while (-1, -1, 1) gives +1 and keeps it.
        device.RasterizerState = !culled ? solid : d.world.GetDeterminant() >= 0f ? frontFaces : mirroredFrontFaces;
        var (vb, ib) = gpu.Mesh(d.mesh);
        var m = d.material;
        // Material and world matrix must be set before pass.Apply, which sends the parameters to
        // the device.
        Apply(m);
        lit.World = d.world.ToXna();
        device.SetVertexBuffer(vb);
        device.Indices = ib;
        var triangles = d.mesh.triangles.Length / 3;
        foreach (var pass in lit.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, triangles);
        }
        var opacity = m.GetFloat("_Opacity");
        if (m.overlayTexture is { } overlay && opacity > 0f) Overlay(d, overlay, opacity, triangles);
    }

    private void Apply(Material m)
    {
        // One effect serves successive meshes, so these values are rewritten per material; leaving
        // one out would carry over the previous mesh's.
        lit.DiffuseColor = m.color.Rgb();
        lit.Alpha = m.color.a;
        lit.EmissiveColor = m.emission.Rgb();
        lit.LightingEnabled = !m.unlit;
        lit.PreferPerPixelLighting = !m.perVertexLighting;
        lit.TextureEnabled = m.mainTexture is not null;
        if (m.mainTexture is { } tex)
        {
            lit.Texture = gpu.Texture(tex);
            device.SamplerStates[0] = Sampler(tex);
        }
    }

    /// <summary>The overlay shows where its alpha passes 1 - opacity: more of the pattern as the value grows.</summary>
    private void Overlay(in MeshDraw d, Texture2D overlay, float opacity, int triangles)
    {
        crack.World = d.world.ToXna();
        crack.View = lit.View;
        crack.Projection = lit.Projection;
        crack.Texture = gpu.Texture(overlay);
        // Opacity 0.25 gives 0.75 * 255 = 191, so only texels with alpha above 191 show; opacity 1
        // gives 0. The cap of 254 matters because the test is "greater" and no alpha exceeds 255.
        crack.ReferenceAlpha = Math.Clamp((int)((1f - Mathf.Clamp01(opacity)) * 255f), 0, 254);
        var blend = device.BlendState;
        var depth = device.DepthStencilState;
        device.BlendState = BlendState.Opaque;
        // The same triangles are drawn again at equal depth, which the less-or-equal test accepts;
        // their depth needs no second write.
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        foreach (var pass in crack.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, triangles);
        }
        // Put back because the caller may be in the opaque or the blended phase, and its next mesh
        // counts on that state.
        device.BlendState = blend;
        device.DepthStencilState = depth;
    }

    /// <summary>
    /// Any filter other than Point samples linearly, and any wrap mode other than Repeat clamps.
    /// </summary>
    internal static SamplerState Sampler(Texture2D t) => (t.filterMode, t.wrapMode) switch
    {
        (FilterMode.Point, TextureWrapMode.Repeat) => SamplerState.PointWrap,
        (FilterMode.Point, _) => SamplerState.PointClamp,
        (_, TextureWrapMode.Repeat) => SamplerState.LinearWrap,
        _ => SamplerState.LinearClamp,
    };

    private static XMatrix Identity => XMatrix.Identity;
}
