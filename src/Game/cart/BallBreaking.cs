using Engine;

namespace Tarvelin;

/// <summary>The pooled shatter of a ball: pieces that burst from where it was and fall, tinted by colour.</summary>
public class BallBreaking : Behaviour
{
    public enum ColorType
    {
        White = 0,
        Blue = 1,
        Red = 2,
    }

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
            piece.AddForce(Engine.Random.onUnitSphere * BallPiece.BurstSpeed);
        }
    }
}
