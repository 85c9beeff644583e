/*
 * Turns a skin id into a sprite by splitting it into kind and index, then rendering the matching
 * mesh or using the flag texture directly. Results are kept in a static dictionary for later
 * calls.
 */
using System.Collections.Concurrent;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The skin pictures, drawn from the same models the cart wears and made once per skin.</summary>
public static class SkinIcons
{
    public const int Size = 96;

    private static readonly ConcurrentDictionary<int, Sprite> made = [];

    public static Sprite For(int skinID)
    {
        if (made.TryGetValue(skinID, out var sprite)) return sprite;
        sprite = Make(SkinUtils.ToSkinType(skinID), SkinUtils.ToIndexSkin(skinID));
        // If two threads make the same icon at once, both return whichever was stored first.
        return made.GetOrAdd(skinID, sprite);
    }

    private static Sprite Make(SkinType kind, int index)
    {
        var art = CartArt.Shared;
        // Hats start at 1, so hat 1 takes HatMeshes[0]; index 0 and indexes past the end have no
        // mesh and end as a cross. Flags below shift the same way.
        var (mesh, tilt) = kind switch
        {
            SkinType.Hat when index >= 1 && index <= art.HatMeshes.Length => (art.HatMeshes[index - 1], 28f),
            SkinType.Character when index < art.CharacterMeshes.Length => (art.CharacterMeshes[index], 10f),
            SkinType.Wheel when index < art.WheelMeshes.Length => (art.WheelMeshes[index], 0f),
            SkinType.Ball when index < art.BallMeshes.Length => (art.BallMeshes[index], 18f),
            _ => ((Mesh?)null, 0f),
        };
        if (mesh is not null) return Sprite.Create(MeshIcon.Render(mesh, Size, tilt));
        if (kind == SkinType.Flag && index >= 1 && index <= art.FlagTextures.Length) return Sprite.Create(art.FlagTextures[index - 1]);
        return SpriteFactory.Icon(IconKind.Cross);
    }
}
