/*
 * Builds a wall that exists twice over: one intact box that is seen and hit at first, and a grid
 * of hidden planks in the same space for when it breaks. The WallBreaking component is given the
 * 2D collider, the intact look and the planks, so it can swap one for the other. Its
 * SetupWallPieces runs last, once those fields are filled.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>A wooden breakable wall standing on the ground, made of planks that fall apart in 3D.</summary>
public static class BreakableWallTemplate
{
    private const int Columns = 2;
    private const int Rows = 6;

    public static Template<WallBreaking> Shared { get; } = Template<WallBreaking>.Of("Breakable Wall", go =>
    {
        var size = ArenaGeometry.BreakableSize;
        go.layer = (int)LayerType.Wall;
        go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Static);
        var coll = go.AddComponent<BoxCollider2D>(c => c.size = size);
        var look = ArenaLooks.Box(go.transform, "Planks", Vector3.Zero, new Vector3(size, 1.4f), ArenaLooks.Wood);
        var pieces = new WallPiece[Columns * Rows];
        // Each plank is shrunk to 96 per cent of its cell, so neighbours do not touch: a cell of
        // 0.45 by 0.533 holds a plank of about 0.43 by 0.51.
        var brick = new Vector3(size.X / Columns, size.Y / Rows, 1.4f) * 0.96f;
        for (var i = 0; i < pieces.Length; i++)
        {
            // Fills rows from the bottom left: piece 0 sits at (-0.225, -1.33) and piece 11 at
            // (0.225, 1.33).
            var at = new Vector3(((i % Columns) + 0.5f) * size.X / Columns - size.X / 2f, ((i / Columns) + 0.5f) * size.Y / Rows - size.Y / 2f, 0f);
            var piece = ArenaLooks.Box(go.transform, "Piece", at, brick, ArenaLooks.Wood, 0.04f).gameObject;
            // Switched off before its body and collider are added, so planks stay unseen and out
            // of the physics while the wall stands.
            piece.SetActive(false);
            piece.AddComponent<Rigidbody>(r =>
            {
                r.isKinematic = true;
                r.mass = 0.4f;
            });
            piece.AddComponent<BoxCollider>(c => c.size = brick);
            pieces[i] = piece.AddComponent<WallPiece>();
            pieces[i].Setup();
        }
        var wall = go.AddComponent<WallBreaking>(w =>
        {
            w.coll = coll;
            w.render = look;
            w.wallPieces = pieces;
        });
        wall.SetupWallPieces();
        return wall;
    });
}
