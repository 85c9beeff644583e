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

    /// <summary>Binding slot of each of the clip's curves (−1: its path was not found); null until first played.</summary>
    internal int[]? curveSlots;
}
