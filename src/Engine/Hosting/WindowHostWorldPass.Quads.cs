/*
 * Draws textured quads from the draw list's vertices, and the sky as a two-colour gradient, both
 * through the unlit effect. Quads take their camera from the lit effect, so its view and
 * projection must be set first. The sky uses no camera and switches depth off, so whatever follows
 * has to set the device states it needs.
 */
using Microsoft.Xna.Framework.Graphics;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Engine;

internal sealed partial class WindowHostWorldPass
{
    private VertexPositionColorTexture[] quadVertices = new VertexPositionColorTexture[1024];
    private int[] quadIndices = [];
    private readonly VertexPositionColorTexture[] sky = new VertexPositionColorTexture[4];
    private static readonly int[] skyIndices = [0, 1, 2, 0, 2, 3];
    /// <summary>
    /// Adds the source to what is there at full strength; alpha does not scale the colour, so black
    /// adds nothing.
    /// </summary>
    private static readonly BlendState additive = new()
    {
        ColorSourceBlend = Blend.One, AlphaSourceBlend = Blend.One, ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One,
    };

    /// <summary>
    /// The first argument is an index into the vertex array, while the count is in quads: 3 quads
    /// from 8 read vertices 8 to 19.
    /// </summary>
    private void Quads(Texture2D texture, int first, int count, bool add)
    {
        if (count == 0) return;
        var vertexCount = count * 4;
        GrowBuffer.Ensure(ref quadVertices, vertexCount);
        EnsureIndices(count);
        var src = list.VertexArray;
        for (var i = 0; i < vertexCount; i++)
        {
            ref readonly var v = ref src[first + i];
            quadVertices[i] = new VertexPositionColorTexture(v.position.ToXna(), v.color.ToXna(), v.uv.ToXna());
        }
        device.BlendState = add ? additive : BlendState.AlphaBlend;
        flat.World = Identity;
        flat.View = lit.View;
        flat.Projection = lit.Projection;
        flat.TextureEnabled = true;
        flat.Texture = gpu.Texture(texture);
        device.SamplerStates[0] = Sampler(texture);
        foreach (var pass in flat.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, quadVertices, 0, vertexCount, quadIndices, 0, count * 2);
        }
    }

    private void EnsureIndices(int quads)
    {
        // The index pattern is the same for any quads, so a longer array also serves smaller
        // counts and is rebuilt only to grow.
        if (quadIndices.Length >= quads * 6) return;
        // At least doubles the room, so slowly rising counts do not rebuild it each time: with
        // room for 100 quads, asking for 120 makes 200.
        var n = Math.Max(quads, quadIndices.Length / 6 * 2);
        quadIndices = new int[n * 6];
        for (var q = 0; q < n; q++)
        {
            // Quad 2 starts at vertex 8 and gets 8, 9, 10 and 8, 10, 11.
            var v = q * 4;
            quadIndices[q * 6] = v;
            quadIndices[q * 6 + 1] = v + 1;
            quadIndices[q * 6 + 2] = v + 2;
            quadIndices[q * 6 + 3] = v;
            quadIndices[q * 6 + 4] = v + 2;
            quadIndices[q * 6 + 5] = v + 3;
        }
    }

    private void Sky(Color skyTop, Color skyBottom)
    {
        var top = skyTop.ToXna();
        var bottom = skyBottom.ToXna();
        // With identity matrices these are clip-space corners: -1 to 1 fills the viewport, and the
        // depth of 0.5 lies inside the visible range.
        sky[0] = new VertexPositionColorTexture(new XVector3(-1f, 1f, 0.5f), top, XVector2.Zero);
        sky[1] = new VertexPositionColorTexture(new XVector3(1f, 1f, 0.5f), top, XVector2.Zero);
        sky[2] = new VertexPositionColorTexture(new XVector3(1f, -1f, 0.5f), bottom, XVector2.Zero);
        sky[3] = new VertexPositionColorTexture(new XVector3(-1f, -1f, 0.5f), bottom, XVector2.Zero);
        device.BlendState = BlendState.Opaque;
        // Without depth writes, the sky cannot hide meshes drawn after it.
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = solid;
        flat.World = flat.View = flat.Projection = Identity;
        flat.TextureEnabled = false;
        foreach (var pass in flat.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, sky, 0, 4, skyIndices, 0, 2);
        }
    }
}
