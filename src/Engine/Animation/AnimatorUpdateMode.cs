namespace Engine;

/// <summary>Which clock an <see cref="Animator"/> follows: scaled game time, or real time that ignores the time scale.</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
