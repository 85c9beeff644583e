/*
 * Gives balls and parts a common body, kind, side, skin hook and overlap test. While enabled, a
 * piece listens for skin changes and passes them to SetSkin, which does nothing here and is left
 * to subclasses. The IsOverlap overloads all end in PieceOverlap and differ in where position and
 * ratio come from.
 */
using System.Numerics;
using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>Every physical piece of a cart, the player's or the bot's: a drawn ball or an attachable part.</summary>
public class CartPiece : Behaviour, IEventListenersWithData
{
    public Rigidbody2D? rb;

    public CartPieceType type;

    public CartType cartType;

    private AudioManager? audioManager;

    public Rigidbody2D? RB => rb;

    public CartPieceType Type => type;

    public CartType CartType => cartType;

    /// <summary>
    /// Looked up on first use and then kept; while the service is missing, each read tries again.
    /// </summary>
    public AudioManager? AudioManager => audioManager ??= Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    public virtual Transform Center => transform;

    public virtual Vector3 LocalPos => transform.localPosition;

    public virtual Vector3 LocalCenterPos => transform.localPosition;

    /// <summary>
    /// A disabled piece is unsubscribed, so it gets no skin change sent in that time.
    /// </summary>
    protected override void OnEnable() => EventManager.Instance?.Subscribe(EventID.ChangeSkin, this);

    protected override void OnDisable() => EventManager.Instance?.Unsubscribe(EventID.ChangeSkin, this);

    public virtual void SetCartType(CartType cartType) => this.cartType = cartType;

    public virtual void SetBodyType(RigidbodyType2D kind)
    {
        if (rb != null) rb.bodyType = kind;
    }

    public virtual void SetSkin(CartType cartType, int skinID) { }

    public virtual void EventUpdate<T>(EventData<T> eventData)
    {
        // The side is passed on unfiltered, so an override has to compare it with its own
        // cartType.
        if (eventData.eventID == EventID.ChangeSkin && eventData.data is SkinEventData skin) SetSkin(skin.cartType, skin.skinID);
    }

    public bool IsOverlap(Vector3 position, Transform center, Transform target, float ratioScale) =>
        PieceOverlap.IsOverlap(position, center.localScale, target.position, target.localScale, ratioScale);

    public bool IsOverlap(Transform target) => IsOverlap(Center.position, Center, target, PieceOverlap.PieceRatio);

    /// <summary>
    /// The ratio follows the kind passed in, not this piece's own type.
    /// </summary>
    public bool IsOverlap(Vector3 position, Transform target, CartPieceType type) =>
        IsOverlap(position, Center, target, PieceOverlap.RatioFor(type));

    public bool IsOverlap(Vector3 position, Transform target, float ratioScale) => IsOverlap(position, Center, target, ratioScale);
}
