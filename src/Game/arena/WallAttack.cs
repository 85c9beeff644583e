using Engine;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>A spike hazard: hurts every cart piece that enters it, and kills a seat while the match is undecided.</summary>
public class WallAttack : Behaviour, ITriggerEnter2D
{
    public float damage;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tag.CartPiece) || other.CompareTag(Tag.CartPieceBot))
        {
            if (other.TryGetComponent<ITakeDamage>(out var receiver)) receiver.TakeDamage(damage);
            return;
        }
        if (GameManager.EndGame || !other.CompareTag(Tag.Seat) || !other.TryGetComponent<Seat>(out var seat)) return;
        seat.TakeDamage(damage);
        if (seat.cartType == CartType.Bot)
            EventManager.Instance?.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.Push3EnemiesIntoTheSpikeWall, 1)));
    }
}
