using System.Numerics;
using Engine;

namespace Tarvelin.MapAdventure;

/// <summary>The player's character sitting on the map: it wears the equipped character skin and hops from tile to tile.</summary>
public class MACharacter : Behaviour
{
    public Character? character;

    /// <summary>The model looks toward the viewer (-z); this turns it to face a direction of travel.</summary>
    public float facingOffset = 180f;

    public void Setup(int skinID, Vector3 position)
    {
        Sit();
        LoadSkin(skinID);
        SetPosition(position);
    }

    public void Sit() => character?.Animation?.Play(CharacterAnimation.AnimationType.Sit);

    public void LoadSkin(int skinID) => character?.SetSkin(SkinUtils.ToIndexSkin(skinID));

    /// <summary>Takes x and z from the position and keeps its own height.</summary>
    public void SetPosition(Vector3 position) => transform.position = position with { Y = transform.position.Y };

    public void Move(Vector3 from, Vector3 to, float duration)
    {
        var direction = to - from;
        if (direction.X * direction.X + direction.Z * direction.Z > 1e-6f)
            transform.rotation = Quat.Euler(0f, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI + facingOffset, 0f);
        transform.DOKill();
        SetPosition(from);
        transform.DOMove(to with { Y = transform.position.Y }, duration).SetUpdate(true);
    }
}
