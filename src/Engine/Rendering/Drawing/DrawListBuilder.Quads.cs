/*
 * Turns sprites, particles, lines and world text into entries of the draw list. Sprites, particle
 * systems and lines each open one batch, add their quads and close it, so a whole system or line
 * sorts at a single depth. Text skips the batches and is stored as a screen position with a pixel
 * height. The camera axes camRight, camUp and camForward must already belong to the camera being
 * drawn, because billboards, ribbons and caps are built from them.
 */
using System.Numerics;

namespace Engine;

public sealed partial class DrawListBuilder
{
    private void AddSprite(SpriteRenderer s)
    {
        if (s.sprite is not { } sprite) return;
        var t = s.transform;
        var size = sprite.worldSize * new Vector2(t.lossyScale.X, t.lossyScale.Y);
        var right = s.billboard ? camRight : t.right;
        var up = s.billboard ? camUp : t.up;
        // Moves from the pivot to the quad's centre: a pivot of (0.5, 0) on a sprite 2 units high
        // puts the centre 1 unit above the transform.
        var pivotShift = (new Vector2(0.5f, 0.5f) - sprite.pivot) * size;
        var centre = t.position + right * pivotShift.X + up * pivotShift.Y;
        var tex = sprite.texture;
        var r = sprite.rect;
        var uv = new Rect(r.x / tex.width, r.y / tex.height, r.width / tex.width, r.height / tex.height);
        // Flipping starts at the far edge and runs backwards: x 0.25 with width 0.5 becomes x 0.75
        // with width -0.5.
        if (s.flipX) uv = new Rect(uv.xMax, uv.y, -uv.width, uv.height);
        if (s.flipY) uv = new Rect(uv.x, uv.yMax, uv.width, -uv.height);
        // Each sorting order takes 0.001 off the sort depth, enough to order sprites that are
        // almost level but not to outrank a real gap in distance.
        OpenBatch(tex, Depth(centre) - s.sortingOrder * 1e-3f, false);
        AddQuad(centre, right * size.X * 0.5f, up * size.Y * 0.5f, s.color, uv);
        CloseBatch();
    }

    private void AddParticles(ParticleSystem ps)
    {
        var particles = ps.Particles;
        if (particles.Length == 0) return;
        var sheet = ps.textureSheet;
        var life = ps.overLifetime;
        var local = ps.main.simulationSpace == ParticleSimulationSpace.Local;
        var toWorld = ps.transform.localToWorldMatrix;
        var stretch = ps.renderMode == ParticleRenderMode.Stretch;
        // The batch is opened only once there are particles, and its depth is that of the emitter,
        // not of single particles.
        OpenBatch(ps.texture ?? TextureFactory.SoftDot, Depth(ps.transform.position) - ps.sortingOrder * 1e-3f, ps.additive);
        foreach (ref readonly var p in particles)
        {
            var k = p.age / p.lifetime;
            // Halved because the quad is described by half axes from its centre.
            var size = p.size * Mathf.LerpUnclamped(life.sizeStart, life.sizeEnd, k) * 0.5f;
            var color = p.color * Color.Lerp(life.colorStart, life.colorEnd, k);
            // TransformNormal leaves out the translation, which must not affect a direction.
            var velocity = local ? Vector3.TransformNormal(p.velocity, toWorld) : p.velocity;
            // A particle with no visible direction of travel falls back to the turned square.
            var (right, up) = stretch && Stretched(velocity, size, ps) is { } along ? along : Turned(p.rotation, size);
            // At k = 1 a sheet of 16 tiles would give index 16, so it is held to 15.
            var tile = sheet.animate ? Math.Min(sheet.TileCount - 1, (int)(k * sheet.TileCount)) : p.tile;
            AddQuad(local ? Vector3.Transform(p.position, toWorld) : p.position, right, up, color, TileRect(sheet, tile));
        }
        CloseBatch();
    }

    /// <summary>Half axes of a camera-facing square turned by <paramref name="rotation"/> radians.</summary>
    private (Vector3 right, Vector3 up) Turned(float rotation, float halfSize)
    {
        // Rotation 0 gives camRight and camUp unchanged.
        var (sin, cos) = MathF.SinCos(rotation);
        return ((camRight * cos + camUp * sin) * halfSize, (camUp * cos - camRight * sin) * halfSize);
    }

    /// <summary>Half axes of a quad drawn out along the velocity seen on screen; null when it flies straight at the camera or not at all.</summary>
    private (Vector3 right, Vector3 up)? Stretched(Vector3 velocity, float halfSize, ParticleSystem ps)
    {
        // Removes the part of the velocity that points along the view, leaving what is seen on
        // screen.
        var onScreen = velocity - camForward * Vector3.Dot(velocity, camForward);
        if (onScreen.LengthSquared() < 1e-8f) return null;
        var along = Vector3.Normalize(onScreen);
        var across = Vector3.Cross(along, camForward);
        // Uses the full speed, including motion towards the camera: half size 0.1, lengthScale 2,
        // speed 4 and velocityScale 0.5 give 0.2 + 1 = 1.2.
        var halfLength = halfSize * ps.lengthScale + velocity.Length() * ps.velocityScale * 0.5f;
        return (across * halfSize, along * halfLength);
    }

    private static Rect TileRect(ParticleTextureSheet sheet, int tile)
    {
        var w = 1f / Math.Max(1, sheet.tilesX);
        var h = 1f / Math.Max(1, sheet.tilesY);
        // Tiles count along a row first: tile 5 of a 4 by 2 sheet is column 1, row 1, at (0.25,
        // 0.5). The Max calls prevent division by zero.
        return new Rect(tile % Math.Max(1, sheet.tilesX) * w, tile / Math.Max(1, sheet.tilesX) * h, w, h);
    }

    private void AddLine(LineRenderer line)
    {
        var n = line.positionCount;
        if (n < 2) return;
        OpenBatch(TextureFactory.White, Depth(line.WorldPoint(0)) - line.sortingOrder * 1e-3f, false);
        for (var i = 0; i < n - 1; i++)
        {
            var a = line.WorldPoint(i);
            var b = line.WorldPoint(i + 1);
            // Colour and width advance by point index, not by length: with 5 points each segment
            // covers a quarter, however long it is.
            float ka = (float)i / (n - 1), kb = (float)(i + 1) / (n - 1);
            var sideA = Side(line, i, ka);
            // The next segment computes the same side for this point, so neighbouring quads share
            // an edge and leave no crack.
            var sideB = Side(line, i + 1, kb);
            AddCorners(a - sideA, a + sideA, b + sideB, b - sideB, LineColor(line, ka), LineColor(line, kb));
        }
        if (line.numCapVertices > 0)
        {
            // The direction runs from the neighbouring point to the end, so each cap faces away
            // from the line.
            Cap(line, line.WorldPoint(0), line.WorldPoint(0) - line.WorldPoint(1), 0f);
            Cap(line, line.WorldPoint(n - 1), line.WorldPoint(n - 1) - line.WorldPoint(n - 2), 1f);
        }
        CloseBatch();
    }

    private static Color32 LineColor(LineRenderer line, float k) => Color32.From(Color.Lerp(line.startColor, line.endColor, k));

    private static float HalfWidth(LineRenderer line, float k) => Mathf.Lerp(line.startWidth, line.endWidth, k) * line.widthMultiplier * 0.5f;

    /// <summary>Half the ribbon's width across the path at a point, square to the view.</summary>
    private Vector3 Side(LineRenderer line, int i, float k)
    {
        // Inner points use the direction between both neighbours, which splits the bend; the
        // clamps leave an end point with its only segment.
        var prev = line.WorldPoint(Math.Max(0, i - 1));
        var next = line.WorldPoint(Math.Min(line.positionCount - 1, i + 1));
        var dir = next - prev;
        var side = Vector3.Cross(dir, camForward);
        // A path that runs along the view, or has coinciding points, gives no side, so camRight
        // stands in to avoid normalizing zero.
        return side.LengthSquared() < 1e-12f ? camRight * HalfWidth(line, k) : Vector3.Normalize(side) * HalfWidth(line, k);
    }

    /// <summary>A half disc beyond the end, as a fan of quads whose last corner repeats.</summary>
    private void Cap(LineRenderer line, Vector3 end, Vector3 outward, float k)
    {
        var w = HalfWidth(line, k);
        var side = Vector3.Cross(outward, camForward);
        // Without a usable direction the end stays flat.
        if (side.LengthSquared() < 1e-12f || outward.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side) * w;
        var ahead = Vector3.Normalize(outward) * w;
        var c = LineColor(line, k);
        var steps = line.numCapVertices + 1;
        for (var s = 0; s < steps; s++)
        {
            // The angle sweeps from side through ahead to the opposite side; 3 cap vertices make 4
            // wedges of 45 degrees.
            var (s0, c0) = MathF.SinCos(MathF.PI * s / steps);
            var (s1, c1) = MathF.SinCos(MathF.PI * (s + 1) / steps);
            var p0 = end + side * c0 + ahead * s0;
            var p1 = end + side * c1 + ahead * s1;
            AddCorners(end, p0, p1, p1, c, c);
        }
    }

    private void AddText(TextMesh t, Camera camera)
    {
        if (string.IsNullOrEmpty(t.text)) return;
        var p = t.transform.position;
        var screen = camera.WorldToScreenPoint(p);
        // Text at or before the near plane is dropped, as its projection would be meaningless
        // behind the camera.
        if (screen.Z <= camera.nearClipPlane) return;
        // Projecting a second point one character height up gives the size in pixels, so
        // perspective and lens size are accounted for.
        var top = camera.WorldToScreenPoint(p + camUp * t.characterSize * t.transform.lossyScale.Y);
        GrowBuffer.Ensure(ref list.texts, list.TextCount + 1);
        // Screen y counts from the bottom but text is placed from the top: at height 960, y 200
        // becomes 760.
        list.texts[list.TextCount++] = new TextDraw
        {
            text = t.text,
            position = new Vector2(screen.X, (camera.targetTexture?.height ?? Screen.height) - screen.Y),
            pixelHeight = MathF.Abs(top.Y - screen.Y),
            color = t.color,
            outline = t.outlineColor,
            bold = t.bold,
            anchor = t.anchor,
            depth = screen.Z,
        };
    }
}
