using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The bolt of a lightning effect: each time the effect's particles start, a fresh zigzag line is drawn from the
/// sky down to the strike point and shown for <see cref="flashTime"/> seconds.
/// </summary>
public class LightningBolt : Behaviour
{
    public ParticleSystem? sparks;

    public LineRenderer? line;

    public float height = 22f;

    public float jitter = 0.9f;

    public float flashTime = 0.18f;

    private bool wasPlaying;
    private float shownFor = float.MaxValue;

    protected override void Update()
    {
        if (sparks == null || line == null) return;
        var playing = sparks.isPlaying;
        if (playing && !wasPlaying) Strike();
        wasPlaying = playing;
        shownFor += Time.deltaTime;
        line.enabled = shownFor < flashTime;
    }

    private void Strike()
    {
        var ground = transform.position;
        var count = line!.positionCount;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var sway = i == 0 || i == count - 1 ? 0f : Random.Range(-jitter, jitter);
            line.SetPosition(i, ground + new Vector3(sway, height * (1f - t), 0f));
        }
        shownFor = 0f;
    }
}
