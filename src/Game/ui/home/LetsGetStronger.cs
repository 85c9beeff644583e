using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The upgrade tutorial's "Let's get stronger!" prompt: pops in, breathes, and leaves by itself after a number of
/// breaths. Its two animation states are "Show" (pop in, then breathe) and "Hide" (shrink away).
/// </summary>
public class LetsGetStronger : Behaviour
{
    public static readonly int ShowHash = StateHash("Show");
    public static readonly int HideHash = StateHash("Hide");

    public Transform? animator;

    public int currentCount;

    public int maxCount = 5;

    private Tween? playing;

    public void Setup(int max)
    {
        currentCount = 0;
        maxCount = max;
        Play(ShowHash);
    }

    public void Breath()
    {
        currentCount += 1;
        if (currentCount == maxCount) Play(HideHash);
    }

    /// <summary>A stable hash of a state name (FNV-1a), the same in every run.</summary>
    public static int StateHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return unchecked((int)hash);
    }

    private void Play(int state)
    {
        if (animator is null) return;
        var target = animator;
        playing?.Kill();
        if (state == HideHash)
        {
            playing = target.DOScale(0f, 0.25f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => target.gameObject.SetActive(false));
            return;
        }
        target.gameObject.SetActive(true);
        target.localScale = Vector3.Zero;
        var breathe = Tweens.Sequence()
            .Append(target.DOScale(1.08f, 0.5f).SetEase(Ease.InOutSine))
            .Append(target.DOScale(1f, 0.5f).SetEase(Ease.InOutSine))
            .AppendCallback(Breath)
            .SetLoops(-1)
            .SetUpdate(true)
            .SetTarget(target);
        breathe.Pause();
        playing = target.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            playing = breathe;
            breathe.Play();
        });
    }
}
