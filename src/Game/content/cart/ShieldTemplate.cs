using Engine;
namespace Tarvelin;

/// <summary>The shield: a ball body that the stroke welds to, carrying a round plate that takes the hits.</summary>
public static class ShieldTemplate
{
    public static Template<Shield> Create(int id) => Template<Shield>.Of("Shield", go =>
    {
        var art = CartArt.Shared;
        var rb = PieceBody.Add(go, CartTuning.PartMass);
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.62f);
        var body = BallBody.Add(go.transform, 0.45f);
        var plate = new GameObject("Plate", go.transform);
        var renderer = art.CrackedModel(plate, ModelMeshes.Build("ShieldPlate", PartDesigns.ShieldPlate));
        var shield = go.AddComponent<Shield>(s =>
        {
            s.type = CartPieceType.Shield;
            s.id = id;
            s.rb = rb;
            s.meshRenderer = renderer;
            s.ballSkin = body;
        });
        return PartMarks.Mark(shield, 1.3f, 1f);
    });
}
