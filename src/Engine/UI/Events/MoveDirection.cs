namespace Engine.UI;

/// <summary>A menu move asked for by arrows, WASD, the d-pad or the left stick.</summary>
public enum MoveDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
