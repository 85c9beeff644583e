/*
 * Assembles the propeller inside one template callback: a static body and circle collider on the
 * root, then a ball skin, a mast and a tilted holder for the blades. The renderers, body and
 * engine are made first because the Propeller component stores references to them. PartMarks comes
 * last, since it writes the hidden outline and sign into that finished component.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The propeller: a ball body with a mast and a two-blade rotor on top that lifts the cart.</summary>
public static class PropellerTemplate
{
    public static Template<Propeller> Create(int id) => Template<Propeller>.Of("Propeller", go =>
    {
        var art = CartArt.Shared;
        var rb = PieceBody.Add(go, CartTuning.PartMass);
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        var body = BallBody.Add(go.transform, 0.5f);
        var mast = new GameObject("Mast", go.transform);
        var mastRenderer = art.CrackedModel(mast, ModelMeshes.Build("PropellerMast", PartDesigns.PropellerMast));
        var wing = new GameObject("Rotor", go.transform);
        wing.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        // The tilt sits on this holder and the engine is given the child blades, so spinning them
        // about their own y axis leaves the lean unchanged.
        wing.transform.localRotation = Quat.Euler(new Vector3(-20f, 0f, 0f));
        var rotor = new GameObject("Blades", wing.transform);
        var rotorRenderer = art.CrackedModel(rotor, ModelMeshes.Build("PropellerRotor", PartDesigns.PropellerRotor));
        var engine = go.AddComponent<PropellerEngine>(e =>
        {
            e.wing = rotor.transform;
            e.rb = rb;
            e.liftForce = CartTuning.PropellerLift;
        });
        var propeller = go.AddComponent<Propeller>(p =>
        {
            p.type = CartPieceType.Propeller;
            p.id = id;
            p.rb = rb;
            p.meshRenderers = [mastRenderer, rotorRenderer];
            p.ballSkin = body;
            p.engine = engine;
        });
        return PartMarks.Mark(propeller, 1.1f, 1.5f);
    });
}
