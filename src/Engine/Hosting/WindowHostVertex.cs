/*
 * Lays out one mesh vertex in 36 bytes and describes that layout to the graphics device, so arrays
 * of it can be passed straight to a draw call.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Engine;

/// <summary>A mesh vertex as the GPU gets it: position, colour, normal, texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct WindowHostVertex(XVector3 position, XColor color, XVector3 normal, XVector2 uv) : IVertexType
{
    public XVector3 position = position;
    public XColor color = color;
    public XVector3 normal = normal;
    public XVector2 uv = uv;

    /// <summary>
    /// Offsets follow the field order and sizes: 12 bytes of position, 4 of colour, 12 of normal,
    /// then texture coordinates at 28. Reordering or adding a field means changing these too, or
    /// the GPU reads the wrong bytes.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(16, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
