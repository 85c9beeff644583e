using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// A burst of little pictures on the screen, on real time: they pop out around the emitter and fade, or, given an
/// attractor, fly on to it and vanish there.
/// </summary>
public class UIParticleEmitter : Behaviour
{
    public Sprite? sprite;

    public int count = 10;

    public float size = 56f;

    public float spread = 160f;

    public float duration = 0.8f;

    public RectTransform? attractorTarget;

    /// <summary>Spread the particles evenly round the emitter instead of drawing their directions, so a small flourish
    /// takes nothing from the game's random numbers.</summary>
    public bool evenSpread;

    private readonly List<Image> particles = [];

    public bool IsPlaying => particles.Any(p => p.gameObject.activeSelf);

    public void Play()
    {
        while (particles.Count < count) particles.Add(Make(particles.Count));
        var burst = duration * 0.35f;
        for (var i = 0; i < count; i++)
        {
            var particle = particles[i];
            var t = particle.transform;
            t.DOKill();
            particle.DOKill();
            particle.gameObject.SetActive(true);
            particle.color = Color.white;
            t.localPosition = Vector3.Zero;
            t.localScale = Vector3.Zero;
            var angle = evenSpread ? MathF.PI * 2f * (i + 0.5f) / count : Random.Range(0f, MathF.PI * 2f);
            var reach = evenSpread ? spread * (i % 2 == 0 ? 0.7f : 1f) : Random.Range(spread * 0.4f, spread);
            var out_ = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * reach;
            var sequence = Tweens.Sequence()
                .Append(t.DOLocalMove(out_, burst).SetEase(Ease.OutQuad))
                .Join(t.DOScale(1f, burst).SetEase(Ease.OutBack))
                .SetUpdate(true)
                .SetTarget(t);
            if (attractorTarget is { } target)
            {
                sequence.AppendInterval(i * 0.03f)
                    .Append(t.DOMove(target.transform.position, duration - burst).SetEase(Ease.InQuad))
                    .Join(t.DOScale(0.5f, duration - burst));
            }
            else
            {
                sequence.Append(particle.DOFade(0f, duration - burst));
            }
            sequence.AppendCallback(() => particle.gameObject.SetActive(false));
        }
    }

    private Image Make(int index)
    {
        var rt = RectTransform.Of(new GameObject($"Particle_{index}", transform));
        rt.sizeDelta = new Vector2(size, size);
        var image = rt.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.raycastTarget = false;
            i.preserveAspect = true;
        });
        rt.gameObject.SetActive(false);
        return image;
    }
}
