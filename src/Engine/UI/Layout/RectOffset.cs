namespace Engine.UI;

/// <summary>Padding inside a layout group, in canvas units.</summary>
public struct RectOffset(float left, float right, float top, float bottom)
{
    public float left = left, right = right, top = top, bottom = bottom;

    public readonly float horizontal => left + right;

    public readonly float vertical => top + bottom;
}
