/*
 * Turns layout data into cart templates the game can instantiate. PlayerProfile calls Create for
 * each layout; Create's callback builds the parts one by one through Build, places and marks them,
 * and collects them in a list. Movement and the cart itself are added last because they are filled
 * from that finished list. A weapon meant for the seat goes through HandToSeat and stays out of
 * the list.
 */
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Builds cart templates from their layouts: the parts at their places, a ball holder, the movement with the
/// wheels. Weapons come from the weapon side through the weapons callback; without it they are left out.
/// </summary>
public static class CartTemplates
{
    /// <summary>
    /// The index runs on across both lists, so only the first level, "Tutorial", carries the
    /// drawing hint.
    /// </summary>
    public static CartProfileSO PlayerProfile(Func<PartPlacement, Transform, CartPart?>? weapons = null) => new()
    {
        carts = [.. CartLayouts.Levels.Concat(CartLayouts.RandomPool).Select((layout, i) => Create(layout, CartType.Player, weapons, drawHint: i == 0))],
    };

    public static Template<Cart> Create(CartLayout layout, CartType cartType, Func<PartPlacement, Transform, CartPart?>? weapons = null, bool drawHint = false) =>
        Template<Cart>.Of("Cart_" + layout.Name, go =>
        {
            var holder = new GameObject("Balls", go.transform);
            holder.transform.hierarchyCapacity = DrawTuning.BallCapacity;
            var parts = new List<CartPart>();
            foreach (var placement in layout.Parts)
            {
                var part = Build(placement, go.transform, weapons);
                // Build gives null for a weapon when there is no callback or the callback returns
                // none; the cart is then made without that part.
                if (part == null) continue;
                var t = part.transform;
                t.localPosition = new Vector3(placement.Position, 0f);
                t.localRotation = Quat.AngleZ(placement.Rotation);
                // Multiplied, not assigned, so a size set by the part's own template is kept.
                t.localScale *= placement.Scale;
                CartPartLayers.Mark(part, cartType);
                // The seat is looked up among the parts built so far, so it must come earlier in
                // the layout. Knight ends with three listed parts, a seat and two wheels, and its
                // lance on the seat.
                if (placement.OnSeat) HandToSeat(part, parts, cartType);
                else parts.Add(part);
            }
            if (drawHint) DrawHintTemplate.Add(go.transform);
            var movement = go.AddComponent<CartMovement>(m => m.wheels = [.. parts.OfType<Wheel>()]);
            return go.AddComponent<Cart>(c =>
            {
                c.ballTemplateScale = new Vector3(CartTuning.BallScale);
                c.ballHolder = holder.transform;
                c.seat = parts.OfType<Seat>().FirstOrDefault();
                c.defaultParts = parts;
                c.cartMovement = movement;
                c.cartType = cartType;
            });
        });

    /// <summary>The seat (placed first) holds the weapon; it is no default part, so the stroke does not weld to it.</summary>
    private static void HandToSeat(CartPart part, List<CartPart> parts, CartType cartType)
    {
        // A part that is no melee weapon, or that finds no seat yet, falls back to being an
        // ordinary listed part.
        if (part is MeleeWeapon weapon && parts.OfType<Seat>().FirstOrDefault() is { } seat)
        {
            // Assigned before SetCartType, so the weapon is already in place when the seat
            // receives its type.
            seat.weapon = weapon;
            seat.SetCartType(cartType);
        }
        else
        {
            parts.Add(part);
        }
    }

    private static CartPart? Build(PartPlacement placement, Transform cart, Func<PartPlacement, Transform, CartPart?>? weapons)
    {
        // Type number times 100 plus variant: type 3, variant 2 gives 302. Variants must stay
        // below 100, or an id would run into the next type's range.
        var id = (int)placement.Type * 100 + placement.Variant;
        return placement.Type switch
        {
            CartPieceType.Seat => EngineObject.Instantiate(SeatTemplate.Create(id), cart),
            CartPieceType.Wheel => EngineObject.Instantiate(WheelTemplate.Create(id), cart),
            CartPieceType.Shield => EngineObject.Instantiate(ShieldTemplate.Create(id), cart),
            CartPieceType.Propeller => EngineObject.Instantiate(PropellerTemplate.Create(id), cart),
            _ => weapons?.Invoke(placement, cart),
        };
    }
}
