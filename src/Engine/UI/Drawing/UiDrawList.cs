/*
 * Turns graphics in their own space, where y grows upward, into commands in screen pixels, where y
 * grows downward. Quad, Corners and Text each claim a slot through Next, which also copies the
 * entry's clip, and then fill in the fields their kind uses; Sliced only splits its rectangle and
 * calls Quad. Clear must run before a new frame's commands are added, and the order of calls is
 * the drawing order.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Every canvas's quads and texts in drawing order, rebuilt each frame into reused arrays.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] commands = new UiDrawCommand[256];

    public int Count { get; private set; }

    /// <summary>
    /// Take this again after adding commands: growth can swap the array, and the length is fixed
    /// when the span is made.
    /// </summary>
    public ReadOnlySpan<UiDrawCommand> Commands => commands.AsSpan(0, Count);

    internal void Clear() => Count = 0;

    /// <summary>A part of a graphic's rectangle (in its own space) showing the source pixels of a texture.</summary>
    internal void Quad(in UiEntry entry, Matrix3x2 toScreen, Rect local, Texture2D texture, Rect source, Color color)
    {
        if (color.a <= 0f || local.width == 0f || local.height == 0f) return;
        var centre = Vector2.Transform(local.center, toScreen);
        var ax = Vector2.TransformNormal(new Vector2(local.width, 0f), toScreen);
        var ay = Vector2.TransformNormal(new Vector2(0f, local.height), toScreen);
        ref var c = ref Next(entry);
        c.kind = UiCommandKind.Quad;
        c.texture = texture;
        c.source = source;
        // The flip to y-down happens after the transform, on the centre, so the size needs no
        // change.
        c.position = new Vector2(centre.X, Screen.height - centre.Y);
        c.size = new Vector2(ax.Length(), ay.Length());
        // Negated because flipping y reverses the sense of turning: an x axis pointing straight up
        // gives -π/2, a quarter turn counter-clockwise on screen.
        c.rotation = -MathF.Atan2(ax.Y, ax.X);
        c.color = color;
    }

    /// <summary>A 9-sliced sprite over a rectangle: corners kept at <paramref name="scale"/>, shrunk together where the rectangle is smaller.</summary>
    internal void Sliced(in UiEntry entry, Matrix3x2 toScreen, Rect r, Sprite s, Color c, float scale)
    {
        var b = s.border;
        // With borders of 50 and 50 at scale 1, a rectangle 50 wide gives a fit of 0.5, so the
        // corners become 25 wide and meet in the middle. The inner Max keeps a sprite without
        // borders from dividing by zero.
        var fit = MathF.Min(1f, MathF.Min(r.width / MathF.Max(1f, (b.X + b.Z) * scale), r.height / MathF.Max(1f, (b.Y + b.W) * scale)));
        scale *= fit;
        Span<float> xs = [r.xMin, r.xMin + b.X * scale, r.xMax - b.Z * scale, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b.Y * scale, r.yMax - b.W * scale, r.yMax];
        var src = s.rect;
        Span<float> us = [src.xMin, src.xMin + b.X, src.xMax - b.Z, src.xMax];
        // Runs from yMax down, against ys, because texture rows count from the top: the lowest
        // strip on screen must take the lowest rows of the texture. The loop therefore passes vs[j
        // + 1] as the minimum.
        Span<float> vs = [src.yMax, src.yMax - b.Y, src.yMin + b.W, src.yMin];
        // Strips of zero width or height, as a missing border gives, are dropped inside Quad.
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                Quad(entry, toScreen, Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), s.texture,
                    Rect.MinMax(us[i], vs[j + 1], us[i + 1], vs[j]), c);
    }

    /// <summary>
    /// A four-cornered part of a graphic: corners in its own space, each with a texture coordinate
    /// (0..1 from the top-left).
    /// </summary>
    internal void Corners(in UiEntry entry, Matrix3x2 toScreen, ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> uv, Texture2D texture, Color color)
    {
        if (color.a <= 0f) return;
        ref var c = ref Next(entry);
        c.kind = UiCommandKind.Corners;
        c.texture = texture;
        c.color = color;
        // Both spans need at least four elements, or the indexing throws with the slot already
        // counted.
        c.corner0 = ToScreen(local[0], toScreen);
        c.corner1 = ToScreen(local[1], toScreen);
        c.corner2 = ToScreen(local[2], toScreen);
        c.corner3 = ToScreen(local[3], toScreen);
        (c.uv0, c.uv1, c.uv2, c.uv3) = (uv[0], uv[1], uv[2], uv[3]);
    }

    private static Vector2 ToScreen(Vector2 local, Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(local, toScreen);
        return new Vector2(p.X, Screen.height - p.Y);
    }

    internal void Text(in UiEntry entry, Matrix3x2 toScreen, Vector2 localTopLeft, string text, float fontUnits, bool bold, Color color, Text style)
    {
        var at = Vector2.Transform(localTopLeft, toScreen);
        var ax = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        // Only the x axis is measured, so text under an uneven scale follows its horizontal scale.
        var scale = ax.Length();
        ref var c = ref Next(entry);
        c.kind = UiCommandKind.Text;
        c.text = text;
        c.position = new Vector2(at.X, Screen.height - at.Y);
        c.rotation = -MathF.Atan2(ax.Y, ax.X);
        c.fontPixels = fontUnits * scale;
        c.bold = bold;
        c.color = color;
        // The group's alpha is applied here to outline and shadow only; the main colour is stored
        // as passed, so the caller must already have faded it.
        c.outline = style.outlineColor * new Color(1f, 1f, 1f, entry.alpha);
        c.outlineWidth = style.outlineWidth * scale;
        c.shadow = style.shadowColor * new Color(1f, 1f, 1f, entry.alpha);
        c.shadowOffset = new Vector2(style.shadowOffset.X, -style.shadowOffset.Y) * scale;
    }

    private ref UiDrawCommand Next(in UiEntry entry)
    {
        // Growth comes before the ref is taken, since it can replace the array. For the same
        // reason a caller must finish with its ref before asking for another slot.
        GrowBuffer.Ensure(ref commands, Count + 1);
        ref var c = ref commands[Count++];
        // Slots are reused, so without this a quad could keep the text or corners of an earlier
        // command.
        c = default;
        c.clipped = entry.clipped;
        // The clip's upper edge becomes its y: on a screen 1000 high, a clip at y 100 with height
        // 300 has yMax 400 and starts 600 from the top.
        if (entry.clipped)
            c.clip = new Rect(entry.clip.x, Screen.height - entry.clip.yMax, entry.clip.width, entry.clip.height);
        return ref c;
    }
}
