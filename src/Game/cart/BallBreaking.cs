using Engine;

namespace Tarvelin;

/// <summary>The pooled shatter of a ball: shards that burst from where it was and fall under 3D physics, tinted by colour.</summary>
public class BallBreaking : Behaviour
{
    public enum ColorType
    {
        White = 0,
        Blue = 1,
        Red = 2,
    }

    /// <summary>The push each shard gets as it flies off (over one step, so a few units a second).</summary>
    public const float BurstForce = 5f;

    public List<BallPiece> ballPieces = [];

    public List<Material> materials = [];

    public void SetSkin(ColorType color)
    {
        if ((int)color >= materials.Count) return;
        foreach (var piece in ballPieces) piece.SetMaterial(materials[(int)color]);
    }

    public void Break()
    {
        foreach (var piece in ballPieces)
        {
            piece.transform.localPosition = System.Numerics.Vector3.Zero;
            piece.transform.localRotation = System.Numerics.Quaternion.Identity;
            piece.SetPhysic(true);
            piece.AddForce(Engine.Random.onUnitSphere * BurstForce);
        }
    }
}
