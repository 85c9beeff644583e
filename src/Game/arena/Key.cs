using Engine;

namespace Tarvelin;

/// <summary>The gold key: the player's cart collects it by touching it; the bot's cannot.</summary>
public class Key : Behaviour, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tag.CartPiece) && !other.CompareTag(Tag.Seat)) return;
        if (!IsPlayerPiece(other.gameObject)) return;
        DataManager.Instance?.AddGoldKeyAndSave(1);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (GetComponentInParent<KeyManager>() is { } keys) keys.Forget(gameObject);
    }

    private static bool IsPlayerPiece(GameObject piece) =>
        piece.TryGetComponent<CartPiece>(out var cartPiece) && cartPiece.cartType == CartType.Player;
}
