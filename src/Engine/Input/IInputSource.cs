namespace Engine;

/// <summary>Fills the frame's input state: the window's devices, or injected events.</summary>
public interface IInputSource
{
    void Poll(InputState state, float deltaTime);
}
