using Engine;

namespace Tarvelin;

/// <summary>Plays the character's poses: standing, sitting, or none (the rest pose).</summary>
public class CharacterAnimation : Behaviour
{
    public enum AnimationType
    {
        None = 0,
        Stand = 1,
        Sit = 2,
    }

    /// <summary>The state id of each <see cref="AnimationType"/>'s name, indexed by the type.</summary>
    public static readonly IReadOnlyList<int> Hashes = Array.AsReadOnly(
        Enum.GetNames<AnimationType>().Select(Animator.StringToHash).ToArray());

    public Animator? animator;

    public void Play(AnimationType type)
    {
        if (animator == null)
        {
            Debug.LogWarning("Animator is not assigned.");
            return;
        }
        if ((int)type < 0 || (int)type >= Hashes.Count)
        {
            Debug.LogWarning($"Character animation {(int)type} does not exist.");
            return;
        }
        animator.Play(Hashes[(int)type]);
    }
}
