namespace Tarvelin;

/// <summary>What the screen rules need to do to one kind of screen instance.</summary>
public interface IScreenHost<in T>
{
    /// <summary>False once the instance has been destroyed.</summary>
    bool IsAlive(T screen);

    void Show(T screen);

    /// <summary>Takes the instance off screen without destroying it.</summary>
    void Hide(T screen);

    void Destroy(T screen);
}
