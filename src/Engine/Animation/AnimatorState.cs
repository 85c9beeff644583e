namespace Engine;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.clip = clip;
        this.speed = speed;
    }

    public string name { get; }

    public int nameHash { get; }

    public AnimationClip clip { get; }

    public float speed;

    /// <summary>The state that follows once a clip that does not loop has played to its end; 0 holds the end pose.</summary>
    public int exitStateHash;

    /// <summary>Seconds of fade into <see cref="exitStateHash"/>.</summary>
    public float exitFade;

    /// <summary>Binding slot of each of the clip's curves (−1: its path was not found); null until first played.</summary>
    internal int[]? curveSlots;
}
