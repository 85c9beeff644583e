using Engine;

namespace Tarvelin;

/// <summary>Shows, hides and destroys screen components; a destroyed one is no longer alive.</summary>
internal sealed class ScreenHost<T>(Action<T> show, Action<T> hide) : IScreenHost<T> where T : Component
{
    public bool IsAlive(T screen) => screen;

    public void Show(T screen) => show(screen);

    public void Hide(T screen) => hide(screen);

    public void Destroy(T screen) => EngineObject.Destroy(screen.gameObject);
}
