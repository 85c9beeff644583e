using Engine;

namespace Tarvelin;

/// <summary>
/// The pooled shatter of a ball: shards that burst from where it was and fall under 3D physics, in the broken
/// ball's own skin or in a plain colour.
/// </summary>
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

    /// <summary>The uncoloured shard the plain materials tint.</summary>
    public Mesh? plainShard;

    /// <summary>Coloured shards by ball skin index, drawn with <see cref="skinMaterial"/>.</summary>
    public IReadOnlyList<Mesh> skinShards = [];

    public Material? skinMaterial;

    public void SetSkin(ColorType color)
    {
        if ((int)color >= materials.Count) return;
        foreach (var piece in ballPieces)
        {
            if (plainShard != null && piece.meshRenderer != null) piece.meshRenderer.mesh = plainShard;
            piece.SetMaterial(materials[(int)color]);
        }
    }

    /// <summary>Shards in the look of ball skin <paramref name="skinIndex"/>; a skin it has no shard for gets <paramref name="fallback"/>.</summary>
    public void SetSkin(int skinIndex, ColorType fallback)
    {
        if (skinIndex < 0 || skinIndex >= skinShards.Count || skinMaterial == null)
        {
            SetSkin(fallback);
            return;
        }
        foreach (var piece in ballPieces)
        {
            if (piece.meshRenderer != null) piece.meshRenderer.mesh = skinShards[skinIndex];
            piece.SetMaterial(skinMaterial);
        }
    }

    public void Break()
    {
        foreach (var piece in ballPieces)
        {
            piece.transform.localPosition = System.Numerics.Vector3.Zero;
            piece.transform.localRotation = System.Numerics.Quaternion.Identity;
            piece.SetPhysic(true);
            piece.AddForce(Random.onUnitSphere * BurstForce);
        }
    }
}
