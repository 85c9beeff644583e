/*
 * Moves in two tweened stages held in one sequence. Init puts the wall back at its start,
 * inactive; Show activates it and plays the stages; Stop kills the sequence.
 */
using System.Numerics;
using Engine;

/// <summary>One tie-break wall: its fence rises out of the floor, then the wall closes in toward the middle.</summary>
public class Wall : Behaviour
{
    public Transform? fence;

    public Vector3 initPos;

    public float startPosY;

    public float targetPosX;

    public Sequence? moveSequence;

    public void Init()
    {
        // Killed before the positions are reset, so that an old tween cannot move the wall
        // afterwards.
        moveSequence?.Kill();
        moveSequence = null;
        gameObject.SetActive(false);
        // The start height goes to the fence alone, while the wall itself stands at height 0.
        transform.localPosition = initPos with { Y = 0f };
        if (fence != null) fence.localPosition = new Vector3(0f, initPos.Y, 0f);
    }

    public void Show(float timeToShow, float timeToMove)
    {
        gameObject.SetActive(true);
        var sequence = Tweens.Sequence();
        if (fence != null) sequence.Append(fence.DOLocalMoveY(startPosY, timeToShow));
        // Appended steps run in turn: with times 1 and 5 the wall starts closing in after 1 second
        // and arrives at 6. Without a fence it moves at once.
        sequence.Append(transform.DOLocalMoveX(targetPosX, timeToMove));
        moveSequence = sequence;
    }

    public void Stop() => moveSequence?.Kill();
}
