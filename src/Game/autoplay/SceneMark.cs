namespace Tarvelin;

/// <summary>
/// The scene object the autopilot last dealt with, remembered without keeping it alive: a reloaded scene's screens,
/// with their render textures, are freed even while the autopilot plays on.
/// </summary>
public sealed class SceneMark<T> where T : class
{
    private WeakReference<T>? seen;

    public bool Is(T? candidate) => candidate is not null && seen is not null && seen.TryGetTarget(out var held) && ReferenceEquals(held, candidate);

    public void Set(T value) => seen = new WeakReference<T>(value);
}
