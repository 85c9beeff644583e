using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The touch area over the preview picture: a drag turns the cart, a swipe flings it on.</summary>
public class SkinOverview : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? rectTransform;

    /// <summary>Shows the picture the preview cameras draw into.</summary>
    public RawImage? picture;

    public RenderTexture? skinRT;

    /// <summary>The lowest and the highest fling speed kept.</summary>
    public Vector2 velocityRegion = new(-3000f, 3000f);

    public SkinPreview? skinPreview;

    public bool isDragging;

    public float previousPosition;

    public float previousTime;

    public float velocity;

    public void Init(SkinPreview skinPreview)
    {
        this.skinPreview = skinPreview;
        var (width, height) = HalfSize();
        SetSizeSkinRT(width, height);
    }

    /// <summary>A picture twice the given size, so it matches the area rounded up to even numbers.</summary>
    public void SetSizeSkinRT(int width, int height)
    {
        skinRT = PreviewPicture.Make(width * 2, height * 2);
        ShowPicture();
    }

    /// <summary>Puts the rig's picture on the screen, made anew first when the area changed size since.</summary>
    public void ShowPicture()
    {
        var (width, height) = HalfSize();
        if (skinRT is null || skinRT.width != width * 2 || skinRT.height != height * 2) skinRT = PreviewPicture.Make(width * 2, height * 2);
        skinPreview?.ShowIn(skinRT);
        if (picture is not null) picture.texture = skinRT;
    }

    private (int width, int height) HalfSize()
    {
        var rect = (rectTransform ?? RectTransform.Of(gameObject)).rect;
        return ((int)MathF.Ceiling(rect.width / 2f), (int)MathF.Ceiling(rect.height / 2f));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isDragging = true;
        previousPosition = eventData.position.X;
        previousTime = Time.time;
        skinPreview?.StopEffectRotate();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isDragging) skinPreview?.Rotate(eventData.delta.X);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDragging = false;
        velocity = PreviewSpin.FlingVelocity(eventData.position.X - previousPosition, Time.time - previousTime, velocityRegion.X, velocityRegion.Y);
        skinPreview?.EffectRotate(velocity);
    }
}
