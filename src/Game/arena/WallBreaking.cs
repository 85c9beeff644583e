using System.Numerics;
using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>
/// A wall that takes the squared relative speed of every contact and, once the total passes the limit, breaks
/// into debris that falls in 3D.
/// </summary>
public class WallBreaking : Behaviour, ICollisionEnter2D
{
    public Collider2D? coll;

    public Renderer? render;

    public WallPiece[] wallPieces = [];

    public Vector3[] localPosWallPieces = [];

    public Vector3 localRotationWallPieces;

    public float force;

    public void Break()
    {
        CombatServices.PlaySound(SoundType.Break);
        if (coll != null) coll.enabled = false;
        if (render != null) render.enabled = false;
        foreach (var piece in wallPieces)
        {
            piece.gameObject.SetActive(true);
            piece.SetPhysic(true);
        }
    }

    /// <summary>Rebuilds the wall whole, with its impact total back at zero.</summary>
    public void Reload()
    {
        force = 0f;
        if (coll != null) coll.enabled = true;
        if (render != null) render.enabled = true;
        var rotation = Quat.Euler(localRotationWallPieces);
        for (var i = 0; i < wallPieces.Length; i++)
        {
            var piece = wallPieces[i];
            piece.gameObject.SetActive(false);
            piece.SetPhysic(false);
            if (i < localPosWallPieces.Length) piece.transform.localPosition = localPosWallPieces[i];
            piece.transform.localRotation = rotation;
        }
    }

    /// <summary>Records the debris' rest pose: every piece's position and the first piece's angles in 0 to 360.</summary>
    public void SetupWallPieces()
    {
        localPosWallPieces = wallPieces.Select(p => p.transform.localPosition).ToArray();
        if (wallPieces.Length == 0) return;
        var euler = wallPieces[0].transform.localEulerAngles;
        localRotationWallPieces = new Vector3(Mathf.Repeat(euler.X, 360f), Mathf.Repeat(euler.Y, 360f), Mathf.Repeat(euler.Z, 360f));
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        force = WallImpact.Accumulate(force, collision.relativeVelocity);
        if (WallImpact.Breaks(force)) Break();
    }
}
