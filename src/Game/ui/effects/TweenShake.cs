using System.Numerics;
using Engine;

/// <summary>Shakes its object around the position it had when it started, and puts it back there.</summary>
public class TweenShake : Behaviour
{
    public float duration;

    public Vector3 strength;

    public int vibrato;

    public float randomness;

    public Vector3 originPos;

    private Transform? tf;

    private Transform Tf => tf ??= transform;

    protected override void Start() => originPos = Tf.position;

    public void ShakePosition()
    {
        Tf.DOKill();
        Tf.position = originPos;
        Tf.DOShakePosition(duration, strength, vibrato, randomness, fadeOut: true).OnComplete(() => Tf.position = originPos);
    }

    /// <summary>The same shake, leaving the object's current z alone before and after.</summary>
    public void ShakePositionWithOriginZ()
    {
        Tf.DOKill();
        Tf.position = WithCurrentZ(originPos);
        Tf.DOShakePosition(duration, strength, vibrato, randomness, fadeOut: true).OnComplete(() => Tf.position = WithCurrentZ(originPos));
    }

    private Vector3 WithCurrentZ(Vector3 position) => position with { Z = Tf.position.Z };
}
