/*
 * Paints the emoji faces and turns them into sprites: Make copies one drawn face into a texture,
 * and the two lazy arrays call it once for each name in their list, in list order.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The emoji faces as sprites, made once per process.</summary>
public static class EmojiSprites
{
    public const float PixelsPerUnit = 150f;

    private static readonly Lazy<Sprite[]> win = new(() => [.. EmojiFaces.WinNames.Select(Make)]);
    private static readonly Lazy<Sprite[]> lose = new(() => [.. EmojiFaces.LoseNames.Select(Make)]);

    public static Sprite[] Win => win.Value;

    public static Sprite[] Lose => lose.Value;

    public static Sprite Make(string name)
    {
        var face = EmojiFaces.Draw(name);
        var texture = new Texture2D(face.Size, face.Size) { name = name };
        for (var i = 0; i < face.Pixels.Length; i++) texture.pixels[i] = Color32.From(face.Pixels[i]);
        // Apply comes after the copy loop, so the sprite is made from finished pixels.
        texture.Apply();
        return new Sprite(texture, new Rect(0f, 0f, face.Size, face.Size), new Vector2(0.5f, 0.5f), default, PixelsPerUnit) { name = name };
    }
}
