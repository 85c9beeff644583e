/*
 * Draws text placed in the world first, then the commands built by the UI, in list order, so later
 * ones cover earlier ones. One sprite batch stays open throughout; a change of clipping or a
 * four-cornered shape ends it and begins it again, which keeps that order. Every path that ends
 * the batch must therefore reopen it before the next draw. The caller sets the viewport
 * beforehand, and textures come from the shared GPU cache, which this pass does not dispose.
 */
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Engine;

/// <summary>Draws the UI draw list and world text with one sprite batch, clipping with the scissor where masks say.</summary>
internal sealed class WindowHostUiPass(GraphicsDevice device, WindowHostGpu gpu) : IDisposable
{
    private readonly SpriteBatch batch = new(device);
    private readonly BasicEffect shapes = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    private readonly VertexPositionColorTexture[] corners = new VertexPositionColorTexture[4];
    /// <summary>
    /// Two triangles, 0-1-2 and 0-2-3, share the diagonal from corner 0 to corner 2, so corners
    /// must run round the outline.
    /// </summary>
    private static readonly short[] cornerIndices = [0, 1, 2, 0, 2, 3];
    private readonly RasterizerState scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Eight directions of about unit length, 45 degrees apart; text drawn once at each, scaled by
    /// the outline width, forms the outline.
    /// </summary>
    private static readonly XVector2[] ring =
    [
        new(1, 0), new(0.707f, 0.707f), new(0, 1), new(-0.707f, 0.707f), new(-1, 0), new(-0.707f, -0.707f), new(0, -1), new(0.707f, -0.707f),
    ];
    /// <summary>
    /// Clipping state of the batch that is open now; Begin reads it, so it must be set before Begin
    /// is called.
    /// </summary>
    private bool clipping;
    private Rect clip;
    /// <summary>
    /// Top-left of the drawing area in the render target, added to clip rectangles because the
    /// scissor ignores the viewport's offset.
    /// </summary>
    private Point origin;

    public readonly UiDrawList List = new();

    public void Dispose()
    {
        batch.Dispose();
        shapes.Dispose();
        scissor.Dispose();
    }

    /// <summary>Draws into the current viewport; <paramref name="area"/> is its place in the render target (for the scissor).</summary>
    public void Draw(UiWorld? ui, DrawList? world, Rectangle area)
    {
        origin = area.Location;
        // Resets what the last frame's final command left, so world text starts unclipped.
        clipping = false;
        Begin();
        if (world is not null) foreach (ref readonly var t in world.Texts) WorldText(t);
        if (ui is not null)
        {
            // The same list is handed over each frame to be filled, then walked in order.
            ui.BuildDrawList(List);
            foreach (ref readonly var c in List.Commands) Command(c);
        }
        batch.End();
    }

    private void Begin()
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipping ? scissor : RasterizerState.CullNone);
    }

    private void Clip(bool on, Rect r)
    {
        // An unchanged state keeps the batch open. With clipping off on both sides the rectangle
        // does not matter, so it is not compared.
        if (on == clipping && (!on || r == clip)) return;
        // Deferred sprites reach the device only at End, so the waiting ones must be flushed
        // before the scissor changes, or they would be cut by the new rectangle.
        batch.End();
        clipping = on;
        clip = r;
        // The position is cut to whole pixels and the size rounded up: with the origin at x 100, a
        // clip at x 10.6 of width 20.2 gives 110 and 21.
        if (on) device.ScissorRectangle = new Rectangle(origin.X + (int)r.x, origin.Y + (int)r.y, (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
        Begin();
    }

    private void Command(in UiDrawCommand c)
    {
        Clip(c.clipped, c.clip);
        if (c.kind == UiCommandKind.Text)
        {
            Text(c.text!, c.position, c.fontPixels, c.bold, c.color, c.outline, c.outlineWidth, c.shadow, c.shadowOffset, c.rotation);
            return;
        }
        if (c.kind == UiCommandKind.Corners)
        {
            Corners(c);
            return;
        }
        var tex = gpu.Texture(c.texture!);
        // The source is rounded to whole texels and kept at least 1 wide and high, which also
        // keeps the scale below from dividing by zero.
        var src = new Rectangle((int)MathF.Round(c.source.x), (int)MathF.Round(c.source.y),
            Math.Max(1, (int)MathF.Round(c.source.width)), Math.Max(1, (int)MathF.Round(c.source.height)));
        var scale = new XVector2(c.size.X / src.Width, c.size.Y / src.Height);
        // The sprite's origin is the middle of its source, so the position is the centre of the
        // image and rotation turns around it. A size of 64 from a 32-texel source gives a scale of
        // 2.
        batch.Draw(tex, c.position.ToXna(), src, c.color.ToXna(), c.rotation, new XVector2(src.Width * 0.5f, src.Height * 0.5f), scale, SpriteEffects.None, 0f);
    }

    /// <summary>A four-cornered shape goes between two sprite batches, drawn with the same blend and scissor.</summary>
    private void Corners(in UiDrawCommand c)
    {
        // Sprites queued so far are drawn now, so they end up beneath the shape.
        batch.End();
        var color = c.color.ToXna();
        corners[0] = new VertexPositionColorTexture(new XVector3(c.corner0.ToXna(), 0f), color, c.uv0.ToXna());
        corners[1] = new VertexPositionColorTexture(new XVector3(c.corner1.ToXna(), 0f), color, c.uv1.ToXna());
        corners[2] = new VertexPositionColorTexture(new XVector3(c.corner2.ToXna(), 0f), color, c.uv2.ToXna());
        corners[3] = new VertexPositionColorTexture(new XVector3(c.corner3.ToXna(), 0f), color, c.uv3.ToXna());
        var vp = device.Viewport;
        shapes.World = shapes.View = Matrix.Identity;
        // Maps viewport pixels with y pointing down, so corners use the same coordinates as the
        // sprites: (0, 0) is the top-left.
        shapes.Projection = Matrix.CreateOrthographicOffCenter(0f, vp.Width, vp.Height, 0f, 0f, 1f);
        shapes.Texture = gpu.Texture(c.texture!);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipping ? scissor : RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var pass in shapes.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, corners, 0, 4, cornerIndices, 0, 2);
        }
        Begin();
    }

    private void WorldText(in TextDraw t)
    {
        if (t.pixelHeight < 2f) return;
        var font = Fonts.Font(t.pixelHeight, t.bold);
        var size = font.MeasureString(t.text);
        // The anchor counts through a 3 x 3 grid row by row. Anchor 5 gives column 2 and row 1,
        // which moves the text left by its full width and up by half its height.
        var col = (int)t.anchor % 3;
        var row = (int)t.anchor / 3;
        var at = new System.Numerics.Vector2(t.position.X - size.X * col * 0.5f, t.position.Y - size.Y * row * 0.5f);
        // The outline is 6% of the text height but at least one pixel: 3 for a height of 50, 1 for
        // a height of 10.
        Text(t.text, at, t.pixelHeight, t.bold, t.color, t.outline, MathF.Max(1f, t.pixelHeight * 0.06f), Color.clear, default, 0f);
    }

    private void Text(string text, System.Numerics.Vector2 at, float pixels, bool bold, Color color, Color outline, float outlineWidth, Color shadow, System.Numerics.Vector2 shadowOffset, float rotation)
    {
        if (pixels < 1f) return;
        var font = Fonts.Font(pixels, bold);
        var pos = at.ToXna();
        // Shadow, outline and fill go down in this order so that the fill stays on top.
        if (shadow.a > 0f) font.DrawText(batch, text, pos + shadowOffset.ToXna(), shadow.ToXna(), rotation);
        if (outline.a > 0f && outlineWidth > 0f)
        {
            var o = outline.ToXna();
            foreach (var d in ring) font.DrawText(batch, text, pos + d * outlineWidth, o, rotation);
        }
        font.DrawText(batch, text, pos, color.ToXna(), rotation);
    }
}
