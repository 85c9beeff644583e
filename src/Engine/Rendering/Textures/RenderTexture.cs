namespace Engine;

/// <summary>
/// A texture a camera draws into (its <see cref="Camera.targetTexture"/>); the UI shows it with a RawImage.
/// Its pixels in memory stay blank: the picture lives on the GPU.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture2D(width, height)
{
}
